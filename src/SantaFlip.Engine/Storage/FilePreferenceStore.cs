using System.Text.Json;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Engine.Storage;

/// <summary>
/// The preference store kept in one JSON file. Saves are atomic: a crash during a save leaves
/// the previous file whole. A damaged file is moved aside (never deleted) and reads as empty.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>Name of the store's file in its folder.</summary>
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;
    private readonly Log _log;
    private string? _lastFailure;

    /// <summary>A store saved atomically to <see cref="FileName"/> in folder, read from it now; a broken file is logged and set aside.</summary>
    public FilePreferenceStore(string folder, Log log) : this(folder, log, readOnly: false) { }

    private FilePreferenceStore(string folder, Log log, bool readOnly)
    {
        Folder = folder;
        _log = log;
        ReadOnly = readOnly;
        Path = System.IO.Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>
    /// The store of a folder that cannot be written: what the file holds is read (when it can be),
    /// changes stay in memory, and the file and folder are never touched.
    /// </summary>
    public static FilePreferenceStore OpenReadOnly(string folder, Log log) => new(folder, log, readOnly: true);

    /// <summary>True when saves keep the changes in memory only.</summary>
    public bool ReadOnly { get; }

    /// <summary>The folder the file lives in.</summary>
    public string Folder { get; }
    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    /// <summary>Where a file that could not be read was kept when the store opened, or null.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the file could not be read when the store opened, or null when it could (or there was none).</summary>
    public string? LoadProblem { get; private set; }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            PreferenceFileFormat.Read(bytes, FormatVersion, Entries);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Entries.Clear();
            LoadProblem = e.Message;
            if (ReadOnly)
            {
                _log.Line($"prefs: {Path} could not be read ({e.Message}); starting from defaults");
                return;
            }
            SetAsidePath = DamagedFile.SetAside(Path, DateTime.UtcNow, out string? moveError);
            if (SetAsidePath != null)
                _log.Line($"prefs: {Path} could not be read ({e.Message}); kept as {SetAsidePath}, starting from defaults");
            else
                _log.Line($"prefs: {Path} could not be read ({e.Message}) nor moved aside ({moveError}); starting from defaults");
        }
    }

    /// <inheritdoc/>
    public override void Save()
    {
        if (ReadOnly) return;
        if (!Dirty && File.Exists(Path)) return;
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = PreferenceFileFormat.Write(Entries, FormatVersion);
            AtomicFile.Write(Path, bytes, AfterTemporaryWritten);
            Dirty = false;
            if (_lastFailure != null) _log.Info($"prefs: {Path} saved again");
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every save the same way: one line per cause, not one per save.
            string cause = e.GetType().Name + ": " + e.Message;
            if (cause == _lastFailure) return;
            _lastFailure = cause;
            _log.Line($"prefs: saving {Path} failed: {e.Message}; the changes stay in memory and are tried again at the next save");
        }
    }
}
