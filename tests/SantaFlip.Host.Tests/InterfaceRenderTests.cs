/*
 * Renders the user interface through the real renderer and reads colours back at known places.
 * Most tests load the Showcase scene, step it for half a second and sample points given in its
 * 1920 by 1080 layout; the immediate-mode test builds a bare world instead. Worlds run on a
 * headless platform, so touches come only from the tests, and the display fixture is needed just
 * for drawing.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.UI;
using SantaFlip.Game;

namespace SantaFlip.Host.Tests;

[Collection(DisplayCollection.Name)]
public class InterfaceRenderTests
{
    private readonly DisplayFixture _display;

    public InterfaceRenderTests(DisplayFixture display) => _display = display;

    private static World Showcase()
    {
        var world = new World(new WorldOptions { Seed = 8, Catalog = Catalogs.WithSamples(), Platform = new HeadlessPlatform() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find("Showcase")!);
        for (int i = 0; i < 30; i++) world.Frame(1f / 60f);
        return world;
    }

    /// <summary>
    /// Draws the world as it stands without stepping it, so a change must be followed by a Frame
    /// before it is rendered.
    /// </summary>
    private PngPixels Render(World world, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-ui-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path));
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    /// <summary>A point of the 1920×1080 layout (from the top-left) in the 1280×720 image.</summary>
    private static (int X, int Y) Px(float x, float y) => ((int)(x * 720f / 1080f), (int)(y * 720f / 1080f));

    [DisplayFact]
    public void Panel_bar_button_and_title_text_are_painted_over_the_scene()
    {
        var png = Render(Showcase(), "panel");
        var (px, py) = Px(60, 290);
        var panel = png.Patch(px, py, 2);
        Assert.True(panel.B > panel.R + 40 && panel.R < 90, $"panel body is not dark blue: {panel}");
        var (bx, by) = Px(150, 280);
        var button = png.Patch(bx, by, 2);
        Assert.True(button.R > 170 && button.G < 80, $"button is not red: {button}");
        var (gx, gy) = Px(120, 180);
        var bar = png.Patch(gx, gy, 2);
        Assert.True(bar.G > 150 && bar.G > bar.R + 60, $"bar fill is not green: {bar}");

        // The title: light glyph pixels on the dark panel, many but far from filling the box.
        var (x0, y0) = Px(70, 60);
        var (x1, y1) = Px(630, 130);
        int lit = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, all++)
            {
                var p = png.At(x, y);
                if (p.R > 200 && p.G > 180) lit++;
            }
        // The box is 374 by 46 pixels, 17204 in all, so between 430 and 8602 must be lit. Too few
        // means missing text, too many a filled block.
        Assert.InRange(lit, all / 40, all / 2);
    }

    [DisplayFact]
    public void A_bar_fill_shows_only_its_filled_part()
    {
        var world = Showcase();
        var bar = world.Find("Bar")!.GetComponent<Image>()!;
        // Switched off before the fill is set, so that this component cannot change the 0.25
        // during the next frame.
        bar.GameObject.GetComponent<SantaFlip.Samples.FillPulse>()!.Enabled = false;
        bar.FillAmount = 0.25f;
        world.Frame(1f / 60f);
        var png = Render(world, "fill");
        // The two samples lie on the same bar, one inside the first quarter and one near its far
        // end.
        var (lx, ly) = Px(150, 180);
        var (rx, ry) = Px(550, 180);
        Assert.True(png.Patch(lx, ly, 2).G > 150, "the filled start of the bar is missing");
        var empty = png.Patch(rx, ry, 2);
        Assert.True(empty.G < 60, $"the unfilled end of the bar is painted: {empty}");
    }

    /// <summary>
    /// Asks for its label anew on each GUI pass, so the text should vanish as soon as the component
    /// is disabled.
    /// </summary>
    private sealed class Caption : SantaFlip.Engine.Objects.Behaviour
    {
        protected internal override void OnGui() =>
            World.GetSystem<UiSystem>().Gui.Label(new UiRect(340, 260, 600, 200), "Ho ho ho", 120f, new SantaFlip.Engine.Rendering.Color(1f, 0.1f, 0.1f));
    }

    [DisplayFact]
    public void Immediate_mode_text_is_painted_on_top_for_the_frame_that_asked()
    {
        var world = new World(new WorldOptions { Seed = 3, Platform = new HeadlessPlatform() });
        var cam = world.CreateObject("Cam").AddComponent<SantaFlip.Engine.Rendering.Camera>();
        cam.ClearColor = SantaFlip.Engine.Rendering.Color.Black;
        var caption = world.CreateObject("Caption").AddComponent<Caption>();
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        int Red(PngPixels png)
        {
            int n = 0;
            // Scans the label's own rectangle. Its rows, 260 to 460, are centred in 720, so they
            // are the same counted from the top or the bottom.
            for (int y = 720 - 460; y < 720 - 260; y++)
                for (int x = 340; x < 940; x++)
                {
                    var p = png.At(x, y);
                    if (p.R > 180 && p.G < 90) n++;
                }
            return n;
        }
        int shown = Red(Render(world, "gui"));
        // The rectangle holds 120000 pixels, so at most half may be red, which rules out a solid
        // block.
        Assert.InRange(shown, 2000, 60000);
        caption.Enabled = false;
        world.Frame(1f / 60f);
        // An exact zero is possible because the camera clears to black and nothing else is drawn.
        Assert.Equal(0, Red(Render(world, "gui-gone")));
    }

    [DisplayFact]
    public void A_pressed_button_looks_darker_than_a_resting_one()
    {
        var world = Showcase();
        var (bx, by) = Px(150, 280);
        var rest = Render(world, "rest").Patch(bx, by, 2);
        // Touches count y from the bottom in pixels. Pixel 187 from the top is about 280 in the
        // layout, the button's row; x differs from the sampled point but is still on the button.
        var finger = new Vector2(187, 720 - 187);
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(0, TouchPhase.Began, finger, Vector2.Zero));
        world.Frame(1f / 60f);
        // The finger is reported again as Stationary, since a hold has to be fed on every frame.
        world.Input.BeginFrame();
        world.Input.AddTouch(new Touch(0, TouchPhase.Stationary, finger, Vector2.Zero));
        world.Frame(1f / 60f);
        // Confirms that the touch reached the button, so a failed colour check below points at
        // drawing and not at input.
        Assert.Equal(SelectableState.Pressed, world.Find("PlayButton")!.GetComponent<Button>()!.State);
        var pressed = Render(world, "pressed").Patch(bx, by, 2);
        Assert.True(pressed.R < rest.R - 20, $"pressed {pressed} is not darker than resting {rest}");
    }
}
