namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// The values a scene file may give a number field (or each part of a vector field), both ends
/// included; a value outside is refused when the scene is read, naming the file, object,
/// component and field. Code may still set any value.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneRangeAttribute(double min, double max) : Attribute
{
    /// <summary>The least value allowed.</summary>
    public double Min { get; } = min;
    /// <summary>The greatest value allowed.</summary>
    public double Max { get; } = max;
}
