using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Typography;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>
/// Paints a world's interface over the 3D view at full window resolution: canvases in their
/// order, images (plain, or sprite shapes clipped to their fill), texts with the TrueType font and
/// their shadows, then this frame's immediate-mode texts. Nothing here allocates once every sprite
/// has been seen.
/// </summary>
internal sealed unsafe partial class UiPainter
{
    private readonly TextPainter _text;
    private readonly ShapeTessellator _tess = new();
    // Sliced shapes are keyed by sprite alone (aspect 0); others by aspect in steps of 1 %, so a
    // panel whose size animates reuses one mesh and the table never has to start over.
    private readonly SantaFlip.Caching.LruCache<(Sprite, int), ShapeMesh> _shapes = new(512);
    private bool _shapesOpen;
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _fill = new Vector2[8];
    private readonly Vector2[] _tri = new Vector2[3];
    private readonly Vector2[] _clipped = new Vector2[24];
    private readonly Vector2[] _scratch = new Vector2[24];
    private readonly Vector2[] _piece = new Vector2[3];
    private float _height;
    private float _shrink = 1f;
    private float _textScale = 1f;
    private Vector2 _shrinkCentre;

    public UiPainter(TextPainter text) => _text = text;

    /// <summary>Graphics painted in the last frame.</summary>
    public int Painted { get; private set; }

    public void Paint(World world, int windowWidth, int windowHeight)
    {
        Painted = 0;
        var ui = world.FindSystem<UiSystem>();
        if (ui == null) return;
        _height = windowHeight;
        _textScale = ui.TextScale;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (int c = 0; c < ui.CanvasCount; c++)
        {
            var canvas = ui.GetCanvas(c);
            float scale = canvas.ScaleFactor;
            int end = canvas.DrawStart + canvas.DrawCount;
            for (int i = canvas.DrawStart; i < end && i < ui.DrawCount; i++)
            {
                var g = ui.GetDrawItem(i);
                if (g.PaintColor.A <= 0.002f) continue;
                g.RectTransform.GetCornersLaidOut(_corners, scale);
                PressedLook(g);
                if (g is Image img) PaintImage(img);
                else if (g is SantaFlip.Engine.UI.Text t) PaintText(t, scale);
                Painted++;
            }
        }
        EndShapes();
        var gui = ui.Gui;
        for (int i = 0; i < gui.CommandCount; i++)
        {
            var cmd = gui.GetCommand(i);
            var r = cmd.Rect;
            DrawAligned(cmd.Text, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax), cmd.FontSize, cmd.Alignment, ToBytes(cmd.Color), null, default);
        }
        EndShapes();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A pressed control sinks by a few percent about its centre, on top of its tint.</summary>
    private void PressedLook(Graphic g)
    {
        var owner = g.Owner;
        _shrink = owner != null && owner.State == SelectableState.Pressed ? 0.96f : 1f;
        if (_shrink == 1f) return;
        // The whole control sinks about its own centre, so its children sink with it.
        var r = owner!.RectTransform;
        r.GetCornersLaidOut(_scratch, g.RectTransform.Canvas?.ScaleFactor ?? 1f);
        _shrinkCentre = (_scratch[0] + _scratch[2]) * 0.5f;
        for (int k = 0; k < 4; k++) _corners[k] = Shrunk(_corners[k]);
    }

    private Vector2 Shrunk(Vector2 p) => _shrinkCentre + (p - _shrinkCentre) * _shrink;

    private void PaintImage(Image img)
    {
        var color = img.PaintColor;
        // A hovered control lifts its colour a touch toward white, on top of its own tint.
        if (img.Owner is { State: SelectableState.Hovered }) color = SantaFlip.Engine.Rendering.Color.Lerp(color, SantaFlip.Engine.Rendering.Color.White.WithAlpha(color.A), 0.15f);
        int n = img.GetFillPolygon(_fill);
        if (n < 3) return;
        if (_shrink != 1f) for (int i = 0; i < n; i++) _fill[i] = Shrunk(_fill[i]);
        bool radial = img.FillMethod == ImageFill.Radial;
        var sprite = img.Sprite;
        if (sprite == null)
        {
            // Quads and radial fans alike are fans around their first point.
            var c = ToBytes(color);
            for (int i = 1; i + 1 < n; i++) Triangle(_fill[0], _fill[i], _fill[i + 1], c);
            return;
        }
        Vector2 ll = _corners[0], ul = _corners[1], lr = _corners[3];
        float w = Vector2.Distance(ll, lr), h = Vector2.Distance(ll, ul);
        if (w < 0.5f || h < 0.5f) return;
        if (img.PreserveAspect)
        {
            // The largest centred square of the rectangle.
            float side = MathF.Min(w, h);
            var centre = (_corners[0] + _corners[2]) * 0.5f;
            var ax = (lr - ll) / w * side * 0.5f;
            var ay = (ul - ll) / h * side * 0.5f;
            ll = centre - ax - ay; lr = centre + ax - ay; ul = centre - ax + ay;
            w = h = side;
        }
        float aspect = w / h;
        var mesh = Shape(sprite, aspect);
        var box = mesh.Box;
        Vector2 stretch = default;
        if (mesh.Sliced)
        {
            box = aspect >= 1f ? new Vector2(aspect, 1f) : new Vector2(1f, 1f / aspect);
            stretch = box - new Vector2(2f, 2f);
        }
        var ex = (lr - ll) / box.X;
        var ey = (ul - ll) / box.Y;
        bool whole = img.FillMethod == ImageFill.None || img.FillAmount >= 1f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var c = ToBytes(mesh.Colors[t] * color);
            if (c.A == 0) continue;
            for (int k = 0; k < 3; k++)
            {
                var p = mesh.Points[t * 3 + k];
                if (mesh.Sliced)
                {
                    if (p.X >= 1f) p.X += stretch.X;
                    if (p.Y >= 1f) p.Y += stretch.Y;
                }
                _tri[k] = ll + ex * p.X + ey * p.Y;
            }
            if (whole) { Triangle(_tri[0], _tri[1], _tri[2], c); continue; }
            if (!radial) { ClipAndDraw(_fill.AsSpan(0, n), c); continue; }
            for (int i = 1; i + 1 < n; i++)
            {
                _piece[0] = _fill[0]; _piece[1] = _fill[i]; _piece[2] = _fill[i + 1];
                ClipAndDraw(_piece, c);
            }
        }
    }

    private void ClipAndDraw(ReadOnlySpan<Vector2> clip, RColor c)
    {
        int m = ConvexClip.Clip(_tri, clip, _clipped, _scratch);
        for (int i = 1; i + 1 < m; i++) Triangle(_clipped[0], _clipped[i], _clipped[i + 1], c);
    }

    private ShapeMesh Shape(Sprite s, float aspect)
    {
        bool sliced = ShapeTessellator.CanSlice(s);
        // Aspect in steps of 1 %: enough for round corners to stay round.
        int key = sliced ? 0 : (int)MathF.Round(System.Math.Clamp(aspect, 0.01f, 100f) * 100f);
        if (_shapes.TryGet((s, key), out var mesh)) return mesh;
        mesh = sliced ? _tess.BuildSliced(s) : _tess.Build(s, key / 100f);
        _shapes.Set((s, key), mesh);
        return mesh;
    }

    /// <summary>Shapes tessellated so far (cache misses), for checks.</summary>
    internal long ShapesBuilt => _shapes.Evictions + _shapes.Count;

    /// <summary>One triangle in engine pixels (y up), drawn in the window (y down), either winding; triangles run in one batch until text or the end of the interface.</summary>
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        if (!_shapesOpen)
        {
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(4);
            _shapesOpen = true;
        }
        // Flushes the batch (keeping the mode and texture) when three more vertices would not fit.
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Vertex2f(a.X, _height - a.Y);
        Rlgl.Vertex2f(b.X, _height - b.Y);
        Rlgl.Vertex2f(c.X, _height - c.Y);
    }

    /// <summary>Closes the open run of triangles, before text (its own texture) and at the end.</summary>
    private void EndShapes()
    {
        if (!_shapesOpen) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _shapesOpen = false;
    }

    internal static RColor ToBytes(Color c) => new(
        (byte)System.Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)System.Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));
}
