using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Cutscenes;

/// <summary>
/// The opening cutscene on Santa's animated object: the elf walks up while Santa keeps looking
/// back, swaps the gifts on the ground for the ones in his arms and walks off; Santa looks
/// surprised, turns and walks off after him. Four phases, switched by flags, run each physics step.
/// </summary>
public sealed partial class PlayIntroScene : Behaviour
{
    public GameObject? Santa;
    public GameObject? Gnom;
    public Transform? Spine;
    public Transform? Gifts2;
    public List<GameObject> podarki1 = new();
    public List<GameObject> podarki2 = new();
    private Animator? animSanta, animGnom;
    public AudioSource? GnomAudio;
    public AudioSource? SantaAudio;
    public bool f1;
    public bool f2;
    public bool podarkibool;
    public bool f3;
    public bool f4;

    /// <summary>Santa's animator, found at creation.</summary>
    public Animator? SantaAnimator => animSanta;

    /// <summary>The elf's animator, found at creation.</summary>
    public Animator? GnomAnimator => animGnom;

    protected override void OnCreate()
    {
        for (int i = 0; i < podarki2.Count; i++)
        {
            var m = MaterialOf(podarki2[i]);
            if (m != null) m.Color = m.Color.WithAlpha(0f);
        }
        animSanta = Santa?.GetComponent<Animator>();
        animGnom = Gnom?.GetComponent<Animator>();
        if (animSanta == null || animGnom == null) Log.Line("intro: Santa or the elf has no animator; the cutscene stands still");
        if (podarki1.Count < 2) Log.Line("intro: the gift swap is meant for two or more gifts on the ground");
    }

    private static Material? MaterialOf(GameObject? go) => go?.GetComponent<MeshRenderer>()?.Material;
}
