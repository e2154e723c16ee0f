/*
 * Builds the coloured triangles of one sprite shape and returns them as a ShapeMesh. Build sizes
 * the box from the aspect, lets the method for the shape fill it and applies the rotation last;
 * BuildSliced does the same for rectangles and panels in a fixed 2 × 2 box. Shape methods compose
 * helpers such as Rounded, Polygon and Stroke, which end in Tri, where the points and colours are
 * stored. The lists, box size and current sprite are fields reused from build to build, so an
 * instance can run only one build at a time.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;

namespace SantaFlip.Drawing;

/// <summary>
/// Turns a sprite into triangles in a box whose shorter side is 1 (so corners stay round and
/// strokes even on any rectangle), turned by the sprite's rotation about the box centre.
/// </summary>
internal sealed class ShapeTessellator
{
    /// <summary>
    /// Three entries here go with one entry in _cols. There is no depth value, so the order of
    /// triangles is the stacking order: what is added later covers what came before.
    /// </summary>
    private readonly List<Vector2> _pts = new();
    private readonly List<Color> _cols = new();
    /// <summary>
    /// Scratch outlines, cleared by whoever fills them. Rounded and Ellipse overwrite _ring, and
    /// Ring overwrites both, so a shape must turn its ring into triangles or copy it before calling
    /// them.
    /// </summary>
    private readonly List<Vector2> _ring = new();
    private readonly List<Vector2> _ring2 = new();
    private float _w, _h;
    private Sprite _s = null!;

    public ShapeMesh Build(Sprite s, float aspect)
    {
        _pts.Clear();
        _cols.Clear();
        _s = s;
        // Zero, negative, infinite and NaN aspects become a square. Otherwise the shorter side is
        // 1: aspect 2 gives a 2 × 1 box and aspect 0.5 gives 1 × 2.
        aspect = aspect > 0 && float.IsFinite(aspect) ? aspect : 1f;
        (_w, _h) = aspect >= 1f ? (aspect, 1f) : (1f, 1f / aspect);
        float outline = System.Math.Clamp(s.OutlineWidth, 0f, 0.5f);
        switch (s.Shape)
        {
            case SpriteShape.Rectangle: Rect(0, 0, _w, _h, s.Fill, outline); break;
            case SpriteShape.RoundedPanel: Rounded(0, 0, _w, _h, Corner(), s.Fill, outline); break;
            case SpriteShape.Circle: Ellipse(_w / 2, _h / 2, _w / 2, _h / 2, s.Fill, outline); break;
            case SpriteShape.Ring: Ring(_w / 2, _h / 2, _w / 2, _h / 2, System.Math.Clamp(s.Inner, 0f, 0.99f), s.Fill, outline); break;
            case SpriteShape.Star: Star(outline); break;
            case SpriteShape.Heart: Heart(outline); break;
            case SpriteShape.Lock: Lock(outline); break;
            case SpriteShape.Gift: Gift(outline); break;
            case SpriteShape.Arrow: Arrow(outline); break;
            case SpriteShape.Triangle: Polygon(new[] { new Vector2(0, 0), new Vector2(_w, 0), new Vector2(_w / 2, _h) }, s.Fill, outline); break;
            case SpriteShape.Hand: Hand(outline); break;
            case SpriteShape.Gear: Gear(outline); break;
            case SpriteShape.Trophy: Trophy(outline); break;
            case SpriteShape.Podium: Podium(outline); break;
            case SpriteShape.Check:
                {
                    float sw = StrokeWidth();
                    // The tick is one polyline of two segments. Check and Cross are pure strokes
                    // in the fill colour, so the outline width has no effect on them.
                    Stroke(new[] { Inset(0.12f, 0.52f, sw), Inset(0.4f, 0.2f, sw), Inset(0.9f, 0.82f, sw) }, sw, s.Fill);
                    break;
                }
            case SpriteShape.Cross:
                {
                    float sw = StrokeWidth();
                    Stroke(new[] { Inset(0.15f, 0.15f, sw), Inset(0.85f, 0.85f, sw) }, sw, s.Fill);
                    Stroke(new[] { Inset(0.15f, 0.85f, sw), Inset(0.85f, 0.15f, sw) }, sw, s.Fill);
                    break;
                }
            default: Rect(0, 0, _w, _h, s.Fill, outline); break;
        }
        // Turning the finished points lets the shape methods work on an upright box. Box keeps its
        // unrotated size, so a turned shape can reach outside it.
        if (s.Rotation != 0f) Rotate(s.Rotation);
        // The arrays must be copies, because the next build clears the lists while this mesh may
        // still be in use.
        return new ShapeMesh { Points = _pts.ToArray(), Colors = _cols.ToArray(), TriangleCount = _cols.Count, Box = new Vector2(_w, _h) };
    }

    /// <summary>True for shapes that <see cref="BuildSliced"/> makes once for every aspect.</summary>
    public static bool CanSlice(Sprite s) => s.Rotation == 0f && s.Shape is SpriteShape.Rectangle or SpriteShape.RoundedPanel;

    /// <summary>
    /// A rectangle or rounded panel in a 2 × 2 box with its corners sized as on a shorter side of
    /// 1: every point lies within 0.5 of a corner, so the painter stretches it to any aspect by
    /// moving the right and upper halves (see <see cref="ShapeMesh.Sliced"/>).
    /// </summary>
    public ShapeMesh BuildSliced(Sprite s)
    {
        _pts.Clear();
        _cols.Clear();
        _s = s;
        _w = _h = 2f;
        float outline = System.Math.Clamp(s.OutlineWidth, 0f, 0.5f);
        // Rounded multiplies the fraction by the shorter side, which is 2 here instead of 1, so
        // the fraction is halved to keep the radius: a corner of 0.2 gives 0.2 × 0.5 × 2 = 0.2.
        if (s.Shape == SpriteShape.RoundedPanel) Rounded(0, 0, 2, 2, Corner() * 0.5f, s.Fill, outline);
        else Rect(0, 0, 2, 2, s.Fill, outline);
        return new ShapeMesh { Points = _pts.ToArray(), Colors = _cols.ToArray(), TriangleCount = _cols.Count, Box = new Vector2(2, 2), Sliced = true };
    }

    /// <summary>
    /// Half the shorter side is the largest radius at which the arcs of neighbouring corners do not
    /// overlap.
    /// </summary>
    private float Corner() => System.Math.Clamp(_s.Corner, 0f, 0.5f);
    private float Inner() => System.Math.Clamp(_s.Inner, 0f, 0.5f);

    /// <summary>Inner × the box width, but never more than the box can hold.</summary>
    private float StrokeWidth() => MathF.Min(Inner() * _w, 0.5f * MathF.Min(_w, _h));

    /// <summary>A point given as fractions of the box shrunk by a stroke's reach, so the stroke's ends stay inside.</summary>
    private Vector2 Inset(float fx, float fy, float stroke)
    {
        // A stroke reaches half its width past each end point, along and across.
        float m = stroke * 0.71f;
        // The corner of a square stroke end lies √2/2, about 0.71, widths from the end point,
        // whatever the stroke's direction. In a 1 × 1 box with a stroke of 0.2 the margin is
        // 0.142, so fraction 0 maps to 0.142 and 1 to 0.858. StrokeWidth stops at half the shorter
        // side, which keeps the shrunk box from turning inside out.
        return new Vector2(m + fx * (_w - 2 * m), m + fy * (_h - 2 * m));
    }

    /// <summary>A point given as fractions of the box.</summary>
    private Vector2 P(float fx, float fy) => new(fx * _w, fy * _h);

    /// <summary>
    /// The only place that adds geometry, which keeps three points to one colour. Callers pass
    /// corners in either winding: Rect runs anticlockwise, Stroke and Star clockwise.
    /// </summary>
    private void Tri(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        _pts.Add(a); _pts.Add(b); _pts.Add(c);
        _cols.Add(col);
    }

    /// <summary>
    /// Closes the ring itself by wrapping the last index to 0. The centre must see each edge of the
    /// ring directly, or triangles spill outside the shape; the ring may otherwise be concave.
    /// </summary>
    private void Fan(Vector2 centre, List<Vector2> ring, Color col)
    {
        for (int i = 0; i < ring.Count; i++) Tri(centre, ring[i], ring[(i + 1) % ring.Count], col);
    }

    /// <summary>
    /// Fans out from the first corner, so n corners give n − 2 triangles and a concave outline
    /// would be filled wrongly. The outline comes after the fill in order to lie on top.
    /// </summary>
    private void Polygon(IReadOnlyList<Vector2> convex, Color col, float outline)
    {
        for (int i = 1; i + 1 < convex.Count; i++) Tri(convex[0], convex[i], convex[i + 1], col);
        if (outline > 0) Outline(convex, outline);
    }

    private void Rect(float x0, float y0, float x1, float y1, Color col, float outline = 0f) =>
        Polygon(new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) }, col, outline);

    private void Rounded(float x0, float y0, float x1, float y1, float cornerFraction, Color col, float outline = 0f)
    {
        // The fraction is of this rectangle's own shorter side, not the box's, so small parts of a
        // shape get corners in proportion.
        float r = cornerFraction * MathF.Min(x1 - x0, y1 - y0);
        if (r <= 1e-4f) { Rect(x0, y0, x1, y1, col, outline); return; }
        _ring.Clear();
        // Four quarter arcs run anticlockwise from the lower right corner, and the gaps between
        // them become the straight sides. At a fraction of 0.5 some arc ends meet, and Stroke
        // skips the zero-length edges.
        Arc(_ring, new Vector2(x1 - r, y0 + r), r, r, -90, 0, 6);
        Arc(_ring, new Vector2(x1 - r, y1 - r), r, r, 0, 90, 6);
        Arc(_ring, new Vector2(x0 + r, y1 - r), r, r, 90, 180, 6);
        Arc(_ring, new Vector2(x0 + r, y0 + r), r, r, 180, 270, 6);
        var ring = _ring.ToArray();
        Polygon(ring, col, outline);
    }

    /// <summary>
    /// Both ends are included, so steps + 1 points are added: −90° to 0° in 6 steps gives 7 points,
    /// 15° apart. It appends without clearing, which lets callers chain arcs.
    /// </summary>
    private static void Arc(List<Vector2> into, Vector2 c, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            into.Add(c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
    }

    private void Ellipse(float cx, float cy, float rx, float ry, Color col, float outline = 0f)
    {
        _ring.Clear();
        Arc(_ring, new Vector2(cx, cy), rx, ry, 0, 360, 40);
        // A full turn ends on its starting point. Polygon and Outline close the loop themselves,
        // so the repeat is dropped.
        _ring.RemoveAt(_ring.Count - 1);
        var ring = _ring.ToArray();
        Polygon(ring, col, outline);
    }

    /// <summary>
    /// A band between two ellipses; inner is the hole's radius as a fraction of the outer one. Both
    /// arcs keep their repeated 41st point so that i + 1 needs no wrap, and only the outlines are
    /// cut back to 40.
    /// </summary>
    private void Ring(float cx, float cy, float rx, float ry, float inner, Color col, float outline)
    {
        _ring.Clear();
        _ring2.Clear();
        Arc(_ring, new Vector2(cx, cy), rx, ry, 0, 360, 40);
        Arc(_ring2, new Vector2(cx, cy), rx * inner, ry * inner, 0, 360, 40);
        for (int i = 0; i < 40; i++)
        {
            Tri(_ring[i], _ring[i + 1], _ring2[i + 1], col);
            Tri(_ring[i], _ring2[i + 1], _ring2[i], col);
        }
        if (outline > 0)
        {
            var a = _ring.GetRange(0, 40).ToArray();
            var b = _ring2.GetRange(0, 40).ToArray();
            Outline(a, outline);
            Outline(b, outline);
        }
    }

    private void Star(float outline)
    {
        int n = System.Math.Max(3, _s.Points);
        float r = 0.5f * MathF.Min(_w, _h), ri = r * System.Math.Clamp(_s.Inner, 0.05f, 1f);
        var c = new Vector2(_w / 2, _h / 2);
        _ring.Clear();
        for (int i = 0; i < n * 2; i++)
        {
            // Starts straight up and goes clockwise, with tips at even steps and notches at odd
            // ones. Five points make 10 corners 36° apart, tips at 90°, 18°, −54° and so on.
            float a = MathF.PI / 2 - i * MathF.PI / n;
            float rr = i % 2 == 0 ? r : ri;
            _ring.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr);
        }
        var ring = _ring.ToArray();
        // A star is concave, so it is fanned from its centre, which sees all the edges; Polygon's
        // fan from a tip would not.
        Fan(c, _ring, _s.Fill);
        if (outline > 0) Outline(ring, outline);
    }

    private void Heart(float outline)
    {
        _ring.Clear();
        float s = MathF.Min(_w, _h);
        var c = new Vector2(_w / 2, _h / 2);
        for (int i = 0; i < 48; i++)
        {
            float t = i / 48f * MathF.Tau;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve spans −16 to 16 in x and about −17 to 11.9 in y. Adding 2.5 centres it
            // vertically, and dividing by 34 leaves it within about 0.47 of the centre sideways
            // and 0.43 up and down, before scaling to the shorter side.
            _ring.Add(c + new Vector2(x / 34f, (y + 2.5f) / 34f) * s);
        }
        var ring = _ring.ToArray();
        // The fan's centre is a little above the middle but below the notch, which lies about 0.22
        // up, so the triangles reach both lobes.
        Fan(c + new Vector2(0, 0.05f * s), _ring, _s.Fill);
        if (outline > 0) Outline(ring, outline);
    }

    private void Lock(float outline)
    {
        float stroke = System.Math.Clamp(_s.Inner, 0.02f, 0.25f) * _w;
        float cx = _w / 2, top = 0.6f * _h;
        float ro = 0.3f * _w, ri = MathF.Max(0.01f, ro - stroke);
        float legTop = top + 0.12f * _h;
        // The shackle: two legs and a half ring, behind the body.
        Rect(cx - ro, top - 0.05f * _h, cx - ri, legTop, _s.Accent);
        // The legs start 0.05 of the height below the body's top, so the body drawn over them
        // leaves no gap.
        Rect(cx + ri, top - 0.05f * _h, cx + ro, legTop, _s.Accent);
        _ring.Clear(); _ring2.Clear();
        // The half ring is flattened when the room above the legs is less than its radius. In a 1
        // × 1 box with Inner 0.1 the legs end at 0.72, so the outer arc is 0.3 wide but 0.28 high,
        // and the inner one 0.2 by 0.18.
        Arc(_ring, new Vector2(cx, legTop), ro, MathF.Min(ro, _h - legTop), 0, 180, 16);
        Arc(_ring2, new Vector2(cx, legTop), ri, MathF.Max(0.01f, MathF.Min(ro, _h - legTop) - stroke), 0, 180, 16);
        for (int i = 0; i < 16; i++)
        {
            Tri(_ring[i], _ring[i + 1], _ring2[i + 1], _s.Accent);
            Tri(_ring[i], _ring2[i + 1], _ring2[i], _s.Accent);
        }
        Rounded(0.1f * _w, 0, 0.9f * _w, top, Corner(), _s.Fill, outline);
        var hole = Darker(_s.Fill, 0.3f);
        Ellipse(cx, 0.36f * top, 0.07f * MathF.Min(_w, _h), 0.07f * MathF.Min(_w, _h), hole);
        // The keyhole's slot is a triangle whose tip sits at the centre of the round hole, so the
        // two overlap without a seam.
        Polygon(new[] { new Vector2(cx - 0.04f * _w, 0.12f * top), new Vector2(cx + 0.04f * _w, 0.12f * top), new Vector2(cx, 0.36f * top) }, hole, 0f);
    }

    private void Gift(float outline)
    {
        float rib = System.Math.Clamp(_s.Inner, 0.02f, 0.4f) * _w;
        float boxTop = 0.62f * _h, lidTop = 0.76f * _h;
        float cx = _w / 2;
        Rounded(0.06f * _w, 0, 0.94f * _w, boxTop, Corner(), _s.Fill, outline);
        Rounded(0, boxTop, _w, lidTop, Corner() * 0.5f, Darker(_s.Fill, 0.85f), outline);
        // The ribbons come after the box and lid and so cover their outlines where they cross. The
        // upright one is rib wide, the level one two thirds of that.
        Rect(cx - rib / 2, 0, cx + rib / 2, lidTop, _s.Accent);
        Rect(0.06f * _w, boxTop * 0.5f - rib / 3, 0.94f * _w, boxTop * 0.5f + rib / 3, _s.Accent);
        // The bow's loops reach 1.55 bows above the lid; keep them inside the box.
        float bow = MathF.Min(0.13f * _w, (_h - lidTop) / 1.6f);
        Ellipse(cx - bow * 0.9f, lidTop + bow * 0.8f, bow, bow * 0.75f, _s.Accent);
        Ellipse(cx + bow * 0.9f, lidTop + bow * 0.8f, bow, bow * 0.75f, _s.Accent);
        Ellipse(cx, lidTop + bow * 0.4f, bow * 0.45f, bow * 0.45f, Darker(_s.Accent, 0.85f));
    }

    private void Arrow(float outline)
    {
        float t = System.Math.Clamp(_s.Inner, 0.05f, 1f) * _h;
        float headStart = 0.6f * _w;
        Rect(0, _h / 2 - t / 2, headStart, _h / 2 + t / 2, _s.Fill);
        Polygon(new[] { new Vector2(headStart, 0), new Vector2(_w, _h / 2), new Vector2(headStart, _h) }, _s.Fill, 0f);
        // Shaft and head are filled separately without outlines, then traced as one loop of seven
        // corners. Outlining each part would draw a line across their joint.
        if (outline > 0)
            Outline(new[] { new Vector2(0, _h / 2 - t / 2), new Vector2(headStart, _h / 2 - t / 2), new Vector2(headStart, 0), new Vector2(_w, _h / 2),
                new Vector2(headStart, _h), new Vector2(headStart, _h / 2 + t / 2), new Vector2(0, _h / 2 + t / 2) }, outline);
    }

    private void Hand(float outline)
    {
        var f = _s.Fill;
        // Here and below, corner fractions are fixed and the sprite's Corner is not read. Later
        // parts cover earlier ones, so the raised finger hides the palm's outline where they
        // overlap.
        Rounded(0.22f * _w, 0, 0.82f * _w, 0.5f * _h, 0.3f, f, outline);
        Rounded(0.38f * _w, 0.35f * _h, 0.56f * _w, _h, 0.5f, f, outline);
        // The folded fingers, a shade darker so they read as a fist.
        Rounded(0.56f * _w, 0.3f * _h, 0.86f * _w, 0.5f * _h, 0.5f, Darker(f, 0.92f), 0f);
        Rounded(0.08f * _w, 0.18f * _h, 0.3f * _w, 0.42f * _h, 0.5f, f, outline);
    }

    private void Gear(float outline)
    {
        int n = System.Math.Max(3, _s.Points);
        // The root radius is at least 0.3 of the full one and the hole 0.25, so the band between
        // them keeps a positive width.
        float r = 0.5f * MathF.Min(_w, _h), root = r * System.Math.Clamp(_s.Inner, 0.3f, 0.98f), hole = r * 0.25f;
        var c = new Vector2(_w / 2, _h / 2);
        _ring.Clear(); _ring2.Clear();
        for (int i = 0; i < n * 4; i++)
        {
            float a = i / (float)(n * 4) * MathF.Tau;
            // Four steps make a tooth: rise, top, fall and gap. With 8 teeth there are 32 steps of
            // 11.25° each.
            float rr = (i % 4) is 1 or 2 ? r : root;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            _ring.Add(c + d * rr);
            _ring2.Add(c + d * hole);
        }
        int m = _ring.Count;
        for (int i = 0; i < m; i++)
        {
            int j = (i + 1) % m;
            Tri(_ring[i], _ring[j], _ring2[j], _s.Fill);
            Tri(_ring[i], _ring2[j], _ring2[i], _s.Fill);
        }
        if (outline > 0) Outline(_ring.ToArray(), outline);
    }

    private void Trophy(float outline)
    {
        var f = _s.Fill;
        float cx = _w / 2;
        // The handles come first so that the bowl hides their inner halves.
        Ring(cx - 0.3f * _w, 0.72f * _h, 0.14f * _w, 0.12f * _h, 0.6f, f, 0f);
        Ring(cx + 0.3f * _w, 0.72f * _h, 0.14f * _w, 0.12f * _h, 0.6f, f, 0f);
        _ring.Clear();
        _ring.Add(new Vector2(cx - 0.32f * _w, _h));
        // The lower half of an ellipse, 0.45 of the height at its lowest. The stem goes up to 0.5
        // and so overlaps it.
        Arc(_ring, new Vector2(cx, _h * 0.95f), 0.32f * _w, 0.5f * _h, 180, 360, 16);
        _ring.Add(new Vector2(cx + 0.32f * _w, _h));
        var bowl = _ring.ToArray();
        Polygon(bowl, f, outline);
        Rect(cx - 0.06f * _w, 0.15f * _h, cx + 0.06f * _w, 0.5f * _h, f);
        Rounded(cx - 0.25f * _w, 0, cx + 0.25f * _w, 0.16f * _h, 0.3f, Darker(f, 0.85f), outline);
    }

    private void Podium(float outline)
    {
        var f = _s.Fill;
        Rect(0, 0, _w / 3, 0.55f * _h, Darker(f, 0.9f), outline);
        Rect(2 * _w / 3, 0, _w, 0.4f * _h, Darker(f, 0.8f), outline);
        // The middle step is last, so its outline stays whole where it touches the lower steps.
        Rect(_w / 3, 0, 2 * _w / 3, 0.8f * _h, f, outline);
    }

    /// <summary>A thick polyline of the given width (aspect-box units).</summary>
    private void Stroke(IReadOnlyList<Vector2> line, float width, Color col)
    {
        float hw = MathF.Max(0.005f, width * 0.5f);
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var d = b - a;
            // Points that coincide have no direction, and normalising a zero vector would put NaN
            // into the mesh.
            if (d.LengthSquared() < 1e-10f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * hw;
            var e = Vector2.Normalize(d) * hw;
            // Extending by half a width closes the joints.
            Tri(a - e + n, b + e + n, b + e - n, col);
            Tri(a - e + n, b + e - n, a - e - n, col);
        }
    }

    /// <summary>
    /// The line is centred on the edge, half inside and half outside: a fraction of 0.1 with a
    /// shorter side of 1 reaches 0.05 each way. The loop needs at least one point, must not repeat
    /// its first, and may be concave.
    /// </summary>
    private void Outline(IReadOnlyList<Vector2> closed, float widthFraction)
    {
        float w = widthFraction * MathF.Min(_w, _h);
        var loop = new Vector2[closed.Count + 1];
        for (int i = 0; i < closed.Count; i++) loop[i] = closed[i];
        loop[^1] = closed[0];
        Stroke(loop, w, _s.Outline);
    }

    private void Rotate(float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var centre = new Vector2(_w / 2, _h / 2);
        for (int i = 0; i < _pts.Count; i++)
        {
            var p = _pts[i] - centre;
            // Anticlockwise for positive degrees, as y points up: at 90° an offset of (1, 0)
            // becomes (0, 1).
            _pts[i] = centre + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
        }
    }

    /// <summary>
    /// Alpha is left alone, so shaded parts are as see-through as the rest.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
