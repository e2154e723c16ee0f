using SantaFlip.Engine;

namespace SantaFlip.Game.Practice;

/// <summary>
/// Carries "play the next level as practice" over a scene load, the one thing besides the saved
/// data that passes between scenes: the level select, the pause panel and the simulator ask, the
/// next level flow controller to come to life takes it (a request for another scene is dropped).
/// </summary>
public sealed class PracticeRequest : EngineSystem
{
    private string? _scene;
    private int _fromFlag;

    /// <summary>The next load of <paramref name="scene"/> plays as practice, starting at flag fromFlag (0 the level's start).</summary>
    public void Ask(string scene, int fromFlag = 0)
    {
        _scene = scene;
        _fromFlag = Math.Max(0, fromFlag);
    }

    /// <summary>Forgets a request (a load of something else came first).</summary>
    public void Clear() => _scene = null;

    /// <summary>True when practice was asked for this scene; the request is used up either way.</summary>
    public bool Take(string scene, out int fromFlag)
    {
        bool mine = _scene != null && string.Equals(_scene, scene, StringComparison.Ordinal);
        fromFlag = mine ? _fromFlag : 0;
        _scene = null;
        return mine;
    }
}
