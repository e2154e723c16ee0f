using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Turns about the vertical axis, so a flock placed under it circles.</summary>
public sealed class SwarmCenter : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void OnFirstFrame() => Turn(Random.Range(0f, 360f));

    protected override void OnFrame() => Turn(speed * Time.DeltaTime);

    private void Turn(float degrees) =>
        Transform.Rotation = Rotations.AngleAxis(degrees, Vector3.UnitY) * Transform.Rotation;
}
