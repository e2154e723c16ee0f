/*
 * Builds the bird from primitive meshes as a tree of jointed parts, so that turning a parent
 * carries its children along. Build creates the root and hangs the parts on it, each with an
 * offset from its parent and a method that makes its mesh. The meshes are modelled around their
 * own joint, which lets BirdClips animate the bird by turning joints alone, apart from the body's
 * small rise and fall. Part names are the path segments those clips address, so rename them in
 * both places.
 */
using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// A winter bird (a bullfinch: red breast, black cap, grey back, black wings with a white bar)
/// as Model / Body / Head, Body / WingL / WingTipL, Body / WingR / WingTipR, Body / Tail.
/// Faces +z, wings along x, about 0.3 m long with a 0.75 m span.
/// </summary>
public static class BirdRig
{
    /// <summary>Methods the bird's component offers to clip events (none: it picks clips by parameter).</summary>
    public static readonly ImmutableArray<string> EventMethods = [];

    public static readonly Color Breast = new(0.9f, 0.32f, 0.22f);
    public static readonly Color Back = new(0.5f, 0.52f, 0.58f);
    public static readonly Color Cap = new(0.06f, 0.06f, 0.08f);
    public static readonly Color WingBar = new(0.92f, 0.92f, 0.92f);

    /// <summary>
    /// Joint positions are in the parent's space, and the wing values are for the right side. TipAt
    /// counts from the wing joint, so with level wings the right tip joint lies at x = 0.055 + 0.17
    /// = 0.225 from the body's centre.
    /// </summary>
    public static readonly Vector3 HeadAt = new(0, 0.05f, 0.11f);
    public static readonly Vector3 WingAt = new(0.055f, 0.035f, 0.02f);
    public static readonly Vector3 TipAt = new(0.17f, 0, -0.01f);
    public static readonly Vector3 TailAt = new(0, 0.02f, -0.11f);

    public static GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Model", parent);
        root.AddComponent<RendererGroup>();
        // The body rests at zero because the clips key its position as BodyY alone; a rest offset
        // here would not be in those keys.
        var body = RigParts.Part(world, "Body", root.Transform, Vector3.Zero, "BirdBody", BodyMesh);
        RigParts.Part(world, "Head", body, HeadAt, "BirdHead", HeadMesh);
        // Negating x mirrors the joint to (-0.055, 0.035, 0.02). The scale stays positive, so the
        // mesh is mirrored separately through side.
        var wingL = RigParts.Part(world, "WingL", body, WingAt * new Vector3(-1, 1, 1), "BirdWingL", () => WingMesh(-1f, "BirdWingL"));
        RigParts.Part(world, "WingTipL", wingL, TipAt * new Vector3(-1, 1, 1), "BirdWingTipL", () => TipMesh(-1f, "BirdWingTipL"));
        var wingR = RigParts.Part(world, "WingR", body, WingAt, "BirdWingR", () => WingMesh(1f, "BirdWingR"));
        RigParts.Part(world, "WingTipR", wingR, TipAt, "BirdWingTipR", () => TipMesh(1f, "BirdWingTipR"));
        RigParts.Part(world, "Tail", body, TailAt, "BirdTail", TailMesh);
        return root;
    }

    /// <summary>
    /// The breast sits 0.018 lower and 0.035 further forward than the grey body, so red shows in
    /// front and below while the back stays grey.
    /// </summary>
    private static Mesh BodyMesh() => new MeshBuilder()
        .Sphere(new Vector3(0, 0, 0), new Vector3(0.075f, 0.07f, 0.13f), Back, 10, 16)
        .Sphere(new Vector3(0, -0.018f, 0.035f), new Vector3(0.07f, 0.058f, 0.095f), Breast, 10, 16)
        .Cylinder(new Vector3(-0.025f, -0.06f, 0.01f), new Vector3(-0.025f, -0.085f, 0.0f), 0.008f, 0.006f, Palette.Boot, 6)
        .Cylinder(new Vector3(0.025f, -0.06f, 0.01f), new Vector3(0.025f, -0.085f, 0.0f), 0.008f, 0.006f, Palette.Boot, 6)
        .Build("BirdBody");

    /// <summary>
    /// Each eye is centred slightly further out and forward than its pale patch, 0.046 against 0.04
    /// in x, so that it shows in front of the patch.
    /// </summary>
    private static Mesh HeadMesh() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.01f, 0.01f), 0.055f, Breast, 10, 14)
        .Sphere(new Vector3(0, 0.03f, 0.0f), new Vector3(0.058f, 0.045f, 0.058f), Cap, 8, 14)
        .Cylinder(new Vector3(0, 0.005f, 0.05f), new Vector3(0, -0.002f, 0.085f), 0.018f, 0.002f, Cap, 8)
        .Sphere(new Vector3(-0.04f, 0.018f, 0.03f), 0.01f, WingBar, 5, 6)
        .Sphere(new Vector3(0.04f, 0.018f, 0.03f), 0.01f, WingBar, 5, 6)
        .Sphere(new Vector3(-0.046f, 0.018f, 0.032f), 0.006f, Palette.Eye, 5, 6)
        .Sphere(new Vector3(0.046f, 0.018f, 0.032f), 0.006f, Palette.Eye, 5, 6)
        .Build("BirdHead");

    // side is -1 for the left wing, +1 for the right: the wing reaches out along side × x.
    private static Mesh WingMesh(float side, string name) => new MeshBuilder()
        .Sphere(new Vector3(side * 0.09f, 0, -0.01f), new Vector3(0.1f, 0.012f, 0.065f), Cap, 6, 14)
        .Sphere(new Vector3(side * 0.1f, 0.004f, -0.035f), new Vector3(0.085f, 0.012f, 0.02f), WingBar, 6, 12)
        .Build(name);

    /// <summary>
    /// Multiplying the angle by side turns the outer ends backwards on both wings. The outer box
    /// turns further, 0.6 rad against 0.35, which curves the tip back.
    /// </summary>
    private static Mesh TipMesh(float side, string name) => new MeshBuilder()
        .Box(new Vector3(side * 0.07f, 0, -0.015f), new Vector3(0.15f, 0.012f, 0.075f), Cap, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.35f))
        .Box(new Vector3(side * 0.14f, 0, -0.04f), new Vector3(0.07f, 0.01f, 0.045f), Cap, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.6f))
        .Build(name);

    /// <summary>
    /// Both boxes are centred behind the joint, so the clips' tail pitch swings the tail from its
    /// root.
    /// </summary>
    private static Mesh TailMesh() => new MeshBuilder()
        .Box(new Vector3(0, 0, -0.06f), new Vector3(0.07f, 0.012f, 0.12f), Cap)
        .Box(new Vector3(0, 0.004f, -0.115f), new Vector3(0.09f, 0.01f, 0.03f), Cap)
        .Build("BirdTail");
}
