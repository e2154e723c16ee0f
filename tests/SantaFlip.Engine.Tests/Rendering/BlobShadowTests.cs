/*
 * Checks where a blob shadow lies, how its size follows height, when it hides, and what shadows
 * share. Rig builds a small world with a floor and one object carrying a BlobShadow, and runs the
 * frames that give the shadow its disc. The tests then read that disc, or move or destroy the
 * object and run another frame first.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Physics;

namespace SantaFlip.Engine.Tests.Rendering;

public sealed class BlobShadowTests
{
    /// <summary>
    /// The floor box is 1 high around Y = -0.5, so its top is at Y = 0 and height is also the
    /// distance from the object down to the floor.
    /// </summary>
    private static (World w, GameObject obj, BlobShadow shadow) Rig(float height)
    {
        var w = new World(new WorldOptions { Seed = 2 });
        var floor = w.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var obj = w.CreateObject("Sled");
        obj.Transform.Position = new Vector3(2, height, 1);
        var s = obj.AddComponent<BlobShadow>();
        s.MaxDistance = 4f;
        w.Frame(0.02f);
        w.Frame(0.02f);
        return (w, obj, s);
    }

    [Fact]
    public void Shadow_lies_on_the_floor_right_under_the_object_full_size_when_it_stands_there()
    {
        var (_, _, s) = Rig(0f);
        var disc = s.Disc!;
        Assert.True(disc.ActiveSelf);
        Assert.Equal(2f, disc.Transform.Position.X, 3);
        Assert.Equal(1f, disc.Transform.Position.Z, 3);
        // Slightly above the floor top at 0, so the two surfaces do not coincide.
        Assert.InRange(disc.Transform.Position.Y, 0.005f, 0.03f);
        Assert.Equal(s.Size, disc.Transform.LocalScale.X, 3);
        Assert.True(disc.GetComponent<MeshRenderer>()!.Material!.IsTransparent);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Shadow_shrinks_as_the_object_rises(float height)
    {
        var (_, _, s) = Rig(height);
        // The 4 is the MaxDistance set in Rig and must change with it. Height 1 gives 0.55 + 0.45
        // * 0.75 = 0.8875 of Size, and height 3 gives 0.6625.
        float expected = s.Size * (0.55f + 0.45f * (1f - height / 4f));
        Assert.Equal(expected, s.Disc!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Shadow_is_gone_above_its_reach_and_goes_with_its_object()
    {
        // A height of 6 is past the reach of 4: the disc exists but is inactive.
        var (w, obj, s) = Rig(6f);
        Assert.False(s.Disc!.ActiveSelf);
        obj.Transform.Position = new Vector3(0, 0.2f, 0);
        w.Frame(0.02f);
        Assert.True(s.Disc.ActiveSelf);
        // Kept apart from the component, so it can still be checked once the object is destroyed.
        var disc = s.Disc;
        w.Destroy(obj);
        w.Frame(0.02f);
        Assert.True(disc.IsDestroyed);
    }

    [Fact]
    public void Every_shadow_shares_one_disc_mesh_and_one_material()
    {
        var (w, _, s) = Rig(0f);
        var other = w.CreateObject("Other").AddComponent<BlobShadow>();
        w.Frame(0.02f);
        Assert.Same(s.Disc!.GetComponent<MeshRenderer>()!.Mesh, other.Disc!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(s.Disc.GetComponent<MeshRenderer>()!.Material, other.Disc.GetComponent<MeshRenderer>()!.Material);
    }
}
