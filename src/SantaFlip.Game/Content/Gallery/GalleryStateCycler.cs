using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Plays every state of a rig's controller in turn, a few seconds each, and names it on a label.</summary>
public sealed class GalleryStateCycler : Behaviour
{
    public float SecondsPerState = 2.5f;
    public Text? Label;
    public string RigName = "";

    private Animator? _animator;
    private int _state = -1;
    private float _next;
    private string[] _labels = Array.Empty<string>();

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        var original = _animator?.Controller;
        if (original == null) return;
        // The game's controllers move on by their parameters; the gallery shows each state for
        // a while, so it plays a copy without transitions.
        var shown = new AnimatorController(original.Name + " (gallery)");
        foreach (var p in original.Parameters)
        {
            if (p.Type == ParameterType.Int) shown.AddInt(p.Name);
            else shown.AddBool(p.Name);
        }
        foreach (var st in original.States) shown.AddState(st.Name, st.Clip, st.Speed, loop: true);
        _animator!.Controller = shown;
        _animator.Rebind();
        var states = shown.States;
        // Label texts are made once: the per-frame work only picks one.
        _labels = new string[states.Count];
        for (int i = 0; i < states.Count; i++) _labels[i] = RigName + "\n" + states[i].Name;
        Advance();
    }

    protected override void OnFrame()
    {
        if (_animator == null || _labels.Length == 0 || Time.Seconds < _next) return;
        Advance();
    }

    private void Advance()
    {
        var states = _animator!.Controller!.States;
        _state = (_state + 1) % states.Count;
        _animator.Play(states[_state].Name);
        _next = Time.Seconds + SecondsPerState;
        if (Label != null) Label.Value = _labels[_state];
    }
}
