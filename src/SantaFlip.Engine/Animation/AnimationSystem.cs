namespace SantaFlip.Engine.Animation;

/// <summary>Advances every live animator and legacy clip player once a frame by the frame's game time.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly LiveSet<Animator> _animators = new();
    private readonly LiveSet<ClipPlayer> _players = new();

    /// <summary>Animators that are enabled and advanced each frame.</summary>
    public int AnimatorCount => _animators.Count;
    /// <summary>Clip players that are enabled and advanced each frame.</summary>
    public int PlayerCount => _players.Count;

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);
    internal void Add(ClipPlayer p) => _players.Add(p);
    internal void Remove(ClipPlayer p) => _players.Remove(p);

    /// <inheritdoc/>
    protected internal override void Animate()
    {
        float dt = World.Time.DeltaTime;
        _animators.BeginWalk();
        try
        {
            for (int i = 0; i < _animators.Count; i++)
            {
                var a = _animators[i];
                if (a == null) continue;
                try { a.Advance(dt); }
                catch (Exception e) { World.ReportException(a, "animation", e); }
            }
        }
        finally { _animators.EndWalk(); }

        _players.BeginWalk();
        try
        {
            for (int i = 0; i < _players.Count; i++)
            {
                var p = _players[i];
                if (p == null) continue;
                try { p.Advance(dt); }
                catch (Exception e) { World.ReportException(p, "animation", e); }
            }
        }
        finally { _players.EndWalk(); }
    }
}
