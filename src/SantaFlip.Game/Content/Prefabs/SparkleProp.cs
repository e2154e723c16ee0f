using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The burst of golden sparks where a gift is picked up: a cluster of glowing four-point stars
/// ("Stars") and a particle burst the pool replays each time it reuses the object.
/// </summary>
public static class SparkleProp
{
    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Sparkle");
        var cache = world.GetSystem<ModelCache>();
        PropKit.Drawn(world, root.Transform, "Stars", cache.Mesh("SparkleStars", StarsMesh), PropKit.Glow(world, "SparkleGlow", Color.White, 0.9f));
        PropEffects.SparkBurst(PropKit.Node(world, root.Transform, "Sparks"));
        return root;
    }

    private static Mesh StarsMesh()
    {
        var mb = new MeshBuilder();
        var gold = Palette.Gold;
        var white = new Color(1f, 0.97f, 0.8f);
        Span<Vector3> at = stackalloc Vector3[]
        {
            new(0, 0.25f, 0), new(-0.28f, 0.05f, 0.05f), new(0.3f, 0.12f, -0.04f), new(-0.12f, -0.22f, 0.02f),
            new(0.16f, -0.18f, 0.06f), new(0.02f, 0.42f, -0.05f), new(-0.36f, 0.3f, 0),
        };
        for (int i = 0; i < at.Length; i++)
        {
            float s = i == 0 ? 0.22f : 0.09f + 0.02f * (i % 3);
            var c = i % 2 == 0 ? gold : white;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.785f * (i % 2));
            mb.Box(at[i], new Vector3(s, s * 0.18f, 0.02f), c, q)
              .Box(at[i], new Vector3(s * 0.18f, s, 0.02f), c, q)
              .Sphere(at[i], s * 0.16f, white, 4, 6);
        }
        return mb.Build("SparkleStars");
    }
}
