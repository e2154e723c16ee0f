using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The handcar Santa rides along +x. Children: "Body" (deck and frame), "Lever" (the see-saw pump,
/// pivoting about z at the top of its post), "Wheel1".."Wheel4" (axles along z, so that turning
/// about their own x rolls them forward along +x), "Coll" (the solid deck Santa stands on) and
/// "Board" (the trigger that puts him on). The ride and wreck clips move Body and Lever.
/// </summary>
public static class HandcarProp
{
    public const string RideClip = "DrezinaHod";
    public const string WreckClip = "drezDestroy";
    public const float DeckTop = 0.78f;
    public static readonly Vector3 LeverPivot = new(0, 1.75f, 0);
    private const float WheelRadius = 0.3f;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Handcar");
        var cache = world.GetSystem<ModelCache>();
        var body = PropKit.Part(world, root.Transform, "Body", "HandcarBody", BodyMesh);
        PropKit.Part(world, body.Transform, "Lever", "HandcarLever", LeverMesh, LeverPivot);
        var wheel = cache.Mesh("HandcarWheel", () => VehicleParts.Wheel("HandcarWheel", WheelRadius, 0.12f, PropPalette.Iron, PropPalette.Steel, 3));
        float[] xs = { 0.75f, -0.75f };
        int n = 1;
        foreach (float x in xs)
            for (int side = -1; side <= 1; side += 2)
                PropKit.Drawn(world, root.Transform, "Wheel" + n++, wheel, cache.VertexColored,
                    new Vector3(x, WheelRadius, side * 0.62f), new Vector3(0, 90, 0));
        var coll = PropKit.Node(world, root.Transform, "Coll");
        PropPhysics.Solid(coll, new Vector3(2.2f, 0.2f, 1.3f), new Vector3(0, DeckTop - 0.1f, 0));
        var board = PropKit.Node(world, root.Transform, "Board", new Vector3(0, DeckTop, 0));
        PropPhysics.Trigger(board, new Vector3(1.2f, 2f, 2f), new Vector3(0, 1f, 0));
        PropAnimations.Handcar(root);
        return root;
    }

    private static Mesh BodyMesh()
    {
        var mb = new MeshBuilder()
            .Box(new Vector3(0, 0.42f, 0), new Vector3(2f, 0.14f, 1.1f), PropPalette.Iron)
            .Box(new Vector3(0, DeckTop - 0.06f, 0), new Vector3(2.2f, 0.12f, 1.3f), Palette.Wood);
        for (int i = -4; i <= 4; i++)
            mb.Box(new Vector3(i * 0.24f, DeckTop + 0.005f, 0), new Vector3(0.02f, 0.01f, 1.3f), PropPalette.PlankDark);
        mb.Box(new Vector3(0, DeckTop - 0.06f, 0.66f), new Vector3(2.2f, 0.14f, 0.04f), Palette.SantaRed)
          .Box(new Vector3(0, DeckTop - 0.06f, -0.66f), new Vector3(2.2f, 0.14f, 0.04f), Palette.SantaRed)
          // The A-frame post that carries the lever.
          .Box(new Vector3(0, 1.25f, 0.22f), new Vector3(0.12f, 1f, 0.1f), Palette.SantaRed, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f))
          .Box(new Vector3(0, 1.25f, -0.22f), new Vector3(0.12f, 1f, 0.1f), Palette.SantaRed, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f))
          .Cylinder(new Vector3(0, LeverPivot.Y, -0.2f), new Vector3(0, LeverPivot.Y, 0.2f), 0.07f, 0.07f, Palette.Gold, 10);
        return mb.Build("HandcarBody");
    }

    private static Mesh LeverMesh() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(1.9f, 0.09f, 0.09f), PropPalette.Steel)
        .Cylinder(new Vector3(-0.95f, 0, -0.35f), new Vector3(-0.95f, 0, 0.35f), 0.05f, 0.05f, Palette.Boot, 8)
        .Cylinder(new Vector3(0.95f, 0, -0.35f), new Vector3(0.95f, 0, 0.35f), 0.05f, 0.05f, Palette.Boot, 8)
        .Build("HandcarLever");
}
