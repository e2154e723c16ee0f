/*
 * Runs the showcase scene for 400 frames in the simulator, without a window, and checks its load
 * and its moving parts. A callback after each frame collects the figures, and the assertions read
 * them once the run is over.
 */
using SantaFlip.Engine.Rendering;
using SantaFlip.Samples;
using SantaFlip.Engine.UI;
using SantaFlip.Game;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests.Samples;

public class ShowcaseSceneTests
{
    [Fact]
    public void Showcase_runs_headless_with_two_thousand_boxes_in_view_snow_and_its_interface()
    {
        var runner = new SimRunner(Catalogs.WithSamples());
        int visible = 0, particles = 0;
        float minFill = 1f, maxFill = 0f;
        // The counts are overwritten each frame, so the last frame's remain, while the bar's
        // extremes build up over the whole run.
        runner.AfterFrame = (world, frame) =>
        {
            visible = world.GetSystem<VisibilitySystem>().VisibleCount;
            particles = 0;
            foreach (var e in world.GetSystem<RenderRegistry>().Emitters) particles += e.Count;
            var bar = world.Find("Bar")?.GetComponent<Image>();
            if (bar != null) { minFill = MathF.Min(minFill, bar.FillAmount); maxFill = MathF.Max(maxFill, bar.FillAmount); }
        };
        var summary = runner.Run(SimOptions.Parse(new[] { "--scene", "Showcase", "--frames", "400", "--seed", "4" }), TextWriter.Null);
        Assert.Equal(0, summary.ExitCode);
        Assert.Equal(0, summary.Exceptions);
        Assert.InRange(visible, ShowcaseScene.BlockCount + ShowcaseScene.GiftCount, 3000);
        Assert.InRange(particles, 900, 1000);
        // If the bar is never found, the extremes keep their starting values and 0 - 1 = -1 fails
        // here too.
        Assert.True(maxFill - minFill > 0.3f, "the bar's fill does not move");
        var world = runner.LastGame!;
        Assert.True(world.Find("ColourTrigger")!.GetComponent<ColorOnTrigger>()!.Renderer != null, "the trigger has no look to recolour");
    }
}
