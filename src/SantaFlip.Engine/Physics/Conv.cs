using System.Numerics;
using Jitter2.LinearMath;

namespace SantaFlip.Engine.Physics;

/// <summary>Moves values between the engine's numerics and the physics library's own types.</summary>
internal static class Conv
{
    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 N(in JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion N(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
