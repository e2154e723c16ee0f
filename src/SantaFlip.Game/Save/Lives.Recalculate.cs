namespace SantaFlip.Game.Save;

public sealed partial class Lives
{
    // Single-precision 1.01 hours (1 h 0 min 36 s), compared in double: a countdown that completes
    // right at the hour restarts the hour now instead of crediting that hour a second time.
    private const float WholeHourDue = 1.01f;

    /// <summary>
    /// Brings the count up to date from the device clock: credits the whole hours since the stamp,
    /// moves the stamp by them, clamps to 0…10, saves and shows the count, and starts the countdown
    /// below 10. <paramref name="g"/> = 2 restarts the hour now when no whole hour is due; any other
    /// value keeps the stamp.
    /// </summary>
    public void HeathCalculateTime(int g)
    {
        DateTime now = _world.Clock.LocalNow;
        nowTimeGlobal = now;
        EnsureStamp(now);

        DateTime stamp = ReadStamp(now);
        double h = (now - stamp).TotalHours;
        int count = healthPl;
        if (h > WholeHourDue && count < Full)
        {
            int n = (int)MathF.Floor((float)h);
            WriteStamp(AddHours(stamp, n));
            diff = now - stamp;
        }
        else
        {
            if (g == 2) WriteStamp(now);
            diff = now - ReadStamp(now);
        }

        count += LivesForHours(diff.TotalHours);
        if (count <= 0) count = 0;
        if (count > Full - 1)
        {
            count = Full;
            healthPl = Salted(count);
            healthLerp = false;
            SetFill(1f);
            SetInteractable(false);
        }
        else
        {
            healthPl = Salted(count);
            HealthLerpIcon();
            SetInteractable(true);
        }
        SavedKeys.HealthPl.Set(_world.Prefs, count);
        ShowCount();
    }

    /// <summary>Starts the countdown over the rest of the current hour of <see cref="diff"/>.</summary>
    public void HealthLerpIcon()
    {
        float d = (float)diff.TotalHours;
        // For a clock set back (negative d) this is the distance to the next lower whole hour.
        float passed = MathF.Abs(MathF.Floor(d) - d);
        timeFornew = Salted(passed);
        healthRealOstTime = Salted(3600f - passed * 3600f);
        tempAmount = Salted(passed);
        SetFill(passed);
        healthLerp = true;
        _countdownStart = _world.Time.Seconds;
    }

    /// <summary>Lives credited for d hours: k for k + 0.01 ≤ d &lt; k + 1 (k = 1 … 9), 10 from 10 hours, else none.</summary>
    internal static int LivesForHours(double d)
    {
        if (d >= 10.0) return 10;
        if (!(d >= 1.0)) return 0;
        int k = (int)d;
        return d >= HourBound(k) ? k : 0;
    }

    // The bounds are single-precision constants, as the saved clock has always been read.
    private static double HourBound(int k) => k switch
    {
        1 => 1.01f,
        2 => 2.01f,
        3 => 3.01f,
        4 => 4.01f,
        5 => 5.01f,
        6 => 6.01f,
        7 => 7.01f,
        8 => 8.01f,
        _ => 9.01f,
    };

    private void EnsureStamp(DateTime now)
    {
        var prefs = _world.Prefs;
        if (!SavedKeys.SysString.Has(prefs))
        {
            WriteStamp(now);
            return;
        }
        string text = SavedKeys.SysString.Get(prefs);
        if (LivesStamp.TryParse(text, _world.Clock, out _)) return;
        string shown = text.Length > 40 ? text[..40] + "…" : text;
        _world.Log.Line($"lives: the regeneration stamp '{shown}' is not a time; the hour restarts now");
        WriteStamp(now);
    }

    private DateTime ReadStamp(DateTime fallback) =>
        LivesStamp.TryParse(SavedKeys.SysString.Get(_world.Prefs), _world.Clock, out DateTime stamp) ? stamp : fallback;

    private void WriteStamp(DateTime local)
    {
        if (LivesStamp.TryFormat(local, _world.Clock, out string text)) SavedKeys.SysString.Set(_world.Prefs, text);
        else _world.Log.Line($"lives: the device clock cannot place {local:O} in UTC; the stamp stays");
    }

    private static DateTime AddHours(DateTime stamp, int hours)
    {
        long ticks = stamp.Ticks + hours * TimeSpan.TicksPerHour;
        if (ticks > DateTime.MaxValue.Ticks) ticks = DateTime.MaxValue.Ticks;
        return new DateTime(ticks, stamp.Kind);
    }
}
