/*
 * Checks how the preference storage treats its folder on disk: the usability probe that returns
 * null or a reason, the logging of saves that fail, and the read-only way of opening a store. Each
 * test works in a temporary path of its own and causes real file system trouble, such as a folder
 * standing where the preference file belongs. Log lines go to a memory sink, so the tests can
 * count them as well as read them.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-data-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public DataFolderTests() => _log.AddSink(_lines);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        // Some cases put a plain file at this path instead of a folder, so both kinds are removed.
        if (File.Exists(_dir)) File.Delete(_dir);
    }

    private string PrefsPath => Path.Combine(_dir, FilePreferenceStore.FileName);

    [Fact]
    public void A_missing_folder_is_made_and_nothing_is_left_in_it()
    {
        Assert.Null(DataFolder.Problem(_dir));
        Assert.True(Directory.Exists(_dir));
        // The probe may create the folder but must leave no trial file behind.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Theory]
    [InlineData("file", "a file is in its place")]
    [InlineData("under a file", "it cannot be created")]
    [InlineData("prefs folder", "prefs.json in it is a folder")]
    public void An_unusable_folder_says_why(string how, string expected)
    {
        string folder = _dir;
        switch (how)
        {
            case "file": File.WriteAllText(_dir, "x"); break;
            // The parent of the requested folder is a file, so the folder cannot be made.
            case "under a file": File.WriteAllText(_dir, "x"); folder = Path.Combine(_dir, "SantaFlip"); break;
            case "prefs folder": Directory.CreateDirectory(PrefsPath); break;
        }
        Assert.StartsWith(expected, DataFolder.Problem(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_says_so()
    {
        // A read-only mount stops even the superuser; permissions stop everyone else.
        string folder;
        if (OperatingSystem.IsLinux()) folder = "/proc/santaflip-test";
        else
        {
            Directory.CreateDirectory(_dir);
            File.SetAttributes(_dir, FileAttributes.ReadOnly);
            folder = _dir;
        }
        var problem = DataFolder.Problem(folder);
        Assert.NotNull(problem);
        // The wording depends on the platform branch: a folder that does not exist yet fails on
        // creation, an existing one on writing.
        Assert.Matches("^it cannot be (created|written)", problem);
    }

    [Fact]
    public void A_save_that_keeps_failing_the_same_way_is_logged_once_and_leaves_no_temporary_file()
    {
        var s = new FilePreferenceStore(_dir, _log);
        // A folder at the file's own path makes each save below fail for the same reason.
        Directory.CreateDirectory(PrefsPath);
        for (int i = 0; i < 5; i++)
        {
            // The value changes on each pass, so each Save has something new to write. The last
            // pass leaves 5 in memory, which the final assertion reads back from disk.
            s.SetInt("coins", i + 1);
            s.Save();
        }
        Assert.Single(_lines.Lines);
        Assert.Contains("saving " + PrefsPath + " failed", _lines.Lines[0]);
        Assert.Equal(new[] { PrefsPath }, Directory.GetFileSystemEntries(_dir));

        // Another cause is told too; then the first save that works says so once.
        Directory.Delete(PrefsPath);
        // The hook throws once the temporary file is written, giving a different error from the
        // one already logged.
        s.AfterTemporaryWritten = () => throw new IOException("disk full");
        s.Save();
        s.Save();
        Assert.Equal(2, _lines.Lines.Count);
        Assert.Contains("disk full", _lines.Lines[1]);
        // The preference folder was deleted above, so an empty listing proves that the temporary
        // file was cleaned up too.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
        s.AfterTemporaryWritten = null;
        s.Save();
        Assert.Equal(3, _lines.Lines.Count);
        Assert.Equal($"prefs: {PrefsPath} saved again", _lines.Lines[2]);
        // A second store reads from disk, which shows that the value outlived seven failed saves.
        Assert.Equal(5, new FilePreferenceStore(_dir, _log).GetInt("coins"));
    }

    [Fact]
    public void A_read_only_store_shows_what_the_file_holds_and_never_writes()
    {
        var first = new FilePreferenceStore(_dir, _log);
        first.SetInt("Level1Stars", 3);
        first.Save();
        byte[] before = File.ReadAllBytes(PrefsPath);

        var s = FilePreferenceStore.OpenReadOnly(_dir, _log);
        Assert.Equal(3, s.GetInt("Level1Stars"));
        s.SetInt("Level1Stars", 1);
        s.SetInt("HealthPl", 9);
        s.Save();
        // The change shows in this store's memory, while the bytes on disk stay as they were.
        Assert.Equal(1, s.GetInt("Level1Stars"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(new[] { PrefsPath }, Directory.GetFileSystemEntries(_dir));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_read_only_store_leaves_a_damaged_file_where_it_is()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsPath, "not json");
        var s = FilePreferenceStore.OpenReadOnly(_dir, _log);
        Assert.Equal(10, s.GetInt("HealthPl", 10));
        Assert.Equal("not json", File.ReadAllText(PrefsPath));
        // Nothing is moved aside here, unlike with a store opened for writing.
        Assert.Equal(new[] { PrefsPath }, Directory.GetFileSystemEntries(_dir));
        Assert.StartsWith($"prefs: {PrefsPath} could not be read", Assert.Single(_lines.Lines));
    }
}
