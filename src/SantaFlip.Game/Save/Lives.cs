using SantaFlip.Engine;
using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Save;

/// <summary>
/// The lives count (0 to 10, saved under <see cref="SavedKeys.HealthPl"/>) and its regeneration
/// clock: one life back for every whole hour of device-clock time since the saved stamp, also while
/// the game is closed, and a countdown on the lives button while the game runs. The main menu and the level flow controller
/// each own one and only forward to it: their lives operations, and <see cref="Frame"/> from their
/// per-frame step. The one difference between the two is spending: the level flow controller calls
/// <see cref="MinusHealth"/>, the main menu <see cref="MinusHealthWhileLoading"/>.
/// </summary>
public sealed partial class Lives
{
    /// <summary>Lives when full; also what a new install reads.</summary>
    public const int Full = 10;

    private readonly World _world;
    private readonly ILivesView? _view;

    // Salts come from a generator of our own, seeded by one draw of the world's: how many salts a
    // recalculation needs depends on the device clock, and the world's draws (rooms, effects) must
    // not.
    private readonly GameRandom _salts;

    // Game-clock second at which the running countdown started.
    private float _countdownStart;

    /// <param name="world">The running game: its store, device clock, game clock and log; one draw of its generator seeds the salts.</param>
    /// <param name="view">The controller's widgets; null shows nothing.</param>
    public Lives(World world, ILivesView? view)
    {
        _world = world;
        _view = view;
        _salts = new GameRandom(world.Random.NextUInt());
    }

    /// <summary>Local time at the last recalculation.</summary>
    public DateTime nowTimeGlobal;

    /// <summary>The elapsed time the last recalculation credited lives by.</summary>
    public TimeSpan diff;

    /// <summary>The count in memory.</summary>
    public AB_Settings healthPl;

    /// <summary>The countdown is running.</summary>
    public bool healthLerp;

    /// <summary>Fraction of the current hour already passed when the countdown started, 0 to 1.</summary>
    public AB_Settings2 timeFornew;

    /// <summary>Seconds left in the current hour when the countdown started.</summary>
    public AB_Settings2 healthRealOstTime;

    /// <summary>The fill the countdown started from (equal to <see cref="timeFornew"/>).</summary>
    public AB_Settings2 tempAmount;

    /// <summary>The lives button's fill as last set, 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>Whether the lives button responds to taps, as last set.</summary>
    public bool ButtonInteractable { get; private set; }

    /// <summary>Loads the count and, below 10, brings it up to date from the device clock.</summary>
    public void HealthCalculate(int g2)
    {
        healthPl = Salted(SavedKeys.HealthPl.Get(_world.Prefs));
        if (healthPl > Full - 1)
        {
            // Full: the stamp is neither read nor written.
            ShowCount();
            return;
        }
        healthLerp = false;
        HeathCalculateTime(g2);
    }

    /// <summary>Spends one life (a runner run's end).</summary>
    public void MinusHealth()
    {
        int before = healthPl;
        int count = before - 1;
        healthPl = Salted(count);
        SavedKeys.HealthPl.Set(_world.Prefs, count);
        // A life spent from full starts its hour now: an old stamp must not hand the life straight back.
        if (before >= Full) WriteStamp(_world.Clock.LocalNow);
        HeathCalculateTime(count >= Full - 1 ? 2 : 0);
    }

    /// <summary>The main menu's spend: acts only once the menu has begun loading a level (its Loading1).</summary>
    public void MinusHealthWhileLoading(bool levelLoadBegun)
    {
        if (levelLoadBegun) MinusHealth();
    }

    /// <summary>Grants one life (a finished rewarded video), then slides the out-of-lives panel out.</summary>
    public void PlusHealth()
    {
        int count = healthPl + 1;
        healthPl = Salted(count);
        SavedKeys.HealthPl.Set(_world.Prefs, count);
        Content.Sounds.Sfx.Play(_world, Content.Sounds.SoundNames.LifeUp);
        // The recalculation brings an eleventh life back to 10, and saves it before the panel goes.
        HeathCalculateTime(0);
        _view?.Ads_toMainMenu();
    }

    /// <summary>
    /// The countdown, once a frame from the controller's per-frame step: the button fills to 1 over
    /// the rest of the hour on the game clock; full adds one life and restarts the hour. Allocates
    /// nothing until it completes.
    /// </summary>
    public void Frame()
    {
        if (!healthLerp) return;
        float s = _world.Time.Seconds - _countdownStart;
        float left = healthRealOstTime;
        float t = left > 0f ? s / left : 1f;
        // Exactly 1 at the end: from a fill like 0.1, a + (1 - a) can round to just below 1 and never finish.
        float fill = t >= 1f ? 1f : Engine.Math.Mathx.Lerp(tempAmount, 1f, t);
        SetFill(fill);
        if (fill < 1f) return;

        // The life the countdown earned is credited by the recalculation, once, with the stamp moved by its hour.
        Content.Sounds.Sfx.Play(_world, Content.Sounds.SoundNames.LifeUp);
        SetFill(1f);
        healthLerp = false;
        Recalculate(2, minimumHours: 1);
    }

    private AB_Settings Salted(int v) => new(v, _salts);

    private AB_Settings2 Salted(float v) => new(v, _salts);

    private void SetFill(float fill)
    {
        Fill = fill;
        _view?.SetLivesFill(fill);
    }

    private void SetInteractable(bool on)
    {
        ButtonInteractable = on;
        _view?.SetLivesButtonInteractable(on);
    }

    private void ShowCount() => _view?.SetLivesText(healthPl.ToString());
}
