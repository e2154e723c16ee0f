namespace SantaFlip.Engine.Animation;

/// <summary>A named bool or int parameter of a controller and its value when an animator starts.</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, int DefaultValue);
