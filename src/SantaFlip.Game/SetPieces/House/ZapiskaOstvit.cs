using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>
/// A note trigger: when the named resident arrives, two groups of objects (a note, a plate of
/// cookies) appear and fade in; with Destroy1 the trigger switches itself off once they have.
/// </summary>
public sealed class ZapiskaOstvit : Behaviour
{
    public string NameNpc = "";
    public GameObject[] active = Array.Empty<GameObject>();
    public GameObject[] Deactive = Array.Empty<GameObject>();
    public bool LerpBoolActive, LerpBoolDeActive;
    public bool r1, r2;
    public bool Destroy1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != NameNpc) return;
        ShowAll(active);
        if (active.Length > 0) LerpBoolActive = true;
        ShowAll(Deactive);
        if (Deactive.Length > 0) LerpBoolDeActive = true;
    }

    protected override void OnFixedStep()
    {
        if (LerpBoolActive && Fade(active)) { r1 = true; LerpBoolActive = false; }
        if (LerpBoolDeActive && Fade(Deactive)) { r2 = true; LerpBoolDeActive = false; }
        if (!Destroy1) return;
        bool a = active.Length > 0, d = Deactive.Length > 0;
        if ((a && d && r1 && r2) || (a && !d && r1) || (!a && d && r2)) GameObject.SetActive(false);
    }

    private static void ShowAll(GameObject[] group)
    {
        for (int i = 0; i < group.Length; i++) group[i]?.SetActive(true);
    }

    // One step of a group's fade; true when one of its objects came close enough to opaque.
    private static bool Fade(GameObject[] group)
    {
        bool done = false;
        for (int i = 0; i < group.Length; i++)
        {
            var m = group[i]?.GetComponent<MeshRenderer>()?.Material;
            if (m == null) continue;
            var c = m.Color;
            c = Color.Lerp(c, c.WithAlpha(1f), 0.03f);
            if (c.A > 0.9f)
            {
                c = c.WithAlpha(1f);
                done = true;
            }
            m.Color = c;
        }
        return done;
    }
}
