using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Proportions and colours of a humanoid rig (elf, residents). Lengths in metres; the joints of
/// the skeleton follow from them, so every look shares the part names and the clips.
/// </summary>
public sealed class HumanLook
{
    /// <summary>Prefix of the cached mesh names; one per look.</summary>
    public required string Name { get; init; }
    public float Thigh { get; init; } = 0.42f;
    public float Shin { get; init; } = 0.42f;
    public float HipDrop { get; init; } = 0.07f;
    public float HipHalfWidth { get; init; } = 0.12f;
    public float Pelvis { get; init; } = 0.12f;
    public float Torso { get; init; } = 0.5f;
    public float Waist { get; init; } = 0.17f;
    public float Chest { get; init; } = 0.2f;
    public float ShoulderHalfWidth { get; init; } = 0.24f;
    public float UpperArm { get; init; } = 0.3f;
    public float Forearm { get; init; } = 0.26f;
    public float Limb { get; init; } = 0.055f;
    public float HeadRadius { get; init; } = 0.12f;
    public Color Top { get; init; } = Palette.ElfGreen;
    public Color Sleeve { get; init; } = Palette.ElfGreen;
    public Color Legs { get; init; } = Palette.ElfGreen;
    public Color Shoe { get; init; } = Palette.Boot;
    public Color Skin { get; init; } = Palette.Skin;
    public Color Hair { get; init; } = Palette.Wood;
    public Color Trim { get; init; } = Palette.Gold;

    /// <summary>A skirt or tunic flaring from the waist down to this many metres below the hip joint; 0 for none.</summary>
    public float Skirt { get; init; }
    public Color SkirtColor { get; init; } = Palette.ElfGreen;

    /// <summary>Adds hat, hair, ears and the like to the head mesh (head centre at the origin's given height).</summary>
    public Action<MeshBuilder, HumanLook>? HeadExtras { get; init; }

    /// <summary>Adds collar, buttons, belt and the like to the chest mesh.</summary>
    public Action<MeshBuilder, HumanLook>? ChestExtras { get; init; }

    /// <summary>Shoes pointed and curled at the toe (elves).</summary>
    public bool CurledShoes { get; init; }

    /// <summary>Stripes round the shin in this colour (elf stockings); null for plain.</summary>
    public Color? Stripes { get; init; }

    public float LegLength => HipDrop + Thigh + Shin;
}
