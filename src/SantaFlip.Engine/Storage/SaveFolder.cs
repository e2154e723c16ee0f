using SantaFlip.Engine.Platform;

namespace SantaFlip.Engine.Storage;

/// <summary>
/// The data folder one running game saves into, opened at start: where it is, whether this game
/// may write it (it exists and can be written, and no other game has it), the preference store
/// read from it, and the one-line notice the first screen shows when something is not as it
/// should be. A game that may not write still reads what the folder holds, and writes nothing.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>The notice when there is no data folder at all.</summary>
    public const string NoFolderNotice = "Not saving: there is no data folder (see the log)";
    /// <summary>The notice when the data folder cannot be used.</summary>
    public const string UnusableNotice = "Not saving: the data folder cannot be used (see the log)";
    /// <summary>The notice when another game has the data folder.</summary>
    public const string InUseNotice = "Not saving: another SantaFlip is using the data folder";
    /// <summary>The start of the notice when saved files could not be read and were kept aside.</summary>
    public const string SetAsideNotice = "Saved progress could not be read; it was kept as ";

    private readonly DataFolderLock? _lock;
    private readonly List<string> _setAside = new();
    private readonly string? _notSaving;

    private SaveFolder(string? folder, DataFolderLock? held, IPreferenceStore prefs, string? notSaving)
    {
        Folder = folder;
        _lock = held;
        Prefs = prefs;
        _notSaving = notSaving;
        if (prefs is FilePreferenceStore { SetAsidePath: { } aside }) _setAside.Add(aside);
    }

    /// <summary>The data folder, or null when there is none.</summary>
    public string? Folder { get; }

    /// <summary>True when this game holds the folder and may write to it.</summary>
    public bool CanSave => _lock != null;

    /// <summary>The store: file-backed (read-only unless <see cref="CanSave"/>), or in memory when there is no folder.</summary>
    public IPreferenceStore Prefs { get; }

    /// <summary>The files kept aside because they could not be read, in the order found.</summary>
    public IReadOnlyList<string> SetAside => _setAside;

    /// <summary>The line the first screen shows, or null when all is well.</summary>
    public string? Notice
    {
        get
        {
            if (_notSaving != null) return _notSaving;
            if (_setAside.Count == 0) return null;
            var names = new string[_setAside.Count];
            for (int i = 0; i < names.Length; i++) names[i] = Path.GetFileName(_setAside[i]);
            return SetAsideNotice + string.Join(" and ", names);
        }
    }

    /// <summary>Tells the notice of another file of this folder that was kept aside (the game services' file).</summary>
    public void AddSetAside(string path) => _setAside.Add(path);

    /// <summary>
    /// Opens the folder given (--data), else the usual one for this user (<see cref="DataFolder.Locate(out string?)"/>).
    /// Each reason not to save is told in one log line.
    /// </summary>
    public static SaveFolder Open(string? given, Log log, Func<string, string?>? env = null)
    {
        string? none = null;
        string? folder = given ?? DataFolder.Locate(env ?? Environment.GetEnvironmentVariable, out none);
        if (folder == null)
        {
            log.Line($"data: there is no data folder ({none}); playing without saving, nothing of this run is kept");
            return new SaveFolder(null, null, new MemoryPreferenceStore(), NoFolderNotice);
        }
        string? problem = DataFolder.Problem(folder);
        if (problem != null)
        {
            log.Line($"data: {folder} cannot be used ({problem}); playing without saving, nothing of this run is kept");
            return new SaveFolder(folder, null, FilePreferenceStore.OpenReadOnly(folder, log), UnusableNotice);
        }
        var held = DataFolderLock.TryTake(folder);
        if (held == null)
        {
            log.Line($"data: another SantaFlip is using {folder}; playing without saving, nothing of this run is kept");
            return new SaveFolder(folder, null, FilePreferenceStore.OpenReadOnly(folder, log), InUseNotice);
        }
        RemoveStaleTemporaries(folder, log);
        return new SaveFolder(folder, held, new FilePreferenceStore(folder, log), null);
    }

    // Only the holder of the lock writes here, so a temporary file left in the folder is from a game that was killed mid-save.
    private static void RemoveStaleTemporaries(string folder, Log log)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp*"))
            {
                if (!IsTemporaryName(Path.GetFileName(file))) continue;
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Line($"data: {file} is left over and could not be removed: {e.Message}"); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // What earlier versions named their temporary files, before they were named per process.
    private static readonly string[] OldTemporaries = { "prefs.json.tmp", "services.json.tmp", "window.txt.tmp" };

    /// <summary>A name <see cref="AtomicFile"/> gives its temporary files ("file.tmp-1234"), or an older game's.</summary>
    internal static bool IsTemporaryName(string name)
    {
        if (Array.IndexOf(OldTemporaries, name) >= 0) return true;
        int at = name.LastIndexOf(".tmp-", StringComparison.Ordinal);
        if (at < 0 || at + 5 == name.Length) return false;
        for (int i = at + 5; i < name.Length; i++) if (!char.IsAsciiDigit(name[i])) return false;
        return true;
    }

    /// <summary>Lets the folder go for the next game.</summary>
    public void Dispose() => _lock?.Dispose();
}
