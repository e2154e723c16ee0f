namespace SantaFlip.Game.Save;

public sealed partial class Lives
{
    /// <summary>
    /// Brings the count up to date from the device clock: credits every whole hour since the stamp
    /// and moves the stamp by exactly those hours, clamps to 0…10, saves and shows the count, and
    /// starts the countdown below 10. <paramref name="g"/> = 2 restarts the hour now when no whole
    /// hour is due; any other value keeps the stamp. A stamp ahead of the clock (the clock was
    /// ahead, or has been set back) is taken as now: nothing is credited and a whole hour starts.
    /// </summary>
    public void HeathCalculateTime(int g) => Recalculate(g, minimumHours: 0);

    // minimumHours 1: the countdown has run a whole hour of play, so at least that life is due
    // whatever the device clock says, and it is credited once, not again by the stamp.
    private void Recalculate(int g, int minimumHours)
    {
        DateTime now = _world.Clock.LocalNow;
        nowTimeGlobal = now;
        DateTime stamp = CurrentStamp(now);

        int count = healthPl;
        int hours = count < Full ? WholeHours((now - stamp).TotalHours) : 0;
        if (hours < minimumHours) hours = minimumHours;
        if (hours > 0)
        {
            // The stamp moves by the hours credited, and never past now.
            DateTime moved = AddHours(stamp, hours);
            stamp = moved > now ? now : moved;
            WriteStamp(stamp);
        }
        else if (g == 2)
        {
            stamp = now;
            WriteStamp(stamp);
        }
        diff = now - stamp;

        count += hours;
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
        // A life that came back is kept even if the game is closed the next moment.
        _world.Prefs.Save();
    }

    /// <summary>Starts the countdown over the rest of the current hour of <see cref="diff"/>.</summary>
    public void HealthLerpIcon()
    {
        float d = (float)diff.TotalHours;
        float passed = Engine.Math.Mathx.Clamp01(d - MathF.Floor(d));
        timeFornew = Salted(passed);
        healthRealOstTime = Salted(3600f - passed * 3600f);
        tempAmount = Salted(passed);
        SetFill(passed);
        healthLerp = true;
        _countdownStart = _world.Time.Seconds;
    }

    /// <summary>The whole hours in h (0 for less than one, for a negative or a NaN h), at most a million.</summary>
    internal static int WholeHours(double h) => h >= 1.0 ? (int)System.Math.Min(System.Math.Floor(h), 1_000_000d) : 0;

    // The stamp, made valid: written as now when it is missing, unreadable or ahead of the clock.
    private DateTime CurrentStamp(DateTime now)
    {
        EnsureStamp(now);
        DateTime stamp = ReadStamp(now);
        if (stamp <= now) return stamp;
        _world.Log.Line(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"lives: the regeneration stamp lies {(stamp - now).TotalHours:0.##} h ahead of the device clock; the hour restarts now"));
        WriteStamp(now);
        return now;
    }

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
