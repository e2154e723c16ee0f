using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The first-run benchmark: on a new install it holds Santa still under a cover, measures the frame
/// rate three times five seconds, and lowers the frame rate and then the resolution until the
/// machine keeps up; then it marks the install as measured and opens the main menu. On every later
/// launch the scene is an ordinary level and this stays switched off.
/// </summary>
public sealed partial class GpahicksTest : Behaviour
{
    /// <summary>Machines with less memory start at the low quality.</summary>
    public const float LowMemoryMb = 2048f;

    public const float PassSeconds = 5f;

    /// <summary>Cover shown while measuring.</summary>
    public GameObject? SpriteON;

    /// <summary>Switched off while measuring.</summary>
    public GameObject? ColidersOFF;

    /// <summary>The scene's level flow controller, whose settings are written.</summary>
    public MenuPause? manuP;

    /// <summary>The runner, held still while measuring.</summary>
    public SantaGo? Player;

    /// <summary>Latest frame rate, written by <see cref="ShFps"/>.</summary>
    public float fps;

    public int PerviuZapusk;
    public float fpsSaved1;
    public float fpsSaved2;
    public float fpsSaved3;

    /// <summary>System memory in megabytes.</summary>
    public float RAMSize;

    /// <summary>Passes left in the current measurement: 3, 2, 1.</summary>
    public int prohod;

    /// <summary>How measuring ended, or <see cref="BenchmarkResult.None"/> while it goes on.</summary>
    public BenchmarkResult Outcome { get; private set; }

    /// <summary>The result's log line once measuring is over, else null.</summary>
    public string? Result => Outcome == BenchmarkResult.None ? null : ResultText(Outcome);

    /// <summary>The line the log gets for a result.</summary>
    public static string ResultText(BenchmarkResult result) => result switch
    {
        BenchmarkResult.KeptUp => "Konec testa",
        BenchmarkResult.FrameRateLowered => "Konec testa1",
        BenchmarkResult.ResolutionLowered => "Konec testa2",
        _ => "",
    };

    /// <summary>Seconds one measurement takes: its three passes.</summary>
    public const float MeasurementSeconds = 3 * PassSeconds;

    /// <summary>Measurements started so far: 1 for the first, more when a slow machine is measured again lower.</summary>
    public int Measurements { get; private set; }

    private float _measureStart;

    /// <summary>How far the current measurement has come, 0 to 1 (1 once measuring is over).</summary>
    public float MeasureProgress =>
        Result != null ? 1f : Measurements == 0 ? 0f : Math.Clamp((Time.Seconds - _measureStart) / MeasurementSeconds, 0f, 1f);

    /// <summary>Whole seconds left in the current measurement, rounded up.</summary>
    public int SecondsLeft => (int)MathF.Ceiling((1f - MeasureProgress) * MeasurementSeconds - 1e-3f);

    protected override void OnCreate()
    {
        PerviuZapusk = SavedKeys.PerviuZapusk.Get(Prefs);
        if (PerviuZapusk != 0)
        {
            var overlay = GetComponent<ShFps>();
            if (overlay != null) overlay.Enabled = false;
            Enabled = false;
            return;
        }
        prohod = 3;
        SpriteON?.SetActive(true);
        ColidersOFF?.SetActive(false);
        HideLevelInterface();
        World.GetSystem<AudioSystem>().GlobalVolume = 0f;
    }

    protected override void OnFirstFrame()
    {
        if (PerviuZapusk != 0) return;
        if (Player != null) Player.go = 0;
        // Nor are the keys the runner's strip offers.
        World.FindObjectOfType<TotorUIManager>()?.GameUI?.SetActive(false);
        RAMSize = World.Platform.SystemMemoryMb;
        if (manuP != null)
        {
            manuP.QualityLevel = RAMSize < LowMemoryMb ? 1 : 0;
            manuP.ApplySettings();
        }
        StartSequence(Measure(prohod));
    }

    private IEnumerator<Wait> Measure(int pass)
    {
        if (pass == 3)
        {
            Measurements++;
            _measureStart = Time.Seconds;
        }
        yield return Wait.Seconds(PassSeconds);
        if (pass == 3 || pass == 2)
        {
            if (pass == 3) fpsSaved1 = fps;
            else fpsSaved2 = fps;
            prohod = pass - 1;
            StartSequence(Measure(pass - 1));
            yield break;
        }
        if (pass != 1) yield break;
        fpsSaved3 = fps;
        float a = (fpsSaved1 + fpsSaved2 + fps) / 3f;
        Log.Debug(a.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS!!!!!!!!!!");
        var result = Judge(a);
        if (result == BenchmarkResult.None)
        {
            prohod = 3;
            StartSequence(Measure(3));
            yield break;
        }
        Outcome = result;
        SavedKeys.PerviuZapusk.Set(Prefs, 1);
        Scenes.LoadScene(0);
        Log.Debug(ResultText(result));
    }

    // Settles the settings for a mean frame rate; None when the resolution came down and the machine is measured again.
    private BenchmarkResult Judge(float a)
    {
        if (a >= 50f) return BenchmarkResult.KeptUp;
        if (a >= 29f)
        {
            if (manuP != null)
            {
                manuP.MaxFPS = 30;
                manuP.ApplySettings();
            }
            return BenchmarkResult.FrameRateLowered;
        }
        float b = SavedKeys.Resolution.Get(Prefs, 0f) - 0.2f;
        if (manuP != null)
        {
            manuP.MaxFPS = 30;
            manuP.ResolutionDpi = b > 0.65f ? b : 0.5f;
            manuP.ApplySettings();
        }
        return b > 0.65f ? BenchmarkResult.None : BenchmarkResult.ResolutionLowered;
    }

    // The level flow controller's interface is not for use while measuring.
    private void HideLevelInterface()
    {
        var canvas = manuP?.canv ?? manuP?.ui?.canv;
        if (canvas != null) canvas.Enabled = false;
    }
}
