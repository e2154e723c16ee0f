/*
 * Checks how SaveFolder claims a data folder, what it tells the player when it cannot save, and
 * how DataFolder finds the usual place. The first SaveFolder opened on a folder holds it until
 * disposed; another one opened meanwhile can read but does not write. Opening also clears leftover
 * temporary files and reports damaged ones set aside. Each test has its own root folder and a log
 * in memory, because the wording and number of log lines are part of what is checked.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "santaflip-savefolder-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public SaveFolderTests()
    {
        // Created here for every test, so Dispose can delete it without first checking that it
        // exists.
        Directory.CreateDirectory(_root);
        _log.AddSink(_lines);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Not created by the constructor: tests that plant files make it themselves, and the others
    /// leave it to SaveFolder.Open.
    /// </summary>
    private string Data => Path.Combine(_root, "data");

    [Fact]
    public void A_second_game_on_the_folder_reads_it_saves_nothing_and_says_so_once()
    {
        using var first = SaveFolder.Open(Data, _log);
        Assert.True(first.CanSave);
        Assert.Null(first.Notice);
        first.Prefs.SetInt("LevelStars3", 3);
        first.Prefs.Save();
        // The raw bytes are kept to show later that the second game did not rewrite the file, even
        // with equal content in another layout.
        byte[] saved = File.ReadAllBytes(Path.Combine(Data, FilePreferenceStore.FileName));

        // The inner block disposes the second holder before the third opens, so only the first
        // one's claim is left to release.
        using (var second = SaveFolder.Open(Data, _log))
        {
            Assert.False(second.CanSave);
            Assert.Equal(SaveFolder.InUseNotice, second.Notice);
            Assert.Equal(3, second.Prefs.GetInt("LevelStars3"));
            second.Prefs.SetInt("LevelStars3", 1);
            second.Prefs.Save();
        }
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(Data, FilePreferenceStore.FileName)));
        // One line in all, although the second game also changed a value and called Save.
        Assert.Equal($"data: another SantaFlip is using {Data}; playing without saving, nothing of this run is kept", Assert.Single(_lines.Lines));

        // Once the first game has closed, the next one may save.
        first.Dispose();
        // The first folder is disposed again when its using scope ends, so Dispose has to bear a
        // second call.
        using var third = SaveFolder.Open(Data, _log);
        Assert.True(third.CanSave);
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_game_are_removed_by_the_next_holder_and_nothing_else_is()
    {
        Directory.CreateDirectory(Data);
        string[] stale = { "prefs.json.tmp", "prefs.json.tmp-4242", "services.json.tmp-17" };
        // Near misses that must stay: a damaged copy, names with .tmp that do not belong to the
        // game's JSON files, and the log.
        string[] kept = { "prefs.json.damaged-20261224-090000", "notes.tmp-x", "notes.tmp", "log.txt" };
        foreach (var f in stale.Concat(kept)) File.WriteAllText(Path.Combine(Data, f), "x");
        using var folder = SaveFolder.Open(Data, _log);
        foreach (var f in stale) Assert.False(File.Exists(Path.Combine(Data, f)), f);
        foreach (var f in kept) Assert.True(File.Exists(Path.Combine(Data, f)), f);
    }

    [Fact]
    public void A_damaged_file_kept_aside_is_named_in_the_notice()
    {
        Directory.CreateDirectory(Data);
        // The version is a string where a number is expected, which makes the file count as
        // damaged.
        File.WriteAllText(Path.Combine(Data, FilePreferenceStore.FileName), "{\"version\":\"1\"}");
        using var folder = SaveFolder.Open(Data, _log);
        string aside = Assert.Single(folder.SetAside);
        Assert.Equal(SaveFolder.SetAsideNotice + Path.GetFileName(aside), folder.Notice);
        // Other stores can report their own damaged files. Only the file name goes into the
        // notice, joined to the earlier one with " and ".
        folder.AddSetAside(Path.Combine(Data, "services.json.damaged-20261224-090000"));
        Assert.Equal(SaveFolder.SetAsideNotice + Path.GetFileName(aside) + " and services.json.damaged-20261224-090000", folder.Notice);
        // Damage does not stop saving; the bad file is already out of the way.
        Assert.True(folder.CanSave);
    }

    /// <summary>
    /// A leading "!" marks an expected problem text instead of a folder. ROOT and FILE are
    /// placeholders because this data is static, while the real paths differ for each test
    /// instance.
    /// </summary>
    public static TheoryData<string?, string?, string> Environments() => new()
    {
        // HOME, XDG_DATA_HOME (with ROOT for a real folder, FILE for a file), the folder found or the problem told.
        { "ROOT", null, "ROOT/.local/share/SantaFlip" },
        { "ROOT", "ROOT/xdg", "ROOT/xdg/SantaFlip" },
        { "ROOT", "relative/xdg", "ROOT/.local/share/SantaFlip" },
        { null, null, "!HOME is not set" },
        { "", null, "!HOME is not set" },
        { "ROOT/nowhere", null, "!HOME (ROOT/nowhere) is not a folder" },
        { "relative/home", null, "!HOME (relative/home) is not a full path" },
        { "ROOT", "FILE", "!XDG_DATA_HOME (FILE) is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_usual_folder_comes_from_the_environment_and_is_never_relative(string? home, string? xdg, string expected)
    {
        // The paths and variables here are those of Linux, so on other systems the test ends at
        // once and checks nothing.
        if (!OperatingSystem.IsLinux()) return;
        string file = Path.Combine(_root, "afile");
        File.WriteAllText(file, "x");
        // Leaves null as null, so an unset variable stays unset. It is applied to the inputs and
        // to the expected text alike.
        string? Fill(string? v) => v?.Replace("ROOT", _root).Replace("FILE", file);
        var env = new Dictionary<string, string?> { ["HOME"] = Fill(home), ["XDG_DATA_HOME"] = Fill(xdg) };
        // The variables come through a lookup function, so the real environment of the test
        // process is neither read nor changed. A relative XDG_DATA_HOME is passed over in favour
        // of HOME, while a relative HOME is a problem.
        string? found = DataFolder.Locate(k => env.GetValueOrDefault(k), out string? problem);
        if (expected.StartsWith('!'))
        {
            Assert.Null(found);
            // The range drops the "!" marker before the texts are compared.
            Assert.Equal(Fill(expected[1..]), problem);
        }
        else
        {
            Assert.Equal(Fill(expected), found);
            Assert.True(Path.IsPathRooted(found));
        }
    }

    [Fact]
    public void No_data_folder_plays_from_memory_with_one_line_and_the_notice()
    {
        if (!OperatingSystem.IsLinux()) return;
        // With no folder given and a lookup that finds nothing, the search fails at HOME and play
        // goes on from a store in memory.
        using var folder = SaveFolder.Open(null, _log, static _ => null);
        Assert.Null(folder.Folder);
        Assert.False(folder.CanSave);
        Assert.IsType<MemoryPreferenceStore>(folder.Prefs);
        Assert.Equal(SaveFolder.NoFolderNotice, folder.Notice);
        Assert.Equal("data: there is no data folder (HOME is not set); playing without saving, nothing of this run is kept", Assert.Single(_lines.Lines));
    }
}
