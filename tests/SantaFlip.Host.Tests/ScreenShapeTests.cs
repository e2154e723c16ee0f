/*
 * Opens each screen in a headless world of a given size, then goes through the UI's draw list and
 * collects layout faults. Open steers the game to the screen, Ink works out where each text's
 * lines fall, and Panel decides which texts are compared with each other. Text boxes are gathered
 * first and compared in pairs afterwards, and every fault goes into one list so that a failure
 * reports them all. Positions are in canvas units with y growing upward; only the check on letter
 * height converts to pixels.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;

namespace SantaFlip.Host.Tests;

/// <summary>
/// The menu, a level and the results at every window shape the game is made for: every word that
/// shows lies wholly inside the window, nothing of a panel waiting off stage shows, no two words of one panel lie over each other, and at 1280×800 none is
/// drawn under 12 pixels. Measured in the game's own font, as the painter lays the lines out.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenShapeTests
{
    private readonly DisplayFixture _display;

    public ScreenShapeTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// Ten screens at five shapes give 50 cases.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        var shapes = new[] { (1920, 1080), (1280, 800), (1024, 768), (2560, 1080), (960, 540) };
        foreach (var screen in new[] { "menu", "levels", "options", "controls", "assists", "play", "pause", "level-options", "results", "runner-results" })
            foreach (var (w, h) in shapes)
                data.Add(screen, w, h);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void Every_word_lies_inside_the_window_apart_from_the_others_and_large_enough(string screen, int width, int height)
    {
        var world = Open(screen, width, height);
        // The painter runs at this size without a fault.
        _display.Renderer.RenderAt(world, width, height);

        var faults = new List<string>();
        var shown = new List<(string Panel, string Path, Vector2 Min, Vector2 Max)>();
        var ui = world.GetSystem<UiSystem>();
        for (int c = 0; c < ui.CanvasCount; c++)
        {
            var canvas = ui.GetCanvas(c);
            var window = canvas.Size;
            // Each canvas owns one stretch of a draw list shared by all canvases, so the index
            // starts at DrawStart and not at 0.
            for (int i = canvas.DrawStart; i < canvas.DrawStart + canvas.DrawCount; i++)
            {
                var g = ui.GetDrawItem(i);
                if (WaitsOffStage(g.Transform) && Shows(g, window) && g.PaintColor.A >= 0.05f)
                    faults.Add($"{Path(g.Transform)} waits off stage yet shows on the window");
                if (g is not Text t || t.Chars.IsEmpty || t.PaintColor.A < 0.05f) continue;
                var (min, max, size) = Ink(t);
                string path = Path(t.Transform);
                // Wholly off the window is not shown (a panel waiting off stage); partly on it is cut off.
                if (max.X <= 0f || max.Y <= 0f || min.X >= window.X || min.Y >= window.Y) continue;
                // One unit of slack on each side keeps rounding in the measurement from counting
                // as a cut-off word.
                if (min.X < -1f || min.Y < -1f || max.X > window.X + 1f || max.Y > window.Y + 1f)
                    faults.Add($"{path}: '{Line(t)}' reaches {min:0}..{max:0}, outside the window 0..{window:0}");
                // Size is in canvas units and the scale factor turns it into pixels; 11.99 lets an
                // exact 12 through after float rounding.
                if (width == 1280 && height == 800 && size * canvas.ScaleFactor < 11.99f)
                    faults.Add($"{path}: '{Line(t)}' is drawn {size * canvas.ScaleFactor:0.0} px high");
                shown.Add((Panel(t.Transform), path, min, max));
            }
        }
        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var p = shown[a];
                var q = shown[b];
                if (p.Panel != q.Panel) continue;
                // The shared width of the two boxes, negative when they are apart: 10..50 and
                // 45..90 share 50 - 45 = 5. Both axes must share more than 2 units, so boxes that
                // only touch or overlap along one axis pass.
                float dx = MathF.Min(p.Max.X, q.Max.X) - MathF.Max(p.Min.X, q.Min.X);
                float dy = MathF.Min(p.Max.Y, q.Max.Y) - MathF.Max(p.Min.Y, q.Min.Y);
                if (dx > 2f && dy > 2f) faults.Add($"{p.Path} lies over {q.Path}");
            }
        // Guards against an empty pass: a screen that failed to open would show no words and so no
        // faults.
        Assert.True(shown.Count > 3, $"only {shown.Count} words on the {screen} screen");
        Assert.True(faults.Count == 0, $"{screen} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    // A panel that slides (a child of the canvas's root) resting beyond the 1920×1080 layout.
    private static bool WaitsOffStage(Transform t)
    {
        while (t.Parent?.Parent != null) t = t.Parent;
        // The climb has stopped at the child of the root. An object without a RectTransform counts
        // as resting at zero, so it is not off stage.
        var at = t.GameObject.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        return MathF.Abs(at.X) >= 1920f || MathF.Abs(at.Y) >= 1080f;
    }

    /// <summary>
    /// Tests the graphic's whole box, not its ink, and needs more than half a unit inside the
    /// window, so a panel resting exactly at the edge does not count.
    /// </summary>
    private static bool Shows(Graphic g, Vector2 window)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        g.RectTransform.GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return max.X > 0.5f && max.Y > 0.5f && min.X < window.X - 0.5f && min.Y < window.Y - 0.5f;
    }

    /// <summary>
    /// Calls the game's own menu and flow methods in the order a player would reach the screen,
    /// with frames run between them so that each step has taken effect before the next.
    /// </summary>
    private static World Open(string screen, int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        SavedKeys.IntroLoading.Set(prefs, 1);
        var w = new World(new WorldOptions { Seed = 5, Catalog = GameScenes.CreateCatalog(), Prefs = prefs,
            Platform = new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height } });
        bool menu = screen is "menu" or "levels" or "options" or "controls" or "assists";
        // The five menu screens share the main menu scene, runner-results needs the runner scene,
        // and the others use the test track.
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(menu ? "MainMenu" : screen == "runner-results" ? "Runner" : "TestTrack")!);
        Run(w, 0.2f);
        if (menu)
        {
            var m = w.FindObjectOfType<Menu2d>()!;
            if (screen == "levels") m.StoryMode();
            // Controls and assists are pages of the options, so the options are opened first and
            // the page after the 1.5 s that follow.
            if (screen is "options" or "controls" or "assists") m.MaintoSetMenu();
            Run(w, 1.5f);
            var pages = w.FindObjectOfType<OptionsPageHost>()!;
            if (screen == "controls") pages.OpenControls();
            if (screen == "assists") pages.OpenAssists();
        }
        else
        {
            var flow = w.FindIncludingInactive("Main Camera")!.GetComponent<MenuPause>()!;
            Run(w, 0.5f);
            if (screen is "pause" or "level-options") flow.PausedGame();
            Run(w, 1f);
            // The level's options are reached from the pause, which was entered a second earlier.
            if (screen == "level-options") flow.OptionsRun();
            if (screen == "results") flow.CompleateLvl();
            if (screen == "runner-results")
            {
                // The player is marked dead before the level is failed, so the results open on a
                // death.
                flow.plS!.death = true;
                flow.FailedLevel();
            }
        }
        // Two more seconds let sliding panels come to rest; measured midway they would seem cut
        // off.
        Run(w, 2f);
        return w;
    }

    private static void Run(World w, float seconds)
    {
        // The cast drops any part of a frame: 1.5 s gives 90 frames, and less than 1/60 s gives
        // none.
        for (int i = 0; i < (int)(seconds * 60f); i++) w.Frame(1f / 60f);
    }

    // Where the painter puts the lines: measured in the font, aligned in the box, shrunk to fit where the text may.
    private (Vector2 Min, Vector2 Max, float Size) Ink(Text t)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        t.RectTransform.GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        var lines = Lines(t);
        float size = t.FontSize;
        float widest = 0f;
        foreach (var l in lines) widest = MathF.Max(widest, _display.Renderer.MeasureLine(l, size));
        float block = size + size * 1.15f * (lines.Length - 1);
        if (t.ShrinkToFit && widest > 0f)
        {
            float fit = MathF.Min(1f, MathF.Min((max.X - min.X) / widest, (max.Y - min.Y) / block));
            size *= fit;
            widest *= fit;
            block *= fit;
        }
        // The alignment value counts through a grid of three columns, row by row: 5 gives column 2
        // and row 1, which is right and middle.
        int col = (int)t.Alignment % 3, row = (int)t.Alignment / 3;
        float x0 = col == 0 ? min.X : col == 1 ? (min.X + max.X - widest) * 0.5f : max.X - widest;
        // Finds the upper edge of the block. For the middle row, a box from 0 to 100 and a block
        // of 40 give (0 + 100 + 40) / 2 = 70, so the lines fill 30 to 70.
        float top = row == 0 ? max.Y : row == 1 ? (min.Y + max.Y + block) * 0.5f : min.Y + block;
        // The size returned is the one after shrinking, so the 12 pixel check sees the letters as
        // drawn.
        return (new Vector2(x0, top - block), new Vector2(x0 + widest, top), size);
    }

    private static string[] Lines(Text t) => t.Chars.ToString().Split('\n');

    private static string Line(Text t) => Lines(t)[0];

    // The panel a text belongs to: the child of its canvas's root that holds it.
    private static string Panel(Transform t)
    {
        while (t.Parent?.Parent != null) t = t.Parent;
        // The root's name is part of the key, so panels of the same name under differently named
        // roots are not compared.
        return (t.Parent?.Name ?? "") + "/" + t.Name;
    }

    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}
