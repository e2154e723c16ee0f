using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// Keeps a full-screen backdrop at least as large as its canvas, with a margin, so it covers a
/// window of any shape however tall or wide; never smaller than the size it was laid out with.
/// </summary>
public sealed class CanvasCover : Behaviour
{
    /// <summary>Canvas units the backdrop reaches past the canvas on each side.</summary>
    public float Margin = 60f;

    private Vector2 _least;
    private Canvas? _canvas;

    protected override void OnCreate() => _least = GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;

    protected override void OnAfterFrame()
    {
        var rt = GetComponent<RectTransform>();
        _canvas ??= GetComponentInParent<Canvas>();
        if (rt == null || _canvas == null) return;
        var want = Vector2.Max(_least, _canvas.Size + new Vector2(2f * Margin));
        if (rt.SizeDelta != want) rt.SizeDelta = want;
    }
}
