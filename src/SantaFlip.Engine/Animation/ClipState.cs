using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Animation;

/// <summary>One clip of a legacy player: its own speed, time and wrap mode, and whether it plays.</summary>
public sealed class ClipState
{
    internal ClipCursor Cursor;
    internal ClipBinding? Binding;
    internal bool NeedsPose;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    /// <summary>The clip this state plays.</summary>
    public AnimationClip Clip { get; }
    /// <summary>The name it is known by.</summary>
    public string Name => Clip.Name;
    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>1 is normal, 0 holds the pose while it still counts as playing, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>What happens at the clip's end.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>
    /// Seconds into the clip, 0 to its length; setting it moves the pose there, and events from that
    /// time on fire as it plays. A looping clip set past an end wraps round (a random start anywhere
    /// in a span of time lands on any phase); any other is held at the end.
    /// </summary>
    public float Time
    {
        get => Cursor.Time;
        set
        {
            Cursor.Time = WrapMode == WrapMode.Loop && Length > 0f && (value < 0f || value > Length)
                ? value - MathF.Floor(value / Length) * Length
                : Mathx.Clamp(value, 0f, Length);
            Cursor.AtStart = true;
            NeedsPose = true;
        }
    }

    /// <summary>Time as a fraction of the length, 0..1.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Cursor.Time / Length : 0f;
        set => Time = value * Length;
    }
}
