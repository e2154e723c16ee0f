using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The autoplayer and the monkey through the simulator, as a developer runs them.</summary>
public sealed class SimBotTests : IDisposable
{
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-bot-" + Guid.NewGuid().ToString("N"));

    public SimBotTests() => Directory.CreateDirectory(_tmp);

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    private string File(string name) => Path.Combine(_tmp, name);

    private static SimSummary Run(params string[] args)
    {
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        return runner.Run(SimOptions.Parse(args), TextWriter.Null);
    }

    [Fact]
    public void The_bot_finishes_the_test_track_and_picks_up_its_gifts()
    {
        var s = Run("--scene", "TestTrack", "--seconds", "90", "--frame-dt", "0.02", "--bot", "--until", "finished");
        Assert.Equal(0, s.Exceptions);
        Assert.NotNull(s.Santa);
        Assert.True(s.Santa!.Finished, $"stopped at x {s.Santa.X}, dead {s.Santa.Dead}");
        Assert.Equal(4, s.Santa.Gifts);
        Assert.Equal(3, s.Santa.Stars);
    }

    // (level, three stars' gifts B + 1): the level lays 8 to 15 % more gifts than that.
    [Theory]
    [InlineData("Level1", 246)]
    [InlineData("Level2", 280)]
    [InlineData("Level3", 232)]
    [InlineData("Level4", 325)]
    [InlineData("Level5", 409)]
    [InlineData("Level6", 451)]
    [InlineData("Level7", 328)]
    [InlineData("Level8", 589)]
    [InlineData("Level9", 552)]
    [InlineData("Level10", 528)]
    public void The_bot_finishes_each_story_level_with_three_stars_in_a_good_players_time(string level, int threeStars)
    {
        // As an installed game plays it: the first-run benchmark (in level 2) has measured the machine.
        string data = File("data");
        Run("--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", data);
        var s = Run("--scene", level, "--seconds", "300", "--frame-dt", "0.02", "--bot", "--until", "finished", "--data", data);
        Assert.Equal(0, s.Exceptions);
        Assert.True(s.Santa!.Finished, $"x {s.Santa.X} dead {s.Santa.Dead}");
        Assert.Equal(3, s.Santa.Stars);
        Assert.InRange(s.Santa.Gifts, threeStars, (int)(threeStars * 1.15f));
        // A good player's run is 90 to 180 seconds.
        Assert.InRange(s.GameTime, 90, 180);
    }

    [Fact]
    public void Level_1_played_again_after_its_tutorial_runs_to_the_finish_with_three_stars()
    {
        string data = File("data");
        Run("--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", data);
        var first = Run("--scene", "Level1", "--seconds", "300", "--frame-dt", "0.02", "--bot", "--until", "finished", "--data", data);
        Assert.True(first.Santa!.Finished);
        // The second time no prompt opens; every flip must still be a flip.
        var again = Run("--scene", "Level1", "--seconds", "300", "--frame-dt", "0.02", "--bot", "--until", "finished", "--data", data);
        Assert.Equal(0, again.Exceptions);
        Assert.True(again.Santa!.Finished, $"x {again.Santa.X} dead {again.Santa.Dead}");
        Assert.Equal(3, again.Santa.Stars);
    }

    // Seeds whose first rooms ask for a flip back down the moment Santa lands on the ceiling.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(16)]
    public void The_bot_keeps_running_through_the_first_minute_of_runner_rooms(int seed)
    {
        var s = Run("--scene", "12", "--seconds", "60", "--frame-dt", "0.02", "--bot", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--until", "dead", "--data", File("data"));
        Assert.Equal(0, s.Exceptions);
        Assert.False(s.Santa!.Dead, $"died at x {s.Santa.X} after {s.GameTime} s");
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_trace_step_for_step()
    {
        const string watch = "Santa.position,Santa/SantaGo.speed,Santa/SantaGo.gravity,Santa/SantaGo.death,Santa/SantaGo.CoinGft";
        var a = Run("--scene", "TestTrack", "--seconds", "40", "--frame-dt", "0.02", "--bot", "--seed", "5",
            "--record", File("run.input"), "--trace", File("a.jsonl"), "--watch", watch);
        var b = Run("--scene", "TestTrack", "--seconds", "40", "--frame-dt", "0.02", "--input", File("run.input"), "--seed", "5",
            "--trace", File("b.jsonl"), "--watch", watch);
        var recorded = System.IO.File.ReadAllLines(File("run.input"));
        Assert.True(recorded.Length >= 4, "the bot pressed almost nothing");
        Assert.All(recorded, l => Assert.Matches(@"^\d+ (key \w+ (down|up)|touch \d+ \w+ \S+ \S+|click \S+)$", l));
        Assert.Equal(System.IO.File.ReadAllText(File("a.jsonl")), System.IO.File.ReadAllText(File("b.jsonl")));
        Assert.Equal(a.Santa, b.Santa);
    }

    [Fact]
    public void A_clumsy_bot_dies_and_the_same_seed_dies_at_the_same_place()
    {
        var a = Run("--scene", "TestTrack", "--seconds", "75", "--frame-dt", "0.02", "--bot", "--bot-skill", "0.3", "--seed", "11", "--until", "dead");
        var b = Run("--scene", "TestTrack", "--seconds", "75", "--frame-dt", "0.02", "--bot", "--bot-skill", "0.3", "--seed", "11", "--until", "dead");
        Assert.True(a.Santa!.Dead);
        Assert.Equal(a.Santa, b.Santa);
        Assert.Equal(a.FixedSteps, b.FixedSteps);
    }

    public static TheoryData<string> CatalogScenes()
    {
        var data = new TheoryData<string>();
        foreach (var e in GameScenes.CreateCatalog().Entries) data.Add(e.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(CatalogScenes))]
    public void The_monkey_breaks_nothing_in_a_minute_of_any_scene(string scene)
    {
        var s = Run("--scene", scene, "--seconds", "60", "--frame-dt", "0.02", "--monkey", "--seed", "3", "--log", File("monkey.log"));
        Assert.False(s.LoadFailed);
        Assert.True(s.Exceptions == 0, System.IO.File.ReadAllText(File("monkey.log")));
    }

    [Fact]
    public void A_monkey_that_presses_quit_starts_the_game_again_and_plays_its_whole_time()
    {
        // Seed 2 finds the main menu's quit button within half a minute.
        var s = Run("--scene", "MainMenu", "--seconds", "30", "--frame-dt", "0.02", "--monkey", "--seed", "2", "--log", File("monkey.log"));
        var log = System.IO.File.ReadAllLines(File("monkey.log"));
        Assert.Contains(log, l => l.StartsWith("sim: the game quit at frame ", StringComparison.Ordinal));
        Assert.Equal(1500, s.Frames);
        Assert.Equal(0, s.Exceptions);
    }
}

public sealed class LevelMapTests
{
    [Fact]
    public void The_map_of_level_1_is_one_wide_picture_with_its_floors_obstacles_and_gifts()
    {
        string file = Path.Combine(Path.GetTempPath(), "santaflip-map-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
            runner.Run(SimOptions.Parse(new[] { "--scene", "Level1", "--frames", "2", "--map", file }), TextWriter.Null);
            var (w, h, rgb) = ReadPng(file);
            // 16 pixels a metre over the level's 560 m and more.
            Assert.InRange(w, 560 * 16, 620 * 16);
            Assert.InRange(h, 64, 400);
            int red = 0, gold = 0, ground = 0;
            for (int i = 0; i < rgb.Length; i += 3)
            {
                var c = (rgb[i], rgb[i + 1], rgb[i + 2]);
                if (c == (214, 40, 40)) red++;
                else if (c == (238, 176, 20)) gold++;
                else if (c == (120, 104, 92)) ground++;
            }
            Assert.True(red > 2000 && gold > 2000 && ground > 20000, $"red {red}, gold {gold}, ground {ground}");
        }
        finally
        {
            if (File.Exists(file)) File.Delete(file);
        }
    }

    private static (int W, int H, byte[] Rgb) ReadPng(string path)
    {
        var data = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, data[..8]);
        int at = 8, w = 0, h = 0;
        using var idat = new MemoryStream();
        while (at < data.Length)
        {
            int len = (data[at] << 24) | (data[at + 1] << 16) | (data[at + 2] << 8) | data[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            if (type == "IHDR")
            {
                w = (data[at + 8] << 24) | (data[at + 9] << 16) | (data[at + 10] << 8) | data[at + 11];
                h = (data[at + 12] << 24) | (data[at + 13] << 16) | (data[at + 14] << 8) | data[at + 15];
            }
            if (type == "IDAT") idat.Write(data, at + 8, len);
            at += 12 + len;
        }
        idat.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++) Array.Copy(rows, y * (w * 3 + 1) + 1, rgb, y * w * 3, w * 3);
        return (w, h, rgb);
    }
}
