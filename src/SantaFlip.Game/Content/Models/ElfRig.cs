using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The elf: a small green humanoid with a tall pointed hat, pointed ears, striped stockings and
/// curled shoes. Santa's part names (the cutscene hangs the gifts on "Spine").
/// </summary>
public static class ElfRig
{
    /// <summary>Methods the elf's own component offers to its clips' events (none: the cutscene drives the elf by parameters).</summary>
    public static readonly ImmutableArray<string> EventMethods = [];

    public static readonly Color Stocking = new(0.85f, 0.12f, 0.12f);
    public static readonly Color HatBand = new(0.82f, 0.1f, 0.12f);

    public static readonly HumanLook Look = new()
    {
        Name = "Elf",
        Thigh = 0.2f, Shin = 0.21f, HipDrop = 0.04f, HipHalfWidth = 0.07f,
        Pelvis = 0.06f, Torso = 0.28f, Waist = 0.13f, Chest = 0.15f, ShoulderHalfWidth = 0.16f,
        UpperArm = 0.17f, Forearm = 0.16f, Limb = 0.04f, HeadRadius = 0.14f,
        Top = Palette.ElfGreen, Sleeve = Palette.ElfGreen, Legs = Stocking, Stripes = Palette.Fur,
        Shoe = new Color(0.1f, 0.4f, 0.16f), CurledShoes = true, Trim = Palette.Fur,
        Skirt = 0.1f, SkirtColor = Palette.ElfGreen,
        HeadExtras = Hat, ChestExtras = Collar,
    };

    public static GameObject Build(World world, Transform? parent) => HumanRig.Build(world, parent, Look);

    private static void Hat(MeshBuilder b, HumanLook k)
    {
        float r = k.HeadRadius;
        var top = new Vector3(0, r * 1.45f, -0.01f);
        // Ears stick out sideways and up: the elf's other mark besides the hat.
        b.Cylinder(new Vector3(-r * 0.85f, r * 0.95f, 0), new Vector3(-r * 1.55f, r * 1.35f, -0.03f), r * 0.2f, 0f, k.Skin, 8);
        b.Cylinder(new Vector3(r * 0.85f, r * 0.95f, 0), new Vector3(r * 1.55f, r * 1.35f, -0.03f), r * 0.2f, 0f, k.Skin, 8);
        b.Cylinder(top + new Vector3(0, -0.05f, 0), top + new Vector3(0, 0.03f, 0), r * 1.02f, r * 0.98f, HatBand, 18);
        var mid = top + new Vector3(0, 0.22f, -0.05f);
        b.Cylinder(top, mid, r * 0.95f, r * 0.45f, Palette.ElfGreen, 16);
        var tip = mid + new Vector3(0, 0.1f, -0.14f);
        b.Cylinder(mid, tip, r * 0.45f, 0.01f, Palette.ElfGreen, 12);
        b.Sphere(tip, 0.035f, Palette.Gold, 6, 10);
    }

    private static void Collar(MeshBuilder b, HumanLook k)
    {
        float t = k.Torso;
        for (int i = 0; i < 6; i++)
        {
            float a = (i / 6f) * MathF.Tau + 0.5f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var at = new Vector3(0, t * 0.93f, 0) + dir * k.Chest * 0.55f;
            b.Cylinder(at, at + dir * 0.07f + new Vector3(0, -0.05f, 0), 0.035f, 0f, HatBand, 6);
        }
        b.Cylinder(new Vector3(0, t * 0.12f, 0), new Vector3(0, t * 0.22f, 0), k.Waist * 1.06f, k.Waist * 1.08f, Palette.Boot, 16);
        b.Box(new Vector3(0, t * 0.17f, k.Waist * 1.05f), new Vector3(0.07f, 0.05f, 0.02f), Palette.Gold);
        b.Sphere(new Vector3(0, t * 0.5f, k.Chest * 0.77f), 0.018f, Palette.Gold, 6, 8);
        b.Sphere(new Vector3(0, t * 0.68f, k.Chest * 0.74f), 0.018f, Palette.Gold, 6, 8);
    }
}
