using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.level;

namespace SantaFlip.Game.levels;

/// <summary>
/// Holds what moves under <see cref="holds"/> still while the level is paused: every clip and
/// animator keeps its pose at speed 0 and every flock, flock centre, bird and button cap stops;
/// resuming gives each clip and animator back the speed it had (a bridge still waiting for its
/// button stays waiting) and sets the flocks going.
/// </summary>
public sealed class PauseHold : Behaviour
{
    /// <summary>The level flow controller whose pause is followed; the main camera's when not set.</summary>
    public MenuPause? flow;
    /// <summary>Objects whose moving parts (and their children's) are held.</summary>
    public GameObject[] holds = System.Array.Empty<GameObject>();

    private readonly List<ClipPlayer> _players = new();
    private readonly List<ClipState> _states = new();
    private readonly List<float> _speeds = new();
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _heldAnimators = new();
    private readonly List<float> _animatorSpeeds = new();
    private readonly List<Behaviour> _stopped = new();
    private readonly List<Swarm> _swarms = new();
    private readonly List<SwarmCenter> _centres = new();
    private readonly List<Bird> _birds = new();
    private readonly List<lvl9_Knopka> _buttons = new();
    private bool _held;

    /// <summary>True while the pause holds the listed objects.</summary>
    public bool Held => _held;

    protected override void OnFirstFrame() => flow ??= World.Find("Main Camera")?.GetComponent<MenuPause>();

    protected override void OnFrame()
    {
        bool paused = flow != null && !flow.IsDestroyed && flow.IsPaused;
        if (paused == _held) return;
        if (paused) Hold();
        else Release();
    }

    private void Hold()
    {
        _held = true;
        _states.Clear();
        _speeds.Clear();
        _stopped.Clear();
        _heldAnimators.Clear();
        _animatorSpeeds.Clear();
        for (int i = 0; i < holds.Length; i++)
        {
            var root = holds[i];
            if (root == null || root.IsDestroyed) continue;
            _players.Clear();
            root.GetComponentsInChildren(_players, includeInactive: true);
            for (int p = 0; p < _players.Count; p++)
            {
                var player = _players[p];
                for (int c = 0; c < player.Clips.Count; c++)
                {
                    var state = player[player.Clips[c].Name];
                    if (state == null) continue;
                    _states.Add(state);
                    _speeds.Add(state.Speed);
                    state.Speed = 0f;
                }
            }
            _animators.Clear();
            root.GetComponentsInChildren(_animators, includeInactive: true);
            for (int a = 0; a < _animators.Count; a++)
            {
                _heldAnimators.Add(_animators[a]);
                _animatorSpeeds.Add(_animators[a].Speed);
                _animators[a].Speed = 0f;
            }
            _swarms.Clear();
            root.GetComponentsInChildren(_swarms, includeInactive: true);
            for (int s = 0; s < _swarms.Count; s++) Stop(_swarms[s]);
            _centres.Clear();
            root.GetComponentsInChildren(_centres, includeInactive: true);
            for (int s = 0; s < _centres.Count; s++) Stop(_centres[s]);
            _birds.Clear();
            root.GetComponentsInChildren(_birds, includeInactive: true);
            for (int s = 0; s < _birds.Count; s++) Stop(_birds[s]);
            _buttons.Clear();
            root.GetComponentsInChildren(_buttons, includeInactive: true);
            for (int s = 0; s < _buttons.Count; s++) Stop(_buttons[s]);
        }
    }

    private void Stop(Behaviour b)
    {
        if (!b.Enabled) return;
        b.Enabled = false;
        _stopped.Add(b);
    }

    private void Release()
    {
        _held = false;
        for (int i = 0; i < _states.Count; i++) _states[i].Speed = _speeds[i];
        for (int i = 0; i < _heldAnimators.Count; i++)
            if (!_heldAnimators[i].IsDestroyed) _heldAnimators[i].Speed = _animatorSpeeds[i];
        for (int i = 0; i < _stopped.Count; i++)
            if (!_stopped[i].IsDestroyed) _stopped[i].Enabled = true;
        _states.Clear();
        _speeds.Clear();
        _stopped.Clear();
        _heldAnimators.Clear();
        _animatorSpeeds.Clear();
    }
}
