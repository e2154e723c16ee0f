namespace SantaFlip.Engine.Animation;

/// <summary>A named state of a controller: one clip played at its own speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController owner, int index, string name, AnimationClip? clip, float speed, bool loop)
    {
        Owner = owner;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    internal AnimatorController Owner { get; }
    /// <summary>Position of the state in its controller, from 0.</summary>
    public int Index { get; }
    /// <summary>The name it is known by.</summary>
    public string Name { get; }

    /// <summary>Null: the state holds the pose as it is.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's playback speed; negative plays the clip backwards.</summary>
    public float Speed { get; set; }

    /// <summary>Loops the clip; otherwise it stops on its last pose until a transition leaves.</summary>
    public bool Loop { get; set; }

    /// <summary>Transitions out of this state, tested in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition to another state; chain conditions, exit time and fade on it.</summary>
    public AnimatorTransition To(AnimatorState target)
    {
        var t = new AnimatorTransition(Owner, this, target);
        _transitions.Add(t);
        return t;
    }

    /// <inheritdoc/>
    public override string ToString() => $"state '{Name}'";
}
