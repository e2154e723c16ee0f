/*
 * Renders the level interface to PNG files and checks pixel colours at the places where the
 * interface says its elements are. The test builds a small scene from JSON, steps the world, takes
 * one picture of the HUD, moves the pause panel into place and takes another. At turns an
 * element's screen point into image coordinates, so the samples follow the layout instead of fixed
 * positions. Render does not step the world, so a change needs a Frame call before it can be
 * expected in a picture.
 */
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game;
using SantaFlip.Game.Flow;

namespace SantaFlip.Host.Tests;

/// <summary>
/// xunit shares one fixture among the classes of a collection and does not run them in parallel, so
/// tests here do not use the display's renderer at the same time.
/// </summary>
[Collection(DisplayCollection.Name)]
public class LevelInterfaceRenderTests
{
    private readonly DisplayFixture _display;

    public LevelInterfaceRenderTests(DisplayFixture display) => _display = display;

    private PngPixels Render(World world, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-levelui-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path), "the PNG was not written");
        // The file is deleted before the caller gets the object, so PngPixels has to have read
        // everything it needs in its constructor.
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    /// <summary>The centre of a named element in the PNG's pixels (top-left origin).</summary>
    private static (int X, int Y) At(World world, string name)
    {
        Assert.True(world.ScreenPoints!.TryGetScreenPoint(world.Find(name)!, out var p), name);
        // Screen points count y from the bottom and the image from the top: in a picture 720 high,
        // y 700 becomes row 20.
        return ((int)p.X, world.Platform.ScreenHeight - (int)p.Y);
    }

    [DisplayFact]
    public void The_hud_and_the_pause_panel_are_drawn_with_their_colours_where_their_buttons_take_clicks()
    {
        var world = new World(new WorldOptions { Seed = 4 });
        var plan = SceneFile.Parse("""
            { "objects": [
              { "name": "Main Camera", "tag": "MainCamera", "position": [0, 2, -10], "components": { "Camera": { "ClearColor": "#8FB0DC" } } },
              { "name": "LevelUI", "prefab": "LevelInterface" } ] }
            """, "LevelUi.json", GameScenes.CreateRegistries());
        world.Scenes.LoadNow(new SceneEntry(null, "LevelUi", plan.Build));
        for (int i = 0; i < 3; i++) world.Frame(1f / 60f);

        var hud = Render(world, "hud");
        var (px, py) = At(world, "PausedButtt");
        // Subtracting from the row moves up in the image, so this samples 40 pixels above the
        // button's centre.
        var disc = hud.Patch(px, py - 40, 3);
        Assert.True(disc.R > 120 && disc.R > disc.G * 2, $"the pause button is not red: {disc}");
        var (cx, cy) = At(world, "Schetchik");
        Assert.True(hud.Patch(cx, cy, 6).R > 120, "the counter's gift is not drawn");

        // The pause panel in place, as its slide leaves it.
        world.Find("PauseMain")!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition = System.Numerics.Vector2.Zero;
        // Lets the interface take in the panel's new position before it is drawn and before At
        // asks for the buttons' points.
        world.Frame(1f / 60f);
        var pause = Render(world, "pause");
        var (rx, ry) = At(world, "ResumeButton");
        // 150 pixels left of the centre, so that the button's own colour is read and not the label
        // in its middle.
        var green = pause.Patch(rx - 150, ry, 3);
        Assert.True(green.G > green.R && green.G > green.B, $"resume is not green: {green}");
        var (ox, oy) = At(world, "OptionsButton");
        var red = pause.Patch(ox - 150, oy, 3);
        Assert.True(red.R > red.G * 2, $"options is not red: {red}");
        // The label is drawn on the button: light pixels in its middle.
        int light = 0;
        // The window is 120 by 30, or 3600 pixels, of which just over one in a hundred must be
        // light. The button's red cannot count, as green and blue must be high as well.
        for (int x = ox - 60; x < ox + 60; x++)
            for (int y = oy - 15; y < oy + 15; y++)
            {
                var (r, g, b) = pause.At(x, y);
                if (r > 200 && g > 200 && b > 170) light++;
            }
        Assert.True(light > 40, $"no label on the options button ({light} light pixels)");
        Assert.True(pause.MeanDifference(hud) > 5, "the pause panel changed nothing on the screen");
    }
}
