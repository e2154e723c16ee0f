/*
 * Checks the ten-body ragdoll in its two states: alive, when it follows the runner, and released,
 * when it falls under physics. Each test starts from RunningRagdoll, which sets up a new stage
 * with floor, ceiling, runner and a posed ragdoll. The tests then release, throw, move or copy the
 * bodies, step the stage and look at positions, joint gaps and speeds. Release has to come before
 * a throw, because kinematic bodies do not answer to forces.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Samples;

namespace SantaFlip.Host.Tests.Samples;

public sealed class RagdollTests
{
    private const float Dt = PhysicsStage.Dt;

    private static (PhysicsStage s, Rigidbody[] bodies) RunningRagdoll()
    {
        var s = new PhysicsStage();
        // The slabs are 1 m thick, so the floor's top lies at -0.5 + 0.5 = 0 and the ceiling's
        // underside at 4 - 0.5 = 3.5. The throw test allows 0.05 m beyond each.
        s.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        s.Box("Ceiling", new Vector3(0f, 4f, 0f), new Vector3(60f, 1f, 60f));
        var runner = s.World.CreateObject("Runner");
        var bodies = TenBodyRagdoll.Build(s.World, runner.Transform, Vector3.Zero, alive: true);
        // Joints take the pose of their first step as rest; the stride comes after.
        s.Step();
        TenBodyRagdoll.PoseRunning(bodies);
        s.Step();
        return (s, bodies);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_thrown_ragdoll_comes_to_rest_within_five_seconds_above_the_floor_and_in_one_piece(float down)
    {
        var (s, b) = RunningRagdoll();
        var joints = new List<Joint>();
        s.World.FindObjectsOfType(joints);
        Assert.Equal(9, joints.Count);
        Assert.Equal(10, b.Length);
        var start = b[1].Transform.Position;
        TenBodyRagdoll.Release(b);
        // The death throw: one step's force on the second body, toward the surface the runner stood on.
        b[1].AddForce(new Vector3(-400000f, -400000f * down, 200000f));
        s.Step();
        // The whole body (its centre of mass) is thrown a few metres per second.
        Vector3 momentum = Vector3.Zero;
        float mass = 0f;
        // Velocities are weighted by mass because the force acts on one body and the joints pass
        // it on; a single body's speed would say little about the whole throw.
        for (int k = 0; k < b.Length; k++) { momentum += b[k].Velocity * b[k].Mass; mass += b[k].Mass; }
        Assert.InRange((momentum / mass).Length(), 2f, 6f);
        float worstGap = 0f;
        int restedAt = -1;
        for (int i = 0; i < 250; i++)
        {
            s.Step();
            for (int k = 0; k < b.Length; k++)
            {
                var bounds = b[k].GetComponent<BoxCollider>()!.Bounds;
                Assert.True(bounds.Min.Y > -0.05f, $"step {i}: {b[k].Name} below the floor at {bounds.Min.Y}");
                Assert.True(bounds.Max.Y < 3.55f, $"step {i}: {b[k].Name} above the ceiling at {bounds.Max.Y}");
            }
            for (int k = 0; k < joints.Count; k++) worstGap = MathF.Max(worstGap, joints[k].AnchorGap);
            // Only the first step at rest is kept. The loop still runs to its end, so the bounds
            // and joint gaps are checked after the body has settled too.
            if (restedAt < 0 && Resting(b)) restedAt = i;
        }
        Assert.True(worstGap < 0.1f, $"a joint opened by {worstGap} m");
        Assert.True(restedAt >= 0 && restedAt * Dt < 5f, $"still moving after 5 s (rested at step {restedAt})");
        // The throw carried it backwards (negative x), as the game's death push does.
        Assert.True(b[1].Transform.Position.X < start.X - 0.3f);
    }

    /// <summary>
    /// A sleeping body counts as resting whatever its stored speeds; one that is awake must be slow
    /// both in moving and in turning.
    /// </summary>
    private static bool Resting(Rigidbody[] b)
    {
        for (int i = 0; i < b.Length; i++)
            if (!b[i].IsSleeping && (b[i].Velocity.Length() > 0.05f || b[i].AngularVelocity.Length() > 0.1f)) return false;
        return true;
    }

    [Fact]
    public void While_alive_the_parts_are_kinematic_triggers_that_follow_the_runner()
    {
        var (s, b) = RunningRagdoll();
        // The bodies hang under a ragdoll root, which hangs under the runner, hence two parents
        // up.
        var runner = b[0].Transform.Parent!.Parent!;
        var before = b[5].Transform.Position;
        runner.Position += new Vector3(1f, 0f, 0f);
        s.Step(10);
        Assert.Equal(before.X + 1f, b[5].Transform.Position.X, 3);
        Assert.Equal(before.Y, b[5].Transform.Position.Y, 3);
        Assert.False(s.Physics.Raycast(new Vector3(before.X + 1f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, LayerMask.Everything)
            && hit.Collider.AttachedRigidbody != null);
    }

    [Fact]
    public void A_copied_ragdoll_gets_its_own_bodies_and_joints()
    {
        var (s, b) = RunningRagdoll();
        // The ragdoll root is copied, not the runner, so the copy has no runner to follow.
        var template = b[0].Transform.Parent!.GameObject;
        var copy = s.World.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        s.Step();
        var copied = new List<Joint>();
        copy.GetComponentsInChildren(copied);
        Assert.Equal(9, copied.Count);
        foreach (var j in copied)
        {
            Assert.True(j.IsActive);
            // A joint that kept its link to the template's body would tie the two ragdolls
            // together.
            Assert.True(j.ConnectedBody!.Transform.IsChildOf(copy.Transform));
        }
        // Ten bodies of the original and ten of the copy.
        Assert.Equal(20, s.Physics.BodyCount);
        var copiedBodies = new List<Rigidbody>();
        copy.GetComponentsInChildren(copiedBodies);
        TenBodyRagdoll.Release(copiedBodies.ToArray());
        s.Step(100);
        // Only the copy fell; the original still stands where it was.
        Assert.True(copiedBodies[1].Transform.Position.Y < b[1].Transform.Position.Y - 0.3f);
        Assert.Equal(0f, b[0].Transform.Position.X, 3);
    }

    [Fact]
    public void The_same_throw_twice_lands_the_same_way()
    {
        Vector3 Throw()
        {
            var (s, b) = RunningRagdoll();
            TenBodyRagdoll.Release(b);
            b[1].AddForce(new Vector3(-400000f, -400000f, 200000f));
            s.Step(150);
            return b[1].Transform.Position;
        }
        // The comparison has no tolerance: two separately built stages must give exactly the same
        // floats after 150 steps.
        Assert.Equal(Throw(), Throw());
    }
}
