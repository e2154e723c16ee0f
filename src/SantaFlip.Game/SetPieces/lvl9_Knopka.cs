using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>The floor button Santa presses by running over it; it switches what the level asks once and stays down.</summary>
public sealed partial class lvl9_Knopka : Behaviour
{
    public Transform? Knopka;
    public Transform? posTarget;
    public bool najat;
    public bool vis;
    public bool objectOFF;
    public bool objectON;
    public GameObject? offObjct;
    public GameObject? onObjct;
    public bool AnimationStop;
    public bool AnimationStart;
    public lvl9AnitionStop? scriptStop;

    protected override void OnBecameVisible() => vis = true;
    protected override void OnBecameInvisible() => vis = false;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (!go.CompareTag("Player")) return;
        var santa = go.GetComponent<SantaGo>();
        if (santa == null) return;
        Log.Debug("55");
        if (santa.death) return;
        // Pressed once only: a second run over it (or a second runner) changes nothing more.
        if (najat) return;
        Log.Debug("66");
        var sound = GetComponent<AudioSource>();
        sound?.PlayOneShot(sound.Clip);
        najat = true;
        if (objectOFF) offObjct?.SetActive(false);
        if (objectON) onObjct?.SetActive(true);
        if (AnimationStop && scriptStop != null) scriptStop.Stop = true;
        if (AnimationStart) scriptStop?.SetDefaultSpeed(1f);
    }

    protected override void OnFrame()
    {
        if (!najat || !vis || Knopka == null || posTarget == null) return;
        Knopka.Position = System.Numerics.Vector3.Lerp(Knopka.Position, posTarget.Position, 0.15f);
    }
}
