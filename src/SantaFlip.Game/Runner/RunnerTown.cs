using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Runner;

/// <summary>
/// The winter town the runner's viaduct crosses: brick piers under the track, and below and behind
/// it gabled houses with lit windows, snowy trees and street lamps. Every mesh is shared through the
/// world's <see cref="ModelCache"/>, so a street is a handful of instanced draws.
/// </summary>
internal static class RunnerTown
{
    /// <summary>The town's streets lie this far below the track.</summary>
    public const float StreetY = -11f;

    private readonly record struct HouseLook(float Width, float Height, Color Wall, Color Roof);

    private static readonly HouseLook[] Looks =
    {
        new(6f, 7f, new Color(0.62f, 0.2f, 0.16f), new Color(0.3f, 0.14f, 0.12f)),
        new(5f, 8.5f, new Color(0.85f, 0.8f, 0.66f), new Color(0.25f, 0.28f, 0.36f)),
        new(7f, 6.5f, new Color(0.3f, 0.45f, 0.62f), new Color(0.22f, 0.2f, 0.26f)),
        new(4.5f, 9.5f, new Color(0.72f, 0.58f, 0.36f), new Color(0.36f, 0.16f, 0.12f)),
        new(6.5f, 7.5f, new Color(0.4f, 0.55f, 0.4f), new Color(0.24f, 0.22f, 0.2f)),
    };

    /// <summary>Piers under the floors (from, to) and houses, trees and lamps along a room of this length, placed from the seed.</summary>
    public static void Street(World world, Transform parent, float length, int seed, bool trees, List<Vector2> floors)
    {
        var cache = world.GetSystem<ModelCache>();
        var glow = PropKit.Glow(world, "TownWindows", PropPalette.WarmLight, 0.85f);
        // A fixed little generator: the same room looks the same in every run.
        uint s = (uint)seed * 2654435761u + 1013904223u;
        float Next() { s = s * 1664525u + 1013904223u; return (s >> 8) / 16777216f; }

        for (float x = 4f; x < length; x += 8f)
            if (Carried(floors, x)) PropKit.Part(world, parent, "Pier", "RunnerPier", PierMesh, new Vector3(x, 0, 0));

        float at = Next() * 3f;
        while (at < length)
        {
            var look = Looks[(int)(Next() * Looks.Length) % Looks.Length];
            float z = 9f + Next() * 6f;
            var house = PropKit.Part(world, parent, "House", "RunnerHouse" + Array.IndexOf(Looks, look), () => HouseMesh(look),
                new Vector3(at + look.Width * 0.5f, StreetY, z));
            PropKit.Drawn(world, house.Transform, "Windows", cache.Mesh("RunnerWindows" + Array.IndexOf(Looks, look), () => WindowsMesh(look)), glow);
            at += look.Width + 2f + Next() * 4f;
            if (trees && Next() < 0.6f && at < length)
            {
                var tree = TreeProp.Build(world, parent, 4f + MathF.Round(Next() * 2f), Next() < 0.5f);
                tree.Transform.LocalPosition = new Vector3(at, StreetY, 6f + Next() * 2f);
                at += 1.5f;
            }
        }
        for (float x = 2f + Next() * 4f; x < length; x += 12f)
        {
            var lamp = LampPostProp.Build(world, parent);
            lamp.Transform.LocalPosition = new Vector3(x, StreetY, 5f);
        }
    }

    // A pier stands only under floor, with room for its corbel.
    private static bool Carried(List<Vector2> floors, float x)
    {
        for (int i = 0; i < floors.Count; i++)
            if (x - 1.3f >= floors[i].X && x + 1.3f <= floors[i].Y) return true;
        return false;
    }

    private static Mesh PierMesh()
    {
        var mb = new MeshBuilder().Box(new Vector3(0, (StreetY - 1f) * 0.5f, 0), new Vector3(1.6f, -StreetY - 1f, 2.2f), PropPalette.Mortar);
        Masonry.Bricks(mb, -0.8f, 0.8f, StreetY, -1f, -1.1f);
        // An arch-like corbel that carries the slab.
        mb.Box(new Vector3(0, -1.25f, 0), new Vector3(2.6f, 0.5f, 2.6f), PropPalette.BrickDark);
        return mb.Build("RunnerPier");
    }

    private static Mesh HouseMesh(HouseLook l)
    {
        float w = l.Width, h = l.Height, d = 5f;
        var mb = new MeshBuilder().Box(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), l.Wall);
        // A gabled roof from two turned slabs, with snow along its top.
        float pitch = 0.6f;
        float half = w * 0.5f + 0.35f;
        float slant = half / MathF.Cos(pitch);
        float rise = MathF.Tan(pitch) * half;
        mb.Box(new Vector3(-half * 0.5f, h + rise * 0.5f, 0), new Vector3(slant, 0.25f, d + 0.6f), l.Roof, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch));
        mb.Box(new Vector3(half * 0.5f, h + rise * 0.5f, 0), new Vector3(slant, 0.25f, d + 0.6f), l.Roof, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -pitch));
        mb.Box(new Vector3(-half * 0.5f, h + rise * 0.5f + 0.16f, 0), new Vector3(slant * 0.96f, 0.1f, d + 0.5f), Palette.Snow, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch));
        mb.Box(new Vector3(half * 0.5f, h + rise * 0.5f + 0.16f, 0), new Vector3(slant * 0.96f, 0.1f, d + 0.5f), Palette.Snow, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -pitch));
        // The gable's triangle as a stack of narrowing boxes.
        for (int i = 0; i < 5; i++)
        {
            float t = (i + 0.5f) / 5f;
            mb.Box(new Vector3(0, h + rise * t, 0), new Vector3(w * (1f - t), rise / 5f, d - 0.1f), l.Wall);
        }
        mb.Box(new Vector3(w * 0.25f, h + rise + 0.4f, 0.8f), new Vector3(0.6f, 1.4f, 0.6f), PropPalette.BrickDark);
        mb.Box(new Vector3(0, h - 0.1f, -d * 0.5f - 0.05f), new Vector3(w + 0.1f, 0.2f, 0.1f), Palette.Snow);
        // A door with a wreath.
        mb.Box(new Vector3(-w * 0.25f, 1.1f, -d * 0.5f - 0.03f), new Vector3(1f, 2.2f, 0.06f), PropPalette.PlankDark);
        mb.Torus(new Vector3(-w * 0.25f, 1.6f, -d * 0.5f - 0.08f), Vector3.UnitZ, 0.22f, 0.07f, Palette.PineGreen, 12, 5);
        return mb.Build("RunnerHouse");
    }

    private static Mesh WindowsMesh(HouseLook l)
    {
        float w = l.Width, h = l.Height, d = 5f;
        var mb = new MeshBuilder();
        int cols = System.Math.Max(2, (int)(w / 1.8f));
        int rows = System.Math.Max(2, (int)((h - 2.5f) / 2f));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float x = -w * 0.5f + w * (c + 0.5f) / cols;
                float y = 2.8f + r * 2f;
                if (r == 0 && c == 0) continue;
                mb.Box(new Vector3(x, y, -d * 0.5f - 0.02f), new Vector3(0.8f, 1.1f, 0.04f), Color.White);
            }
        return mb.Build("RunnerWindows");
    }
}
