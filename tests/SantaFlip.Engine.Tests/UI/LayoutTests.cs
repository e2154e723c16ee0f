/*
 * Checks where rectangles land on screen and in what order graphics are painted, by building small
 * canvases in a headless world and comparing against pixels worked out by hand. The usual path is
 * to create a world with a chosen window size, add rectangles through UiBuilder, run a frame so
 * that layout takes the window in, then read GetScreenCorners. Corner 0 is the lower left, 1 the
 * upper left and 2 the upper right, with y growing upwards. Expected pixels are canvas units times
 * the scale factor. AssertNear does the point comparisons and is shared with the image fill tests.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Tests.Support;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The expected canvas is the window divided by the smaller of width / 1920 and height / 1080.
    /// For 1280×800 the ratios are 0.667 and 0.741, so the scale is 0.667 and the canvas measures
    /// 1920×1200 units.
    /// </summary>
    [Theory]
    // width, height: with Expand the 1920×1080 layout fits whole, the extra going to the longer side
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(1280, 800, 1920f, 1200f)]
    [InlineData(1024, 768, 1920f, 1440f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(960, 540, 1920f, 1080f)]
    public void An_expanding_canvas_holds_the_whole_reference_layout_in_any_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        var w = UiWorlds.Create(width, height);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        // A panel of the full reference size, centred.
        var panel = UiBuilder.CreateRect(canvas.Transform, "Panel", Vector2.Zero, new Vector2(1920, 1080));
        w.Frame(1f / 60f);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
        Span<Vector2> c = stackalloc Vector2[4];
        panel.GetScreenCorners(c);
        // The half-window bounds keep the two corners on opposite sides of the centre, so a
        // collapsed or mirrored panel fails as well as one that spills out. At 1280×800 the panel
        // is 1280×720 pixels, with corners at (0, 40) and (1280, 760). The 0.01 allows for float
        // rounding.
        Assert.InRange(c[0].X, -0.01f, width / 2f);
        Assert.InRange(c[0].Y, -0.01f, height / 2f);
        Assert.InRange(c[2].X, width / 2f, width + 0.01f);
        Assert.InRange(c[2].Y, height / 2f, height + 0.01f);
        // It touches the window on the shorter side.
        Assert.True(MathF.Abs(c[0].X) < 0.01f || MathF.Abs(c[0].Y) < 0.01f);
    }

    /// <summary>
    /// No scale mode is set here, and the expected scale follows the height alone: 2560×1080 keeps
    /// scale 1 and gains width in units instead of growing its contents.
    /// </summary>
    [Theory]
    // width, height, expected scale, canvas width in units
    [InlineData(1280, 720, 720f / 1080f, 1920f)]
    [InlineData(1920, 1080, 1f, 1920f)]
    [InlineData(2560, 1080, 1f, 2560f)]
    public void Anchored_rectangles_keep_their_corner_on_every_window(int width, int height, float scale, float canvasWidth)
    {
        var w = UiWorlds.Create(width, height);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        // A counter in the top-right corner, 20 units in from both edges, like the HUD's coin counter.
        var counter = UiBuilder.CreateRect(canvas.Transform, "Schetchik", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
        // A panel stretched over the whole canvas with a 10-unit margin.
        var panel = UiBuilder.CreateRect(canvas.Transform, "Panel", Vector2.Zero, new Vector2(100, 50));
        // Stretching replaces the 100×50 size given at creation; the width check below expects the
        // canvas width less two margins, for example 1920 - 20 = 1900 units.
        panel.Stretch(10f);
        // A centred child of the panel, moved left.
        var child = UiBuilder.CreateRect(panel.Transform, "Child", new Vector2(-300, 0), new Vector2(100, 100));
        w.Frame(1f / 60f);

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(1080f, canvas.Size.Y, 2);

        Span<Vector2> c = stackalloc Vector2[4];
        counter.GetScreenCorners(c);
        // The anchor (1, 1) also acts as the pivot, so the offset of -20 places the upper-right
        // corner and the size extends down and left from it. At 1280×720 the scale is 2/3, which
        // puts the lower-left corner at (1280 - 146.7, 720 - 80), or about (1133.3, 640).
        AssertNear(new Vector2(width - 220 * scale, height - 120 * scale), c[0]);
        AssertNear(new Vector2(width - 20 * scale, height - 20 * scale), c[2]);

        panel.GetScreenCorners(c);
        AssertNear(new Vector2(10 * scale, 10 * scale), c[0]);
        AssertNear(new Vector2(width - 10 * scale, height - 10 * scale), c[2]);
        Assert.Equal(canvasWidth - 20f, panel.Size.X, 2);

        child.GetScreenCorners(c);
        // The child's centre is 300 units left of the middle and half its width is 50, hence 350.
        // At 1280×720 that gives a left edge at 640 - 233.3 = 406.7 pixels.
        AssertNear(new Vector2(width / 2f - 350 * scale, height / 2f - 50 * scale), c[0]);
        AssertNear(new Vector2(width / 2f - 350 * scale, height / 2f + 50 * scale), c[1]);
    }

    [Fact]
    public void A_panel_slid_by_anchored_position_moves_on_screen_by_that_much_times_the_scale()
    {
        var w = UiWorlds.Create(1280, 720);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        var pause = UiBuilder.CreateRect(canvas.Transform, "PauseMain", Vector2.Zero, new Vector2(1920, 1080));
        // Half the panel is 960 units, so its right edge sits at -2165 + 960 = -1205 from the
        // centre, beyond the window's left edge at -960. The window's middle is therefore not
        // covered.
        pause.AnchoredPosition = new Vector2(-2165, 0);
        w.Frame(1f / 60f);
        Assert.False(pause.ContainsScreenPoint(new Vector2(640, 360)));
        pause.AnchoredPosition = new Vector2(0, 0);
        w.Frame(1f / 60f);
        Assert.True(pause.ContainsScreenPoint(new Vector2(640, 360)));
        // No frame runs between this change and the corner read, so the corners have to follow the
        // position at once. A shift of -960 units at scale 2/3 is -640 pixels from the earlier
        // corner at (0, 0). The z part goes to the local position and leaves the screen corners
        // alone.
        pause.AnchoredPosition3D = new Vector3(-1920f / 2f, 0, 5);
        Span<Vector2> c = stackalloc Vector2[4];
        pause.GetScreenCorners(c);
        AssertNear(new Vector2(-640, 0), c[0]);
        Assert.Equal(5f, pause.LocalPosition.Z);
    }

    [Fact]
    public void Scale_and_a_half_turn_are_applied_about_the_pivot()
    {
        var w = UiWorlds.Create();
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        var icon = UiBuilder.CreateRect(canvas.Transform, "Icon", new Vector2(100, 0), new Vector2(100, 50));
        // Moving the pivot to the lower-left corner keeps the anchored point where it was and
        // moves the rectangle around it, so corner 0 now coincides with the centre of scaling and
        // turning.
        icon.Pivot = new Vector2(0, 0);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Span<Vector2> c = stackalloc Vector2[4];
        icon.GetScreenCorners(c);
        // The pivot stays at (960 + 100, 540); the far corner swings to the lower left.
        AssertNear(new Vector2(1060, 540), c[0]);
        // Doubling 100×50 gives 200×100, and the half turn points that extent down and left, so
        // corner 2 ends at (860, 440).
        AssertNear(new Vector2(1060 - 200, 540 - 100), c[2]);
        // The sign is dropped because 180 and -180 degrees are the same turn.
        Assert.Equal(180f, MathF.Abs(icon.ScreenAngle), 3);
    }

    [Fact]
    public void A_world_point_lands_on_the_marker_through_screen_and_canvas_local_space()
    {
        var w = UiWorlds.Create(1280, 720);
        var camGo = w.CreateObject("Main Camera");
        camGo.Tag = "MainCamera";
        var cam = camGo.AddComponent<Camera>();
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas", CanvasRenderMode.ScreenSpaceCamera);
        canvas.WorldCamera = cam;
        var marker = UiBuilder.CreateRect(canvas.Transform, "To4kaStart", new Vector2(500, 500), new Vector2(10, 10));
        w.Frame(1f / 60f);

        // A round trip: world point to pixel, pixel to canvas units, then back to a pixel through
        // the marker. Any disagreement about scale, origin or camera between the steps shows as a
        // distance at the end.
        var gift = new Vector3(2, 1, 0);
        var screen = UiSpace.WorldToScreenPoint(cam, gift);
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(canvas.RectTransform, new Vector2(screen.X, screen.Y), cam, out var local));
        // The local point can be assigned directly because both are measured from the canvas's own
        // origin; it overrides the anchored position of (500, 500) given at creation.
        marker.LocalPosition = new Vector3(local, 0);
        Assert.True(screen.Z > 0f);
        var back = marker.LocalToScreen(Vector2.Zero);
        AssertNear(new Vector2(screen.X, screen.Y), back);
        // The camera's centre is the canvas's centre.
        Assert.True(UiSpace.WorldToLocalPointInRectangle(canvas.RectTransform, cam, new Vector3(0, 0, 5), out var mid));
        AssertNear(Vector2.Zero, mid);
        Assert.Same(cam, canvas.EffectiveCamera);
    }

    [Fact]
    public void Paint_order_is_camera_canvases_then_overlays_by_sort_order_then_depth_first()
    {
        var w = UiWorlds.Create();
        // The canvases are created out of paint order on purpose. Hud has the highest sort order
        // and must still come first, which shows that the render mode is compared before the
        // number.
        var top = UiBuilder.CreateCanvas(w, "Top", sortOrder: 5);
        var hud = UiBuilder.CreateCanvas(w, "Hud", CanvasRenderMode.ScreenSpaceCamera, sortOrder: 9);
        var low = UiBuilder.CreateCanvas(w, "Low", sortOrder: 1);
        var a = UiBuilder.CreateImage(low.Transform, "A", Vector2.Zero, Vector2.One, Color.White);
        UiBuilder.CreateImage(a.Transform, "A1", Vector2.Zero, Vector2.One, Color.White);
        UiBuilder.CreateImage(low.Transform, "B", Vector2.Zero, Vector2.One, Color.White);
        UiBuilder.CreateText(top.Transform, "T", Vector2.Zero, Vector2.One, "hi");
        // Two ways of not being painted: a disabled component here and an inactive object below.
        // Neither may take a place in the draw list, though Hud stays listed as a canvas with a
        // count of zero.
        UiBuilder.CreateImage(hud.Transform, "H", Vector2.Zero, Vector2.One, Color.White).Enabled = false;
        var hidden = UiBuilder.CreateImage(low.Transform, "Hidden", Vector2.Zero, Vector2.One, Color.White);
        hidden.GameObject.SetActive(false);
        // A graphic added to a bare object brings its own rectangle.
        w.CreateObject("Bare", top.Transform).AddComponent<Image>();
        w.Frame(1f / 60f);

        var ui = w.GetSystem<UiSystem>();
        Assert.Equal(new[] { "Hud", "Low", "Top" }, Enumerable.Range(0, ui.CanvasCount).Select(i => ui.GetCanvas(i).Name));
        Assert.Equal(new[] { "A", "A1", "B", "T", "Bare" }, Enumerable.Range(0, ui.DrawCount).Select(i => ui.GetDrawItem(i).Name));
        Assert.Equal(0, hud.DrawCount);
        // Each canvas owns a contiguous run of the shared draw list: Low has items 0 to 2 (A, A1,
        // B) and Top has 3 and 4 (T, Bare).
        Assert.Equal((0, 3), (low.DrawStart, low.DrawCount));
        Assert.Equal((3, 2), (top.DrawStart, top.DrawCount));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_minimised_or_tiny_window_lays_out_without_failing(int width, int height)
    {
        var w = UiWorlds.Create(width, height);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        var b = UiBuilder.CreateButton(canvas.Transform, "Play", Vector2.Zero, new Vector2(300, 100), "Play");
        // The tap runs three frames, so layout and pointer routing both meet the degenerate
        // window.
        w.Tap(Vector2.Zero);
        Assert.Equal(0, w.ExceptionCount);
        // Dividing by a zero scale would give infinity or NaN here and in the corners without
        // throwing, so the values are checked as well as the exception count.
        Assert.True(float.IsFinite(canvas.ScaleFactor) && canvas.ScaleFactor > 0f);
        Span<Vector2> c = stackalloc Vector2[4];
        b.RectTransform.GetScreenCorners(c);
        Assert.True(float.IsFinite(c[2].X) && float.IsFinite(c[2].Y));
    }

    /// <summary>
    /// Compares by straight-line distance, in whatever unit the points use. A NaN coordinate makes
    /// the comparison false, so it fails instead of slipping through.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
