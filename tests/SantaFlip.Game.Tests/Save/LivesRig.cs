using System.Globalization;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

/// <summary>
/// A headless game with a settable device clock (UTC instant and offset) and one lives controller.
/// Stamps are written and read here in their saved form, independently of the game's own code.
/// </summary>
internal sealed class LivesRig
{
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    public readonly ManualDeviceClock Clock = new(Start, TimeSpan.FromHours(2));
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly MemoryLogSink LogLines = new();
    public readonly World World;
    public readonly LivesProbe Probe;

    public LivesRig(ulong seed = 41, bool calculateOnFirstFrame = true)
    {
        var log = new Log();
        log.AddSink(LogLines);
        World = new World(new WorldOptions { Seed = seed, Prefs = Prefs, Clock = Clock, Log = log });
        Probe = World.CreateObject("Main Camera").AddComponent<LivesProbe>();
        Probe.CalculateOnFirstFrame = calculateOnFirstFrame;
    }

    public Lives Lives => Probe.Lives;

    public int SavedLives => PLSCSBUILD.GetInt(Prefs, "HealthPl", 10);

    public void SaveLives(int n) => PLSCSBUILD.SetInt(Prefs, "HealthPl", n);

    /// <summary>Writes a stamp this many hours before the device's now (negative: after it, as when the clock was set back).</summary>
    public void SaveStampHoursAgo(double hours) =>
        Prefs.SetString("sysString", StampText(Clock.UtcNow.Ticks - (long)System.Math.Round(hours * TimeSpan.TicksPerHour)));

    public static string StampText(long utcTicks) =>
        (utcTicks | long.MinValue).ToString(CultureInfo.InvariantCulture);

    public bool HasStamp => Prefs.HasKey("sysString");

    /// <summary>The saved stamp's UTC instant, checking its bit layout.</summary>
    public DateTime StampUtc()
    {
        long bits = long.Parse(Prefs.GetString("sysString"), CultureInfo.InvariantCulture);
        Assert.True(bits < 0, "bit 63 is set");
        Assert.Equal(0L, bits & 0x4000_0000_0000_0000L);
        return new DateTime(bits & 0x3FFF_FFFF_FFFF_FFFFL, DateTimeKind.Utc);
    }

    /// <summary>Hours from the saved stamp to the device's now.</summary>
    public double StampAgeHours => (Clock.UtcNow - StampUtc()).TotalHours;

    /// <summary>Runs frames, moving the device clock with the game clock as real time does.</summary>
    public void Run(double seconds, float dt = 0.25f)
    {
        int frames = (int)System.Math.Ceiling(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Frame(dt);
        }
    }
}
