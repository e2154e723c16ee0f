/*
 * Builds walls, floors and ceilings through WallProp and FloorProp in a fresh world and checks the
 * bounds of their drawn geometry against the size asked for. The checks are one-sided: a piece may
 * exceed its size by a small allowance, but may not fall visibly short of it. The last test
 * compares mesh references, because pieces of equal size are expected to share one mesh.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class SlabPropTests
{
    [Theory]
    [InlineData(WallKind.Trip, 0.5f, 0.4f, 2f, false)]
    [InlineData(WallKind.Crash, 0.8f, 2.6f, 2f, false)]
    [InlineData(WallKind.Crash, 3f, 6f, 4f, false)]
    [InlineData(WallKind.Crash, 0.8f, 2.6f, 2f, true)]
    [InlineData(WallKind.Trip, 0.6f, 0.3f, 3f, true)]
    public void Walls_fill_their_size_from_the_origin_up_or_down(WallKind kind, float x, float y, float z, bool hanging)
    {
        var wall = WallProp.Build(PropFixture.NewWorld(), null, new Vector3(x, y, z), kind, hanging);
        // A hanging wall's cables run up out of the picture; the wall itself fills its size.
        var (lo, hi) = PropFixture.Bounds(wall, except: "Cables");
        Assert.Equal(hanging, wall.Transform.Find("Cables") != null);
        // Measured with the cables included, so the top must clear 5 units even though the wall
        // hangs below zero.
        if (hanging) Assert.True(PropFixture.Bounds(wall).Max.Y > 5f);
        Assert.InRange(hi.X - lo.X, x, x + 0.12f);
        Assert.InRange(hi.Z - lo.Z, z, z + 0.4f);
        // Both cases are folded into one check by measuring away from the origin. A hanging wall
        // 2.6 high spans about -2.6 to 0, so its base is hi.Y and its height is -lo.Y.
        float baseY = hanging ? hi.Y : lo.Y;
        float topY = hanging ? -lo.Y : hi.Y;
        Assert.InRange(baseY, -0.01f, 0.01f);
        // Snow may pile a little above the wall, never enough to change a trip into a crash.
        Assert.InRange(topY, y, y + 0.2f);
    }

    [Theory]
    [InlineData(FloorSide.Brick, false)]
    [InlineData(FloorSide.Wood, false)]
    [InlineData(FloorSide.Brick, true)]
    [InlineData(FloorSide.Wood, true)]
    public void Floors_run_on_y_zero_and_ceilings_hang_from_it(FloorSide side, bool ceiling)
    {
        var size = new Vector3(12f, 1f, 3f);
        var slab = FloorProp.Build(PropFixture.NewWorld(), null, size, side, ceiling);
        Assert.Equal(PropPhysics.GroundLayer, slab.Layer);
        var (lo, hi) = PropFixture.Bounds(slab);
        // A floor's walking surface is its top, with the body down to -1; a ceiling's is its
        // underside, with the body up to +1. Snow or trim may pass zero by 0.1 at most.
        float surface = ceiling ? -lo.Y : hi.Y;
        float depth = ceiling ? hi.Y : -lo.Y;
        Assert.InRange(surface, 0f, 0.1f);
        Assert.InRange(depth, size.Y - 0.01f, size.Y + 0.01f);
    }

    [Fact]
    public void Equal_sizes_share_a_mesh_and_a_long_floor_stays_a_modest_mesh()
    {
        var world = PropFixture.NewWorld();
        Mesh M(Engine.Objects.GameObject go) => go.Transform.Find("Mesh")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var a = M(FloorProp.Build(world, null, new Vector3(200f, 1f, 3f)));
        // A thousandth of a unit more still has to find the mesh made for 200, so lengths are
        // matched with some tolerance and not bit for bit.
        var b = M(FloorProp.Build(world, null, new Vector3(200.001f, 1f, 3f)));
        var c = M(FloorProp.Build(world, null, new Vector3(20f, 1f, 3f)));
        var wood = M(FloorProp.Build(world, null, new Vector3(20f, 1f, 3f), FloorSide.Wood));
        Assert.Same(a, b);
        Assert.NotSame(a, c);
        Assert.NotSame(c, wood);
        Assert.InRange(a.Vertices.Length, 100, 20000);
    }
}
