/*
 * Builds a table and a vase as separate children, so the vase can move while the table stays
 * still. Build creates the root, adds both cached meshes, then passes the root to PropAnimations.
 * TableTop ties the two together, as it sets both the table mesh's height and the vase's position.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A painted vase of holly on a small table: "Stand" and "Vase", the vase's origin at the middle of
/// its foot so that its clip "Wobble" rocks it on the table top.
/// </summary>
public static class VaseProp
{
    public const float TableTop = 0.8f;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "VaseStand");
        PropKit.Part(world, root.Transform, "Stand", "VaseTable", TableMesh);
        PropKit.Part(world, root.Transform, "Vase", "Vase", VaseMesh, new Vector3(0, TableTop, 0));
        // Called last, when both children are already in place under the root.
        PropAnimations.Vase(root);
        return root;
    }

    private static Mesh TableMesh()
    {
        var mb = new MeshBuilder()
            .Cylinder(new Vector3(0, TableTop - 0.05f, 0), new Vector3(0, TableTop, 0), 0.34f, 0.34f, Palette.Wood, 20)
            .Cylinder(new Vector3(0, 0.06f, 0), new Vector3(0, TableTop - 0.05f, 0), 0.05f, 0.05f, PropPalette.PlankDark, 10);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            // The turn by −a points each foot's long side outward along its own angle; with +a
            // only the first would line up.
            mb.Box(new Vector3(MathF.Cos(a) * 0.14f, 0.04f, MathF.Sin(a) * 0.14f), new Vector3(0.3f, 0.06f, 0.07f), PropPalette.PlankDark,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
        }
        return mb.Build("VaseTable");
    }

    /// <summary>
    /// Modelled upward from y = 0, the point the vase rocks about.
    /// </summary>
    private static Mesh VaseMesh()
    {
        var blue = new Color(0.18f, 0.32f, 0.7f);
        var mb = new MeshBuilder()
            .Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.06f, 0), 0.1f, 0.12f, blue, 16)
            .Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.17f, 0.16f), blue, 10, 16)
            .Cylinder(new Vector3(0, 0.32f, 0), new Vector3(0, 0.46f, 0), 0.07f, 0.1f, blue, 16)
            .Torus(new Vector3(0, 0.2f, 0), Vector3.UnitY, 0.158f, 0.012f, Palette.Gold, 20, 4)
            .Torus(new Vector3(0, 0.46f, 0), Vector3.UnitY, 0.1f, 0.012f, Palette.Fur, 16, 4);
        // Holly sprigs with berries.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var tip = new Vector3(MathF.Cos(a) * 0.16f, 0.66f + 0.04f * (i % 2), MathF.Sin(a) * 0.16f);
            // Stems start at y = 0.4, inside the neck, which spans 0.32 to 0.46. Tips alternate
            // between 0.66 and 0.70.
            mb.Cylinder(new Vector3(0, 0.4f, 0), tip, 0.008f, 0.006f, Palette.Wood, 4)
              .Sphere(tip, new Vector3(0.06f, 0.02f, 0.035f), Palette.PineGreen, 4, 6)
              .Sphere(tip + new Vector3(0, 0.025f, 0), 0.018f, Palette.SantaRed, 4, 6);
        }
        return mb.Build("Vase");
    }
}
