using System.Runtime.CompilerServices;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Lays out every root canvas and rebuilds the paint and hit lists.</summary>
    // Layout and routing run every frame from the first: compiled optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Layout()
    {
        _laidOut = true;
        _stamp++;
        GatherCanvases();
        int drawBefore = DrawCount, hitsBefore = _hitCount;
        DrawCount = 0;
        _hitCount = 0;
        for (int i = 0; i < CanvasCount; i++)
        {
            var c = _paintCanvases[i];
            var rt = c.RectTransform;
            c.LayOutRoot(rt);
            c.DrawStart = DrawCount;
            Visit(c.GameObject, rt, null);
            c.DrawCount = DrawCount - c.DrawStart;
        }
        // Drop references to elements no longer listed, so they can be collected.
        if (drawBefore > DrawCount) Array.Clear(_draw, DrawCount, drawBefore - DrawCount);
        if (hitsBefore > _hitCount) Array.Clear(_hits, _hitCount, hitsBefore - _hitCount);
    }

    private void GatherCanvases()
    {
        int n = 0;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c == null || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            if (n == _paintCanvases.Length) Array.Resize(ref _paintCanvases, n * 2);
            // Insertion keeps equal keys in the order the canvases came.
            int at = n;
            while (at > 0 && Before(c, _paintCanvases[at - 1])) { _paintCanvases[at] = _paintCanvases[at - 1]; at--; }
            _paintCanvases[at] = c;
            n++;
        }
        if (n < CanvasCount) Array.Clear(_paintCanvases, n, CanvasCount - n);
        CanvasCount = n;
    }

    private static bool Before(Canvas a, Canvas b)
    {
        int ma = a.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? 0 : 1;
        int mb = b.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? 0 : 1;
        return ma != mb ? ma < mb : a.SortOrder < b.SortOrder;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Visit(GameObject go, RectTransform rt, Selectable? owner)
    {
        Graphic? g = null;
        Selectable? sel = null;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c.IsDestroyed) continue;
            if (c is Graphic gr) g ??= gr;
            else if (c is Selectable s) sel ??= s;
        }
        if (sel != null)
        {
            owner = sel;
            if (sel is Slider slider) slider.PlaceParts();
        }
        rt.Owner = owner;
        rt.Stamp = _stamp;

        bool drawn = g != null && g.IsActiveAndEnabled;
        if (drawn)
        {
            g!.PaintColor = sel != null ? g.Color * sel.Tint : g.Color;
            if (DrawCount == _draw.Length) Array.Resize(ref _draw, DrawCount * 2);
            _draw[DrawCount++] = g;
        }
        if (drawn && g!.RaycastTarget || sel != null && sel.IsActiveAndEnabled)
        {
            if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hitCount * 2);
            _hits[_hitCount++] = rt;
        }

        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            var crt = child.GetComponent<RectTransform>();
            // An object without a rectangle is not part of the interface, nor is anything under it.
            if (crt == null) continue;
            crt.ComputeUnder(rt);
            Visit(child, crt, owner);
        }
    }

    /// <summary>True when rt was placed by the latest layout pass (it is on screen in a live canvas).</summary>
    internal bool IsLaidOut(RectTransform rt) => rt.Stamp == _stamp && !rt.IsDestroyed && rt.GameObject.ActiveInHierarchy;
}
