using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.levels;

/// <summary>The turn of Santa toward the camera at a level's end: a tenth of the way each step, for good.</summary>
internal static class EndTurn
{
    public static readonly Quaternion Facing = Rotations.Euler(0f, 270f, 0f);

    public static void Step(Transform santa) => santa.Rotation = Rotations.Slerp(santa.Rotation, Facing, 0.1f);
}
