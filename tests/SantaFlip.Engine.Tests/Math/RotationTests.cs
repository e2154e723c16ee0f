/*
 * Checks the rotation helpers against known turns, which fixes the conventions the engine relies
 * on: angles in degrees, +z as forward, +y as up, and Euler angles applied in the order z, x, y.
 * Most checks rotate a unit axis or convert back to Euler angles and compare through Near.
 */
using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Tests.Math;

public class RotationTests
{
    /// <summary>
    /// Compares by distance, since float trigonometry rarely lands on the exact numbers.
    /// </summary>
    private static void Near(Vector3 e, Vector3 a, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(e, a) < tol, $"expected {e}, got {a}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 180)]
    [InlineData(10, 200, 300)]
    [InlineData(275, 0, 0)]
    public void Euler_angles_round_trip_into_0_to_360(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Same rotation, and for these non-degenerate inputs, the same numbers.
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f);
        // Stricter than the angle check above, because different Euler triples can describe the
        // same rotation.
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        // -90 and 270 are the same yaw; reading back gives the one in 0 to 360.
        Near(new Vector3(0, 270, 0), Rotations.ToEuler(Rotations.Euler(0, -90, 0)));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // z 90 takes +x to +y; then x 90 takes +y to +z; then y 90 takes +z to +x.
        var q = Rotations.Euler(90, 90, 90);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        // Fixes the sign of pitch: a positive x angle tips forward (+z) downwards.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
    }

    [Fact]
    public void Slerp_halfway_between_0_and_90_yaw_is_45_and_t_is_clamped()
    {
        var a = Rotations.Euler(0, 0, 0);
        var b = Rotations.Euler(0, 90, 0);
        Near(new Vector3(0, 45, 0), Rotations.ToEuler(Rotations.Slerp(a, b, 0.5f)));
        // A t of 2 is treated as 1, so the result stops at 90 and does not run on to 180.
        Near(new Vector3(0, 90, 0), Rotations.ToEuler(Rotations.Slerp(a, b, 2f)));
        Near(new Vector3(0, 45, 0), Rotations.ToEuler(Rotations.Nlerp(a, b, 0.5f)));
    }

    [Fact]
    public void Vector_slerp_turns_direction_and_interpolates_length()
    {
        var v = Vectors.Slerp(new Vector3(1, 0, 0), new Vector3(0, 0, 3), 0.5f);
        // The lengths 1 and 3 blend to 2 at the halfway point, while the direction turns 45 of the
        // 90 degrees. A straight lerp would give (0.5, 0, 1.5), which is shorter and points
        // elsewhere.
        Assert.Equal(2f, v.Length(), 3);
        Assert.Equal(45f, Vectors.Angle(v, Vector3.UnitX), 2);
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 0));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
        // Forward alone leaves the roll open; this check pins it by keeping up at +y.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        Near(new Vector3(0, 90, 0), Rotations.ToEuler(q));
    }
}
