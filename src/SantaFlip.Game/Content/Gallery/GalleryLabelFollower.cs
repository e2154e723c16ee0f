/*
 * Projects the target's position plus an offset to the screen, then into the canvas's local space;
 * this runs after the per-frame calls, so GalleryCamera has already moved the camera.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Keeps an interface label under a point of the world as the camera moves.</summary>
public sealed class GalleryLabelFollower : Behaviour
{
    public Transform? Target;
    public Vector3 Offset = new(0f, -0.35f, 0f);
    public Camera? Camera;

    private RectTransform? _rect;
    private RectTransform? _canvasRect;

    protected override void OnFirstFrame()
    {
        _rect = GetComponent<RectTransform>();
        // The label's direct parent must carry the canvas rectangle; without it OnAfterFrame
        // leaves the label where it is.
        _canvasRect = Transform.Parent?.GameObject.GetComponent<RectTransform>();
    }

    protected override void OnAfterFrame()
    {
        if (Target == null || Camera == null || _rect == null || _canvasRect == null) return;
        var p = Camera.WorldToScreenPoint(Target.Position + Offset);
        // A point behind the camera, or one that fails to convert, parks the label far outside the
        // canvas.
        bool inFront = p.Z > 0f;
        if (inFront && UiSpace.ScreenPointToLocalPointInRectangle(_canvasRect, new Vector2(p.X, p.Y), null, out var local))
            _rect.AnchoredPosition = local;
        else
            _rect.AnchoredPosition = new Vector2(-100000f, -100000f);
    }
}
