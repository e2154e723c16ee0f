namespace SantaFlip.Engine.Animation;

/// <summary>The optional argument of a method called by name (clip events, interface calls).</summary>
public readonly record struct MethodArgument(ArgumentKind Kind, int Int = 0, float Float = 0f, string? String = null, bool Bool = false)
{
    /// <summary>No argument: the method takes none.</summary>
    public static MethodArgument None => default;
    /// <summary>A whole-number argument.</summary>
    public static MethodArgument Of(int v) => new(ArgumentKind.Int, Int: v);
    /// <summary>A number argument.</summary>
    public static MethodArgument Of(float v) => new(ArgumentKind.Float, Float: v);
    /// <summary>A text argument.</summary>
    public static MethodArgument Of(string v) => new(ArgumentKind.String, String: v);
    /// <summary>A true/false argument.</summary>
    public static MethodArgument Of(bool v) => new(ArgumentKind.Bool, Bool: v);
}
