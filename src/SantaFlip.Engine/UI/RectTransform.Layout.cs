using System.Runtime.CompilerServices;
using System.Numerics;

namespace SantaFlip.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Places this element inside its laid-out parent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ComputeUnder(RectTransform parent)
    {
        var psize = parent.LocalSize;
        var amin = parent.LocalMin + AnchorMin * psize;
        var amax = parent.LocalMin + AnchorMax * psize;
        var size = amax - amin + SizeDelta;
        var lp = amin + (amax - amin) * Pivot + AnchoredPosition;
        LocalSize = size;
        LocalMin = -Pivot * size;
        LocalPos = lp;
        Origin = parent.Origin + parent.AxisX * lp.X + parent.AxisY * lp.Y;
        Scale = parent.Scale;
        LaidOutCanvas = parent.LaidOutCanvas;

        var q = Transform.LocalRotation;
        var s = Transform.LocalScale;
        float c = 1f, sn = 0f;
        if (q.Z != 0f || q.X != 0f || q.Y != 0f)
        {
            // Only the turn about z matters on a flat canvas.
            float a = 2f * MathF.Atan2(q.Z, q.W);
            c = MathF.Cos(a);
            sn = MathF.Sin(a);
        }
        AxisX = parent.AxisX * (c * s.X) + parent.AxisY * (sn * s.X);
        AxisY = parent.AxisX * (-sn * s.Y) + parent.AxisY * (c * s.Y);
    }

    /// <summary>Lays out as the root of a canvas of size canvas units, pivot at its centre.</summary>
    internal void ComputeAsRoot(Canvas canvas, Vector2 size, float scale)
    {
        LocalSize = size;
        LocalMin = -0.5f * size;
        LocalPos = Vector2.Zero;
        Origin = 0.5f * size;
        AxisX = Vector2.UnitX;
        AxisY = Vector2.UnitY;
        Scale = scale;
        LaidOutCanvas = canvas;
    }

    /// <summary>Computes this element and its parents afresh; false when it is under no canvas.</summary>
    internal bool Refresh()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas)
        {
            canvas.LayOutRoot(this);
            return true;
        }
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null || !parent.Refresh()) return false;
        ComputeUnder(parent);
        return true;
    }

    /// <summary>A point of the own rectangle (units relative to the pivot) in canvas units.</summary>
    internal Vector2 LocalToCanvas(Vector2 local) => Origin + AxisX * local.X + AxisY * local.Y;

    /// <summary>A canvas point in own units relative to the pivot; false when the element is squashed flat.</summary>
    internal bool CanvasToLocal(Vector2 p, out Vector2 local)
    {
        float det = AxisX.X * AxisY.Y - AxisY.X * AxisX.Y;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        var d = p - Origin;
        local = new Vector2((d.X * AxisY.Y - d.Y * AxisY.X) / det, (AxisX.X * d.Y - AxisX.Y * d.X) / det);
        return true;
    }

    /// <summary>Hit test on the latest layout, pixels from the screen's lower left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool ContainsPixelLaidOut(Vector2 pixel)
    {
        if (Scale <= 0f || !CanvasToLocal(pixel / Scale, out var l)) return false;
        return l.X >= LocalMin.X && l.X <= LocalMin.X + LocalSize.X && l.Y >= LocalMin.Y && l.Y <= LocalMin.Y + LocalSize.Y;
    }

    internal Vector2 CenterPixelLaidOut() => LocalToCanvas(LocalMin + 0.5f * LocalSize) * Scale;

    /// <summary>The four corners in screen pixels (origin lower left): lower left, upper left, upper right, lower right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Refresh();
        GetCornersLaidOut(corners, Scale);
    }

    /// <summary>The four corners in canvas units, in the same order as <see cref="GetScreenCorners"/>.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        Refresh();
        GetCornersLaidOut(corners, 1f);
    }

    /// <summary>Corners of the latest layout pass without recomputing (for painting).</summary>
    public void GetCornersLaidOut(Span<Vector2> corners, float scale)
    {
        var a = LocalMin;
        var b = LocalMin + LocalSize;
        corners[0] = LocalToCanvas(a) * scale;
        corners[1] = LocalToCanvas(new Vector2(a.X, b.Y)) * scale;
        corners[2] = LocalToCanvas(b) * scale;
        corners[3] = LocalToCanvas(new Vector2(b.X, a.Y)) * scale;
    }

    /// <summary>A screen pixel as a point relative to this element's pivot in its own units; false under no canvas.</summary>
    public bool ScreenToLocal(Vector2 pixel, out Vector2 local)
    {
        local = default;
        return Refresh() && Scale > 0f && CanvasToLocal(pixel / Scale, out local);
    }

    /// <summary>A point relative to the pivot in own units, as screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Refresh();
        return LocalToCanvas(local) * Scale;
    }

    /// <summary>True when the pixel lies on the rectangle (edges included).</summary>
    public bool ContainsScreenPoint(Vector2 pixel) => Refresh() && ContainsPixelLaidOut(pixel);

    /// <summary>Rotation of the element on screen, degrees counter-clockwise, from the latest layout.</summary>
    public float ScreenAngle => MathF.Atan2(AxisX.Y, AxisX.X) * Math.Mathx.Rad2Deg;
}
