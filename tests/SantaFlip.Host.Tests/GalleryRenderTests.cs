/*
 * Renders the gallery scene to a PNG and inspects its pixels. The world is stepped first, then the
 * shared display fixture draws it to a temporary file that is read back and deleted. Checks use
 * loose thresholds on colour and colour count, so they notice a blank or misplaced picture without
 * tying it to exact pixels.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game;
using SantaFlip.Game.Content.Gallery;

namespace SantaFlip.Host.Tests;

[Collection(DisplayCollection.Name)]
public class GalleryRenderTests
{
    private readonly DisplayFixture _display;

    public GalleryRenderTests(DisplayFixture display) => _display = display;

    private PngPixels Render(World world, string name)
    {
        // The process id keeps test runs in parallel processes from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-gallery-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path), "the PNG was not written");
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    private static int CountSantaRed(PngPixels png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        // Only every second pixel each way is sampled, so the 120 by 180 box used below gives 5400
        // samples, of which more than 300 must be red.
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var (r, g, b) = png.At(x, y);
                if (r > 120 && r > g * 2 && r > b * 2) n++;
            }
        return n;
    }

    [DisplayFact]
    public void The_gallery_shows_santa_in_red_against_the_sky_and_every_station_is_drawn()
    {
        var world = new World(new WorldOptions { Seed = 8, Catalog = Catalogs.WithSamples() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(GalleryScene.Name)!);
        for (int i = 0; i < 30; i++) world.Frame(1f / 60f);
        var png = Render(world, "characters");
        Assert.True(png.DistinctColours() > 200, "the gallery render looks blank");
        var sky = png.Patch(640, 150);
        Assert.True(sky.B > 150 && sky.B > sky.R, $"the sky is not blue: {sky}");
        var cam = world.GetSystem<RenderRegistry>().MainCamera!;
        var santa = cam.WorldToScreenPoint(world.Find("Santa")!.Transform.Position + new System.Numerics.Vector3(0, 1.1f, 0));
        // Screen points count y from the bottom and PNG rows from the top, hence the flip.
        int sx = (int)santa.X, sy = world.Platform.ScreenHeight - (int)santa.Y;
        Assert.True(CountSantaRed(png, sx - 60, sy - 90, sx + 60, sy + 90) > 300, "Santa's red coat is not where Santa stands");

        var walker = world.FindObjectOfType<GalleryCamera>()!;
        for (int s = 1; s < walker.Stations.Count; s++)
        {
            // Snapping matters because just one frame runs before the picture is taken.
            walker.Show(s, snap: true);
            world.Frame(1f / 60f);
            var shot = Render(world, "station" + s);
            Assert.True(shot.DistinctColours() > 100, $"station {s} ({walker.Stations[s].Title}) looks blank");
        }
    }
}
