/*
 * Draws three service screens, the achievements list, the rewarded clip and the download screen,
 * and judges them by the colour of sampled pixels. Scene builds a small seeded world on a headless
 * platform with a fixed clock and steps it three frames. A test then opens its screen, steps at
 * least one more frame and calls Render, which goes through the shared display fixture to a PNG
 * and back. The samples sit at fixed pixel coordinates, so moving a tile, button or bar means
 * moving its sample too.
 */
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Host.Tests;

[Collection(DisplayCollection.Name)]
public class ServicesRenderTests
{
    private readonly DisplayFixture _display;

    public ServicesRenderTests(DisplayFixture display) => _display = display;

    private static World Scene(out LocalGameServices client)
    {
        var world = new World(new WorldOptions { Seed = 8, Platform = new HeadlessPlatform(), Clock = new ManualDeviceClock(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1)) });
        // The same client is handed to the world and to the caller, so progress a test reports
        // through it is what the achievements screen shows.
        client = new LocalGameServices(null, world.Log, world.Clock, "tester");
        world.GetSystem<PlatformServices>().Games = client;
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var c = cam.AddComponent<Camera>();
        c.ClearColor = new Color(0.55f, 0.68f, 0.88f);
        cam.Transform.Position = new Vector3(0, 1.5f, -6);
        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40, 30, 0);
        sun.AddComponent<DirectionalLight>();
        var box = world.CreateObject("Box");
        box.AddComponent<MeshRenderer>().Mesh = world.GetSystem<SharedMeshes>().Box;
        world.CreateObject("GPServices").AddComponent<GPServiceStart>();
        for (int i = 0; i < 3; i++) world.Frame(1f / 60f);
        return world;
    }

    private PngPixels Render(World world, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-services-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path));
        // The pixels are read before the file goes, and the finally removes it even when decoding
        // throws. The process id in the name keeps test processes running side by side off each
        // other's files.
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    [DisplayFact]
    public void The_achievements_screen_covers_the_scene_with_bright_unlocked_and_dim_locked_tiles()
    {
        var world = Scene(out var client);
        // Taken before the screen opens, as the reference for the shading check below.
        var sky = Render(world, "sky").Patch(640, 360, 3);
        // 100 percent unlocks this one achievement, so the first sampled tile is unlocked while
        // the next stays locked.
        client.ReportProgress(GPGSIds.achievement_level_1, 100, _ => { });
        client.ShowAchievementsUI();
        world.Frame(1f / 60f);
        var png = Render(world, "achievements");

        var unlocked = png.Patch(100, 250, 2);
        var locked = png.Patch(290, 250, 2);
        var shade = png.Patch(20, 360, 2);
        Assert.True(unlocked.G > unlocked.R + 40 && unlocked.G > unlocked.B + 20, $"unlocked tile is not green: {unlocked}");
        Assert.True(locked.B > locked.R + 25 && locked.G < 110, $"locked tile is not slate blue: {locked}");
        // With the clear colour's blue of 0.88, about 224 of 255, the shaded patch has to fall
        // below 144.
        Assert.True(shade.B < sky.B - 80, $"the scene is not shaded under the screen: {shade} against {sky}");
        var close = png.Patch(1176, 60, 1);
        Assert.True(close.R > 170 && close.G < 90, $"close button is not red: {close}");
    }

    [DisplayFact]
    public void The_workshop_clip_fills_the_screen_with_its_countdown_and_skip_button()
    {
        var world = Scene(out _);
        var videos = world.GetSystem<PlatformServices>().Videos;
        videos.Initialize("santaflip.desktop", false);
        videos.Show("rewardedVideo");
        // 150 frames of 1/60 s put the clip 2.5 s in, far enough for the progress bar to have
        // reached the sample at x = 200.
        for (int i = 0; i < 150; i++) world.Frame(1f / 60f);
        var png = Render(world, "clip");

        var night = png.Patch(20, 360, 2);
        var wall = png.Patch(900, 250, 2);
        var skip = png.Patch(1110, 673, 2);
        var bar = png.Patch(200, 680, 1);
        Assert.True(night.R < 40 && night.G < 40 && night.B < 70, $"the backdrop is not night: {night}");
        Assert.True(wall.R > wall.B + 40, $"the workshop wall is not warm: {wall}");
        Assert.True(skip.R > 150 && skip.G < 60, $"skip button is not red: {skip}");
        Assert.True(bar.G > bar.R + 60, $"the progress bar is not filling green: {bar}");
        // Guards against a few flat areas that happen to match the samples: the picture needs at
        // least 40 different colours.
        Assert.InRange(png.DistinctColours(), 40, int.MaxValue);
    }

    [DisplayFact]
    public void The_download_screen_hides_the_menu_behind_its_message_bar_and_green_button()
    {
        var world = Scene(out _);
        string empty = Path.Combine(Path.GetTempPath(), "santaflip-services-render-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        // An empty folder holds no content pack, which is the state that makes DontOBB true and
        // the message appear.
        world.GetSystem<PlatformServices>().Downloader = new LocalContentPack([empty], world.Log);
        var check = DownloadScreen.Build(world, null);
        world.Frame(1f / 60f);
        var png = Render(world, "download");
        // Removed ahead of the assertions, so a failed colour check does not leave the folder
        // behind.
        Directory.Delete(empty, true);

        Assert.True(check.DontOBB);
        var button = png.Patch(640, 507, 2);
        var back = png.Patch(20, 20, 2);
        Assert.True(button.G > button.R + 30 && button.G > button.B, $"the button is not green: {button}");
        Assert.True(back.B > back.R && back.R < 40, $"the backdrop is not night blue: {back}");
    }
}
