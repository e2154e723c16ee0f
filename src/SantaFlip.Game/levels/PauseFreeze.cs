using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.level;

namespace SantaFlip.Game.levels;

/// <summary>
/// Holds a level's ambient motion while the level is paused: garlands stop blinking, birds,
/// flocks and lanterns hang where they are, elves hold their pose, gifts stop turning, snow hangs in the air. Each
/// thing under <see cref="Roots"/> that was moving when the pause came is set going again when
/// play goes on; things switched off before the pause stay as they were.
/// </summary>
public sealed class PauseFreeze : Behaviour
{
    /// <summary>The level flow controller whose pause is followed (this object's when unset).</summary>
    public MenuPause? menu;
    public GameObject[] Roots = Array.Empty<GameObject>();

    private readonly List<Behaviour> _held = new();
    private readonly List<ParticleEmitter> _hung = new();
    // Players and controllers are stopped by speed, not switched off: switching them back on would start their clips again.
    private readonly List<(Animator Animator, float Speed)> _stilled = new();
    private readonly List<(ClipState State, float Speed)> _stopped = new();
    private readonly List<Behaviour> _scratch = new();
    private bool _frozen;

    /// <summary>True while this holds the level's motion.</summary>
    public bool Frozen => _frozen;

    protected override void OnFirstFrame() => menu ??= GetComponent<MenuPause>();

    // After the frame's own calls, so the pause that came this frame holds everything before the next.
    protected override void OnAfterFrame()
    {
        bool paused = menu != null && !menu.IsDestroyed && menu.IsPaused;
        if (paused == _frozen) return;
        _frozen = paused;
        if (paused) Hold();
        else Release();
    }

    private void Hold()
    {
        for (int r = 0; r < Roots.Length; r++)
        {
            var root = Roots[r];
            if (root == null || root.IsDestroyed) continue;
            _scratch.Clear();
            root.GetComponentsInChildren(_scratch);
            for (int i = 0; i < _scratch.Count; i++)
            {
                var b = _scratch[i];
                if (!b.Enabled) continue;
                if (b is ParticleEmitter p)
                {
                    if (!p.Paused) { p.Paused = true; _hung.Add(p); }
                }
                else if (b is Animator a)
                {
                    _stilled.Add((a, a.Speed));
                    a.Speed = 0f;
                }
                else if (b is ClipPlayer player) Stop(player);
                else if (Moves(b))
                {
                    b.Enabled = false;
                    _held.Add(b);
                }
            }
        }
        _scratch.Clear();
    }

    private void Stop(ClipPlayer player)
    {
        var clips = player.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            var state = clips[i] == null ? null : player[clips[i].Name];
            if (state == null) continue;
            _stopped.Add((state, state.Speed));
            state.Speed = 0f;
        }
    }

    private void Release()
    {
        for (int i = 0; i < _stilled.Count; i++)
            if (!_stilled[i].Animator.IsDestroyed) _stilled[i].Animator.Speed = _stilled[i].Speed;
        for (int i = 0; i < _stopped.Count; i++) _stopped[i].State.Speed = _stopped[i].Speed;
        _stilled.Clear();
        _stopped.Clear();
        for (int i = 0; i < _held.Count; i++)
            if (!_held[i].IsDestroyed) _held[i].Enabled = true;
        for (int i = 0; i < _hung.Count; i++)
            if (!_hung[i].IsDestroyed) _hung[i].Paused = false;
        _held.Clear();
        _hung.Clear();
    }

    private static bool Moves(Behaviour b) =>
        b is Girlanda or Bird or Swarm or SwarmCenter or ColorChangeLerp or Coins_Gift;
}
