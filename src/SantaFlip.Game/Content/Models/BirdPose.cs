namespace SantaFlip.Game.Content.Models;

/// <summary>
/// One key pose of the bird, symmetric left and right. Angles in degrees: wings and tips raised
/// by Up (negative is below level), swept back by Sweep; body and head pitched nose-down by
/// positive pitch; BodyY in metres.
/// </summary>
public readonly record struct BirdPose(float Wing, float Tip, float Sweep = 0f, float BodyY = 0f, float BodyPitch = 0f, float Head = 0f, float HeadYaw = 0f, float Tail = 0f);
