/*
 * Checks the human-like autoplayer by its effects: the input it records, where Santa ends, and how
 * long panels and slides wait. Most tests go through Run, which gives a new simulator an optional
 * callback after each frame and returns the run's summary; TestTrack calls it with one fixed set
 * of arguments. The sight test builds a small world by hand instead, and the allocation test
 * drives a BotTrack. Tests in the physics collection do not run in parallel with one another.
 */
using System.Numerics;
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Player;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The human model: a person's eyes, reactions and timing over the game's own scenes.</summary>
[Collection(PhysicsCollection.Name)]
public sealed class HumanModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, and a
    /// recording named a.input cannot meet another test's.
    /// </summary>
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-human-" + Guid.NewGuid().ToString("N"));

    public HumanModelTests() => Directory.CreateDirectory(_tmp);

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    /// <summary>
    /// A null callback plays the run without watching it; the timing tests pass one and collect
    /// their figures in captured locals.
    /// </summary>
    private static SimSummary Run(Action<World, int>? after, params string[] args) =>
        new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries()) { AfterFrame = after }.Run(SimOptions.Parse(args), TextWriter.Null);

    /// <summary>
    /// Only the skill level, the seed and the recording vary. A run that neither dies nor finishes
    /// stops at 120 s, so callers check Finished or Dead themselves.
    /// </summary>
    private SimSummary TestTrack(string level, int seed, string? record = null)
    {
        var args = new List<string> { "--scene", "TestTrack", "--seconds", "120", "--frame-dt", "0.02", "--bot-human", level, "--seed", seed.ToString(), "--until", "ended" };
        if (record != null) { args.Add("--record"); args.Add(Path.Combine(_tmp, record)); }
        return Run(null, args.ToArray());
    }

    [Fact]
    public void A_seed_plays_the_same_run_press_for_press_and_another_seed_another()
    {
        var a = TestTrack("casual", 3, "a.input");
        var b = TestTrack("casual", 3, "b.input");
        var c = TestTrack("casual", 4, "c.input");
        string ra = File.ReadAllText(Path.Combine(_tmp, "a.input"));
        // Without a key press in the recording, the equality below could hold for two runs that
        // did nothing.
        Assert.Contains("key", ra);
        Assert.Equal(ra, File.ReadAllText(Path.Combine(_tmp, "b.input")));
        Assert.Equal(a.Santa, b.Santa);
        Assert.NotEqual(ra, File.ReadAllText(Path.Combine(_tmp, "c.input")));
        Assert.True(c.Santa!.Finished);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_casual_player_finishes_the_test_track(int seed)
    {
        var s = TestTrack("casual", seed).Santa!;
        Assert.True(s.Finished, $"seed {seed}: dead at x {s.X:0.0}");
        Assert.Equal(3, s.Stars);
    }

    [Fact]
    public void A_novice_fails_the_test_track_on_some_seed_and_that_seed_fails_at_the_same_place()
    {
        // Seed 85 slides 0.19 s late for the beam after the first hurdle, past that window's end.
        var first = TestTrack("novice", 85).Santa!;
        var again = TestTrack("novice", 85).Santa!;
        Assert.True(first.Dead, $"seed 85 finished (x {first.X:0.0})");
        Assert.Equal(first.X, again.X);
        Assert.InRange(first.X, 23f, 27f);
        // A second seed must finish, so the failure above comes from that seed's timing and not
        // from a track no novice can pass.
        Assert.True(TestTrack("novice", 1).Santa!.Finished);
    }

    [Fact]
    public void It_sees_only_what_the_camera_shows_at_the_windows_shape()
    {
        // A camera 12.5 m in front of the lane, 50° high: 10.4 m either side at 16:9, 7.8 m at 4:3.
        static bool Sees(int width, int height, float x)
        {
            // Half the view's height at the lane is 12.5 × tan 25° = 5.83 m; times 16/9 that gives
            // 10.4 m to each side, times 4/3 it gives 7.8 m. The wall is 0.6 m wide, so at x 9 it
            // spans 8.7 to 9.3: inside the first, outside the second.
            var w = new World(new WorldOptions { Seed = 1, Platform = new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height } });
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 2.5f, -12.5f);
            cam.AddComponent<Camera>().FieldOfView = 50f;
            var wall = w.CreateObject("Wall");
            wall.Transform.Position = new Vector3(x, 0.5f, 0);
            var box = wall.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.6f, 1f, 2f);
            var sight = new HumanSight(HumanProfile.Casual, new Gauss(new Random(1)));
            w.Frame(0.02f);
            sight.Look(w, 0f);
            bool seenNow = sight.Knows(wall.AddComponent<StenaDeath>(), box.Bounds);
            // Seen or not, it is known only a reaction time after it came into view.
            sight.Look(w, 1f);
            // Both questions are about the same component and bounds: the answer must be no at 0 s
            // and yes after the look at 1 s.
            return !seenNow && sight.Knows(wall.GetComponent<StenaDeath>()!, box.Bounds);
        }
        Assert.True(Sees(1280, 720, 9f));
        Assert.False(Sees(1024, 768, 9f));
        Assert.True(Sees(1024, 768, 7f));
        Assert.False(Sees(1280, 720, 11f));
    }

    [Fact]
    public void A_prompt_and_a_help_panel_are_answered_0_6_to_1_s_after_they_show()
    {
        var shown = new Dictionary<string, float>();
        var waits = new List<(string, float)>();
        string data = Path.Combine(_tmp, "data");
        // A first play of level 1: the help panel, then the tutorial's swipe prompts.
        Run((game, frame) =>
        {
            var ui = game.Find("Prompts")?.GetComponent<TotorUIManager>();
            if (ui == null) return;
            // Unscaled time keeps the wait in the player's own seconds, whatever the game's time
            // scale is while a panel shows.
            float t = game.Time.UnscaledSeconds;
            foreach (var (name, panel) in new[] { ("help", ui.Transform.Find("HelpPanel")?.GameObject), ("slide", ui.SlideUI), ("flip", ui.ChangeUI), ("jump", ui.JumpUI) })
            {
                bool on = panel != null && panel.ActiveInHierarchy;
                // A wait runs from the first frame a panel is seen active to the first it is not:
                // shown at 3.00 s and gone at 3.80 s gives 0.80 s. Removing the name lets the same
                // prompt be timed again, and one still open when the run stops adds nothing.
                if (on && !shown.ContainsKey(name)) shown[name] = t;
                else if (!on && shown.TryGetValue(name, out float from)) { waits.Add((name, t - from)); shown.Remove(name); }
            }
        }, "--scene", "Level1", "--seconds", "60", "--frame-dt", "0.02", "--bot-human", "casual", "--seed", "5", "--data", data);
        Assert.Contains(waits, w => w.Item1 == "help");
        Assert.True(waits.Count(w => w.Item1 != "help") >= 3, string.Join(", ", waits));
        // A swipe takes two frames to be read once the finger moves.
        Assert.All(waits, w => Assert.InRange(w.Item2, 0.6f, 1.1f));
    }

    [Fact]
    public void The_tile_board_is_worked_a_slide_every_0_6_s_or_so()
    {
        var slides = new List<float>();
        float? last = null;
        int lastFree = -1;
        var board = new int[PuzzleBoard.Size * PuzzleBoard.Size];
        var s = Run((game, frame) =>
        {
            var controls = game.FindObjectOfType<PuzzleControls>();
            if (controls?.tiles == null || !controls.IsActiveAndEnabled) return;
            int free = PuzzleBoard.Read(controls.tiles, board);
            // A slide moves the free cell, so a new index marks one slide. Negative readings are
            // passed over, leaving the last good index and time in place.
            if (free >= 0 && free != lastFree)
            {
                float t = game.Time.UnscaledSeconds;
                // The first reading only starts the clock, because lastFree is still -1; the first
                // interval therefore runs from the board's first reading to its first slide.
                if (last is float l && lastFree >= 0) slides.Add(t - l);
                last = t;
                lastFree = free;
            }
        }, "--scene", "Level7", "--seconds", "200", "--frame-dt", "0.02", "--bot-human", "casual", "--seed", "2", "--until", "ended");
        Assert.True(slides.Count >= 8, $"only {slides.Count} slides seen");
        // Sorting serves both checks: the middle element is the median (the fifth of eight) and
        // element 0 is the shortest interval.
        slides.Sort();
        float median = slides[slides.Count / 2];
        Assert.InRange(median, 0.5f, 0.75f);
        Assert.True(slides[0] >= 0.34f, $"a slide came {slides[0]:0.00} s after the one before");
        Assert.True(s.Santa!.X > 260f, "the door never opened");
    }

    [Fact]
    public void Deciding_allocates_nothing_once_the_run_is_going()
    {
        // The floor is missing from 20 to 34 while the ceiling runs on above, and three walls
        // follow, so the bot has to keep deciding throughout.
        var t = new BotTrack(human: HumanProfile.Casual, seed: 2).Floor(-5, 20).Floor(34, 120).Ceiling(-5, 120, 4.5f)
            .Wall(50, 0f, 0.7f).Wall(62, 1.15f, 4.5f).Wall(74, 0f, 0.7f);
        t.Bot.Trace = null;
        t.Run(16);
        Assert.False(t.Santa.death);
        // Staying alive and pressing at least four times shows that the zero below was measured on
        // a bot at work.
        Assert.True(t.Presses >= 4, $"only {t.Presses} presses");
        Assert.Equal(0, t.DecideBytes);
    }
}
