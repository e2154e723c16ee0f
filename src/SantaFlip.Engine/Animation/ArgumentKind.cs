namespace SantaFlip.Engine.Animation;

/// <summary>The type of the one optional argument of a method called by name.</summary>
public enum ArgumentKind
{
    /// <summary>None.</summary>
    None,
    /// <summary>Int.</summary>
    Int,
    /// <summary>Float.</summary>
    Float,
    /// <summary>String.</summary>
    String,
    /// <summary>Bool.</summary>
    Bool,
}
