namespace SantaFlip.Engine.Animation;

/// <summary>
/// A call at a moment of a clip: the public void method of that name on every component of the
/// animated object that has one (switched-off ones too), with an optional argument. It fires once
/// each time playback passes its time. Receivers are found at the first firing and kept.
/// </summary>
public sealed class ClipEvent
{
    /// <summary>An event at time seconds into its clip that calls method (with argument) on the animated object's components.</summary>
    public ClipEvent(float time, string method, MethodArgument argument = default)
    {
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), "Event times are 0 or more seconds.");
        if (string.IsNullOrEmpty(method)) throw new ArgumentException("An event names a method.", nameof(method));
        Time = time;
        Method = method;
        Argument = argument;
    }

    /// <summary>Seconds from the clip's start, 0 to the clip's length.</summary>
    public float Time { get; }
    /// <summary>Name of the public method called.</summary>
    public string Method { get; }
    /// <summary>The argument passed to the method.</summary>
    public MethodArgument Argument { get; }
}
