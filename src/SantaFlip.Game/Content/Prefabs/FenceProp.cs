using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>A white picket fence along +x from its origin, with two rails and snow on every picket.</summary>
public static class FenceProp
{
    public const float Height = 1.1f;

    public static GameObject Build(World world, Transform? parent, float length = 4f)
    {
        // Half-metre steps so that fences of similar length share a mesh.
        length = MathF.Max(0.5f, MathF.Round(length * 2f) * 0.5f);
        var root = PropKit.Node(world, parent, "Fence");
        var go = PropKit.Part(world, root.Transform, "Pickets", PropKit.SizedKey("Fence", new Vector3(length, Height, 0)), () => FenceMesh(length));
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        return root;
    }

    private static Mesh FenceMesh(float length)
    {
        // Warm timber reads against both the sky and the snow; white pickets vanished into the snow.
        var wood = PropPalette.Plank;
        var mb = new MeshBuilder()
            .Box(new Vector3(length * 0.5f, Height * 0.3f, 0.05f), new Vector3(length, 0.09f, 0.04f), PropPalette.PlankDark)
            .Box(new Vector3(length * 0.5f, Height * 0.7f, 0.05f), new Vector3(length, 0.09f, 0.04f), PropPalette.PlankDark);
        int n = System.Math.Max(2, (int)(length / 0.25f));
        for (int i = 0; i < n; i++)
        {
            float x = (i + 0.5f) * length / n;
            float hh = Height * (i % 2 == 0 ? 1f : 0.93f);
            var c = i % 3 == 0 ? PropKit.Shade(wood, 0.9f) : wood;
            mb.Box(new Vector3(x, hh * 0.5f - 0.05f, 0), new Vector3(0.12f, hh - 0.1f, 0.05f), c)
              .Cylinder(new Vector3(x, hh - 0.1f, 0), new Vector3(x, hh + 0.02f, 0), 0.085f, 0f, c, 4)
              .Sphere(new Vector3(x, hh - 0.08f, 0), new Vector3(0.08f, 0.04f, 0.045f), Palette.Snow, 3, 6);
        }
        return mb.Build("Fence");
    }
}
