using SantaFlip.Game;
using SantaFlip.Game.Content.Gallery;

namespace SantaFlip.Host.Tests;

/// <summary>A whole frame, the game's step and the drawing of it, allocates nothing once play is steady.</summary>
[Collection(DisplayCollection.Name)]
public class WholeFrameAllocationTests
{
    private const float Dt = 1f / 60f;
    private readonly DisplayFixture _display;

    public WholeFrameAllocationTests(DisplayFixture display) => _display = display;

    private long AllocatedOver(World world, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            world.Frame(Dt);
            _display.Renderer.Render(world);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [DisplayFact]
    public void A_counting_hud_and_a_sliding_growing_panel_draw_without_allocating()
    {
        var (world, hud) = HudProbe.Build(seed: 4);
        AllocatedOver(world, 90);
        int count = hud.Count;
        Assert.Equal(0, AllocatedOver(world, 120));
        Assert.Equal(count + 7 * 120, hud.Count);
        Assert.Equal(hud.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Counter.Value);
        Assert.Equal("01:26", hud.Timer.Value);
        Assert.Equal(0, world.ExceptionCount);
    }

    [DisplayFact]
    public void The_gallery_draws_without_allocating_once_steady()
    {
        var world = new World(new WorldOptions { Seed = 8, Catalog = Catalogs.WithSamples() });
        world.Scenes.LoadNow(world.Scenes.Catalog.Find(GalleryScene.Name)!);
        // Half a minute of play in long frames: every rig shows each of its states once, so each
        // label has been drawn and every mesh sent to the GPU; what comes after is repetition.
        for (int i = 0; i < 300; i++)
        {
            world.Frame(0.1f);
            _display.Renderer.Render(world);
        }
        Assert.Equal(0, AllocatedOver(world, 240));
        Assert.Equal(0, world.ExceptionCount);
    }

    [DisplayFact]
    public void Drawing_a_world_creates_none_of_its_systems()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        world.CreateObject("Lonely");
        world.Frame(Dt);
        _display.Renderer.Render(world);
        Assert.Null(world.FindSystem<SantaFlip.Engine.Rendering.RenderRegistry>());
        Assert.Null(world.FindSystem<SantaFlip.Engine.UI.UiSystem>());
        Assert.Null(world.FindSystem<SantaFlip.Engine.Audio.AudioSystem>());
    }
}
