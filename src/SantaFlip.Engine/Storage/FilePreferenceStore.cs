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

    /// <summary>A store saved atomically to <see cref="FileName"/> in folder, read from it now; a broken file is logged and set aside.</summary>
    public FilePreferenceStore(string folder, Log log)
    {
        Folder = folder;
        _log = log;
        Path = System.IO.Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The folder the file lives in.</summary>
    public string Folder { get; }
    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            PreferenceFileFormat.Read(bytes, Entries);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Entries.Clear();
            string aside = Path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            try
            {
                File.Move(Path, aside, overwrite: false);
                _log.Line($"prefs: {Path} could not be read ({e.Message}); kept as {aside}, starting from defaults");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Line($"prefs: {Path} could not be read ({e.Message}) nor moved aside ({moveError.Message}); starting from defaults");
            }
        }
    }

    /// <inheritdoc/>
    public override void Save()
    {
        if (!Dirty && File.Exists(Path)) return;
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = PreferenceFileFormat.Write(Entries, FormatVersion);
            AtomicFile.Write(Path, bytes, AfterTemporaryWritten);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"prefs: saving {Path} failed: {e.Message}; the changes stay in memory and are tried again at the next save");
        }
    }
}
