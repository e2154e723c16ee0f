/*
 * Supplies the joint offsets and vertex-coloured meshes from which SantaRig.Build assembles Santa.
 * The rig sets each offset as a part's local position under its parent, so offsets add up down the
 * hierarchy, and passes the matching mesh method to ModelCache as a factory. Mesh coordinates
 * therefore count from the part's own joint, the point it turns about. The clips and SantaRagdoll
 * rely on the same joints, so a change in proportions here has to be carried into HipHeight and
 * the ragdoll's boxes.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The meshes of Santa's parts, each in its own joint frame (the joint at the origin), facing +z,
/// feet on y = 0 once assembled. Sizes suit the 1.9 m capsule of the runner.
/// </summary>
public static class SantaModel
{
    // Joint positions relative to the parent joint.
    public static readonly Vector3 HipsAt = new(0, 0.92f, 0);
    /// <summary>
    /// The lower edge of the belt, which spans y 0.02 to 0.12 in the hips' frame.
    /// </summary>
    public static readonly Vector3 SkirtAt = new(0, 0.02f, 0);
    /// <summary>
    /// Meets the top of the hips' coat cylinder at y = 0.13, which puts the waist 1.05 m above the
    /// ground.
    /// </summary>
    public static readonly Vector3 SpineAt = new(0, 0.13f, 0);
    /// <summary>
    /// Measured from the spine. The ragdoll has no head body: its HeadBox sits on the spine at y =
    /// 0.64, 0.22 above this joint, so move both together.
    /// </summary>
    public static readonly Vector3 HeadAt = new(0, 0.42f, 0.04f);
    public static readonly Vector3 ShoulderLAt = new(-0.35f, 0.37f, 0);
    public static readonly Vector3 ShoulderRAt = new(0.35f, 0.37f, 0);
    /// <summary>
    /// Shared by both arms, as KneeAt is by both legs; only shoulders and hips need mirrored x
    /// values.
    /// </summary>
    public static readonly Vector3 ElbowAt = new(0, -0.28f, 0);
    public static readonly Vector3 HipLAt = new(-0.15f, -0.07f, 0);
    public static readonly Vector3 HipRAt = new(0.15f, -0.07f, 0);
    /// <summary>
    /// With the shin's sole reaching 0.43 below the knee, the leg ends on the ground: 0.92 - 0.07 -
    /// 0.42 - 0.43 = 0.
    /// </summary>
    public static readonly Vector3 KneeAt = new(0, -0.42f, 0);

    /// <summary>
    /// Layers stand slightly proud of each other so that the outer one shows: the belt's radius is
    /// 0.375 against the coat's 0.36, and the buckle's dark centre ends at z = 0.389, 4 mm in front
    /// of the gold.
    /// </summary>
    public static Mesh Hips() => new MeshBuilder()
        .Cylinder(new Vector3(0, -0.02f, 0), new Vector3(0, 0.13f, 0), 0.36f, 0.35f, Palette.SantaRed, 20)
        .Sphere(new Vector3(0, -0.08f, 0), new Vector3(0.3f, 0.16f, 0.28f), Palette.SantaRed, 8, 16)
        .Cylinder(new Vector3(0, 0.02f, 0), new Vector3(0, 0.12f, 0), 0.375f, 0.37f, Palette.Boot, 20)
        .Box(new Vector3(0, 0.07f, 0.37f), new Vector3(0.15f, 0.12f, 0.03f), Palette.Gold)
        .Box(new Vector3(0, 0.07f, 0.384f), new Vector3(0.08f, 0.06f, 0.01f), Palette.Boot)
        .Build("SantaHips");

    /// <summary>The coat below the belt, hinged at the belt so a pose can lift it off the legs.</summary>
    public static Mesh Skirt() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0, 0), new Vector3(0, -0.22f, 0), 0.36f, 0.375f, Palette.SantaRed, 20)
        .Cylinder(new Vector3(0, -0.29f, 0), new Vector3(0, -0.2f, 0), 0.395f, 0.39f, Palette.Fur, 20)
        .Box(new Vector3(0, -0.09f, 0.365f), new Vector3(0.08f, 0.16f, 0.03f), Palette.Fur)
        .Build("SantaSkirt");

    /// <summary>
    /// The belly reaches down to y = -0.14, well inside the hips, so the waist stays covered when
    /// the spine bends. The fur strip tilts back at the top to follow the belly's curve.
    /// </summary>
    public static Mesh Spine() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.16f, 0.03f), new Vector3(0.37f, 0.3f, 0.35f), Palette.SantaRed, 12, 20)
        .Sphere(new Vector3(0, 0.31f, 0), new Vector3(0.33f, 0.18f, 0.27f), Palette.SantaRed, 10, 18)
        .Box(new Vector3(0, 0.14f, 0.35f), new Vector3(0.09f, 0.28f, 0.04f), Palette.Fur, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f))
        .Sphere(new Vector3(0, 0.25f, 0.38f), 0.025f, Palette.Boot, 6, 8)
        .Sphere(new Vector3(0, 0.13f, 0.39f), 0.025f, Palette.Boot, 6, 8)
        .Torus(new Vector3(0, 0.43f, 0), Vector3.UnitY, 0.17f, 0.065f, Palette.Fur, 20, 8)
        .Build("SantaSpine");

    /// <summary>
    /// Each eye has two dark spheres: one ends 11 mm in front of the white (z 0.225 against 0.214),
    /// the other 7 mm outside it (x 0.124 against 0.117), so the pupil also shows in profile.
    /// </summary>
    public static Mesh Head() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.17f, 0.05f), 0.17f, Palette.Skin, 12, 18)
        // The face is made to read at play size, where the head is a few pixels across and seen
        // from the side: a round nose, big rosy cheeks, and eyes with whites that stand proud.
        .Sphere(new Vector3(0, 0.16f, 0.235f), new Vector3(0.058f, 0.052f, 0.055f), Palette.Nose, 8, 10)
        .Sphere(new Vector3(-0.1f, 0.14f, 0.17f), new Vector3(0.055f, 0.045f, 0.04f), Palette.Rosy, 6, 10)
        .Sphere(new Vector3(0.1f, 0.14f, 0.17f), new Vector3(0.055f, 0.045f, 0.04f), Palette.Rosy, 6, 10)
        .Sphere(new Vector3(-0.075f, 0.222f, 0.18f), new Vector3(0.042f, 0.046f, 0.034f), Palette.EyeWhite, 6, 10)
        .Sphere(new Vector3(0.075f, 0.222f, 0.18f), new Vector3(0.042f, 0.046f, 0.034f), Palette.EyeWhite, 6, 10)
        .Sphere(new Vector3(-0.08f, 0.222f, 0.205f), new Vector3(0.026f, 0.03f, 0.02f), Palette.Eye, 6, 8)
        .Sphere(new Vector3(0.08f, 0.222f, 0.205f), new Vector3(0.026f, 0.03f, 0.02f), Palette.Eye, 6, 8)
        .Sphere(new Vector3(-0.112f, 0.222f, 0.168f), new Vector3(0.012f, 0.028f, 0.022f), Palette.Eye, 4, 8)
        .Sphere(new Vector3(0.112f, 0.222f, 0.168f), new Vector3(0.012f, 0.028f, 0.022f), Palette.Eye, 4, 8)
        .Box(new Vector3(-0.065f, 0.258f, 0.19f), new Vector3(0.08f, 0.025f, 0.03f), Palette.Fur, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f))
        .Box(new Vector3(0.065f, 0.258f, 0.19f), new Vector3(0.08f, 0.025f, 0.03f), Palette.Fur, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f))
        // The beard reaches forward past the belly and down over the chest: from the side it is
        // the white mass under the nose that says Santa.
        .Sphere(new Vector3(0, 0.02f, 0.16f), new Vector3(0.19f, 0.2f, 0.15f), Palette.Fur, 10, 16)
        .Sphere(new Vector3(0, -0.13f, 0.25f), new Vector3(0.16f, 0.16f, 0.14f), Palette.Fur, 10, 14)
        .Sphere(new Vector3(0, -0.27f, 0.3f), new Vector3(0.1f, 0.1f, 0.09f), Palette.Fur, 8, 12)
        .Sphere(new Vector3(-0.06f, 0.12f, 0.225f), new Vector3(0.08f, 0.035f, 0.035f), Palette.Fur, 6, 10)
        .Sphere(new Vector3(0.06f, 0.12f, 0.225f), new Vector3(0.08f, 0.035f, 0.035f), Palette.Fur, 6, 10)
        .Cylinder(new Vector3(0, 0.26f, 0.04f), new Vector3(0, 0.335f, 0.04f), 0.19f, 0.19f, Palette.Fur, 20)
        .Cylinder(new Vector3(0, 0.32f, 0.04f), new Vector3(0, 0.48f, -0.08f), 0.175f, 0.08f, Palette.SantaRed, 18)
        .Cylinder(new Vector3(0, 0.48f, -0.08f), new Vector3(0, 0.45f, -0.25f), 0.08f, 0.02f, Palette.SantaRed, 12)
        .Sphere(new Vector3(0, 0.44f, -0.27f), 0.06f, Palette.Fur, 8, 12)
        .Build("SantaHead");

    /// <summary>
    /// Left and right limbs share one cached mesh, because the rig trims L and R from the cache
    /// name; keep limb meshes symmetric about x = 0. The sleeve runs 1 cm past the elbow to overlap
    /// the forearm.
    /// </summary>
    public static Mesh UpperArm() => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.11f, Palette.SantaRed, 8, 12)
        .Cylinder(Vector3.Zero, new Vector3(0, -0.29f, 0), 0.1f, 0.09f, Palette.SantaRed, 12)
        .Build("SantaUpperArm");

    /// <summary>
    /// The thumb sits in front (+z) rather than to one side, which lets the same mesh serve both
    /// hands. The mitten starts inside the cuff, leaving no gap at the wrist.
    /// </summary>
    public static Mesh Forearm() => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -0.21f, 0), 0.09f, 0.085f, Palette.SantaRed, 12)
        .Cylinder(new Vector3(0, -0.19f, 0), new Vector3(0, -0.26f, 0), 0.105f, 0.1f, Palette.Fur, 12)
        .Sphere(new Vector3(0, -0.32f, 0.01f), new Vector3(0.07f, 0.085f, 0.065f), Palette.Boot, 8, 12)
        .Sphere(new Vector3(0, -0.3f, 0.06f), new Vector3(0.03f, 0.04f, 0.03f), Palette.Boot, 6, 8)
        .Build("SantaForearm");

    /// <summary>
    /// Ends exactly at the knee with radius 0.11, the radius at which the shin begins.
    /// </summary>
    public static Mesh Thigh() => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -0.42f, 0), 0.135f, 0.11f, Palette.SantaRed, 14)
        .Build("SantaThigh");

    /// <summary>
    /// The boot is offset towards +z, giving a toe at 0.22 and a heel at -0.1. The sole is 1 cm
    /// wider and longer than the boot, so it shows as a rim, and its underside at y = -0.43 sets
    /// the ground contact; changing it lifts or sinks the standing figure.
    /// </summary>
    public static Mesh Shin() => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -0.2f, 0), 0.11f, 0.1f, Palette.SantaRed, 14)
        .Cylinder(new Vector3(0, -0.19f, 0), new Vector3(0, -0.26f, 0), 0.13f, 0.125f, Palette.Fur, 14)
        .Cylinder(new Vector3(0, -0.26f, 0), new Vector3(0, -0.39f, 0), 0.11f, 0.11f, Palette.Boot, 14)
        .Box(new Vector3(0, -0.385f, 0.06f), new Vector3(0.19f, 0.09f, 0.32f), Palette.Boot)
        .Box(new Vector3(0, -0.42f, 0.06f), new Vector3(0.2f, 0.02f, 0.33f), new Color(0.25f, 0.17f, 0.1f))
        .Build("SantaShin");
}
