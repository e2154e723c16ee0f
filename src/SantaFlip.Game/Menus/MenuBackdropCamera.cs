using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Menus;

/// <summary>
/// A slow drift of the menu camera around where the scene file placed it, so the backdrop never
/// stands still; with the player's reduced motion it stands where it was placed.
/// </summary>
public sealed class MenuBackdropCamera : Behaviour
{
    /// <summary>Metres of sideways and vertical drift.</summary>
    public Vector2 Drift = new(0.35f, 0.12f);

    /// <summary>Seconds of one sideways swing.</summary>
    public float Period = 14f;

    /// <summary>Degrees the camera turns with the swing.</summary>
    public float Yaw = 1.5f;

    private Vector3 _home;
    private Vector3 _euler;

    protected override void OnFirstFrame()
    {
        _home = Transform.LocalPosition;
        _euler = Transform.LocalEulerAngles;
    }

    protected override void OnFrame()
    {
        if (PlayerOptions.Of(World).ReducedMotion)
        {
            Transform.LocalPosition = _home;
            Transform.LocalEulerAngles = _euler;
            return;
        }
        float phase = Time.Seconds / Period * MathF.PI * 2f;
        float s = MathF.Sin(phase);
        Transform.LocalPosition = _home + new Vector3(Drift.X * s, Drift.Y * MathF.Sin(phase * 2f), 0f);
        Transform.LocalEulerAngles = _euler + new Vector3(0f, Yaw * s, 0f);
    }
}
