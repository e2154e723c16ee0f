namespace SantaFlip.Engine.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterType { Bool, Int }
