using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Holds still, while the level is paused, what moves under <see cref="holds"/> and what the level
/// flow controller's own pause hooks do not reach: clips and animators keep their pose, snow hangs
/// in the air, and water, lanterns, fading covers, spinning gifts, garlands, flocks, birds and the
/// floor button stop. Resuming gives each clip and animator back the speed it had (a bridge still
/// waiting for its button stays waiting), lets the rest go on, and shifts the water's and the
/// lanterns' clocks by the paused time so nothing jumps ahead.
/// </summary>
public sealed class PauseHold : Behaviour
{
    /// <summary>The level flow controller whose pause is followed; the main camera's when not set.</summary>
    public MenuPause? flow;
    /// <summary>Objects whose moving parts (and their children's) are held.</summary>
    public GameObject[] holds = Array.Empty<GameObject>();

    private readonly List<Behaviour> _scratch = new(256);
    private readonly List<ClipState> _states = new();
    private readonly List<float> _speeds = new();
    private readonly List<Animator> _animators = new();
    private readonly List<float> _animatorSpeeds = new();
    private readonly List<ParticleEmitter> _hung = new();
    private readonly List<Behaviour> _stopped = new();
    private bool _held;
    private float _since;

    /// <summary>True while the pause holds the listed objects.</summary>
    public bool Held => _held;

    protected override void OnFirstFrame() => flow ??= World.Find("Main Camera")?.GetComponent<MenuPause>();

    // Both calls watch, so nothing takes a step between the pause and the hold.
    protected override void OnFixedStep() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        bool paused = flow != null && !flow.IsDestroyed && flow.IsPaused;
        if (paused == _held) return;
        if (paused) Hold();
        else Release();
    }

    private void Hold()
    {
        _held = true;
        _since = Time.Seconds;
        for (int i = 0; i < holds.Length; i++)
        {
            var root = holds[i];
            if (root == null || root.IsDestroyed) continue;
            _scratch.Clear();
            root.GetComponentsInChildren(_scratch, includeInactive: true);
            for (int k = 0; k < _scratch.Count; k++) HoldOne(_scratch[k]);
        }
        _scratch.Clear();
    }

    private void HoldOne(Behaviour b)
    {
        switch (b)
        {
            case ClipPlayer player:
                for (int c = 0; c < player.Clips.Count; c++)
                {
                    var state = player[player.Clips[c].Name];
                    // A clip already still (a bridge waiting for its button, or one met twice) is left as it is.
                    if (state == null || state.Speed == 0f) continue;
                    _states.Add(state);
                    _speeds.Add(state.Speed);
                    state.Speed = 0f;
                }
                break;
            case Animator animator:
                if (animator.Speed == 0f) break;
                _animators.Add(animator);
                _animatorSpeeds.Add(animator.Speed);
                animator.Speed = 0f;
                break;
            case ParticleEmitter emitter:
                if (emitter.Paused) break;
                emitter.Paused = true;
                _hung.Add(emitter);
                break;
            default:
                if (!b.Enabled || !Stops(b)) break;
                b.Enabled = false;
                _stopped.Add(b);
                break;
        }
    }

    private static bool Stops(Behaviour b) =>
        b is Swarm or SwarmCenter or Bird or lvl9_Knopka or Girlanda or ColorChangeLerp
            or WaterSc or KeyDstr or TransportMaterialTrg or Coins_Gift;

    private void Release()
    {
        _held = false;
        float now = Time.Seconds;
        float paused = now - _since;
        for (int i = 0; i < _states.Count; i++) _states[i].Speed = _speeds[i];
        for (int i = 0; i < _animators.Count; i++)
            if (!_animators[i].IsDestroyed) _animators[i].Speed = _animatorSpeeds[i];
        for (int i = 0; i < _hung.Count; i++)
            if (!_hung[i].IsDestroyed) _hung[i].Paused = false;
        for (int i = 0; i < _stopped.Count; i++)
        {
            var b = _stopped[i];
            if (b.IsDestroyed) continue;
            if (b is WaterSc water) water.pausedTime += paused;
            else if (b is KeyDstr lantern && (lantern.GoLerp || lantern.GoLerp1))
                // A glide under way goes on from where it was; one whose wait ran out during the pause starts now.
                lantern.timeStartedLerping = lantern.timeStartedLerping < _since ? lantern.timeStartedLerping + paused : now;
            b.Enabled = true;
        }
        _states.Clear();
        _speeds.Clear();
        _animators.Clear();
        _animatorSpeeds.Clear();
        _hung.Clear();
        _stopped.Clear();
    }
}
