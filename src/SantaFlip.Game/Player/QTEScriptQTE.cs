using System.Numerics;
using System.Reflection;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Player;

/// <summary>
/// The quick-time event on Santa: a ring shrinks on a button at a random spot; three timely
/// clicks arm the next action, which an action trigger later performs on Santa by name.
/// </summary>
public sealed partial class QTEScriptQTE : Behaviour
{
    /// <summary>The shrinking ring.</summary>
    public Image? firstImg;
    /// <summary>The target ring; its scale is the hit limit.</summary>
    public Image? secondImg;
    /// <summary>The button; its click calls <see cref="Check"/>.</summary>
    public GameObject? but;
    public bool str;
    /// <summary>Names of SantaGo's public operations without arguments, one per armed action trigger.</summary>
    public List<string> actions = new();
    public int numbervd1;
    public int numbervd;
    public float speedQTE = 0.1f;
    public bool checkFail;

    /// <summary>Fired when a quick-time event ends: its action performed, or it failed.</summary>
    public event Action? Ended;

    private SantaGo? santa;
    private Button? boundButton;
    private int lastCheckFrame = -1;

    protected override void OnCreate() => santa = GetComponent<SantaGo>();

    protected override void OnFirstFrame() => BindButton();

    // A button the scene left unbound answers this event.
    private void BindButton()
    {
        var b = but?.GetComponent<Button>();
        if (b == null || b == boundButton) return;
        boundButton = b;
        if (b.Calls.Count == 0) b.OnClick.AddListener(Check);
    }

    /// <summary>Shows a new ring at a random place, unless a quick-time event has failed in this scene.</summary>
    public void strtImg()
    {
        if (checkFail) return;
        if (firstImg == null || but == null)
        {
            // Without its ring or button an event could never be hit nor time out.
            Log.Line($"QTEScriptQTE on '{Name}': no {(firstImg == null ? "firstImg" : "but")}, the quick-time event is skipped");
            return;
        }
        BindButton();
        int x = Random.Range(-845, 845);
        int y = Random.Range(-415, 415);
        if (but != null)
        {
            var rect = but.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = new Vector2(x, y);
            else but.Transform.LocalPosition = new Vector3(x, y, 0);
            but.SetActive(true);
        }
        Time.TimeScale = 0.5f;
        str = true;
    }

    // The action key clicks the showing button, once a frame however the click came.
    protected override void OnFrame()
    {
        if (str && but != null && but.ActiveInHierarchy && lastCheckFrame != Time.FrameCount && PlayerControls.RingPressed(Input, Menus.PlayerOptions.Of(World).Controls)) Check();
    }

    protected override void OnFixedStep()
    {
        if (!str || firstImg == null) return;
        var t = firstImg.Transform;
        float f = Math.Clamp(speedQTE, 0f, 1f);
        t.LocalScale += (Vector3.Zero - t.LocalScale) * f;
        if (t.LocalScale.X <= 0.01f) Fail();
    }

    /// <summary>The button's click: a hit while the ring is inside the target ring and still visible.</summary>
    public void Check()
    {
        lastCheckFrame = Time.FrameCount;
        if (!str) return;
        float ring = firstImg != null ? firstImg.Transform.LocalScale.X : 1f;
        float target = secondImg != null ? secondImg.Transform.LocalScale.X : 0f;
        if (ring < target && ring > 0.04f)
        {
            if (numbervd1 <= 2)
            {
                Sound(hit: true);
                numbervd1 += 1;
                ResetImg();
                str = false;
                if (numbervd1 < 3) strtImg();
            }
            return;
        }
        Fail();
    }

    /// <summary>An action trigger: performs the armed action, or fails when not armed.</summary>
    public void ZapyskDeustviya()
    {
        if (numbervd1 != 3)
        {
            Fail();
            return;
        }
        if (numbervd < actions.Count) Perform(actions[numbervd]);
        else Log.Line($"QTEScriptQTE on '{Name}': no action left at {numbervd}");
        numbervd1 = 0;
        numbervd += 1;
        ResetImg();
        str = false;
        Ended?.Invoke();
    }

    private void Perform(string name)
    {
        santa ??= GetComponent<SantaGo>();
        if (santa == null)
        {
            Log.Line($"QTEScriptQTE on '{Name}': no SantaGo to perform '{name}' on");
            return;
        }
        var m = string.IsNullOrEmpty(name) ? null
            : typeof(SantaGo).GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
        if (m == null || m.IsSpecialName)
        {
            Log.Line($"QTEScriptQTE on '{Name}': '{name}' is not an action of SantaGo");
            return;
        }
        m.Invoke(santa, null);
    }

    private void Sound(bool hit)
    {
        var sounds = GetComponent<SantaSounds>();
        sounds?.Play(hit ? sounds.QteHit : sounds.QteMiss);
    }

    private void Fail()
    {
        // A miss is heard only while a ring is up; a later action trigger failing quietly is no new miss.
        if (str) Sound(hit: false);
        ResetImg();
        str = false;
        checkFail = true;
        Log.Debug("Fail");
        Ended?.Invoke();
    }

    // A ring left showing by leaving the level must not leave the next scene at half speed.
    protected override void OnDestroyed()
    {
        if (str) Time.TimeScale = 1f;
    }

    private void ResetImg()
    {
        Time.TimeScale = 1f;
        but?.SetActive(false);
        if (firstImg != null) firstImg.Transform.LocalScale = Vector3.One;
    }
}
