/*
 * Builds the village set pieces as small trees of scene nodes, with meshes made in code instead of
 * loaded from disk. Register ties each prefab name to a builder, which takes a world, an optional
 * parent and the sizes or looks a scene file gives. A builder makes a root node, then hangs parts
 * on it whose meshes are looked up by a string key with a factory to fill it. Because of that
 * sharing, whatever changes a shape has to show in its key. The private mesh methods only produce
 * geometry and touch no scene state.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The North Pole village's own pieces: a house Santa runs through (its room hidden until he goes
/// in), candy-cane poles, the aurora's glowing bands across the night sky and a reindeer stable.
/// </summary>
public static class VillageProps
{
    /// <summary>
    /// Each lambda passes a null parent and reads its arguments by name and type, so the string in
    /// Get must match the one in PrefabParameter.Optional, and the default must have the type Get
    /// asks for: 2.4f for a float, 0 for an int.
    /// </summary>
    public static void Register(PrefabRegistry r)
    {
        r.Register("PassHouse", (w, a) => PassHouse(w, null, a.Get<Vector3>("size")), PrefabParameter.Optional("size", HouseProp.DefaultSize));
        r.Register("CandyCane", (w, a) => CandyCane(w, null, a.Get<float>("height")), PrefabParameter.Optional("height", 2.4f));
        r.Register("Aurora", (w, a) => Aurora(w, null, a.Get<float>("length"), a.Get<int>("look")),
            PrefabParameter.Optional("length", 200f), PrefabParameter.Optional("look", 0));
        r.Register("Stable", (w, _) => Stable(w, null));
        r.Register("Reindeer", (w, a) => Reindeer(w, null, a.Get<bool>("rednose")), PrefabParameter.Optional("rednose", false));
    }

    /// <summary>A house as <see cref="HouseProp"/> builds it, with "Room" switched off: it shows once Santa is in.</summary>
    public static GameObject PassHouse(World world, Transform? parent, Vector3 size)
    {
        var root = HouseProp.Build(world, parent, size);
        // If the house has no "Room" to find, nothing is switched off and it is returned as built.
        // Whoever lets Santa in has to set the room active again, as nothing here does.
        root.Transform.Find("Room")?.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A red and white striped pole with a hook, standing on its origin.</summary>
    public static GameObject CandyCane(World world, Transform? parent, float height)
    {
        // The limit comes before the key is made, so a height of 0.1 and one of 0.6 give the same
        // key and the same pole.
        height = MathF.Max(0.6f, height);
        var root = PropKit.Node(world, parent, "CandyCane");
        // The invariant culture keeps the decimal point the same on every system, so 2.4 gives
        // "CandyCane 2.4" and not "CandyCane 2,4".
        string key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"CandyCane {MathF.Round(height, 1)}");
        PropKit.Part(world, root.Transform, "Pole", key, () => CaneMesh(height));
        return root;
    }

    /// <summary>
    /// Stacks bands from the ground up to h, then bends the hook from the top of the shaft.
    /// </summary>
    private static Mesh CaneMesh(float h)
    {
        const float radius = 0.09f;
        const float band = 0.22f;
        var mb = new MeshBuilder();
        int i = 0;
        // The last band is cut off at h, and the 0.01 margin stops a rounding remainder from
        // adding a paper-thin one. For h = 2.4 this makes 11 bands, the last running from 2.2 to
        // 2.4.
        for (float y = 0; y < h - 0.01f; y += band, i++)
            mb.Cylinder(new Vector3(0, y, 0), new Vector3(0, MathF.Min(h, y + band), 0), radius, radius, i % 2 == 0 ? Palette.SantaRed : Palette.Fur, 10, i == 0);
        // The hook: short segments around a half circle over the top.
        const float bend = 0.28f;
        var prev = new Vector3(0, h, 0);
        for (int k = 1; k <= 6; k++)
        {
            // The angle runs to a half turn in six steps. The hook starts at (0, h), peaks at
            // (0.28, h + 0.28) and ends at (0.56, h), level with the top of the shaft, so the
            // whole cane stands higher than h.
            float a = MathF.PI * k / 6f;
            var p = new Vector3(bend - bend * MathF.Cos(a), h + bend * MathF.Sin(a), 0);
            mb.Cylinder(prev, p, radius, radius, (i + k) % 2 == 0 ? Palette.SantaRed : Palette.Fur, 10);
            prev = p;
        }
        // Rounds off the open end of the hook, where prev now holds the last point.
        mb.Sphere(prev, radius, Palette.Fur, 5, 8);
        return mb.Build("CandyCane");
    }

    /// <summary>
    /// Curtains of light across the night sky: wavy glowing bands, green with violet and teal,
    /// drawn unlit so that fog and night do not dim them. Placed far behind the track.
    /// </summary>
    public static GameObject Aurora(World world, Transform? parent, float length, int look)
    {
        length = MathF.Max(20f, length);
        var root = PropKit.Node(world, parent, "Aurora");
        var cache = world.GetSystem<ModelCache>();
        // Only odd or even matters for the colours, while the full number goes into the mesh key
        // and the wave. Looks 0 and 2 therefore share their tints but differ in shape.
        Color[] tints = look % 2 == 0
            ? [new Color(0.3f, 1f, 0.55f), new Color(0.45f, 0.35f, 1f), new Color(0.2f, 0.9f, 0.85f)]
            : [new Color(0.25f, 0.95f, 0.7f), new Color(0.85f, 0.35f, 0.9f), new Color(0.4f, 1f, 0.45f)];
        for (int b = 0; b < tints.Length; b++)
        {
            // The key holds everything BandMesh depends on, with the length to the nearest metre.
            string key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"AuroraBand {MathF.Round(length)} {look} {b}");
            // Named by band and look but not by length, since length changes only the mesh. The
            // tint's alpha is replaced by 0.55 so the sky shows through.
            var mat = cache.Material("AuroraBand" + b + "-" + look, new Color(tints[b].R, tints[b].G, tints[b].B, 0.55f), 1f);
            mat.Unlit = true;
            // The loop variable is one variable for all rounds, so the lambda captures this copy
            // and keeps its own band number whenever it runs.
            int band = b;
            PropKit.Drawn(world, root.Transform, "Band" + (b + 1), cache.Mesh(key, () => BandMesh(length, band, look)), mat,
                new Vector3(0, b * 5f, b * 6f));
        }
        return root;
    }

    /// <summary>
    /// Builds one band, centred on x = 0, as n quads between n + 1 columns of two vertices. There
    /// is about one quad per four metres, held between 8 and 160: a length of 200 gives 50 quads, a
    /// length of 20 gives 8 instead of 5.
    /// </summary>
    private static Mesh BandMesh(float length, int band, int look)
    {
        // A ribbon of thin tall quads following a slow wave, brighter at its foot.
        int n = System.Math.Clamp((int)(length / 4f), 8, 160);
        var v = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var idx = new List<int>();
        // Shifts the waves so that no two bands of one aurora run in parallel: with look 0 the
        // phases are 0, 1.7 and 3.4.
        float phase = band * 1.7f + look * 0.9f;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = (t - 0.5f) * length;
            // A slow wave with a faster, smaller one on top moves the foot up and down by at most
            // 4.2.
            float y = MathF.Sin(t * 9f + phase) * 3f + MathF.Sin(t * 23f + phase * 2f) * 1.2f;
            float z = MathF.Sin(t * 5f + phase) * 6f;
            // The height stays between 5 and 15, so the top edge never drops below the foot.
            float h = 10f + 5f * MathF.Sin(t * 13f + phase * 3f);
            v.Add(new Vector3(x, y, z));
            v.Add(new Vector3(x, y + h, z + 2f));
            nrm.Add(-Vector3.UnitZ);
            nrm.Add(-Vector3.UnitZ);
            uv.Add(new Vector2(t, 0));
            uv.Add(new Vector2(t, 1));
            col.Add(Color.White);
            col.Add(new Color(0.35f, 0.35f, 0.35f, 1f));
            // The first column has no neighbour to its left, so quads start with the second.
            if (i == 0) continue;
            // Index of the previous column's foot; a + 1 is its top, a + 2 and a + 3 are this
            // column's foot and top. At i = 1 that is vertices 0 to 3.
            int a = (i - 1) * 2;
            // Two triangles for one side, then the same two wound the other way, so the ribbon can
            // be seen from both sides even when back faces are culled.
            idx.AddRange([a, a + 1, a + 2, a + 2, a + 1, a + 3, a, a + 2, a + 1, a + 2, a + 3, a + 1]);
        }
        return new Mesh("AuroraBand", v.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray()) { Colors = col.ToArray() };
    }

    /// <summary>A reindeer stable: a long low barn with a red door, hay at the front and a lit lantern.</summary>
    public static GameObject Stable(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Stable");
        PropKit.Part(world, root.Transform, "Barn", "ReindeerStable", StableMesh);
        // The lantern is a part of its own because it needs a glowing material, which the barn
        // must not get. It hangs just in front of the front wall at z = -2.
        PropKit.Drawn(world, root.Transform, "Lantern", world.GetSystem<ModelCache>().Mesh("StableLantern", LanternMesh),
            PropKit.Glow(world, "StableLantern", PropPalette.WarmLight, 1f), new Vector3(-1.6f, 2.4f, -2.1f));
        return root;
    }

    /// <summary>
    /// The barn is 4 deep, so its front wall lies at z = -2. The plinth, door and cross boards each
    /// sit a few hundredths further out, which keeps their faces from flickering against one
    /// another.
    /// </summary>
    private static Mesh StableMesh()
    {
        var mb = new MeshBuilder()
            .Box(new Vector3(0, 1.5f, 0), new Vector3(9f, 3f, 4f), PropPalette.BrickDark)
            .Box(new Vector3(0, 0.15f, -2.02f), new Vector3(9.1f, 0.3f, 0.08f), PropPalette.PlankDark)
            // Wide double door with white cross boards.
            .Box(new Vector3(0.8f, 1.1f, -2.04f), new Vector3(2.4f, 2.2f, 0.06f), PropPalette.Leather)
            .Box(new Vector3(0.8f, 1.1f, -2.08f), new Vector3(2.6f, 0.12f, 0.04f), Palette.Fur, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.75f))
            .Box(new Vector3(0.8f, 1.1f, -2.08f), new Vector3(2.6f, 0.12f, 0.04f), Palette.Fur, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.75f))
            // Hay bales and a trough.
            .Box(new Vector3(-3.2f, 0.35f, -2.6f), new Vector3(1.2f, 0.7f, 0.8f), Palette.Gold)
            .Box(new Vector3(-2.6f, 1.0f, -2.6f), new Vector3(1.1f, 0.6f, 0.75f), PropKit.Shade(Palette.Gold, 0.9f))
            .Box(new Vector3(3.3f, 0.3f, -2.5f), new Vector3(1.8f, 0.5f, 0.6f), Palette.Wood);
        // Height of the ridge above the walls: they end at y = 3, so the roof peaks at 4.6.
        float rise = 1.6f;
        for (int e = -1; e <= 1; e += 2)
        {
            // Tilts each slab about x so that it falls outward, 1.6 over a run of 2, or about 39
            // degrees. The sign of e mirrors it for the other side.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, e * MathF.Atan2(rise, 2f));
            var mid = new Vector3(0, 3f + rise * 0.5f, e * 1f);
            // The slope itself is about 2.56 long, so a slab of 2.9 reaches a little past both
            // ridge and eave. The snow is moved along the slab's own tilted normal, not straight
            // up, and sinks in by 0.01 so that no gap shows.
            mb.Box(mid, new Vector3(9.6f, 0.2f, 2.9f), Palette.Wood, q)
              .Box(mid + Vector3.Transform(new Vector3(0, 0.15f, 0), q), new Vector3(9.7f, 0.12f, 2.9f), Palette.Snow, q);
        }
        // Antlers over the door: the sign of whose stable this is.
        for (int e = -1; e <= 1; e += 2)
        {
            // Centred on the door's x of 0.8 and above its top edge at 2.2.
            var b = new Vector3(0.8f + e * 0.15f, 2.5f, -2.1f);
            mb.Cylinder(b, b + new Vector3(e * 0.35f, 0.45f, 0), 0.04f, 0.03f, Palette.Wood, 6)
              .Cylinder(b + new Vector3(e * 0.2f, 0.25f, 0), b + new Vector3(e * 0.05f, 0.55f, 0), 0.03f, 0.02f, Palette.Wood, 6);
        }
        return mb.Build("ReindeerStable");
    }

    private static Mesh LanternMesh() => new MeshBuilder()
        .Cylinder(new Vector3(0, -0.15f, 0), new Vector3(0, 0.15f, 0), 0.12f, 0.14f, Color.White, 8)
        .Build("StableLantern");

    private static readonly Color Hide = new(0.48f, 0.3f, 0.17f);
    private static readonly Color Belly = new(0.82f, 0.7f, 0.52f);
    private static readonly Color Antler = new(0.86f, 0.78f, 0.62f);

    /// <summary>A reindeer standing on its origin, facing +x; one of them has the glowing red nose.</summary>
    public static GameObject Reindeer(World world, Transform? parent, bool redNose)
    {
        var root = PropKit.Node(world, parent, "Reindeer");
        PropKit.Part(world, root.Transform, "Body", "Reindeer", ReindeerMesh);
        var cache = world.GetSystem<ModelCache>();
        // The nose is separate from the body so that it alone can take a glowing material, while
        // every reindeer uses the same body mesh.
        var nose = redNose ? PropKit.Glow(world, "ReindeerNoseRed", new Color(1f, 0.12f, 0.1f), 1f) : cache.VertexColored;
        PropKit.Drawn(world, root.Transform, "Nose", cache.Mesh("ReindeerNose", () => new MeshBuilder().Sphere(Vector3.Zero, 0.075f, redNose ? Color.White : Palette.Boot, 6, 8).Build("ReindeerNose")),
            nose, new Vector3(1.1f, 1.52f, 0));
        return root;
    }

    private static Mesh ReindeerMesh()
    {
        var mb = new MeshBuilder()
            .Sphere(new Vector3(0, 1.0f, 0), new Vector3(0.62f, 0.34f, 0.3f), Hide, 8, 14)
            .Sphere(new Vector3(0.05f, 0.9f, 0), new Vector3(0.5f, 0.22f, 0.26f), Belly, 6, 12)
            .Cylinder(new Vector3(0.42f, 1.12f, 0), new Vector3(0.72f, 1.5f, 0), 0.16f, 0.12f, Hide, 10)
            .Sphere(new Vector3(0.84f, 1.56f, 0), new Vector3(0.24f, 0.14f, 0.13f), Hide, 6, 10)
            .Sphere(new Vector3(1.0f, 1.52f, 0), new Vector3(0.12f, 0.09f, 0.09f), Belly, 5, 8)
            .Sphere(new Vector3(-0.6f, 1.12f, 0), new Vector3(0.08f, 0.1f, 0.07f), Palette.Fur, 5, 8);
        // Eyes and ears.
        for (int e = -1; e <= 1; e += 2)
        {
            mb.Sphere(new Vector3(0.9f, 1.63f, e * 0.1f), 0.025f, Palette.Eye, 4, 6)
              .Cylinder(new Vector3(0.74f, 1.64f, e * 0.08f), new Vector3(0.68f, 1.72f, e * 0.2f), 0.04f, 0.01f, Hide, 6);
        }
        // Legs with dark hooves.
        foreach (var (x, z) in new[] { (0.42f, 0.14f), (0.42f, -0.14f), (-0.42f, 0.14f), (-0.42f, -0.14f) })
        {
            // The legs start at 0.9, inside the body, which hides the joint. The hooves take over
            // at 0.1 and end at y = 0, the prefab's origin.
            mb.Cylinder(new Vector3(x, 0.9f, z), new Vector3(x, 0.1f, z), 0.07f, 0.05f, Hide, 8)
              .Cylinder(new Vector3(x, 0.1f, z), new Vector3(x, 0f, z), 0.055f, 0.06f, Palette.Boot, 8);
        }
        // Antlers: a beam each side with two tines.
        for (int e = -1; e <= 1; e += 2)
        {
            // The beam starts at the top of the head and sweeps back, up and outward, as the
            // reindeer faces +x. Both tines spring from points near the beam and lean forward; e
            // mirrors the set in z.
            var b = new Vector3(0.78f, 1.68f, e * 0.06f);
            var top = b + new Vector3(-0.18f, 0.42f, e * 0.22f);
            mb.Cylinder(b, top, 0.03f, 0.02f, Antler, 6)
              .Cylinder(b + new Vector3(-0.06f, 0.16f, e * 0.08f), b + new Vector3(0.1f, 0.34f, e * 0.1f), 0.02f, 0.012f, Antler, 5)
              .Cylinder(b + new Vector3(-0.12f, 0.3f, e * 0.15f), b + new Vector3(0.0f, 0.52f, e * 0.2f), 0.018f, 0.01f, Antler, 5);
        }
        return mb.Build("Reindeer");
    }
}
