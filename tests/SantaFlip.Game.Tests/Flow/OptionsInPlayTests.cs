/*
 * Runs the test track through the simulator with saved player options and checks their effect on
 * the finished run. Folder writes a preference store to disk, Play starts a SimRunner on that
 * folder with command-line style arguments, and the tests then read the returned summary, the
 * World left after the run or a JSON-lines trace. Because options travel only through the data
 * folder, they must be saved before Play is called. Remapped keys, reduced motion and game speed
 * are covered, two of them by comparing against a run without the option.
 */
using System.Numerics;
using System.Text.Json;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Autoplay;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>The player's options in a real run: the test track played through the simulator from a data folder that holds them.</summary>
public sealed class OptionsInPlayTests
{
    /// <summary>
    /// Input script for the track, one event to a line, each beginning with its frame number; the
    /// run reads it from beside the test binaries.
    /// </summary>
    private static readonly string Timeline = Path.Combine(AppContext.BaseDirectory, "Player", "TestTrack.input");

    /// <summary>A data folder past the first run and the tutorial, with the options given.</summary>
    private static string Folder(string dir, Action<IPreferenceStore> options)
    {
        string data = Path.Combine(dir, "data");
        var store = new FilePreferenceStore(data, new Log());
        // Set before the caller's options run, so a test could still override it. Without the Save
        // below, the simulator, which is given only the folder's path, would see none of these
        // values.
        SavedKeys.PerviuZapusk.Set(store, 2);
        options(store);
        store.Save();
        return data;
    }

    /// <summary>
    /// Plays one run with a fixed seed, so that two runs differ only by their options and extra
    /// arguments. The World is handed back as it stood at the end, which lets a test look at
    /// components the summary does not carry.
    /// </summary>
    private static (SimSummary Summary, World Game) Play(string data, params string[] more)
    {
        var args = new List<string> { "--scene", "TestTrack", "--seed", "1", "--data", data };
        args.AddRange(more);
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        var summary = runner.Run(SimOptions.Parse(args), TextWriter.Null);
        return (summary, runner.LastGame!);
    }

    /// <summary>
    /// Moves all five actions to letters that the track's timeline does not press, so that an old
    /// key still working would show up in the run.
    /// </summary>
    private static void Remapped(IPreferenceStore p)
    {
        SavedKeys.ControlKeys(PlayerAction.Jump).Set(p, "I");
        SavedKeys.ControlKeys(PlayerAction.Slide).Set(p, "L");
        SavedKeys.ControlKeys(PlayerAction.Flip).Set(p, "K");
        SavedKeys.ControlKeys(PlayerAction.Pause).Set(p, "P");
        SavedKeys.ControlKeys(PlayerAction.Ring).Set(p, "O");
    }

    [Fact]
    public void The_test_track_played_with_remapped_keys_finishes_pausing_on_the_mapped_key_and_its_old_keys_do_nothing()
    {
        string dir = SimRuns.NewFolder("remapped");
        try
        {
            // The track's own timeline with every key as remapped, the quick-time clicks made by the ring's key,
            // and a pause and a resume on the pause's key near the end.
            var lines = new List<string>();
            foreach (var line in File.ReadAllLines(Timeline))
            {
                // Rewrites the key names by plain text. The trailing space in "key W " keeps the
                // match to the W key alone, not a longer key name that starts with W.
                var l = line.Replace("key UpArrow", "key I").Replace("key Space", "key I").Replace("key W ", "key I ")
                    .Replace("key RightArrow", "key L").Replace("key DownArrow", "key K");
                // Splits into frame, verb and the rest, at most three pieces. A line such as "900
                // click QteButton1" becomes "900 key O down" and "901 key O up", a press of one
                // frame.
                var f = l.Split(' ', 3);
                if (f.Length == 3 && f[1] == "click" && f[2].StartsWith("QteButton", StringComparison.Ordinal))
                {
                    lines.Add($"{f[0]} key O down");
                    lines.Add($"{int.Parse(f[0]) + 1} key O up");
                }
                else lines.Add(l);
            }
            lines.AddRange(new[] { "4050 key P down", "4051 key P up", "4150 key P down", "4151 key P up" });
            string input = Path.Combine(dir, "remapped.input");
            File.WriteAllLines(input, lines);
            // Guards the rewrite itself: a leftover arrow key or button click would let the run
            // succeed without testing the mapping.
            Assert.DoesNotContain(lines, l => l.Contains("Arrow") || l.Contains("QteButton"));

            var (summary, game) = Play(Folder(dir, Remapped), "--frames", "4700", "--input", input);
            var flow = game.FindIncludingInactive("Main Camera")!.GetComponent<MenuPause>()!;
            var santa = flow.plS!;
            Assert.Equal(0, summary.Exceptions);
            Assert.False(santa.death, "Santa died on the way");
            Assert.True(flow.HasEnded, "the finish was not reached");
            Assert.Equal(4, santa.CoinGft);
            var q = santa.GetComponent<QTEScriptQTE>()!;
            Assert.Equal((1, false), (q.numbervd, q.checkFail));
            // P paused and P, on the pause panel, resumed.
            Assert.InRange(flow.runnerTimeMinus2, 100f / 60f, 100f / 60f + 1f);

            // The keys the track had out of the box move nothing now: Santa runs into the first low wall.
            var (_, plain) = Play(Folder(SimRuns.NewFolder("remapped-plain"), Remapped), "--frames", "300", "--input", Timeline);
            var s = plain.FindIncludingInactive("Santa")!.GetComponent<SantaGo>()!;
            Assert.True(s.death);
            // The place of death shows that the wall killed him and not something further along
            // the track.
            Assert.InRange(s.Transform.Position.X, 12.5f, 14.5f);
        }
        finally
        {
            SimRuns.DeleteFolder(dir);
        }
    }

    /// <summary>
    /// The same run is made with the option on and off. The second case is the control: it shows
    /// that the camera does turn on this track, so a level camera in the first case comes from the
    /// option.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_reduced_motion_the_camera_stays_level_through_every_flip_and_slide(bool reduced)
    {
        string dir = SimRuns.NewFolder("motion");
        try
        {
            string trace = Path.Combine(dir, "trace.jsonl");
            // The watched paths become property names in each trace line, and the reads below must
            // spell them in exactly the same way.
            var (summary, _) = Play(Folder(dir, p => SavedKeys.ReducedMotion.Set(p, reduced ? 1 : 0)),
                "--frames", "3000", "--input", Timeline, "--trace", trace, "--watch", "Main Camera.eulerAngles,Santa/SantaGo.gravch");
            Assert.Equal(0, summary.Exceptions);
            var angles = new List<Vector3>();
            bool flipped = false;
            foreach (var line in File.ReadLines(trace))
            {
                var root = JsonDocument.Parse(line).RootElement;
                var e = Find(root, "Main Camera.eulerAngles");
                angles.Add(new Vector3(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle()));
                // Collected over the whole trace, because gravity is inverted only for part of the
                // run. If no flip happened, a still camera would prove nothing.
                flipped |= Find(root, "Santa/SantaGo.gravch").GetBoolean();
            }
            Assert.True(flipped, "the run made no flip to look at");
            float turned = 0f;
            // Measures each frame against the first one and keeps the largest turn, so a tilt that
            // comes and goes is still caught.
            foreach (var a in angles) turned = MathF.Max(turned, Turn(a, angles[0]));
            if (reduced) Assert.True(turned < 0.001f, $"the camera turned {turned} degrees");
            else Assert.True(turned > 0.5f, $"without reduced motion the camera only turned {turned} degrees");
        }
        finally
        {
            SimRuns.DeleteFolder(dir);
        }
    }

    [Fact]
    public void At_80_percent_the_track_plays_at_0_8_times_its_speed_and_its_finish_saves_no_stars_and_says_so()
    {
        string dir = SimRuns.NewFolder("speed");
        try
        {
            // No input: the same steps in the same order, fewer of them per second of the window
            // (90 frames of 1/60 s are 75 steps of 0.02 s at full speed).
            var full = TraceOf(Folder(Path.Combine(dir, "full"), _ => { }), Path.Combine(dir, "full.jsonl"));
            // The option is stored in percent. At 80 the 1.5 s window advances the game by 1.2 s,
            // which makes 60 steps of 0.02 s; one step either way is allowed for rounding.
            var slow = TraceOf(Folder(Path.Combine(dir, "slow"), p => SavedKeys.GameSpeed.Set(p, 80)), Path.Combine(dir, "slow.jsonl"));
            Assert.Equal(75, full.Count);
            Assert.InRange(slow.Count, 59, 61);
            // Compares step by step, not by time: slowing down must change how often the game
            // steps, never what a step does. The slow list is the shorter one, so the index stays
            // within both.
            for (int i = 0; i < slow.Count; i++) Assert.Equal(full[i], slow[i]);

            // The autoplayer finishes it at that speed; what would make stars is not saved, and the card says why.
            string data = Folder(Path.Combine(dir, "bot"), p => SavedKeys.GameSpeed.Set(p, 80));
            var (summary, game) = Play(data, "--frames", "9000", "--bot", "--until", "finished");
            Assert.True(summary.Santa!.Finished);
            // At 60 frames a second this is 85 to 90 s of real time, equal to 4080 to 4320 frames
            // at full speed. A run at the wrong speed would fall outside.
            Assert.InRange(summary.Frames, 5100, 5400);
            var flow = game.FindIncludingInactive("Main Camera")!.GetComponent<MenuPause>()!;
            Assert.Equal(80, flow.SlowestGameSpeed);
            // The run did earn three stars, so the checks below show that the slower speed
            // withheld them and not a poor result.
            Assert.Equal(3, (int)flow.lvlStarsthis);
            var line = game.FindIncludingInactive("ResultsAssists")!;
            Assert.True(line.ActiveSelf);
            Assert.Equal("Assists: game speed 80 % (stars not saved)", line.GetComponent<Engine.UI.Text>()!.Value);
            var outline = game.GetSystem<Engine.UI.SpriteLibrary>().Find(Game.Content.Sprites.GameSprites.StarOutline);
            // Same instance, not just an equal one: each star on the card must still show the
            // library's outline sprite.
            foreach (var star in flow.STar!) Assert.Same(outline, star.Sprite);
            // Opens the folder afresh, so the check is made on what reached the disk and not on
            // values held by the game.
            var store = FilePreferenceStore.OpenReadOnly(data, new Log());
            Assert.False(SavedKeys.TestLevelStars.Has(store));
            Assert.False(SavedKeys.TestLevelCoinsUp.Has(store));
            // The slowdown belongs to play, so once the level has finished the clock runs at full
            // speed again.
            Assert.Equal(1f, game.Time.PlaySpeed);
        }
        finally
        {
            SimRuns.DeleteFolder(dir);
        }
    }

    /// <summary>
    /// Plays 90 frames without input and returns Santa's position from each trace line as raw JSON
    /// text. Comparing text makes the match exact, with no rounding or tolerance.
    /// </summary>
    private static List<string> TraceOf(string data, string trace)
    {
        Play(data, "--frames", "90", "--trace", trace, "--watch", "Santa.position");
        var lines = new List<string>();
        foreach (var l in File.ReadLines(trace)) lines.Add(Find(JsonDocument.Parse(l).RootElement, "Santa.position").GetRawText());
        return lines;
    }

    private static float Turn(Vector3 a, Vector3 b)
    {
        // Smallest angle between two headings in degrees, across the wrap at 360. For 350 and 10
        // the difference is 340; 340 + 540 = 880, which leaves 160, and 160 - 180 gives 20. Adding
        // 540 keeps the value positive even for a difference near -360.
        static float D(float x, float y) => MathF.Abs(((x - y) % 360f + 540f) % 360f - 180f);
        return MathF.Max(D(a.X, b.X), MathF.Max(D(a.Y, b.Y), D(a.Z, b.Z)));
    }

    /// <summary>
    /// Throws with the whole line in the message when a watched value is absent, so a misspelt path
    /// fails clearly and is not taken for a default.
    /// </summary>
    private static JsonElement Find(JsonElement e, string path) =>
        e.TryGetProperty(path, out var v) ? v : throw new InvalidOperationException("no " + path + " in " + e.GetRawText());
}
