/*
 * Checks that preferences written by FilePreferenceStore come back unchanged from disk, and that
 * interrupted saves and damaged files lose as little as possible. Each test works in its own
 * temporary folder, and Open makes a new store over it, so a value read through a second store
 * must have come from the file. Set and delete calls change memory only, and Save carries them to
 * disk. Problems go to a log kept in memory, where tests count the lines.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances apart, since xUnit makes a new instance of the class
    /// for each case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-store-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();

    public FilePreferenceStoreTests() => _log.AddSink(_logLines);

    public void Dispose()
    {
        // A test may end without the folder having been created, hence the check.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Reads the file as it is at this moment. Stores opened earlier keep their own values in
    /// memory and do not follow later changes.
    /// </summary>
    private FilePreferenceStore Open() => new(_dir, _log);

    [Fact]
    public void Values_survive_a_save_and_a_reopen_with_types_kept()
    {
        var s = Open();
        s.SetInt("HealthPl", 7);
        s.SetFloat("Volume", 0.75f);
        // A string that looks like a number has to come back as a string.
        s.SetString("sysString", "-123");
        s.SetString("Ünïcödé ключ", "snow ❄");
        s.Save();
        var t = Open();
        Assert.Equal(7, t.GetInt("HealthPl"));
        Assert.Equal(0.75f, t.GetFloat("Volume"));
        Assert.Equal("-123", t.GetString("sysString"));
        Assert.Equal("snow ❄", t.GetString("Ünïcödé ключ"));
        // Another type under the same key reads as the default.
        Assert.Equal(-1, t.GetInt("Volume", -1));
        Assert.True(t.HasKey("Volume"));
        // Keys are case-sensitive.
        Assert.False(t.HasKey("volume"));
    }

    [Theory]
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7FC00001)] // NaN with a payload
    [InlineData(unchecked((int)0xFFC12345))] // negative NaN with a payload
    [InlineData(0x7F800000)] // +infinity
    [InlineData(0x40300000)] // 2.75
    public void Floats_come_back_bit_for_bit(int bits)
    {
        var s = Open();
        s.SetFloat("f", BitConverter.Int32BitsToSingle(bits));
        s.Save();
        // Compares bits because float equality would hide the cases that matter: -0 equals 0, and
        // a NaN payload is not visible in the value.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_leaves_the_old_content_readable()
    {
        var s = Open();
        s.SetInt("Stars", 3);
        s.Save();
        s.SetInt("Stars", 1);
        // The hook runs once the temporary file is written but before it takes the real file's
        // place, so throwing here imitates a crash between the two steps. Save catches the
        // exception and logs it.
        s.AfterTemporaryWritten = () => throw new IOException("power cut");
        s.Save();
        Assert.Equal(3, Open().GetInt("Stars"));
        Assert.Contains(_logLines.Lines, l => l.Contains("power cut"));
        // The next save that works writes the change that was kept in memory.
        s.AfterTemporaryWritten = null;
        // Nothing is set again before this call: the 1 must still be waiting in memory after the
        // failed save.
        s.Save();
        Assert.Equal(1, Open().GetInt("Stars"));
    }

    [Theory]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"int\":")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":9,\"entries\":[]}")]
    [InlineData("")]
    // Valid JSON of the wrong shape: each used to stop the game at every start.
    [InlineData("{\"version\":\"1\",\"entries\":[]}")]
    [InlineData("{\"version\":1,\"entries\":[5]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"int\":3}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"int\":\"3\"}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":5,\"int\":3}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"int\":3.5}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"floatBits\":null}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"text\":7}]}")]
    [InlineData("{\"version\":1,\"entries\":{}}")]
    [InlineData("[1,2]")]
    [InlineData("{\"version\":1e400,\"entries\":[]}")]
    public void A_damaged_file_is_kept_aside_reads_as_empty_and_logs_one_line(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, FilePreferenceStore.FileName), content);
        var s = Open();
        // The default comes back, so nothing of the damaged file was taken over.
        Assert.Equal(10, s.GetInt("HealthPl", 10));
        Assert.Single(_logLines.Lines);
        var aside = Directory.GetFiles(_dir, FilePreferenceStore.FileName + ".damaged-*");
        Assert.Single(aside);
        // The file set aside keeps its full content, so a player's data could still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Equal(aside[0], s.SetAsidePath);
        Assert.NotNull(s.LoadProblem);
        // The store stays usable after the damage, and the next save writes a good file under the
        // usual name.
        s.SetInt("HealthPl", 4);
        s.Save();
        Assert.Equal(4, Open().GetInt("HealthPl"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_as_it_stands()
    {
        // The mark is three bytes ahead of the JSON, as some editors write it; it must not make
        // the file count as damaged.
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, FilePreferenceStore.FileName),
            "{\"version\":1,\"entries\":[{\"key\":\"HealthPl\",\"int\":3}]}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var s = Open();
        Assert.Equal(3, s.GetInt("HealthPl", 10));
        Assert.Null(s.SetAsidePath);
        Assert.Empty(_logLines.Lines);
    }

    [Fact]
    public void Two_damaged_files_in_one_second_are_both_kept()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, FilePreferenceStore.FileName);
        File.WriteAllText(path, "first");
        // Called only for its effect: opening moves the damaged file aside, which frees the name
        // for the second one.
        Open();
        File.WriteAllText(path, "second");
        Open();
        // Sorted because the order in which GetFiles returns names is not guaranteed.
        var kept = Directory.GetFiles(_dir, FilePreferenceStore.FileName + ".damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void Delete_and_delete_all_reach_the_file()
    {
        var s = Open();
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.Save();
        // The key leaves the file only with the save that follows.
        s.DeleteKey("a");
        s.Save();
        Assert.False(Open().HasKey("a"));
        s.DeleteAll();
        s.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void A_scene_change_and_the_game_closing_both_write_the_store_to_disk()
    {
        var store = Open();
        var catalog = new SantaFlip.Engine.SceneFiles.SceneCatalog()
            .Add(0, "Menu", static w => w.Prefs.SetInt("visits", w.Prefs.GetInt("visits") + 1))
            .Add(1, "Level", static _ => { });
        var world = new World(new WorldOptions { Prefs = store, Log = _log, Catalog = catalog });
        // Builds Menu once, which raises visits from 0 to 1.
        world.Scenes.LoadNow(catalog.Find(0)!);
        // No Save follows, here or after the later SetInt. The scene change has to write 12 and
        // the shutdown 13.
        world.Prefs.SetInt("coins", 12);
        world.Scenes.LoadScene(1);
        world.Frame(1f / 60f);
        Assert.Equal(12, Open().GetInt("coins"));
        world.Prefs.SetInt("coins", 13);
        world.Shutdown();
        Assert.Equal(13, Open().GetInt("coins"));
        // The value set by the Menu builder was kept through both writes, and Menu was not built a
        // second time.
        Assert.Equal(1, Open().GetInt("visits"));
    }
}
