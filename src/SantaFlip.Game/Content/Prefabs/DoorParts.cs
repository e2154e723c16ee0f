using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Meshes shared by the doors: a painted leaf with raised panels, a gold knob and a wreath, built
/// with its hinge edge on the local origin and the leaf reaching along +x; and a timber frame.
/// </summary>
public static class DoorParts
{
    public const float Width = 1.3f;
    public const float Height = 2.4f;
    public const float Thickness = 0.1f;

    public static Mesh Leaf(Color paint, string name)
    {
        float w = Width, h = Height;
        var mb = new MeshBuilder().Box(new Vector3(w * 0.5f, h * 0.5f, 0), new Vector3(w - 0.04f, h - 0.04f, Thickness), paint);
        var panel = PropKit.Shade(paint, 0.8f);
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 2; c++)
            {
                var at = new Vector3(w * (0.28f + 0.44f * c), h * (0.27f + 0.44f * r), -Thickness * 0.5f - 0.01f);
                mb.Box(at, new Vector3(w * 0.34f, h * 0.34f, 0.03f), panel)
                  .Box(at + new Vector3(0, 0, 0.028f), new Vector3(w * 0.42f, h * 0.4f, 0.03f), PropKit.Shade(paint, 1.1f));
            }
        for (int s = -1; s <= 1; s += 2)
            mb.Sphere(new Vector3(w - 0.16f, h * 0.47f, s * (Thickness * 0.5f + 0.04f)), 0.05f, Palette.Gold, 6, 8);
        // A wreath with a red bow on the camera side.
        var wreath = new Vector3(w * 0.5f, h * 0.72f, -Thickness * 0.5f - 0.07f);
        mb.Torus(wreath, Vector3.UnitZ, 0.2f, 0.06f, Palette.PineGreen, 18, 6);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            mb.Sphere(wreath + new Vector3(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.2f, -0.05f), 0.025f, i % 2 == 0 ? Palette.SantaRed : Palette.Gold, 4, 6);
        }
        mb.Box(wreath + new Vector3(0, -0.2f, -0.06f), new Vector3(0.14f, 0.08f, 0.03f), Palette.SantaRed);
        return mb.Build(name);
    }

    /// <summary>Posts and lintel around an opening of the door's size, centred on x = 0, standing on y = 0.</summary>
    public static Mesh Frame(string name)
    {
        float w = Width + 0.08f, h = Height + 0.04f;
        return new MeshBuilder()
            .Box(new Vector3(-w * 0.5f - 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, 0.24f), Palette.Wood)
            .Box(new Vector3(w * 0.5f + 0.08f, h * 0.5f, 0), new Vector3(0.16f, h, 0.24f), Palette.Wood)
            .Box(new Vector3(0, h + 0.09f, 0), new Vector3(w + 0.36f, 0.18f, 0.26f), Palette.Wood)
            .Box(new Vector3(0, h + 0.2f, 0), new Vector3(w + 0.4f, 0.06f, 0.3f), Palette.Snow)
            .Build(name);
    }
}
