using SantaFlip.Engine.Platform;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// The content pack of this install: looked for beside the executable, then in the data folder.
/// Nothing is downloaded: "fetching" makes the pack on this machine, synthesising the music on a
/// worker thread, into the first of those folders that can be written.
/// </summary>
public sealed class LocalContentPack : IExpansionFileDownloader, IDisposable
{
    private readonly string[] _folders;
    private readonly Log _log;
    private readonly int _sampleRate;
    private ContentPack? _pack;
    private bool _checked;
    private Task<ContentPack?>? _fetch;
    private volatile float _progress;
    private readonly Func<string, Action<float>, Task>? _maker;

    /// <param name="folders">Where the pack may be, in order of preference (the first writable one gets a new pack).</param>
    /// <param name="maker">Makes the pack at a path, reporting 0 to 1; null makes it on a worker thread of this process.</param>
    public LocalContentPack(IReadOnlyList<string> folders, Log log, int sampleRate = Content.Sounds.SoundLibrary.DefaultSampleRate,
        Func<string, Action<float>, Task>? maker = null)
    {
        _folders = folders.ToArray();
        _log = log;
        _sampleRate = sampleRate;
        _maker = maker;
    }

    /// <summary>The folders of a desktop install: the executable's, then the data folder.</summary>
    public static string[] InstallFolders(string? dataFolder) =>
        dataFolder == null ? [AppContext.BaseDirectory] : [AppContext.BaseDirectory, dataFolder];

    public bool IsAvailable => true;

    /// <summary>The opened, checked pack, or null.</summary>
    public ContentPack? Pack
    {
        get
        {
            Poll();
            return _pack;
        }
    }

    public string? MainFilePath => Pack?.Path;

    public bool IsFetching => _fetch != null && !_fetch.IsCompleted;

    public float Progress => _progress;

    /// <summary>Raised on the main loop (from a poll of <see cref="MainFilePath"/>) when a made pack has been checked.</summary>
    public event Action<ContentPack>? Arrived;

    public void Fetch()
    {
        Poll();
        if (_pack != null || IsFetching) return;
        _progress = 0f;
        string? target = WritableFolder();
        if (target == null)
        {
            _log.Line("content pack: no folder can be written (" + string.Join(", ", _folders) + "); the pack cannot be made");
            return;
        }
        string path = Path.Combine(target, ContentPackFormat.FileName);
        _log.Info("content pack: making " + path);
        Action<float> report = p => _progress = p;
        _fetch = Task.Run(async () =>
        {
            if (_maker != null) await _maker(path, report).ConfigureAwait(false);
            else ContentPackWriter.Build(path, report, default, _sampleRate);
            return ContentPack.TryOpen(path, _log);
        });
    }

    private void Poll()
    {
        if (!_checked)
        {
            _checked = true;
            foreach (var folder in _folders)
            {
                _pack = ContentPack.TryOpen(Path.Combine(folder, ContentPackFormat.FileName), _log);
                if (_pack != null) return;
            }
        }
        if (_fetch == null || !_fetch.IsCompleted) return;
        var done = _fetch;
        _fetch = null;
        if (done.IsCompletedSuccessfully && done.Result != null)
        {
            _pack = done.Result;
            _log.Info("content pack: " + _pack.Path + " is ready");
            try { Arrived?.Invoke(_pack); }
            catch (Exception e) { _log.Line($"content pack: a listener threw {e.GetType().Name}: {e.Message}"); }
        }
        else if (done.Exception != null)
            _log.Line("content pack: making it failed: " + done.Exception.GetBaseException().Message);
    }

    private string? WritableFolder()
    {
        foreach (var folder in _folders)
        {
            try
            {
                Directory.CreateDirectory(folder);
                string probe = Path.Combine(folder, ".santaflip-write-probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    public void Dispose() => _pack?.Dispose();
}
