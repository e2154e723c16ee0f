using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Floors and ceilings of any size. A floor's origin is the middle of its snowy top, so the running
/// surface is at y = 0; a ceiling is the same slab upside down with its snowy running surface at
/// y = 0 facing down. Both carry a solid box on the ground layer; slabs of equal size share a mesh.
/// </summary>
public static class FloorProp
{
    public static readonly Vector3 DefaultSize = new(12f, 1f, 3f);

    public static GameObject Build(World world, Transform? parent, Vector3 size, FloorSide side = FloorSide.Brick, bool ceiling = false)
    {
        size = PropKit.AtLeast(size, 0.05f);
        string key = PropKit.SizedKey("Floor" + side + (ceiling ? "Ceil" : ""), size);
        var root = PropKit.Node(world, parent, ceiling ? "Ceiling" : "Floor");
        root.Layer = PropPhysics.GroundLayer;
        var mesh = PropKit.Part(world, root.Transform, "Mesh", key, () =>
        {
            var m = SlabMesh(size, side, key);
            return ceiling ? PropKit.Turned(m, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), key) : m;
        });
        var slab = mesh.GetComponent<MeshRenderer>()!;
        slab.IsStatic = true;
        // A long flat slab shades only the snow right under it: not worth its place in the sun's shadow map.
        slab.CastShadows = false;
        PropPhysics.Solid(root, size, new Vector3(0, ceiling ? size.Y * 0.5f : -size.Y * 0.5f, 0));
        return root;
    }

    // Built as a floor: top at y = 0, the slab below it.
    private static Mesh SlabMesh(Vector3 s, FloorSide side, string name)
    {
        var h = s * 0.5f;
        float snow = MathF.Min(0.12f, s.Y * 0.25f);
        var body = side == FloorSide.Brick ? PropPalette.Mortar : PropPalette.PlankDark;
        // The body stops under the snow so the two tops never fight for the same pixels.
        var mb = new MeshBuilder().Box(new Vector3(0, -(s.Y + snow) * 0.5f, 0), new Vector3(s.X, s.Y - snow, s.Z), body);
        if (side == FloorSide.Brick) Masonry.Bricks(mb, -h.X, h.X, -s.Y, -snow, -h.Z);
        else Masonry.Boards(mb, -h.X, h.X, -s.Y, -snow, -h.Z);
        Masonry.SnowCap(mb, -h.X, h.X, -snow, s.Z, snow);
        return mb.Build(name);
    }
}
