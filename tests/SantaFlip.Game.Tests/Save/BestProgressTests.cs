/*
 * Checks how a level's best percentage is read and raised through BestProgress, against an
 * in-memory store and a log whose lines can be counted. The tests write through SavedKeys, or
 * straight into the store to spoil a value, and then look at the result, the stored value and the
 * log together.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

public sealed class BestProgressTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so store and log start out empty every time.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public BestProgressTests() => _log.AddSink(_lines);

    [Fact]
    public void A_save_from_before_the_best_was_kept_reads_0_and_the_best_only_ever_rises()
    {
        Assert.Equal(0, BestProgress.Read(_store, _log, 4));
        Assert.True(BestProgress.Raise(_store, _log, 4, 37));
        Assert.False(BestProgress.Raise(_store, _log, 4, 20));
        // An equal result is not a rise: Raise returns true only for a higher one.
        Assert.False(BestProgress.Raise(_store, _log, 4, 37));
        Assert.Equal(37, BestProgress.Read(_store, _log, 4));
        Assert.True(BestProgress.Raise(_store, _log, 4, 100));
        Assert.Equal(100, SavedKeys.LevelBest(4).Get(_store));
        // Each level keeps its own.
        Assert.Equal(0, BestProgress.Read(_store, _log, 5));
        Assert.Empty(_lines.Lines);
    }

    [Theory]
    [InlineData(101, 100)]
    [InlineData(int.MaxValue, 100)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_saved_best_outside_0_to_100_is_clamped_with_one_log_line(int saved, int clamped)
    {
        SavedKeys.LevelBest(7).Set(_store, saved);
        Assert.Equal(clamped, BestProgress.Read(_store, _log, 7));
        // The first read stores the clamped value, so this second one finds it in range and stays
        // silent. A saved 101 gives 100 twice, and one log line.
        Assert.Equal(clamped, BestProgress.Read(_store, _log, 7));
        Assert.False(BestProgress.Raise(_store, _log, 7, clamped));
        var line = Assert.Single(_lines.Lines);
        Assert.Contains("LevelBest7", line);
        Assert.Contains(saved.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
        Assert.Equal(clamped, SavedKeys.LevelBest(7).Get(_store));
    }

    [Fact]
    public void A_best_edited_outside_the_game_fails_its_check_and_reads_0()
    {
        SavedKeys.LevelBest(2).Set(_store, 64);
        // Overwrites the stored number directly, past SavedKeys. Merely clamped, 12345 would read
        // as 100, so the 0 shows that the check failed.
        _store.SetInt(PLSCSBUILD.StringHash("LevelBest2"), 12345);
        Assert.Equal(0, BestProgress.Read(_store, _log, 2));
    }
}
