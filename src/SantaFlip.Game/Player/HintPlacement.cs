using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Player;

/// <summary>
/// Keeps a hint beside a button that moves about the screen on the side toward the middle, so it
/// never leaves the screen: under the button in the upper half, over it in the lower half, and slid in from the sides.
/// </summary>
public sealed class HintPlacement : Behaviour
{
    /// <summary>Canvas units from the button's centre to the hint's centre.</summary>
    public float Offset = 160f;

    private RectTransform? rect;
    private RectTransform? owner;

    protected override void OnFrame()
    {
        rect ??= GetComponent<RectTransform>();
        owner ??= Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (rect == null || owner == null) return;
        var at = owner.AnchoredPosition;
        float y = at.Y > 0f ? -Offset : Offset;
        // And slid sideways as far as it takes to stay inside the 1920-unit-wide reference canvas.
        float half = rect.SizeDelta.X * 0.5f;
        float x = System.Math.Clamp(0f, -960f + half - at.X, 960f - half - at.X);
        var want = new System.Numerics.Vector2(x, y);
        if (rect.AnchoredPosition != want) rect.AnchoredPosition = want;
    }
}
