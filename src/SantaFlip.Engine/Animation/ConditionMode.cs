namespace SantaFlip.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>Bool parameter is true.</summary>
    If,
    /// <summary>Bool parameter is false.</summary>
    IfNot,
    /// <summary>Int parameter equals the threshold.</summary>
    Equals,
    /// <summary>Holds while the int parameter differs from the threshold.</summary>
    NotEqual,
    /// <summary>Int parameter is greater than the threshold.</summary>
    Greater,
    /// <summary>Int parameter is less than the threshold.</summary>
    Less,
}
