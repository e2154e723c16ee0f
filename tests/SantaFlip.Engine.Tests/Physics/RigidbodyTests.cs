/*
 * Checks how a Rigidbody answers gravity, forces, kinematic control and copying, using half-metre
 * crates in a PhysicsStage world. Crate builds the body with its mass and switches; the tests then
 * change it between fixed steps and read the result back from its transform, its velocity or a
 * ray. Expected values follow from a step of 0.02 s.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private const float Dt = PhysicsStage.Dt;

    private static Rigidbody Crate(PhysicsStage s, Vector3 at, float mass = 2f, bool kinematic = false, bool gravity = true)
    {
        var box = s.Box("Crate", at, new Vector3(0.5f, 0.5f, 0.5f));
        var rb = box.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return rb;
    }

    [Fact]
    public void A_dynamic_body_falls_lands_and_drives_its_transform()
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var rb = Crate(s, new Vector3(0f, 3f, 0f));
        s.Step(25);
        // 25 steps are 0.5 s, a free fall of about 1.23 m. The check asks for only about 0.25 m,
        // so it proves that the crate falls, not its exact rate.
        Assert.True(rb.Transform.Position.Y < 3f - 0.5f * 9.81f * 0.25f * 0.25f * 0.8f);
        s.Step(200);
        // Half the crate's height: its centre comes to rest 0.25 above the floor's top at 0.
        Assert.Equal(0.25f, rb.Transform.Position.Y, 1);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// With mass 5 and a step of 0.02 s the rows meet at 4 m/s: 1000 / 5 * 0.02 for a force, 20 / 5
    /// for an impulse, 4 as given, and 200 * 0.02 for an acceleration. Only the first two depend on
    /// mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1000f, 4f)]
    [InlineData(ForceMode.Impulse, 20f, 4f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    [InlineData(ForceMode.Acceleration, 200f, 4f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        var s = new PhysicsStage();
        var rb = Crate(s, Vector3.Zero, mass: 5f, gravity: false);
        s.Step();
        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        s.Step();
        Assert.Equal(expectedSpeed, rb.Velocity.X, 1);
        // A force lasts for one step; if it were applied again, the speed would keep growing here.
        s.Step(50);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 1);
    }

    [Fact]
    public void A_force_in_the_step_a_body_turns_dynamic_is_not_lost()
    {
        var s = new PhysicsStage();
        var rb = Crate(s, new Vector3(0f, 10f, 0f), mass: 5f, kinematic: true, gravity: false);
        s.Step(3);
        rb.IsKinematic = false;
        rb.AddForce(new Vector3(1000f, 0f, 0f));
        s.Step();
        Assert.Equal(4f, rb.Velocity.X, 1);
        s.Step(9);
        // One step plus nine at 4 m/s is 0.8 m, so the speed must have been there from the first
        // dynamic step.
        Assert.Equal(4f * 10 * Dt, rb.Transform.Position.X, 1);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_and_follows_its_transform()
    {
        var s = new PhysicsStage();
        var rb = Crate(s, new Vector3(0f, 5f, 0f), kinematic: true);
        rb.AddForce(new Vector3(0f, 5000f, 0f));
        s.Step(20);
        Assert.Equal(new Vector3(0f, 5f, 0f), rb.Transform.Position);
        rb.Transform.Position = new Vector3(2f, 5f, 0f);
        s.Step();
        Assert.Equal(new Vector3(2f, 5f, 0f), rb.Position);
        // The ray goes up through the new place, so the collider must have followed the transform
        // as well as the body.
        Assert.True(s.Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitY, out var hit));
        Assert.Same(rb, hit.Collider.AttachedRigidbody);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one()
    {
        var s = new PhysicsStage();
        var pusher = Crate(s, new Vector3(-1f, 0f, 0f), kinematic: true);
        var pushed = Crate(s, new Vector3(0f, 0f, 0f), gravity: false);
        s.Step();
        for (int i = 0; i < 40; i++)
        {
            // The target is taken from the current transform, so the pusher advances 0.04 m a step
            // only if the last step wrote its pose back. It closes the 0.5 m gap between the
            // crates and ends at -1 + 1.6 = 0.6.
            pusher.MovePosition(pusher.Transform.Position + new Vector3(2f * Dt, 0f, 0f));
            s.Step();
        }
        Assert.True(pushed.Transform.Position.X > 0.5f, $"not pushed: {pushed.Transform.Position.X}");
        Assert.Equal(-1f + 80 * Dt, pusher.Transform.Position.X, 3);
    }

    [Fact]
    public void Gravity_can_be_switched_off_and_on()
    {
        var s = new PhysicsStage();
        var rb = Crate(s, new Vector3(0f, 5f, 0f), gravity: false);
        s.Step(20);
        Assert.Equal(5f, rb.Transform.Position.Y, 3);
        rb.UseGravity = true;
        s.Step(20);
        // 20 steps are 0.4 s, a fall of roughly 0.8 m, so passing below 4.5 leaves a margin.
        Assert.True(rb.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void A_copy_made_by_instantiate_is_its_own_body()
    {
        var s = new PhysicsStage();
        var template = Crate(s, new Vector3(0f, 0f, 5f), gravity: false);
        s.Step();
        var copy = s.World.Instantiate(template.GameObject, new Vector3(3f, 0f, 5f), System.Numerics.Quaternion.Identity);
        var crb = copy.GetComponent<Rigidbody>()!;
        s.Step();
        Assert.NotSame(template.Body, crb.Body);
        Assert.True(s.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Same(copy, hit.GameObject);
        // Only the copy gets a speed: 10 steps at 1 m/s lift it 0.2 m, while the template must
        // stay where it was.
        crb.Velocity = new Vector3(0f, 1f, 0f);
        s.Step(10);
        Assert.Equal(5f, template.Transform.Position.Z, 3);
        Assert.Equal(0f, template.Transform.Position.Y, 3);
        Assert.Equal(0.2f, copy.Transform.Position.Y, 2);
        Assert.Equal(2, s.Physics.BodyCount);
    }
}
