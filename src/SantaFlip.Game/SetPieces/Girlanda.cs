using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// A garland whose red, blue and yellow bulbs light in turn, half a second each, for ever.
/// The "1" look of a colour is lit, the "2" look unlit. Switched off, it holds its lights as they are.
/// </summary>
public sealed class Girlanda : Behaviour
{
    public GameObject[] Red = Array.Empty<GameObject>();
    public Material? Red1;
    public Material? Red2;
    public GameObject[] Blue = Array.Empty<GameObject>();
    public Material? Blue1;
    public Material? Blue2;
    public GameObject[] Yelow = Array.Empty<GameObject>();
    public Material? Yelow1;
    public Material? Yelow2;

    protected override void OnFirstFrame() => StartSequence(Blink());

    private IEnumerator<Wait> Blink()
    {
        var half = Wait.Seconds(0.5f);
        while (true)
        {
            Show(Red1, Blue2, Yelow2);
            yield return half;
            while (!Enabled) yield return Wait.NextFrame;
            Show(Red2, Blue1, Yelow2);
            yield return half;
            while (!Enabled) yield return Wait.NextFrame;
            Show(Red2, Blue2, Yelow1);
            yield return half;
            while (!Enabled) yield return Wait.NextFrame;
        }
    }

    private void Show(Material? red, Material? blue, Material? yellow)
    {
        Put(Red, red);
        Put(Blue, blue);
        Put(Yelow, yellow);
    }

    private static void Put(GameObject[] bulbs, Material? look)
    {
        if (look == null) return;
        for (int i = 0; i < bulbs.Length; i++)
        {
            var r = bulbs[i]?.GetComponent<MeshRenderer>();
            if (r != null) r.Material = look;
        }
    }
}
