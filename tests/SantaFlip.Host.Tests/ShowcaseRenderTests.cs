/*
 * Renders the showcase scene to PNG files and judges the pixels, so these tests need a display and
 * share one renderer through the fixture. Showcase builds and advances a world, Render saves it
 * and reads the image back, and AssertShowcaseRegions checks what should be seen at known places.
 * Comparisons between settings rest on equal seeds and equal frame counts, so that two images show
 * the same moment. The last test takes the other route and has the simulator write the image in a
 * process of its own.
 */
using System.Diagnostics;
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game;

namespace SantaFlip.Host.Tests;

[Collection(DisplayCollection.Name)]
public class ShowcaseRenderTests
{
    private readonly DisplayFixture _display;

    public ShowcaseRenderTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// The defaults advance the scene 45 frames, or 0.75 s. Seed and frame time are fixed, so two
    /// calls that differ in one argument give images that differ through that setting.
    /// </summary>
    private static World Showcase(float scale = 1f, int quality = 1, int frames = 45)
    {
        var world = new World(new WorldOptions
        {
            Seed = 21, Catalog = Catalogs.WithSamples(),
            Platform = new HeadlessPlatform { ResolutionScale = scale, QualityLevel = quality },
        });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find("Showcase")!);
        for (int i = 0; i < frames; i++) world.Frame(1f / 60f);
        return world;
    }

    private PngPixels Render(World world, string name)
    {
        // The process id keeps test runs that overlap from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-test-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path), "the PNG was not written");
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    /// <summary>Where a world point lands in the image, from the top-left.</summary>
    private static (int X, int Y) Pixel(World world, string objectName)
    {
        var cam = world.GetSystem<RenderRegistry>().MainCamera!;
        var s = cam.WorldToScreenPoint(world.Find(objectName)!.Transform.Position);
        // Screen points count y from the bottom and image rows from the top: at a height of 720, a
        // y of 100 is row 620.
        return ((int)s.X, world.Platform.ScreenHeight - (int)s.Y);
    }

    private static void AssertShowcaseRegions(World world, PngPixels png)
    {
        // The image has the window's size even when the scene was rendered at half resolution.
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // Counts colours on every seventh pixel only, which is enough to tell a scene from an
        // empty frame.
        Assert.True(png.DistinctColours() > 200, "the render looks blank");

        var sky = png.Patch(640, 12);
        Assert.True(sky.B > 180 && sky.B > sky.R + 40 && sky.G > sky.R, $"sky is not a light blue: {sky}");

        var floor = png.Patch(640, 690);
        Assert.True(floor.R > 170 && floor.G > 170 && floor.B > 180, $"snowy floor is not bright: {floor}");

        // The ornament is looked up through the camera, while the sky, floor and wall are read at
        // fixed pixels; moving the showcase's camera means choosing those pixels again.
        var (ox, oy) = Pixel(world, "Ornament");
        var ornament = png.Patch(ox, oy);
        Assert.True(ornament.R > 120 && ornament.R > 2 * ornament.G && ornament.R > 2 * ornament.B, $"the ornament is not red at {ox},{oy}: {ornament}");

        // The back wall sits in the fog: its brick red is pulled most of the way to the fog colour.
        var wall = png.Patch(640, 200, 3);
        Assert.True(wall.B > 150 && wall.R > 150, $"the far wall is not fogged: {wall}");
    }

    [DisplayFact]
    public void Showcase_renders_sky_floor_lit_ornament_and_fog_where_they_belong()
    {
        var world = Showcase();
        AssertShowcaseRegions(world, Render(world, "full"));
        // Read after Render, since the count belongs to the frame just drawn.
        Assert.True(_display.Renderer.DrawCalls < 80, $"{_display.Renderer.DrawCalls} draw calls for the showcase: batching or instancing is off");
    }

    [DisplayFact]
    public void Half_resolution_shows_the_same_scene_stretched_to_the_window()
    {
        var full = Render(Showcase(), "scale1");
        var world = Showcase(scale: 0.5f);
        var half = Render(world, "scale05");
        AssertShowcaseRegions(world, half);
        double d = full.MeanDifference(half);
        // The lower limit proves that the scale had an effect at all; the upper one that it is
        // still the same picture, a little blurred.
        Assert.InRange(d, 0.05, 12.0);
    }

    [DisplayFact]
    public void Quality_levels_differ_visibly()
    {
        var high = Render(Showcase(quality: 1), "q1");
        var low = Render(Showcase(quality: 0), "q0");
        Assert.True(high.MeanDifference(low) > 1.0, "quality 0 and 1 look the same");
    }

    [DisplayFact]
    public void Simulator_render_option_writes_the_last_frame_as_png()
    {
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-sim-render-{Environment.ProcessId}.png");
        // Removes a leftover from an earlier run, which could otherwise pass for this run's
        // result; deleting a file that does not exist is no error.
        File.Delete(path);
        var psi = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "SantaFlip.Sim.dll"), "--scene", "Showcase", "--frames", "20", "--render", path },
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the simulator did not finish");
        // Both output streams serve as the failure message, so a crash in the child can be read
        // from the test report.
        Assert.True(p.ExitCode == 0, output);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        Assert.True(bytes.Length > 10_000);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
    }
}
