namespace SantaFlip.Engine.Scenes;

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
        if (e.HasPlan) _async.Reading = Task.Run(e.PreparePlan);
        return _async;
    }

    /// <summary>Only the latest request runs; an earlier asynchronous one ends, unloaded.</summary>
    private void Supersede(SceneEntry by)
    {
        if (_async == null) return;
        if (_async.Stepper != null) _game.Graph.DiscardStaged();
        _async.Fail($"replaced by a load of '{by.Name}'");
        _async = null;
    }

    /// <summary>Work an asynchronous load's build does in one frame (see <see cref="SceneBuild.PrefabCost"/>): about ten prefabs.</summary>
    public const int BuildSliceBudget = 250;

    /// <summary>Frames the file is read beside the running scene before its build must begin.</summary>
    public const int ReadFrames = 6;

    // One slice of a file scene's build, staged to the side; false when the build failed (the load has ended).
    private bool BuildSlice(SceneLoadOperation op, SceneEntry entry)
    {
        var graph = _game.Graph;
        if (graph.HasStaged) graph.ResumeStaging();
        else graph.BeginStaging();
        try
        {
            op.Built = op.Stepper!.Step(BuildSliceBudget);
            return true;
        }
        catch (Exception e)
        {
            graph.DiscardStaged();
            _async = null;
            var le = e as SceneLoadException ?? new SceneLoadException($"scene '{entry.Name}': building failed: {e.GetType().Name}: {e.Message}", e);
            op.Fail(le.Message);
            LogRefused(entry, le);
            return false;
        }
        finally
        {
            graph.PauseStaging();
        }
    }

    private void AdvanceAsync()
    {
        var op = _async!;
        var entry = op.Scene!;
        if (op.Build == null && op.Stepper == null)
        {
            // Reading and checking the file is the loading; a bad one ends the load here.
            try
            {
                if (op.Reading != null)
                {
                    // The file is read off the main loop over the first frames; then the build waits for it.
                    if (++op.FramesRead < ReadFrames) { AdvanceFrames(op); return; }
                    var plan = op.Reading.GetAwaiter().GetResult();
                    op.Reading = null;
                    op.Stepper = plan.StartBuild(_game);
                }
                else op.Build = entry.Prepare(_game);
            }
            catch (Exception e)
            {
                _async = null;
                op.Reading = null;
                var le = e as SceneLoadException ?? new SceneLoadException($"scene '{entry.Name}': reading failed: {e.GetType().Name}: {e.Message}", e);
                op.Fail(le.Message);
                LogRefused(entry, le);
                return;
            }
        }
        // A file scene is built a slice a frame, so the frame that swaps it in has little left to do.
        if (op.Stepper != null && !op.Built && !BuildSlice(op, entry)) return;
        AdvanceFrames(op);
        if (op.FramesLoaded < _asyncLoadFrames || !op.AllowActivation) return;
        if (op.Stepper != null && !op.Built) return;
        _async = null;
        try
        {
            if (op.Stepper != null)
            {
                _game.Graph.ResumeStaging();
                SwapIn(entry);
            }
            else Activate(entry, op.Build!);
            op.Complete();
        }
        catch (SceneLoadException e)
        {
            op.Fail(e.Message);
            LogRefused(entry, e);
        }
    }

    private void AdvanceFrames(SceneLoadOperation op)
    {
        if (op.FramesLoaded < _asyncLoadFrames) op.FramesLoaded++;
        // The hold point means loaded: a build still in slices stays just short of it.
        bool built = op.Stepper == null && op.Reading == null || op.Built;
        op.Progress = op.FramesLoaded >= _asyncLoadFrames && built
            ? SceneLoadOperation.HoldProgress
            : MathF.Min(SceneLoadOperation.HoldProgress * op.FramesLoaded / _asyncLoadFrames, HoldWhileBuilding);
    }

    private const float HoldWhileBuilding = 0.89f;
}
