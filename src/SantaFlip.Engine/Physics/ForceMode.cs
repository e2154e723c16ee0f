namespace SantaFlip.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> turns its vector into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over one fixed step: dv = F × step ÷ mass.</summary>
    Force,
    /// <summary>An impulse in newton-seconds: dv = J ÷ mass.</summary>
    Impulse,
    /// <summary>A change of velocity in metres per second, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration in metres per second squared over one fixed step, whatever the mass.</summary>
    Acceleration,
}
