using System.Globalization;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Save;

/// <summary>
/// Each story level's best progress, <see cref="SavedKeys.LevelBest"/>: the furthest a normal run
/// has got, in whole percent, 100 once the level was finished. Only ever raised.
/// </summary>
public static class BestProgress
{
    public const int Finished = 100;

    /// <summary>
    /// The saved best of story level n, 0 to 100. A value outside that (a damaged or edited save) is
    /// clamped, said in one log line and saved clamped, so it is said once and not at every read.
    /// </summary>
    public static int Read(IPreferenceStore prefs, Log log, int level)
    {
        var key = SavedKeys.LevelBest(level);
        int saved = key.Get(prefs);
        if (saved >= 0 && saved <= Finished) return saved;
        int clamped = Math.Clamp(saved, 0, Finished);
        log.Line(string.Create(CultureInfo.InvariantCulture, $"saved data: {key.Name} was {saved}, outside 0 to {Finished}; read as {clamped}"));
        key.Set(prefs, clamped);
        return clamped;
    }

    /// <summary>Raises level n's best to percent when that is further; true when it was raised (the caller saves).</summary>
    public static bool Raise(IPreferenceStore prefs, Log log, int level, int percent)
    {
        percent = Math.Clamp(percent, 0, Finished);
        if (Read(prefs, log, level) >= percent) return false;
        SavedKeys.LevelBest(level).Set(prefs, percent);
        return true;
    }
}
