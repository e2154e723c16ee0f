/*
 * Checks rays, capsule and sphere overlaps and collider bounds against boxes at known places, so
 * the expected distances can be worked out by hand. Corridor gives the ray tests a fixed row of
 * boxes on different layers; the other tests lay out their own. Several query straight after
 * building, while the test that moves a collider steps the world before it asks again.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Along +Z the front faces lie at 2.5 (trigger, layer 0), 4.5 (layer 3) and 9.5 (layer 5), so
    /// the trigger is met first whenever triggers count.
    /// </summary>
    private static PhysicsStage Corridor()
    {
        var s = new PhysicsStage();
        s.Box("Near", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 1f), layer: 3);
        s.Box("Zone", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f), trigger: true, layer: 0);
        s.Box("Far", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 1f), layer: 5);
        return s;
    }

    /// <summary>
    /// A mask of -1 has all bits set. Shifts bind tighter than the bar, so 1 &lt;&lt; 5 | 1
    /// &lt;&lt; 0 means layers 5 and 0, and with triggers on the zone at 2.5 comes before the far
    /// box.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "Near", 4.5f)]
    [InlineData(-1, true, "Zone", 2.5f)]
    [InlineData(1 << 5, false, "Far", 9.5f)]
    [InlineData(1 << 5 | 1 << 0, true, "Zone", 2.5f)]
    [InlineData(1 << 3 | 1 << 5, false, "Near", 4.5f)]
    public void A_ray_returns_the_first_collider_on_its_mask(int mask, bool triggers, string expected, float distance)
    {
        var s = Corridor();
        // The direction has length 2, yet the distance must come out in world units and not as a
        // multiple of it.
        Assert.True(s.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit, 100f, mask, triggers));
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_misses_empty_masks()
    {
        var s = Corridor();
        // The near box starts at 4.5, between the two lengths tried. The zone at 2.5 does not
        // count, because triggers are skipped by default.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4.6f));
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.Nothing, true));
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.Of(7)));
    }

    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(-0.001f, true)]
    [InlineData(0.001f, false)]
    [InlineData(0.05f, false)]
    public void A_capsule_check_needs_a_real_overlap(float gap, bool overlaps)
    {
        var s = new PhysicsStage();
        s.Box("Floor", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f), layer: 2);
        // The runner's ground probe: radius 0.1 from the feet to 0.1 below them.
        var feet = new Vector3(0f, 1.2f + gap, 0f);
        // The probe's lowest point is 0.2 below the feet, at 1 + gap, and the floor's top is at 1:
        // a gap of -0.001 is an overlap of one millimetre.
        Assert.Equal(overlaps, s.Physics.CheckCapsule(feet, feet - new Vector3(0f, 0.1f, 0f), 0.1f, LayerMask.Of(2)));
        Assert.False(s.Physics.CheckCapsule(feet, feet - new Vector3(0f, 0.1f, 0f), 0.1f, LayerMask.Everything.Without(2)));
    }

    [Fact]
    public void A_capsule_check_skips_triggers_unless_asked()
    {
        var s = new PhysicsStage();
        s.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        Assert.False(s.Physics.CheckCapsule(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0.2f, LayerMask.Everything));
        Assert.True(s.Physics.CheckCapsule(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0.2f, LayerMask.Everything, includeTriggers: true));
        // The sphere's centre is outside the zone, but it reaches in to x = 0.9, past the face at
        // 1.
        Assert.True(s.Physics.CheckSphere(new Vector3(1.1f, 0f, 0f), 0.2f, LayerMask.Everything, includeTriggers: true));
    }

    [Fact]
    public void Colliders_follow_their_transform_when_code_moves_turns_or_scales_it()
    {
        var s = new PhysicsStage();
        var box = s.Box("Box", new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 1f));
        s.Step();
        box.Transform.Position = new Vector3(3f, 0f, 5f);
        s.Step();
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(s.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        // Three times the depth brings the near face from 4.5 to 5 - 1.5 = 3.5.
        box.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        s.Step();
        Assert.True(s.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);
        // A quarter turn lays the long side along X: the near face goes back to 4.5, and the side
        // face at x = 1.5 is 0.5 from a ray starting at x = 1.
        box.Transform.Rotation = Engine.Math.Rotations.Euler(0f, 90f, 0f);
        s.Step();
        Assert.True(s.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(s.Physics.Raycast(new Vector3(1f, 0f, 5f), Vector3.UnitX, out hit));
        Assert.Equal(0.5f, hit.Distance, 3);
    }

    [Fact]
    public void Bounds_cover_the_placed_shape()
    {
        var s = new PhysicsStage();
        var box = s.Box("Box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 1f), yawDegrees: 90f);
        box.Center = new Vector3(0.5f, 0f, 0f);
        var b = box.Bounds;
        // Yaw 90 turns local +x into world -z.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 2.5f), b.Center) < 1e-5f, b.Center.ToString());
        // The turn swaps X and Z, so the local size 2, 1, 1 becomes 1, 1, 2 in the world.
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(1f, b.Size.Y, 4);
        Assert.Equal(2f, b.Size.Z, 4);
        var go = s.World.CreateObject("Capsule");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = 0.25f;
        cap.Height = 2f;
        // The height includes the round ends: centred at y = 1 with height 2, the capsule spans 0
        // to 2.
        Assert.Equal(new Bounds(new Vector3(-0.25f, 0f, -0.25f), new Vector3(0.25f, 2f, 0.25f)), cap.Bounds);
    }
}
