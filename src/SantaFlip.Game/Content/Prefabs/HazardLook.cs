using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The one look of danger, the same in every level and the runner: a near-black silhouette
/// banded in safety orange, a glowing orange strip, and an orange glow behind it that lifts the
/// dark shape off any background, night sky or lit snow. No scenery, track or gift is orange and
/// black. Each kind keeps a shape of its own (<see cref="HazardKind"/>).
/// </summary>
public static class HazardLook
{
    /// <summary>The silhouette's near-black.</summary>
    public static readonly Color Ink = new(0.045f, 0.04f, 0.05f);
    /// <summary>The warning bands' safety orange.</summary>
    public static readonly Color Stripe = new(1f, 0.4f, 0.02f);
    /// <summary>The glowing strip and the glow behind.</summary>
    public static readonly Color Glow = new(1f, 0.36f, 0.04f);

    /// <summary>Width of one warning band, metres.</summary>
    public const float Band = 0.26f;
    /// <summary>How bright the glow behind a hazard is at its heart.</summary>
    public const float HaloIntensity = 0.85f;

    /// <summary>The shared glowing material of every hazard's strip.</summary>
    public static Material GlowMaterial(World world) => PropKit.Glow(world, "HazardGlow", Glow, 1f);

    /// <summary>Marks root as a hazard of a kind.</summary>
    public static void Mark(GameObject root, HazardKind kind) => root.AddComponent<HazardMark>().Kind = kind;

    /// <summary>
    /// The orange glow behind a hazard: a box of light of the silhouette's size plus a margin,
    /// its heart at center (local), so the dark shape stands in front of it.
    /// </summary>
    public static GlowHalo Halo(GameObject root, Vector3 center, Vector2 silhouette, float margin = 0.55f)
    {
        var h = root.AddComponent<GlowHalo>();
        h.Color = Glow;
        h.Intensity = HaloIntensity;
        h.Shape = HaloShape.Box;
        h.Offset = center;
        h.Size = silhouette + new Vector2(margin * 2f);
        return h;
    }

    /// <summary>
    /// Alternating ink and orange bands along z from z0 to z1, over y0..y1, as thin plates on the
    /// −x face at x (the face the camera sees as the track recedes) and on the +x face at x + depth.
    /// </summary>
    public static void BandsAlongZ(MeshBuilder mb, float x, float depth, float z0, float z1, float y0, float y1, int phase = 0)
    {
        int n = System.Math.Max(1, (int)MathF.Round((z1 - z0) / Band));
        float w = (z1 - z0) / n;
        for (int i = 0; i < n; i++)
        {
            if ((i + phase) % 2 != 0) continue;
            float zc = z0 + (i + 0.5f) * w;
            mb.Box(new Vector3(x - 0.01f, (y0 + y1) * 0.5f, zc), new Vector3(0.02f, y1 - y0, w), Stripe);
            mb.Box(new Vector3(x + depth + 0.01f, (y0 + y1) * 0.5f, zc), new Vector3(0.02f, y1 - y0, w), Stripe);
        }
    }

    /// <summary>The same bands along x on the −z face at z (the face toward the camera) and the +z face at z + depth.</summary>
    public static void BandsAlongX(MeshBuilder mb, float z, float depth, float x0, float x1, float y0, float y1, int phase = 0)
    {
        int n = System.Math.Max(1, (int)MathF.Round((x1 - x0) / Band));
        float w = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            if ((i + phase) % 2 != 0) continue;
            float xc = x0 + (i + 0.5f) * w;
            mb.Box(new Vector3(xc, (y0 + y1) * 0.5f, z - 0.01f), new Vector3(w, y1 - y0, 0.02f), Stripe);
            mb.Box(new Vector3(xc, (y0 + y1) * 0.5f, z + depth + 0.01f), new Vector3(w, y1 - y0, 0.02f), Stripe);
        }
    }

    /// <summary>A row of orange teeth along z at height y (diamonds half sunk into the edge below them), pointing up or down.</summary>
    public static void Teeth(MeshBuilder mb, float width, float z0, float z1, float y, float size)
    {
        int n = System.Math.Max(2, (int)MathF.Round((z1 - z0) / (size * 1.6f)));
        float step = (z1 - z0) / n;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.25f);
        float s = size / MathF.Sqrt(2f);
        for (int i = 0; i < n; i++)
            mb.Box(new Vector3(0, y, z0 + (i + 0.5f) * step), new Vector3(width, s, s), i % 2 == 0 ? Stripe : Ink, q);
    }

    /// <summary>A near-black post with orange rings, standing from y0 up h metres, centred at (x, z).</summary>
    public static void Post(MeshBuilder mb, float x, float z, float y0, float h, float r = 0.07f)
    {
        mb.Box(new Vector3(x, y0 + h * 0.5f, z), new Vector3(r * 2f, h, r * 2f), Ink);
        int rings = System.Math.Max(1, (int)(h / (Band * 2f)));
        for (int i = 0; i < rings; i++)
        {
            float y = y0 + h - (i + 0.5f) * Band * 2f;
            mb.Box(new Vector3(x, y, z), new Vector3(r * 2f + 0.02f, Band * 0.9f, r * 2f + 0.02f), Stripe);
        }
    }
}
