/*
 * Places props in a running world and meets their colliders the way the game does, by trigger
 * entry or by ray. Each test sets transforms or active flags first and then steps the world, so
 * that physics has taken up the change before bounds or rays are read. Layers, tags and object
 * names are checked along with the geometry, since they are how a hit is told apart.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

/// <summary>The props' colliders in the running physics: what the game's triggers and probes will meet.</summary>
public class PropPhysicsTests
{
    /// <summary>
    /// Records tags in order of entry, so a test can check both who came in and who was first.
    /// </summary>
    private sealed class EnterLog : Behaviour
    {
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.GameObject.Tag);
    }

    private static void Step(World world, int steps = 1)
    {
        for (int i = 0; i < steps; i++) world.Frame(0.02f);
    }

    [Fact]
    public void A_train_driven_by_its_transform_is_noticed_by_a_track_trigger_by_its_tags()
    {
        var world = PropFixture.NewWorld();
        var loco = TrainProp.BuildLocomotive(world, null);
        var wagon = TrainProp.BuildWagon(world, null);
        loco.Transform.Position = new Vector3(-10, 0, 0);
        wagon.Transform.Position = new Vector3(-16, 0, 0);
        var track = world.CreateObject("TrackTrigger");
        track.Transform.Position = new Vector3(5, 1, 0);
        PropPhysics.Trigger(track, new Vector3(1, 2, 3), Vector3.Zero);
        var log = track.AddComponent<EnterLog>();
        // 150 moves of 0.2 take the locomotive from -10 to 20 and the wagon from -16 to 14, both
        // right through the trigger at x = 5. The step is smaller than the trigger's width of 1,
        // so it cannot be jumped over.
        for (int i = 0; i < 150; i++)
        {
            loco.Transform.Position += new Vector3(0.2f, 0, 0);
            wagon.Transform.Position += new Vector3(0.2f, 0, 0);
            Step(world);
        }
        // The locomotive starts 6 ahead and must be first. Exactly two entries also means that
        // neither vehicle is reported twice.
        Assert.Equal(new[] { TrainProp.LocomotiveTag, TrainProp.WagonTag }, log.Entered);
    }

    [Theory]
    [InlineData(WallKind.Trip, true)]
    [InlineData(WallKind.Crash, false)]
    public void Wall_triggers_span_the_wall_so_the_height_rule_trips_or_crashes(WallKind kind, bool trips)
    {
        var world = PropFixture.NewWorld();
        var size = kind == WallKind.Trip ? WallProp.TripSize : WallProp.CrashSize;
        var wall = WallProp.Build(world, null, size, kind);
        wall.Transform.Position = new Vector3(3, 0, 0);
        Step(world);
        var box = wall.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        var b = box.Bounds;
        // The wall stands on its origin: the box is centred in X and Z but starts at the floor in
        // Y.
        Assert.True(Vector3.Distance(b.Min, new Vector3(3 - size.X / 2, 0, -size.Z / 2)) < 1e-3f);
        Assert.True(Vector3.Distance(b.Max, new Vector3(3 + size.X / 2, size.Y, size.Z / 2)) < 1e-3f);
        // Santa's feet on the floor at y = 0: a wall whose top is under half a metre trips him.
        Assert.Equal(trips, b.Max.Y < 0 + 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Floors_and_ceilings_stop_a_ground_probe_at_their_running_surface(bool ceiling)
    {
        var world = PropFixture.NewWorld();
        // The origin lies on the running surface in both forms, with the slab's thickness on the
        // far side. So the probe going down from 6 and the one going up from 2 both stop at y = 4.
        var slab = FloorProp.Build(world, null, new Vector3(12, 1, 3), FloorSide.Brick, ceiling);
        slab.Transform.Position = new Vector3(0, 4, 0);
        Step(world);
        var physics = world.GetSystem<PhysicsWorld>();
        var from = new Vector3(2, ceiling ? 2 : 6, 0);
        var dir = ceiling ? Vector3.UnitY : -Vector3.UnitY;
        Assert.True(physics.Raycast(from, dir, out var hit, 10f, LayerMask.Of(PropPhysics.GroundLayer)));
        Assert.Equal(4f, hit.Point.Y, 3);
        // The same ray with the ground layer taken out hits nothing, so no part of the slab in its
        // path is on another layer.
        Assert.False(physics.Raycast(from, dir, 10f, LayerMask.Everything.Without(PropPhysics.GroundLayer)));
    }

    [Fact]
    public void Handcar_deck_is_solid_at_deck_height_and_its_boarding_volume_is_a_trigger()
    {
        var world = PropFixture.NewWorld();
        var car = HandcarProp.Build(world, null);
        Step(world);
        var physics = world.GetSystem<PhysicsWorld>();
        Assert.True(physics.Raycast(new Vector3(0.3f, 3, 0), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal("Coll", hit.GameObject.Name);
        Assert.Equal(HandcarProp.DeckTop, hit.Point.Y, 2);
        Assert.True(PropFixture.Child(car, "Board").GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(PropFixture.Child(car, "Coll").GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    // The menu casts a ray from the camera through the touch; the first object it meets names the action.
    [Fact]
    public void A_ray_from_above_the_book_meets_the_named_touch_areas_of_the_open_page_only()
    {
        var world = PropFixture.NewWorld();
        var book = BookProp.Build(world, null);
        Step(world);
        var physics = world.GetSystem<PhysicsWorld>();
        // Names are added once, at the first ray that meets them, so the list keeps the order down
        // the page and can be compared directly with MainTouches. The rays are 0.02 apart; a
        // thinner area could be missed.
        var names = new List<string>();
        // From the top of the page (far from the camera) down.
        for (float z = 0.4f; z >= -0.4f; z -= 0.02f)
            if (physics.Raycast(new Vector3(BookProp.PageWidth * 0.5f, 2f, z), -Vector3.UnitY, out var hit, 5f)
                && hit.GameObject.CompareTag(BookProp.TouchTag) && !names.Contains(hit.GameObject.Name))
                names.Add(hit.GameObject.Name);
        Assert.Equal(BookProp.MainTouches, names);

        // Only one page's areas should be active at a time. The step afterwards lets physics take
        // up the switch before the next ray.
        PropFixture.Child(book, "ColsMainMenu").GameObject.SetActive(false);
        PropFixture.Child(book, "ColsSettings").GameObject.SetActive(true);
        Step(world);
        Assert.True(physics.Raycast(new Vector3(BookProp.PageWidth * 0.5f, 2f, 0.2f), -Vector3.UnitY, out var h2, 5f));
        Assert.Equal("SetSound", h2.GameObject.Name);
    }
}
