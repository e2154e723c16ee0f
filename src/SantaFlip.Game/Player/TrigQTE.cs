using System.Reflection;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.Player;

/// <summary>
/// A quick-time trigger: a start trigger poses the event, an action trigger performs what it armed.
/// The pause button it hides comes back when that event ends.
/// </summary>
public sealed class TrigQTE : Behaviour
{
    public bool StartQTEBox = true;
    /// <summary>Launch speed given to Santa's scripted jump.</summary>
    public float jmpQTE;
    public float QTESpeed = 0.1f;
    /// <summary>The pause button to hide while the event runs; found on the main camera's controller when not set.</summary>
    public GameObject? PausedButtt;

    private QTEScriptQTE? watched;
    private readonly Action restore;

    public TrigQTE() => restore = RestorePause;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        var q = other.GameObject.GetComponent<QTEScriptQTE>();
        var pause = PauseButton();
        bool hid = false;
        if (pause != null && pause.ActiveSelf)
        {
            pause.SetActive(false);
            hid = true;
        }
        if (q == null)
        {
            Log.Line($"TrigQTE on '{Name}': Santa has no QTEScriptQTE");
            if (hid) pause!.SetActive(true);
            return;
        }
        if (hid) Watch(q);
        if (!StartQTEBox)
        {
            q.ZapyskDeustviya();
            return;
        }
        q.speedQTE = QTESpeed;
        if (s != null)
        {
            s.jumpQTE = jmpQTE;
            s.cntrlOn = false;
        }
        q.strtImg();
        // A scene that already failed its quick-time events shows no ring: nothing is left to wait for.
        if (q.checkFail) RestorePause();
    }

    private GameObject? PauseButton()
    {
        if (PausedButtt != null) return PausedButtt;
        var mp = World.GetSystem<RenderRegistry>().MainCamera?.GetComponent<MenuPause>();
        if (mp == null) return null;
        // The controller's own button field, by its name, whatever its component type.
        var f = typeof(MenuPause).GetField("PausedButtt", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return f?.GetValue(mp) switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
    }

    private void Watch(QTEScriptQTE q)
    {
        if (watched != null) watched.Ended -= restore;
        watched = q;
        q.Ended += restore;
    }

    private void RestorePause()
    {
        if (watched != null) watched.Ended -= restore;
        watched = null;
        var pause = PauseButton();
        pause?.SetActive(true);
    }
}
