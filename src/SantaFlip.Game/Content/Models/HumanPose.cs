using System.Collections.Immutable;
using System.Numerics;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// One key pose of a humanoid rig: the hips' offset from standing (metres for Santa's 0.92 m
/// hips, scaled to the rig's) and every joint's
/// local Euler angles in degrees. Pitch (x) forward is negative for thighs and arms (they swing
/// toward +z) and positive for the spine (leaning forward); knees bend positive, elbows negative.
/// </summary>
public sealed record HumanPose
{
    public Vector3 HipsOffset { get; init; }
    public Vector3 Hips { get; init; }
    public Vector3 Spine { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 ArmL { get; init; }
    public Vector3 ForearmL { get; init; }
    public Vector3 ArmR { get; init; }
    public Vector3 ForearmR { get; init; }
    public Vector3 ThighL { get; init; }
    public Vector3 ShinL { get; init; }
    public Vector3 ThighR { get; init; }
    public Vector3 ShinR { get; init; }

    /// <summary>The coat's or skirt's turn at the waist, and its length (1 hangs full length).</summary>
    public Vector3 Skirt { get; init; }
    public float SkirtLength { get; init; } = 1f;

    /// <summary>Standing straight, arms a little away from the body.</summary>
    public static readonly HumanPose Stand = new()
    {
        ArmL = new Vector3(0, 0, -6), ArmR = new Vector3(0, 0, 6), ForearmL = new Vector3(-8, 0, 0), ForearmR = new Vector3(-8, 0, 0),
    };

    /// <summary>The same pose with left and right swapped (the other half of a stride).</summary>
    public HumanPose Mirror() => new()
    {
        HipsOffset = HipsOffset * new Vector3(-1, 1, 1),
        Hips = Flip(Hips), Spine = Flip(Spine), Head = Flip(Head),
        ArmL = Flip(ArmR), ForearmL = Flip(ForearmR), ArmR = Flip(ArmL), ForearmR = Flip(ForearmL),
        ThighL = Flip(ThighR), ShinL = Flip(ShinR), ThighR = Flip(ThighL), ShinR = Flip(ShinL),
        Skirt = Flip(Skirt), SkirtLength = SkirtLength,
    };

    private static Vector3 Flip(Vector3 e) => new(e.X, -e.Y, -e.Z);

    /// <summary>The joints in the order <see cref="Paths"/> names them.</summary>
    internal Vector3 Joint(int i) => i switch
    {
        0 => Hips, 1 => Spine, 2 => Head, 3 => ArmL, 4 => ForearmL, 5 => ArmR,
        6 => ForearmR, 7 => ThighL, 8 => ShinL, 9 => ThighR, 10 => ShinR, _ => Skirt,
    };

    /// <summary>Paths of the posed joints below the rig's Model node.</summary>
    public static readonly ImmutableArray<string> Paths =
    [
        "Hips", "Hips/Spine", "Hips/Spine/Head", "Hips/Spine/ArmL", "Hips/Spine/ArmL/ForearmL",
        "Hips/Spine/ArmR", "Hips/Spine/ArmR/ForearmR", "Hips/ThighL", "Hips/ThighL/ShinL", "Hips/ThighR", "Hips/ThighR/ShinR", "Hips/Skirt",
    ];
}
