using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The house level's walking character: Santa with a gift sack on his back, sneaking through the
/// rooms. The model is turned a quarter so that it faces the walker's +x (its yaw 0 walks right).
/// </summary>
public static class HouseWalkerRig
{
    /// <summary>Methods the walker's component offers to clip events (none: its timings live in its sequences).</summary>
    public static readonly ImmutableArray<string> EventMethods = [];

    public static readonly Color Sack = new(0.62f, 0.45f, 0.27f);

    public static GameObject Build(World world, Transform? parent)
    {
        var model = SantaRig.Build(world, parent);
        model.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        var spine = model.Transform.Find("Hips/Spine")!;
        RigParts.Part(world, "Sack", spine, new Vector3(0, 0.3f, -0.38f), "WalkerSack", SackMesh);
        return model;
    }

    private static Mesh SackMesh() => new MeshBuilder()
        .Sphere(new Vector3(0, 0, -0.08f), new Vector3(0.3f, 0.36f, 0.24f), Sack, 10, 16)
        .Cylinder(new Vector3(0, 0.3f, -0.06f), new Vector3(0, 0.44f, -0.04f), 0.08f, 0.05f, Sack, 10)
        .Torus(new Vector3(0, 0.33f, -0.06f), Vector3.UnitY, 0.075f, 0.018f, Palette.Gold, 12, 6)
        .Cylinder(new Vector3(0, 0.44f, -0.04f), new Vector3(0.05f, 0.5f, 0), 0.05f, 0.02f, Sack, 8)
        .Cylinder(new Vector3(0, 0.44f, -0.04f), new Vector3(-0.05f, 0.5f, -0.06f), 0.05f, 0.02f, Sack, 8)
        .Build("WalkerSack");
}
