using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>
/// The rectangle of an interface object inside its parent's rectangle, in canvas units (the
/// 1920×1080 reference, scaled to the window by the canvas). Anchors are fractions of the
/// parent's rectangle (0..1 each axis); the pivot is a fraction of this rectangle; the anchored
/// position moves the pivot from the anchors' reference point; the size delta is added to the
/// anchors' span. The object's transform adds its local scale (x, y) and turn about z around the pivot.
/// Layout is computed once a frame after animation; the getters here compute it afresh on demand.
/// The transform's own local position is not used: move elements by AnchoredPosition or LocalPosition here.
/// </summary>
public sealed partial class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle, 0 to 1 on each axis.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent rectangle, 0 to 1 on each axis.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the rectangle that sits at its position, 0 to 1 on each axis.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Canvas units from the anchors' reference point to the pivot.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>Depth of the anchored position; kept for code that moves elements as 3D points, not used by layout.</summary>
    public float AnchoredZ;

    /// <summary>Canvas units added to the anchors' span; with point anchors, the size.</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    // Layout results: the rectangle relative to the pivot in own units, and the map from own
    // units to canvas units (origin = pivot in canvas space, canvas origin at its lower left).
    internal Vector2 LocalMin, LocalSize, LocalPos, Origin, AxisX = Vector2.UnitX, AxisY = Vector2.UnitY;
    internal float Scale = 1f;
    internal Canvas? LaidOutCanvas;
    internal Selectable? Owner;
    internal int Stamp;

    /// <summary>The anchored position with <see cref="AnchoredZ"/> as z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, AnchoredZ);
        set { AnchoredPosition = new Vector2(value.X, value.Y); AnchoredZ = value.Z; }
    }

    /// <summary>The pivot relative to the parent's pivot, in the parent's units (z = <see cref="AnchoredZ"/>).</summary>
    public Vector3 LocalPosition
    {
        get { Refresh(); return new Vector3(LocalPos, AnchoredZ); }
        set
        {
            Refresh();
            var reference = LocalPos - AnchoredPosition;
            AnchoredPosition = new Vector2(value.X, value.Y) - reference;
            AnchoredZ = value.Z;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size { get { Refresh(); return LocalSize; } }

    /// <summary>The rectangle relative to the pivot, in this element's own units.</summary>
    public UiRect Rect { get { Refresh(); return new UiRect(LocalMin.X, LocalMin.Y, LocalSize.X, LocalSize.Y); } }

    /// <summary>The canvas this element was last laid out on, or null.</summary>
    public Canvas? Canvas { get { Refresh(); return LaidOutCanvas; } }

    /// <summary>Sets the size delta so that the rectangle gets this size in canvas units.</summary>
    public void SetSize(Vector2 size)
    {
        Refresh();
        SizeDelta += size - LocalSize;
    }

    /// <summary>Anchors and pivot at the same fraction of the parent, with a position and a size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Anchors stretched over the parent's rectangle, inset by margins (canvas units).</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        LaidOutCanvas = null;
        Owner = null;
        Stamp = 0;
    }
}
