using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The town church beyond the square, facing the camera: "Walls" (nave with a snowy pitched roof,
/// bell tower with a spire and a gold cross) and "Windows" (lit tall windows and a rose window).
/// Origin at the middle of the front on the ground; the nave runs along +x.
/// </summary>
public static class MarketChurchProp
{
    private static readonly Color Stone = new(0.62f, 0.6f, 0.64f);
    private static readonly Color Slate = new(0.24f, 0.26f, 0.34f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Church");
        PropKit.Part(world, root.Transform, "Walls", "ChurchWalls", WallsMesh).GetComponent<MeshRenderer>()!.IsStatic = true;
        PropKit.Drawn(world, root.Transform, "Windows", world.GetSystem<ModelCache>().Mesh("ChurchWindows", WindowsMesh),
            PropKit.Glow(world, "ChurchWindows", new Color(1f, 0.75f, 0.4f), 0.85f)).GetComponent<MeshRenderer>()!.IsStatic = true;
        PropKit.Backdrop(root);
        return root;
    }

    private static Mesh WallsMesh()
    {
        var mb = new MeshBuilder();
        // Nave.
        mb.Box(new Vector3(3f, 3.5f, 5f), new Vector3(14f, 7f, 10f), Stone);
        var front = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f);
        mb.Box(new Vector3(3f, 8.6f, 2.6f), new Vector3(14.6f, 0.3f, 6.1f), Slate, front);
        mb.Box(new Vector3(3f, 8.75f, 2.5f), new Vector3(14.6f, 0.15f, 5.9f), Palette.Snow, front);
        mb.Box(new Vector3(3f, 8.6f, 7.4f), new Vector3(14.6f, 0.3f, 6.1f), Slate, back);
        // Tower at the left end, spire and cross.
        mb.Box(new Vector3(-5.5f, 7f, 2f), new Vector3(4f, 14f, 4f), PropKit.Shade(Stone, 0.92f));
        mb.Box(new Vector3(-5.5f, 14.2f, 2f), new Vector3(4.4f, 0.4f, 4.4f), PropKit.Shade(Stone, 0.8f));
        mb.Cylinder(new Vector3(-5.5f, 14.4f, 2f), new Vector3(-5.5f, 21f, 2f), 2.6f, 0f, Slate, 4);
        mb.Cylinder(new Vector3(-5.5f, 14.4f, 2f), new Vector3(-5.5f, 15.6f, 2f), 2.55f, 1.9f, Palette.Snow, 4, false);
        mb.Box(new Vector3(-5.5f, 21.6f, 2f), new Vector3(0.12f, 1.2f, 0.12f), Palette.Gold);
        mb.Box(new Vector3(-5.5f, 21.8f, 2f), new Vector3(0.7f, 0.12f, 0.12f), Palette.Gold);
        // Door with steps.
        mb.Box(new Vector3(-5.5f, 1.3f, -0.02f), new Vector3(1.6f, 2.6f, 0.06f), PropPalette.PlankDark);
        mb.Box(new Vector3(-5.5f, 0.1f, -0.4f), new Vector3(2.6f, 0.2f, 0.8f), PropKit.Shade(Stone, 0.8f));
        return mb.Build("ChurchWalls");
    }

    private static Mesh WindowsMesh()
    {
        var mb = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            float x = -1f + i * 3f;
            mb.Box(new Vector3(x, 3.6f, -0.03f), new Vector3(1f, 2.8f, 0.04f), Color.White);
            mb.Sphere(new Vector3(x, 5f, -0.03f), new Vector3(0.5f, 0.5f, 0.02f), Color.White, 4, 10);
        }
        mb.Sphere(new Vector3(-5.5f, 9.5f, -0.03f), new Vector3(0.9f, 0.9f, 0.02f), Color.White, 5, 14);
        mb.Box(new Vector3(-5.5f, 12.5f, -0.03f), new Vector3(1.2f, 1.6f, 0.04f), Color.White);
        return mb.Build("ChurchWindows");
    }
}
