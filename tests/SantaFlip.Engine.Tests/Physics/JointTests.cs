/*
 * Checks hinges and ball sockets on a pendulum made of a kinematic box and a dynamic arm below it,
 * without gravity. The limit tests join the two, step once, spin the arm and record the widest
 * angle over 150 steps, while watching how far the anchors drift apart. The last test gives no
 * spin and checks that joined bodies do not push each other.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Engine.Tests.Physics;

public sealed class JointTests
{
    private static (PhysicsStage s, Rigidbody parent, Rigidbody child) Pendulum()
    {
        var s = new PhysicsStage();
        s.Physics.Gravity = Vector3.Zero;
        var top = s.Box("Top", new Vector3(0f, 5f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        var parent = top.GameObject.AddComponent<Rigidbody>();
        parent.IsKinematic = true;
        // The arm's centre is 0.6 below the top's, so an anchor 0.6 up the arm lands at y = 5, the
        // top's centre. The arm ends at 4.8 and the top begins at 4.85, so they do not touch.
        var arm = s.Box("Arm", new Vector3(0f, 4.4f, 0f), new Vector3(0.2f, 0.8f, 0.2f));
        var child = arm.GameObject.AddComponent<Rigidbody>();
        child.Mass = 3f;
        return (s, parent, child);
    }

    /// <summary>The arm's turn from its rest pose, in degrees about the world axis.</summary>
    private static float TurnAbout(Rigidbody child, Vector3 axis)
    {
        var down = Vector3.Transform(-Vector3.UnitY, child.Rotation);
        // The cross product gives the sine and the sign, the dot product the cosine: a quarter
        // turn about +X reads +90. It suits horizontal axes only, as a turn about the vertical
        // leaves the down vector unchanged.
        var a = MathF.Atan2(Vector3.Dot(Vector3.Cross(-Vector3.UnitY, down), axis), Vector3.Dot(-Vector3.UnitY, down));
        return a * Engine.Math.Mathx.Rad2Deg;
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void A_hinge_turns_only_about_its_axis_and_within_its_range(float spin)
    {
        var (s, parent, child) = Pendulum();
        var hinge = child.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parent;
        hinge.Anchor = new Vector3(0f, 0.6f, 0f);
        hinge.Axis = Vector3.UnitX;
        hinge.MinAngle = -20f;
        hinge.MaxAngle = 60f;
        s.Step();
        Assert.True(hinge.IsActive);
        // Given after the step that activates the joint. 6 rad/s is about 344 degrees a second, so
        // the arm has ample time to reach its stop in the loop's 3 s.
        child.AngularVelocity = new Vector3(spin, 0f, 0f);
        // A sideways push must not bend it about another axis.
        child.AddForce(new Vector3(9f, 0f, 0f), ForceMode.Impulse);
        float lo = 0f, hi = 0f, side = 0f;
        for (int i = 0; i < 150; i++)
        {
            s.Step();
            float a = TurnAbout(child, Vector3.UnitX);
            lo = MathF.Min(lo, a);
            hi = MathF.Max(hi, a);
            // A push along X would swing the arm about Z, so an unwanted bend shows up here.
            side = MathF.Max(side, MathF.Abs(TurnAbout(child, Vector3.UnitZ)));
            Assert.True(hinge.AnchorGap < 0.02f, $"opened by {hinge.AnchorGap}");
        }
        Assert.True(side < 3f, $"bent sideways by {side}");
        // Only the stop that the spin drives towards is checked, and up to 6 degrees of overshoot
        // past it is accepted.
        if (spin > 0f) Assert.InRange(hi, 50f, 66f);
        else Assert.InRange(lo, -26f, -15f);
    }

    public enum BallLimit { Swing, Twist }

    // Swing: the hanging arm tilts off the vertical within the cone; twist: it turns about its own axis within the range.
    [Theory]
    [InlineData(BallLimit.Swing, 3f, 0f, 5f, 25f, 36f)]
    [InlineData(BallLimit.Twist, 0f, 8f, 0f, 10f, 21f)]
    public void A_ball_socket_moves_no_further_than_its_limit(BallLimit limit, float spinX, float spinY, float spinZ, float least, float most)
    {
        var (s, parent, child) = Pendulum();
        var ball = child.GameObject.AddComponent<BallSocketJoint>();
        ball.ConnectedBody = parent;
        ball.Anchor = new Vector3(0f, 0.6f, 0f);
        ball.Axis = Vector3.UnitY;
        if (limit == BallLimit.Swing) ball.SwingLimit = 30f;
        else
        {
            ball.TwistMin = -15f;
            ball.TwistMax = 15f;
        }
        s.Step();
        child.AngularVelocity = new Vector3(spinX, spinY, spinZ);
        float worst = 0f;
        for (int i = 0; i < 150; i++)
        {
            s.Step();
            float angle;
            if (limit == BallLimit.Swing)
                angle = Engine.Math.Vectors.Angle(-Vector3.UnitY, Vector3.Transform(-Vector3.UnitY, child.Rotation));
            else
            {
                // Flattening the turned X axis onto the horizontal plane drops any tilt, so only
                // the turn about the vertical is measured.
                var side = Vector3.Transform(Vector3.UnitX, child.Rotation);
                angle = Engine.Math.Vectors.Angle(Vector3.UnitX, new Vector3(side.X, 0f, side.Z));
            }
            worst = MathF.Max(worst, angle);
            Assert.True(ball.AnchorGap < 0.02f, $"the joint came apart by {ball.AnchorGap} m");
        }
        Assert.InRange(worst, least, most);
    }

    [Fact]
    public void Bodies_joined_by_a_joint_do_not_collide_with_each_other()
    {
        var (s, parent, child) = Pendulum();
        // Overlapping boxes at the joint would push each other apart if they collided.
        child.Transform.Position = new Vector3(0f, 4.7f, 0f);
        var ball = child.GameObject.AddComponent<BallSocketJoint>();
        ball.ConnectedBody = parent;
        // At 4.7 the arm reaches up to 5.1, 0.25 into the top box. With no gravity or spin, a
        // contact between them would show as speed or a shift in Y.
        s.Step(50);
        Assert.True(child.Velocity.Length() < 0.05f, $"pushed: {child.Velocity}");
        Assert.Equal(4.7f, child.Transform.Position.Y, 3);
    }
}
