namespace SantaFlip.Engine.Animation;

/// <summary>The type of the one optional argument of a method called by name.</summary>
public enum ArgumentKind { None, Int, Float, String, Bool }
