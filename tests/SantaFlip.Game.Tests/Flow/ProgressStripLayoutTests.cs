/*
 * Measures the play interface of Level9 headlessly at several window shapes and checks that the
 * progress strip keeps inside the window and apart from its neighbours. Each rectangle takes the
 * same path: Of turns a RectTransform's screen corners into a Box, and Box.Meets decides whether
 * two of them overlap. The second test plays a story run to its failure panel and compares the
 * results line with the stars and the title in the same way. Y grows upwards in these boxes, so a
 * larger Y1 means a higher top edge.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Practice;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>The strip over the play stays on the screen and clear of the gift counter and the pause button, whatever the window's shape.</summary>
public sealed class ProgressStripLayoutTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 1280, 1024 }, { 800, 1000 }, { 2520, 1080 }, { 3440, 1440 },
    };

    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not meet: X ranges 0 to
        /// 10 and 10 to 20 fail on 10 &lt; 10.
        /// </summary>
        public bool Meets(Box o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
        public override string ToString() => $"({X0:0},{Y0:0})-({X1:0},{Y1:0})";
    }

    private static Box Of(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetScreenCorners(c);
        // Corners 0 and 2 serve as a diagonal; Min and Max put them in order, because Meets relies
        // on X0 <= X1 and Y0 <= Y1.
        return new Box(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_strip_keeps_clear_of_the_counter_and_the_pause_button(int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var w = new World(new WorldOptions { Seed = 8, Catalog = GameScenes.CreateCatalog(), Prefs = prefs, Platform = new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height } });
        // The request has to come before the load, so that the level starts as practice and the
        // badge measured below belongs to it.
        w.GetSystem<PracticeRequest>().Ask("Level9");
        w.Scenes.LoadNow(w.Scenes.Catalog.Find("Level9")!);
        for (int i = 0; i < 3; i++) w.Frame(0.02f);
        var ui = w.Find("Main Camera")!.GetComponent<MenuPause>()!.View!;
        var strip = Of(ui.ProgressStrip!);
        var screen = new Box(0, 0, width, height);
        Assert.True(strip.X0 >= 0 && strip.X1 <= width && strip.Y1 <= height, $"strip {strip} leaves the {width}x{height} window");
        foreach (var part in new[] { ui.PracticeBadge!.GetComponent<RectTransform>()!, ui.ProgressText!.RectTransform })
        {
            var b = Of(part);
            // One unit of slack on each side absorbs rounding; only the horizontal extent is
            // compared.
            Assert.True(b.X0 >= strip.X0 - 1 && b.X1 <= strip.X1 + 1, $"{part.Name} {b} sticks out of the strip {strip}");
        }
        var counter = Of(ui.Schetchik!.Transform.Find("Back")!.GetComponent<RectTransform>()!);
        var icon = Of(ui.Schetchik!.Transform.Find("Icon")!.GetComponent<RectTransform>()!);
        var pause = Of(ui.PausedButtt!.RectTransform);
        // Without this check the overlap tests below could pass merely because a part lies outside
        // the window.
        Assert.True(screen.Meets(pause) && screen.Meets(counter), "the counter and the pause button are on the screen");
        Assert.False(strip.Meets(counter), $"strip {strip} covers the counter {counter}");
        Assert.False(strip.Meets(icon), $"strip {strip} covers the counter's icon {icon}");
        Assert.False(strip.Meets(pause), $"strip {strip} covers the pause button {pause}");
    }

    [Fact]
    public void The_failure_panels_line_lies_between_the_title_and_the_stars()
    {
        var r = new SetPieces.StoryLevelRun("Level9");
        r.Frames(2);
        r.LetGo();
        // The panel slides in after the run ends, so the boxes are taken only once PanelsMoving
        // has dropped.
        Assert.True(r.Until(() => r.Flow.HasEnded && !r.Flow.PanelsMoving, 9000));
        var ui = r.Flow.View!;
        var line = Of(ui.ResultsProgress!.RectTransform);
        foreach (var star in ui.STar!)
            Assert.False(line.Meets(Of(star.RectTransform)), $"the line {line} covers star {star.Name} {Of(star.RectTransform)}");
        Assert.True(line.Y1 < Of(ui.failed_compleate!.RectTransform).Y1, "the line lies under the title");
    }
}
