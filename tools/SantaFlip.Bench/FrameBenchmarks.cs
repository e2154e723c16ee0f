/*
 * Times a frame of the level interface in a headless 1920 by 1080 world, with the pause panel
 * shifted before each frame, and reports the median round divided by its hundred frames.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game;

namespace SantaFlip.Bench;

/// <summary>What a frame of the level interface costs.</summary>
public static class FrameBenchmarks
{
    public static IEnumerable<Benchmark> All()
    {
        yield return new Benchmark("interface-frame", "a frame of the level interface with its pause panel on the move, median", "ms", 0.2, InterfaceFrame);
    }

    private static (double, string) InterfaceFrame()
    {
        var world = new World(new WorldOptions { Seed = 3, Platform = new HeadlessPlatform { ScreenWidth = 1920, ScreenHeight = 1080 } });
        var plan = SceneFile.Parse("""{ "objects": [ { "name": "LevelUI", "prefab": "LevelInterface" } ] }""", "Ui.json", GameScenes.CreateRegistries());
        world.Scenes.LoadNow(new SceneEntry(null, "Ui", plan.Build));
        var panel = world.Find("PauseMain")!.GetComponent<RectTransform>()!;
        // A panel on the move, as in a slide, so the layout is redone every frame.
        void Hundred()
        {
            for (int i = 0; i < 100; i++)
            {
                // x runs from -2165 to -205 in steps of 40 and starts over at i = 50, so no two
                // frames in a row leave the panel where it was.
                panel.AnchoredPosition = new Vector2(-2165f + (i % 50) * 40f, 0f);
                world.Frame(1f / 60f);
            }
        }
        // Three hundred untimed frames first, so that start-up work stays out of the rounds.
        for (int i = 0; i < 3; i++) Hundred();
        var rounds = Timing.Rounds(9, Hundred);
        return (Timing.Median(rounds) / 100.0, string.Create(CultureInfo.InvariantCulture, $"fastest {rounds[0] / 100.0:0.000} ms"));
    }
}
