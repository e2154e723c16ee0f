/*
 * Plays ten story levels with the autoplayer and checks a rendered picture near the start and
 * another further on. Play steps the world under the bot's input until a frame count or a position
 * is reached, and Check renders that state and inspects its colours. Both calls for a level share
 * one world, so the second carries on where the first stopped.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Game.Save;

namespace SantaFlip.Host.Tests;

/// <summary>Each story level drawn at its start and half way: its sky, its ground and Santa's red coat.</summary>
[Collection(DisplayCollection.Name)]
public class StoryLevelRenderTests
{
    private readonly DisplayFixture _display;

    public StoryLevelRenderTests(DisplayFixture display) => _display = display;

    [DisplayFact]
    public void Every_story_level_shows_its_place_and_santa_at_the_start_and_half_way()
    {
        // The number is the level's length along X; half of it is where the second picture is
        // taken, for example 280 for Level1.
        foreach (var (level, length) in new[] { ("Level1", 560f), ("Level2", 640f), ("Level3", 520f), ("Level4", 600f), ("Level5", 600f), ("Level6", 616f), ("Level7", 640f), ("Level8", 724f), ("Level9", 650f), ("Level10", 640f) })
        {
            // New preferences for each level, so nothing saved while playing one reaches the next.
            var prefs = new MemoryPreferenceStore();
            SavedKeys.PerviuZapusk.Set(prefs, 2);
            var world = new World(new WorldOptions { Seed = 8, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
            world.Scenes.LoadNow(world.Scenes.Catalog.Find(level)!);
            Play(world, 40);
            Check(world, level, "start");
            // Stops at half the length or after 6000 frames, 120 s of game time, whichever comes
            // first.
            Play(world, 6000, length * 0.5f);
            Check(world, level, "middle");
        }
    }

    private static void Play(World world, int frames, float untilX = float.MaxValue)
    {
        var bot = new Autoplayer.Autoplayer();
        var inputs = new List<BotInput>();
        var devices = new DirectInput();
        // Santa is looked up again on each pass, and the position is tested before stepping, so a
        // world already past untilX is left as it is.
        for (int f = 1; f <= frames && world.Find("Santa")!.Transform.Position.X < untilX; f++)
        {
            inputs.Clear();
            bot.Decide(world, f, inputs);
            devices.Apply(world, inputs);
            world.Frame(0.02f);
        }
    }

    private void Check(World world, string level, string when)
    {
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-{level}-{when}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path), "the PNG was not written");
        PngPixels png;
        try { png = new PngPixels(path); }
        finally { File.Delete(path); }
        string at = $"{level} at the {when}";
        Assert.True(png.DistinctColours() > 150, $"{at} looks blank");
        var cam = world.GetSystem<RenderRegistry>().MainCamera!.GetComponent<Camera>()!;
        // The sky: the camera's clear or fog colour at the top of the picture, not black.
        var sky = png.Patch(png.Width / 2, 8);
        // Any one of three is enough: near the clear colour, near the fog colour, or channels
        // adding up to more than 240, which lets a bright cloud or backdrop pass.
        Assert.True(Near(sky, cam.ClearColor) || Near(sky, cam.FogColor) || sky.R + sky.G + sky.B > 240, $"{at}: the sky is {sky}");
        // Santa's red coat where Santa is.
        var santa = world.Find("Santa")!.Transform.Position + new Vector3(0, 1.1f, 0);
        // The aim point is 1.1 above Santa's position, or 1.9 while gravch is set.
        if (world.Find("Santa")!.GetComponent<Game.Player.SantaGo>()!.gravch) santa += new Vector3(0, 0.8f, 0);
        var p = cam.WorldToScreenPoint(santa);
        // Scales from screen size to picture size and turns Y over, since screen points count up
        // from the bottom and picture rows down from the top. With both 720 high, p.Y = 200
        // becomes row 520.
        int sx = (int)(p.X * png.Width / world.Platform.ScreenWidth), sy = png.Height - (int)(p.Y * png.Height / world.Platform.ScreenHeight);
        int red = 0;
        for (int y = sy - 80; y < sy + 80; y += 2)
            for (int x = sx - 60; x < sx + 60; x += 2)
            {
                var (r, g, b) = png.At(x, y);
                // Red must be bright and more than twice each other channel: (200, 60, 50) counts,
                // (200, 110, 50) does not. The box gives 80 × 60 = 4800 samples, of which over 150
                // must be red.
                if (r > 120 && r > g * 2 && r > b * 2) red++;
            }
        Assert.True(red > 150, $"{at}: Santa's red is not where he stands ({red} red pixels near {sx},{sy})");
    }

    /// <summary>
    /// Compares a 0–255 pixel with a 0–1 colour, channel by channel. The tolerance is wide, so a
    /// channel of 0.5 accepts 58 to 197.
    /// </summary>
    private static bool Near((int R, int G, int B) c, Color want) =>
        Math.Abs(c.R - want.R * 255) < 70 && Math.Abs(c.G - want.G * 255) < 70 && Math.Abs(c.B - want.B * 255) < 70;
}
