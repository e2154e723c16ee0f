using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Loop;

/// <summary>Resumes the game's timed sequences once a frame, after the per-frame calls.</summary>
public sealed class SequenceRunner
{
    private readonly World _game;
    private readonly List<Sequence> _running = new();
    private int _walking;

    internal SequenceRunner(World game) => _game = game;

    /// <summary>Sequences running now.</summary>
    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> body)
    {
        var s = new Sequence(owner, body);
        owner.RunningSequences++;
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // Like any sequence of an inactive object, it ends before it begins.
            s.Stop();
            return s;
        }
        _running.Add(s);
        Advance(s);
        return s;
    }

    private void Advance(Sequence s)
    {
        bool more;
        try
        {
            more = s.Body.MoveNext();
        }
        catch (Exception e)
        {
            _game.ReportException(s.Owner, "sequence", e);
            more = false;
        }
        if (!s.IsRunning) return;
        if (!more) { s.Stop(); return; }
        var w = s.Body.Current;
        if (w.IsNextFrame)
        {
            s.Timed = false;
            s.ResumeFrame = _game.Time.FrameCount + 1;
        }
        else
        {
            s.Timed = true;
            s.ResumeAt = _game.Time.Seconds + (double)w.Duration;
            // Never twice in one frame, even for a tiny wait.
            s.ResumeFrame = _game.Time.FrameCount + 1;
        }
    }

    /// <summary>One pass: every sequence whose wait is over takes its next step.</summary>
    internal void Run()
    {
        _walking++;
        int frame = _game.Time.FrameCount;
        double now = _game.Time.Seconds;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || frame < s.ResumeFrame) continue;
            if (s.Timed && now + 1e-6 < s.ResumeAt) continue;
            Advance(s);
        }
        _walking--;
        if (_walking == 0) _running.RemoveAll(static s => !s.IsRunning);
    }

    internal void StopAll(Component owner)
    {
        if (owner.RunningSequences == 0) return;
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.Owner.GameObject == go) s.Stop();
        }
    }
}
