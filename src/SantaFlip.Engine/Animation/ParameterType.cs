namespace SantaFlip.Engine.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterType
{
    /// <summary>Bool.</summary>
    Bool,
    /// <summary>Int.</summary>
    Int,
}
