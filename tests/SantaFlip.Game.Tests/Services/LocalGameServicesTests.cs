/*
 * Exercises the local game-services client through real files in temporary folders. A test usually
 * makes a folder, reports to one client, then opens another on the same folder to see what reached
 * the disk. The clock is set by hand, so unlock and score times are exact, and a memory sink
 * collects the log lines. The tests cover ranking, lasting unlock dates, damaged and newer files,
 * failed writes, read-only use and refused reports; the last one checks the achievement catalogue.
 * Tests delete their folder at the end.
 */
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

public sealed class LocalGameServicesTests
{
    /// <summary>
    /// Each call builds a separate client that reads the folder afresh, so calling it again acts as
    /// a restart of the game. Without a clock the time stands still at ServicesRig.Start.
    /// </summary>
    private static (LocalGameServices Client, MemoryLogSink Lines) Client(string folder, ManualDeviceClock? clock = null)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (new LocalGameServices(folder, log, clock ?? new ManualDeviceClock(ServicesRig.Start, TimeSpan.Zero), "tester"), lines);
    }

    [Fact]
    public void The_leaderboard_keeps_the_best_twenty_in_order_with_their_times_through_the_file()
    {
        string folder = ServicesRig.NewFolder();
        var clock = new ManualDeviceClock(ServicesRig.Start, TimeSpan.Zero);
        var (c, _) = Client(folder, clock);
        // The fixed seed gives the same 35 scores in each run, so a failure can be repeated.
        var rng = new GameRandom(3);
        var submitted = new List<(long Score, DateTime When)>();
        for (int i = 0; i < 35; i++)
        {
            // Moving on seven minutes gives each score its own time, so the order of equal scores
            // is settled by time alone.
            clock.Advance(TimeSpan.FromMinutes(7));
            long s = rng.Range(0, 400);
            submitted.Add((s, clock.UtcNow));
            c.ReportScore(s, GPGSIds.leaderboard_world_leaderboard, _ => { });
        }
        c.SaveIfChanged();
        // The expected list is compared with a client that read the file, so order and times must
        // survive both writing and reading.
        var (back, _) = Client(folder);

        // Highest first; an equal score keeps the earlier one ahead.
        var best = submitted.OrderByDescending(s => s.Score).ThenBy(s => s.When).Take(20).ToList();
        Assert.Equal(best.Select(b => b.Score), back.Data.Scores.Select(e => e.Score));
        Assert.Equal(best.Select(b => b.When), back.Data.Scores.Select(e => e.Utc));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The board holds 50 and 10 before the new score. 100 goes first, 30 lands between them, and 0
    /// comes last at 3. A second 10 also ranks 3, because it goes behind the equal score that was
    /// there first.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(100, 1)]
    [InlineData(30, 2)]
    [InlineData(10, 3)]
    public void A_new_score_gets_its_rank(long score, int rank)
    {
        string folder = ServicesRig.NewFolder();
        var (c, _) = Client(folder);
        foreach (long s in new long[] { 50, 10 }) c.ReportScore(s, GPGSIds.leaderboard_world_leaderboard, _ => { });
        c.ReportScore(score, GPGSIds.leaderboard_world_leaderboard, _ => { });
        Assert.Equal(rank, c.LastRank);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void An_unlock_stays_unlocked_across_runs_and_its_date_is_the_first()
    {
        string folder = ServicesRig.NewFolder();
        var clock = new ManualDeviceClock(ServicesRig.Start, TimeSpan.Zero);
        var (c, _) = Client(folder, clock);
        c.ReportProgress(GPGSIds.achievement_athlete, 100, _ => { });
        c.SaveIfChanged();
        clock.Advance(TimeSpan.FromDays(2));
        var (again, _) = Client(folder, clock);
        again.ReportProgress(GPGSIds.achievement_athlete, 100, _ => { });
        // A lower percentage reported later must neither take the unlock back nor change its date.
        again.ReportProgress(GPGSIds.achievement_athlete, 40, _ => { });
        again.SaveIfChanged();
        var (third, _) = Client(folder, clock);
        Assert.Equal(ServicesRig.Start, third.Data.Unlocked[GPGSIds.achievement_athlete]);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The cases run from text that is no JSON, through a wrong root, a format that is missing or
    /// not the number 1, and wrong types for achievements or leaderboard, to single entries with a
    /// bad score or time. One bad entry is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\": 2, \"achievements\": {}}")]
    [InlineData("{\"format\": \"1\", \"achievements\": {}}")]
    [InlineData("{\"format\": null}")]
    [InlineData("{\"achievements\": {}}")]
    [InlineData("{\"format\": 1, \"achievements\": [\"santaflip.achievement.level_1\"]}")]
    [InlineData("{\"format\": 1, \"achievements\": {\"santaflip.achievement.level_1\": 5}}")]
    [InlineData("{\"format\": 1, \"leaderboard\": {}}")]
    [InlineData("{\"format\": 1, \"leaderboard\": [7]}")]
    [InlineData("{\"format\": 1, \"leaderboard\": [{\"score\": \"4\", \"utc\": \"2026-12-24T09:00:00Z\"}]}")]
    [InlineData("{\"format\": 1, \"leaderboard\": [{\"score\": 4}]}")]
    [InlineData("")]
    [InlineData("{\"format\": 1, \"leaderboard\": [{\"score\": -4, \"utc\": \"2026-12-24T09:00:00Z\"}]}")]
    [InlineData("{\"format\": 1, \"leaderboard\": [{\"score\": 4, \"utc\": \"yesterday\"}]}")]
    public void A_damaged_file_is_kept_aside_with_one_line_and_reads_as_empty(string content)
    {
        string folder = ServicesRig.NewFolder();
        string path = Path.Combine(folder, LocalServicesFile.FileName);
        // The file must exist before the client is built, because the assertions below look at
        // what the client did on reading it.
        File.WriteAllText(path, content);
        var (c, lines) = Client(folder);

        Assert.Empty(c.Data.Unlocked);
        Assert.Empty(c.Data.Scores);
        Assert.False(File.Exists(path));
        // The wildcard stands for a suffix that the test does not fix; exactly one such file may
        // appear.
        var aside = Assert.Single(Directory.GetFiles(folder, LocalServicesFile.FileName + ".damaged-*"));
        // The content is kept unchanged under the new name, so the player's data can still be
        // looked at.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(lines.Lines);
        Assert.Contains(path, lines.Lines[0]);

        // The next change writes a good file again.
        c.ReportProgress(GPGSIds.achievement_level_2, 100, _ => { });
        c.SaveIfChanged();
        Assert.True(Client(folder).Client.IsUnlocked(GPGSIds.achievement_level_2));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_newer_games_achievements_and_fields_are_carried_along_and_a_byte_order_mark_is_no_damage()
    {
        string folder = ServicesRig.NewFolder();
        string path = Path.Combine(folder, LocalServicesFile.FileName);
        // level_11 is an achievement this game does not know and friends is a field it does not
        // know. The encoding is given because WriteAllText adds no byte order mark by default.
        File.WriteAllText(path, "{\"format\": 1, \"achievements\": {\"santaflip.achievement.level_11\": \"2027-01-02T03:04:05Z\", " +
            "\"" + GPGSIds.achievement_level_1 + "\": \"2026-12-24T09:00:00Z\"}, \"friends\": [\"elf\"]}",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var (c, lines) = Client(folder);
        Assert.Empty(lines.Lines);
        Assert.Null(c.SetAsidePath);
        Assert.True(c.IsUnlocked(GPGSIds.achievement_level_1));

        c.ReportProgress(GPGSIds.achievement_level_2, 100, _ => { });
        // Read straight after the report without SaveIfChanged, so the report itself must have
        // written the file, unknown parts included.
        string written = File.ReadAllText(path);
        Assert.Contains("\"santaflip.achievement.level_11\": \"2027-01-02T03:04:05Z\"", written);
        Assert.Contains("\"friends\": [\"elf\"]", written);
        var again = Client(folder).Client;
        Assert.True(again.IsUnlocked(GPGSIds.achievement_level_2));
        // The unknown entry is held as raw JSON text, which is why the expected value includes its
        // quotation marks.
        Assert.Equal("\"2027-01-02T03:04:05Z\"", again.Data.OtherAchievements["santaflip.achievement.level_11"]);
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_change_is_written_at_once_and_a_failed_write_is_tried_again_at_the_next_change()
    {
        string folder = ServicesRig.NewFolder();
        string path = Path.Combine(folder, LocalServicesFile.FileName);
        var (c, lines) = Client(folder);
        c.ReportProgress(GPGSIds.achievement_level_1, 100, _ => { });
        Assert.True(Client(folder).Client.IsUnlocked(GPGSIds.achievement_level_1));

        // A folder in the file's place makes every write fail: one line, and the change waits.
        File.Delete(path);
        // A directory with the file's name is a simple way to make writing fail.
        Directory.CreateDirectory(path);
        c.ReportProgress(GPGSIds.achievement_level_2, 100, _ => { });
        c.ReportScore(40, GPGSIds.leaderboard_world_leaderboard, _ => { });
        Assert.True(c.HasUnsavedChanges);
        // Two changes fail to save here, but the log must hold one line about it and not one for
        // each try.
        Assert.Single(lines.Lines, l => l.Contains("saving " + path + " failed"));

        Directory.Delete(path);
        // With the path free again, this third change also writes the level 2 unlock and the score
        // that were waiting.
        c.ReportProgress(GPGSIds.achievement_level_3, 100, _ => { });
        Assert.False(c.HasUnsavedChanges);
        var back = Client(folder).Client;
        // Level 1 is back although its file was deleted above, because the client writes all its
        // data and not just the latest change.
        foreach (var id in new[] { GPGSIds.achievement_level_1, GPGSIds.achievement_level_2, GPGSIds.achievement_level_3 }) Assert.True(back.IsUnlocked(id), id);
        Assert.Equal(40, Assert.Single(back.Data.Scores).Score);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_read_only_client_shows_the_file_and_never_writes_or_moves_it()
    {
        string folder = ServicesRig.NewFolder();
        string path = Path.Combine(folder, LocalServicesFile.FileName);
        File.WriteAllText(path, "{ damaged");
        var log = new Log();
        var c = new LocalGameServices(folder, log, new ManualDeviceClock(ServicesRig.Start, TimeSpan.Zero), "tester", readOnly: true);
        // A report is made on purpose, to show that even a new unlock does not lead a read-only
        // client to write.
        c.ReportProgress(GPGSIds.achievement_level_1, 100, _ => { });
        c.SaveIfChanged();
        Assert.Equal("{ damaged", File.ReadAllText(path));
        Assert.Null(c.SetAsidePath);
        // Listing the whole folder also rules out a set-aside copy or a leftover temporary file.
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(folder));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The rows cover an unknown id, an empty id and percentages that are not a number, above 100
    /// or below 0. A null id switches the test to a score report, here with -5.
    /// </summary>
    [Theory]
    [InlineData("santaflip.achievement.level_11", 100.0, -1L)]
    [InlineData("", 100.0, -1L)]
    [InlineData(GPGSIds.achievement_level_1, double.NaN, -1L)]
    [InlineData(GPGSIds.achievement_level_1, 101.0, -1L)]
    [InlineData(GPGSIds.achievement_level_1, -1.0, -1L)]
    [InlineData(null, 0.0, -5L)]
    public void Out_of_range_reports_are_refused_with_one_line(string? id, double percent, long score)
    {
        string folder = ServicesRig.NewFolder();
        var (c, lines) = Client(folder);
        // Starting at null tells a callback that was not called from one that got false;
        // Assert.False fails on null.
        bool? ok = null;
        if (id != null) c.ReportProgress(id, percent, r => ok = r);
        else c.ReportScore(score, GPGSIds.leaderboard_world_leaderboard, r => ok = r);
        // This second refusal, for an unknown board, accounts for the other of the two log lines
        // expected below.
        c.ReportScore(10, "some.other.board", _ => { });
        c.SaveIfChanged();

        Assert.False(ok);
        Assert.Empty(c.Data.Unlocked);
        Assert.Empty(c.Data.Scores);
        Assert.Equal(2, lines.Lines.Count);
        // Refused reports leave nothing to save, so even SaveIfChanged must not create the file.
        Assert.False(File.Exists(Path.Combine(folder, LocalServicesFile.FileName)));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_catalogue_has_24_distinct_achievements_with_texts_and_kit_icons()
    {
        var all = AchievementCatalog.All;
        Assert.Equal(24, all.Count);
        Assert.Equal(24, all.Select(a => a.Id).Distinct().Count());
        var names = SantaFlip.Game.Content.Sprites.GameSprites.All;
        foreach (var a in all)
        {
            Assert.False(string.IsNullOrWhiteSpace(a.Title));
            Assert.False(string.IsNullOrWhiteSpace(a.Description));
            Assert.Contains(a.Icon, names);
        }
        // This threshold is in seconds: 15 minutes make 900. The gift threshold below is a plain
        // count.
        Assert.Equal(15 * 60, AchievementCatalog.Find(GPGSIds.achievement_run_santa_run)!.Threshold);
        Assert.Equal(21000, AchievementCatalog.Find(GPGSIds.achievement_gift_packing_champion)!.Threshold);
    }
}
