using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Player;

/// <summary>
/// Keeps a prompt's picture moving so it catches the eye: it glides back and forth along a
/// direction and pulses a little. Runs on real time, so it moves while the game is frozen.
/// </summary>
public sealed class PromptMotion : Behaviour
{
    /// <summary>Direction of the glide, canvas units per half cycle.</summary>
    public Vector2 Glide;
    /// <summary>Scale swing, 0 for none.</summary>
    public float Pulse = 0.06f;
    /// <summary>Cycles per second.</summary>
    public float Rate = 1.4f;

    private RectTransform? rect;
    private Vector2 home;
    private float clock;

    protected override void OnEnabled()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect != null && clock == 0f) home = rect.AnchoredPosition;
        clock = 0f;
    }

    protected override void OnFrame()
    {
        if (rect == null) return;
        clock += Time.UnscaledDeltaTime;
        // A glide that eases out and snaps back reads as "this way".
        float phase = clock * Rate - MathF.Floor(clock * Rate);
        float ease = 1f - (1f - phase) * (1f - phase);
        rect.AnchoredPosition = home + Glide * ease;
        float s = 1f + Pulse * MathF.Sin(clock * Rate * MathF.Tau);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
