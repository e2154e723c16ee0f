/*
 * Builds the showcase pieces away from the world's origin and steps them for 500 frames of 0.02 s,
 * which is 10 s. During the run it gathers the colours the trigger zone goes through and the
 * farthest x the capsule reaches; afterwards it compares these with the zone's own colours, the
 * attached renderer's material and the ragdoll's resting height.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Samples;

namespace SantaFlip.Host.Tests.Samples;

public sealed class PhysicsShowcasePiecesTests
{
    [Fact]
    public void The_pieces_run_a_capsule_over_the_boxes_flash_the_trigger_and_drop_the_ragdoll()
    {
        var world = new World(new WorldOptions { Seed = 11 });
        PhysicsShowcasePieces.Build(world, new Vector3(100f, 0f, 20f));
        var zone = world.Find("ColourTrigger")!.GetComponent<ColorOnTrigger>()!;
        // With a renderer the material follows; without one nothing breaks.
        var renderer = zone.GameObject.AddComponent<MeshRenderer>();
        renderer.Material = new Material("zone", Color.White);
        zone.Renderer = renderer;
        var capsule = world.Find("Capsule")!;
        var changes = new List<Color>();
        float maxX = 0f;
        for (int i = 0; i < 500; i++)
        {
            world.Frame(0.02f);
            // A colour is added only when it differs from the last one, so entry 0 is the starting
            // colour, 1 the colour on enter and 2 the colour on leave.
            if (changes.Count == 0 || changes[^1] != zone.Current) changes.Add(zone.Current);
            maxX = MathF.Max(maxX, capsule.Transform.Position.X);
            Assert.True(capsule.Transform.Position.Y > -0.1f, "the capsule fell through the boxes");
        }
        Assert.Equal(0, world.ExceptionCount);
        // The pieces are built at x = 100, so 110 means ten metres along the track.
        Assert.True(maxX > 110f, $"the capsule did not cross the track: {maxX}");
        Assert.True(changes.Count >= 3, "the trigger did not change colour on enter and leave");
        Assert.Equal(zone.Inside, changes[1]);
        Assert.Equal(zone.Outside, changes[2]);
        Assert.Equal(zone.Current, renderer.Material.Color);
        var dropper = world.Find("RagdollDrop")!.GetComponent<RagdollThrower>()!;
        Assert.True(dropper.Throws >= 1);
        foreach (var b in dropper.Bodies) Assert.True(b.GetComponent<BoxCollider>()!.Bounds.Min.Y > -0.05f);
    }
}
