/*
 * Turns the measurements and colours of a look into one mesh per skeleton part. Each method fills
 * a fresh MeshBuilder with overlapping shapes and names the result after the look, and HumanRig
 * hangs that mesh on the joint it was shaped for. The joint is the origin, so a limb runs down -y
 * and has to end where HumanRig puts the next joint. Left and right limbs come from the same
 * method, so their shapes must suit both sides.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>The part meshes of a humanoid look, each in its own joint frame, facing +z.</summary>
public static class HumanModel
{
    /// <summary>
    /// The ellipsoid hides the tops of the thighs: by default it reaches 0.18 below this joint,
    /// while the thighs start 0.07 below. The waist tube ends at the height and radius where the
    /// spine's tube begins.
    /// </summary>
    public static Mesh Hips(HumanLook k) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.01f, 0), new Vector3(k.Waist * 1.05f, k.Pelvis + k.HipDrop, k.Waist * 0.85f), k.Legs, 10, 16)
        .Cylinder(new Vector3(0, 0, 0), new Vector3(0, k.Pelvis, 0), k.Waist * 1.02f, k.Waist, k.Top, 16)
        .Build(k.Name + "Hips");

    /// <summary>Where the skirt or tunic hangs from, relative to the hips joint.</summary>
    public static Vector3 SkirtAt(HumanLook k) => new(0, k.Pelvis * 0.5f, 0);

    /// <summary>A skirt or tunic flaring down from its joint at the waist (only for looks that have one).</summary>
    public static Mesh Skirt(HumanLook k) => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -k.Pelvis * 0.5f - k.HipDrop - k.Skirt, 0.01f), k.Waist * 1.05f, k.Waist * 1.75f, k.SkirtColor, 18)
        .Build(k.Name + "Skirt");

    public static Mesh Spine(HumanLook k)
    {
        float t = k.Torso;
        // With a torso of 0.5 the chest ellipsoid spans 0.10 to 0.52 and the neck 0.45 to 0.54, so
        // the neck runs a little past the head joint at 0.52.
        var b = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, t * 0.45f, 0), k.Waist, k.Chest * 0.95f, k.Top, 16)
            .Sphere(new Vector3(0, t * 0.62f, 0.01f), new Vector3(k.Chest, t * 0.42f, k.Chest * 0.78f), k.Top, 10, 16)
            .Cylinder(new Vector3(0, t * 0.9f, 0), new Vector3(0, t + 0.04f, 0), k.HeadRadius * 0.38f, k.HeadRadius * 0.36f, k.Skin, 10);
        // Extras must be added before Build copies the lists; they share this mesh and are placed
        // in the spine's frame.
        k.ChestExtras?.Invoke(b, k);
        return b.Build(k.Name + "Spine");
    }

    public static Mesh Head(HumanLook k)
    {
        float r = k.HeadRadius;
        // The skull's centre sits just under one radius up, so its underside dips below the joint
        // into the neck. The residents' head extras repeat this formula and must change with it.
        var c = new Vector3(0, r * 0.95f, 0.01f);
        var b = new MeshBuilder()
            .Sphere(c, new Vector3(r * 0.95f, r, r), k.Skin, 12, 18)
            // Read at play size: a nose that stands out, eyes with whites, rosy cheeks.
            .Sphere(c + new Vector3(0, -0.08f * r, 0.98f * r), new Vector3(0.24f * r, 0.22f * r, 0.26f * r), Palette.Nose, 6, 10)
            .Sphere(c + new Vector3(-0.36f * r, 0.2f * r, 0.84f * r), new Vector3(0.24f * r, 0.27f * r, 0.18f * r), Palette.EyeWhite, 6, 8)
            .Sphere(c + new Vector3(0.36f * r, 0.2f * r, 0.84f * r), new Vector3(0.24f * r, 0.27f * r, 0.18f * r), Palette.EyeWhite, 6, 8)
            .Sphere(c + new Vector3(-0.38f * r, 0.2f * r, 0.98f * r), new Vector3(0.14f * r, 0.17f * r, 0.1f * r), Palette.Eye, 6, 8)
            .Sphere(c + new Vector3(0.38f * r, 0.2f * r, 0.98f * r), new Vector3(0.14f * r, 0.17f * r, 0.1f * r), Palette.Eye, 6, 8)
            .Sphere(c + new Vector3(-0.56f * r, -0.2f * r, 0.74f * r), new Vector3(0.26f * r, 0.2f * r, 0.16f * r), Palette.Rosy, 6, 8)
            .Sphere(c + new Vector3(0.56f * r, -0.2f * r, 0.74f * r), new Vector3(0.26f * r, 0.2f * r, 0.16f * r), Palette.Rosy, 6, 8)
            .Box(c + new Vector3(0, -0.45f * r, 0.88f * r), new Vector3(0.4f * r, 0.06f * r, 0.1f * r), new Color(0.65f, 0.25f, 0.25f));
        k.HeadExtras?.Invoke(b, k);
        return b.Build(k.Name + "Head");
    }

    public static Mesh UpperArm(HumanLook k) => new MeshBuilder()
        .Sphere(Vector3.Zero, k.Limb * 1.25f, k.Sleeve, 8, 12)
        .Cylinder(Vector3.Zero, new Vector3(0, -k.UpperArm, 0), k.Limb * 1.15f, k.Limb, k.Sleeve, 12)
        .Build(k.Name + "UpperArm");

    /// <summary>
    /// The hand starts inside the sleeve: by default its top is at -0.19 and the sleeve ends at
    /// -0.20. The cuff is wider than both and covers the seam.
    /// </summary>
    public static Mesh Forearm(HumanLook k) => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -k.Forearm * 0.78f, 0), k.Limb, k.Limb * 0.85f, k.Sleeve, 12)
        .Cylinder(new Vector3(0, -k.Forearm * 0.7f, 0), new Vector3(0, -k.Forearm * 0.8f, 0), k.Limb * 1.05f, k.Limb * 1.05f, k.Trim, 12)
        .Sphere(new Vector3(0, -k.Forearm * 0.95f, 0.01f), new Vector3(k.Limb * 0.8f, k.Limb * 1.05f, k.Limb * 0.7f), k.Skin, 8, 10)
        .Build(k.Name + "Forearm");

    public static Mesh Thigh(HumanLook k) => new MeshBuilder()
        .Cylinder(Vector3.Zero, new Vector3(0, -k.Thigh, 0), k.Limb * 1.5f, k.Limb * 1.2f, k.Legs, 12)
        .Build(k.Name + "Thigh");

    public static Mesh Shin(HumanLook k)
    {
        // w equals the thigh's lower radius, so the knee shows no step.
        float s = k.Shin, w = k.Limb * 1.2f;
        var b = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, -s * 0.85f, 0), w, w * 0.85f, k.Legs, 12);
        if (k.Stripes is { } stripe)
            for (int i = 0; i < 4; i++)
            {
                // The first band covers 0.12 to 0.20 of the shin and the last 0.66 to 0.74, above
                // the leg's end at 0.85. Their radii exceed the leg's, or the bands would be
                // buried in it.
                float y = -s * (0.12f + 0.18f * i);
                b.Cylinder(new Vector3(0, y, 0), new Vector3(0, y - s * 0.08f, 0), w * 1.04f, w * 1.03f, stripe, 12);
            }
        float foot = s * 0.16f, len = k.LegLength * 0.3f + 0.05f;
        // The sole lies one shin length below the knee, which puts it at y 0 in the standing rig.
        // The offset leaves 0.2 of the shoe's length behind the ankle and 0.8 in front, where the
        // curled toe begins.
        b.Box(new Vector3(0, -s + foot * 0.5f, len * 0.3f), new Vector3(w * 2f, foot, len), k.Shoe);
        if (k.CurledShoes)
        {
            // A toe that rises into a point reads as an elf's shoe even from far away.
            var toe = new Vector3(0, -s + w * 0.9f, len * 0.8f);
            b.Cylinder(toe, toe + new Vector3(0, foot * 1.2f, len * 0.45f), w * 0.9f, 0f, k.Shoe, 10);
            b.Sphere(toe + new Vector3(0, foot * 1.25f, len * 0.47f), w * 0.35f, Palette.Gold, 6, 8);
        }
        return b.Build(k.Name + "Shin");
    }
}
