using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.level;

namespace SantaFlip.Game.levels;

/// <summary>
/// Holds still what the level flow controller's pause does not reach: the water, the lanterns, the
/// cave covers' fades, the falling snow and the spinning gifts. It watches the controller's pause
/// and lets everything go on where it stopped once play resumes.
/// </summary>
public sealed class FreezeOnPause : Behaviour
{
    public MenuPause? manuP;
    public WaterSc[] water = Array.Empty<WaterSc>();
    public KeyDstr[] lanterns = Array.Empty<KeyDstr>();
    public TransportMaterialTrg[] covers = Array.Empty<TransportMaterialTrg>();
    public ParticleEmitter[] snow = Array.Empty<ParticleEmitter>();
    /// <summary>The parent of the level's gifts.</summary>
    public GameObject? gifts;
    /// <summary>Everything listed is held still now.</summary>
    public bool frozen;

    private readonly List<Coins_Gift> _gifts = new();
    private float _since;

    protected override void OnCreate() => manuP ??= GetComponent<MenuPause>();

    // Both calls watch, so nothing takes a step between the pause and the freeze.
    protected override void OnFixedStep() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var flow = manuP;
        if (flow == null || flow.IsDestroyed) return;
        bool paused = flow.IsPaused;
        if (paused == frozen) return;
        frozen = paused;
        if (paused) Freeze();
        else Thaw();
    }

    private void Freeze()
    {
        _since = Time.Seconds;
        SetEnabled(water, false);
        SetEnabled(lanterns, false);
        SetEnabled(covers, false);
        for (int i = 0; i < snow.Length; i++)
            if (Live(snow[i])) snow[i].Paused = true;
        _gifts.Clear();
        gifts?.GetComponentsInChildren(_gifts, true);
        for (int i = 0; i < _gifts.Count; i++) _gifts[i].Enabled = false;
    }

    private void Thaw()
    {
        float now = Time.Seconds;
        float held = now - _since;
        for (int i = 0; i < water.Length; i++)
            if (Live(water[i])) water[i].pausedTime += held;
        for (int i = 0; i < lanterns.Length; i++)
        {
            var k = lanterns[i];
            if (!Live(k) || !(k.GoLerp || k.GoLerp1)) continue;
            // A motion under way goes on from where it was; a glide whose wait ran out during the pause starts now.
            k.timeStartedLerping = k.timeStartedLerping < _since ? k.timeStartedLerping + held : now;
        }
        SetEnabled(water, true);
        SetEnabled(lanterns, true);
        SetEnabled(covers, true);
        for (int i = 0; i < snow.Length; i++)
            if (Live(snow[i])) snow[i].Paused = false;
        for (int i = 0; i < _gifts.Count; i++)
            if (Live(_gifts[i])) _gifts[i].Enabled = true;
        _gifts.Clear();
    }

    private static void SetEnabled<T>(T[] list, bool on) where T : Behaviour
    {
        for (int i = 0; i < list.Length; i++)
            if (Live(list[i])) list[i].Enabled = on;
    }

    private static bool Live(Component? c) => c != null && !c.IsDestroyed;
}
