namespace SantaFlip.Engine.SceneFiles;

public sealed partial class SceneManager
{
    private SceneLoadOperation? _async;

    /// <summary>The asynchronous load under way, or null.</summary>
    public SceneLoadOperation? PendingOperation => _async;

    /// <summary>
    /// Starts loading a scene over the coming frames. An index not in the catalogue logs a line,
    /// keeps the scene and returns a handle that is already done with an error.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var e = Catalog.Find(buildIndex);
        if (e == null) return Unknown($"build index {buildIndex}");
        return StartAsync(e);
    }

    /// <summary>Load scene async.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var e = Catalog.Find(name);
        if (e == null) return Unknown($"scene '{name}'");
        return StartAsync(e);
    }

    private SceneLoadOperation Unknown(string what)
    {
        LogUnknown(what);
        var op = new SceneLoadOperation(null);
        op.Fail($"{what} is not in the catalogue");
        return op;
    }

    private SceneLoadOperation StartAsync(SceneEntry e)
    {
        Supersede(e);
        _pending = null;
        _async = new SceneLoadOperation(e);
        return _async;
    }

    /// <summary>Only the latest request runs; an earlier asynchronous one ends, unloaded.</summary>
    private void Supersede(SceneEntry by)
    {
        if (_async == null) return;
        _async.Fail($"replaced by a load of '{by.Name}'");
        _async = null;
    }

    private void AdvanceAsync()
    {
        var op = _async!;
        var entry = op.Scene!;
        if (op.Build == null)
        {
            // Reading and checking the file is the loading; a bad one ends the load here.
            try { op.Build = entry.Prepare(_game); }
            catch (SceneLoadException e)
            {
                _async = null;
                op.Fail(e.Message);
                LogRefused(entry, e);
                return;
            }
        }
        if (op.FramesLoaded < _asyncLoadFrames)
        {
            op.FramesLoaded++;
            op.Progress = op.FramesLoaded >= _asyncLoadFrames
                ? SceneLoadOperation.HoldProgress
                : SceneLoadOperation.HoldProgress * op.FramesLoaded / _asyncLoadFrames;
        }
        if (op.FramesLoaded < _asyncLoadFrames || !op.AllowActivation) return;
        _async = null;
        try
        {
            Activate(entry, op.Build);
            op.Complete();
        }
        catch (SceneLoadException e)
        {
            op.Fail(e.Message);
            LogRefused(entry, e);
        }
    }
}
