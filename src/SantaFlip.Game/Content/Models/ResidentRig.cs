/*
 * Describes the two residents as HumanLook data and leaves the skeleton and basic body to
 * HumanRig. The looks carry callbacks that HumanModel runs while it builds the head and spine
 * meshes, which is how hair, glasses, belt and apron end up inside those meshes. The callbacks
 * place everything relative to the look's own measurements, in the frame of the part they extend.
 */
using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The house's residents in two looks: a grey-haired man in a dressing gown and pyjamas, and a
/// woman in a long dress with her hair in a bun. Both use the humanoid part names.
/// </summary>
public static class ResidentRig
{
    /// <summary>Methods the residents' component offers to clip events (none: residents walk without events).</summary>
    public static readonly ImmutableArray<string> EventMethods = [];

    /// <summary>
    /// These colours must stay above Man and Woman: static fields are initialized in textual order,
    /// so a look placed earlier would copy colours that are not set yet.
    /// </summary>
    public static readonly Color Gown = new(0.16f, 0.22f, 0.5f);
    public static readonly Color Pyjamas = new(0.55f, 0.7f, 0.88f);
    public static readonly Color GreyHair = new(0.78f, 0.78f, 0.8f);
    public static readonly Color Dress = new(0.62f, 0.2f, 0.48f);
    public static readonly Color BrownHair = new(0.36f, 0.2f, 0.1f);

    /// <summary>
    /// The legs keep their default length of 0.91 in all, so a skirt of 0.38 below the hip joint
    /// puts the gown's hem at 0.46, just above the knee at 0.42.
    /// </summary>
    public static readonly HumanLook Man = new()
    {
        Name = "ResidentMan",
        Waist = 0.2f, Chest = 0.22f, ShoulderHalfWidth = 0.26f, HipHalfWidth = 0.11f, Limb = 0.06f, HeadRadius = 0.13f,
        Top = Gown, Sleeve = Gown, Legs = Pyjamas, Shoe = new Color(0.45f, 0.25f, 0.15f), Trim = Pyjamas,
        Skirt = 0.38f, SkirtColor = Gown, HeadExtras = ManHead, ChestExtras = GownBelt,
    };

    /// <summary>
    /// Her legs add up to 0.88, and the skirt of 0.62 leaves the hem 0.19 above the ground.
    /// </summary>
    public static readonly HumanLook Woman = new()
    {
        Name = "ResidentWoman",
        Thigh = 0.4f, Shin = 0.41f, Waist = 0.15f, Chest = 0.18f, ShoulderHalfWidth = 0.21f, HipHalfWidth = 0.1f,
        UpperArm = 0.28f, Forearm = 0.24f, Limb = 0.048f, HeadRadius = 0.12f, Torso = 0.46f,
        Top = Dress, Sleeve = Dress, Legs = Palette.Skin, Shoe = new Color(0.3f, 0.05f, 0.1f), Trim = Palette.Fur,
        Skirt = 0.62f, SkirtColor = Dress, HeadExtras = WomanHead, ChestExtras = Apron,
    };

    /// <summary>Look 0 is the man, 1 the woman.</summary>
    public static GameObject Build(World world, Transform? parent, int look) =>
        HumanRig.Build(world, parent, look == 0 ? Man : Woman);

    private static void ManHead(MeshBuilder b, HumanLook k)
    {
        float r = k.HeadRadius;
        var c = new Vector3(0, r * 0.95f, 0.01f);
        // A bald crown with a fringe of grey hair round the back, a moustache and glasses.
        b.Sphere(c + new Vector3(0, -0.05f * r, -0.25f * r), new Vector3(r * 1.02f, r * 0.8f, r * 0.85f), GreyHair, 10, 14);
        // The moustache sits between the nose at -0.08 r and the mouth at -0.45 r.
        b.Sphere(c + new Vector3(0, -0.3f * r, 0.95f * r), new Vector3(r * 0.42f, r * 0.12f, r * 0.12f), GreyHair, 6, 10);
        b.Torus(c + new Vector3(-0.36f * r, 0.18f * r, 0.92f * r), Vector3.UnitZ, r * 0.22f, r * 0.04f, Palette.Boot, 12, 6);
        b.Torus(c + new Vector3(0.36f * r, 0.18f * r, 0.92f * r), Vector3.UnitZ, r * 0.22f, r * 0.04f, Palette.Boot, 12, 6);
    }

    private static void GownBelt(MeshBuilder b, HumanLook k)
    {
        float t = k.Torso;
        // The belt is slightly wider than the torso tube at this height, so it stays visible all
        // round.
        b.Cylinder(new Vector3(0, t * 0.15f, 0), new Vector3(0, t * 0.23f, 0), k.Waist * 1.06f, k.Waist * 1.08f, Pyjamas, 16);
        // The negative turn about x tips the panel's top backward, following the chest as it
        // curves toward the neck.
        b.Box(new Vector3(0, t * 0.8f, k.Chest * 0.72f), new Vector3(0.12f, t * 0.3f, 0.03f), Pyjamas, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
    }

    private static void WomanHead(MeshBuilder b, HumanLook k)
    {
        float r = k.HeadRadius;
        var c = new Vector3(0, r * 0.95f, 0.01f);
        // The hair's front ends at 0.86 r, behind the face at 1.0 r, while its top at 1.10 r
        // covers the crown.
        b.Sphere(c + new Vector3(0, 0.15f * r, -0.12f * r), new Vector3(r * 1.06f, r * 0.95f, r * 0.98f), BrownHair, 10, 14);
        b.Sphere(c + new Vector3(0, 0.75f * r, -0.7f * r), r * 0.5f, BrownHair, 8, 12);
        // The studs reach 1.05 r sideways, past the hair, which is about 0.98 r wide at this
        // height.
        b.Sphere(c + new Vector3(-0.97f * r, -0.2f * r, 0), r * 0.08f, Palette.Gold, 5, 6);
        b.Sphere(c + new Vector3(0.97f * r, -0.2f * r, 0), r * 0.08f, Palette.Gold, 5, 6);
    }

    private static void Apron(MeshBuilder b, HumanLook k)
    {
        float t = k.Torso;
        b.Box(new Vector3(0, t * 0.45f, k.Chest * 0.74f), new Vector3(0.2f, t * 0.5f, 0.02f), Palette.Fur);
        // The band spans 0.18 to 0.24 of the torso and so overlaps the bib's lower edge at 0.20.
        b.Cylinder(new Vector3(0, t * 0.18f, 0), new Vector3(0, t * 0.24f, 0), k.Waist * 1.07f, k.Waist * 1.08f, Palette.Fur, 16);
    }
}
