/*
 * Drives the simulator's command line in-process and checks its exit code, its JSON on standard
 * output, its errors and its trace files. Most tests go through Cli, which runs SimCli on a small
 * catalogue whose Walker component turns input into movement, jumps, random draws or an exception.
 * Input timelines, traces and stores live in a temporary folder made for each test instance and
 * removed in Dispose. Exit code 0 means a clean run, 1 a scene or component that failed, and 2
 * arguments or input files that were refused.
 */
using System.Text.Json;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Input;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests.Sim;

public sealed class SimulatorTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-sim-test-" + Guid.NewGuid().ToString("N"));

    public SimulatorTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Moves right while the right arrow is held and jumps on a swipe up; throws on F1.</summary>
    private sealed class Walker : Behaviour
    {
        public float Speed = 2f;
        public int Jumps;
        public int Draws;

        protected internal override void OnFixedStep()
        {
            if (Input.GetKey(Key.RightArrow)) Transform.Position += new System.Numerics.Vector3(Speed * Time.DeltaTime, 0, 0);
            // Draws sums random numbers on every fixed step, so one draw more, fewer or different
            // shows in the trace from that step on.
            Draws += Random.Range(0, 100);
        }

        protected internal override void OnFrame()
        {
            for (int i = 0; i < Input.TouchCount; i++)
                if (Input.GetTouch(i).Phase == TouchPhase.Ended && Input.GetTouch(i).Position.Y > 300) Jumps++;
            // GetKeyDown is true only on the frame the key goes down, so one press gives one
            // exception.
            if (Input.GetKeyDown(Key.F1)) throw new InvalidOperationException("asked to fail");
        }
    }

    // A looping song in the music group under two clicks.
    private static void Band(SantaFlip.Engine.World w)
    {
        var song = w.CreateObject("Music").AddComponent<SantaFlip.Engine.Audio.AudioSource>();
        song.Clip = new SantaFlip.Engine.Audio.AudioClip("song", new float[8000], 1000);
        song.Group = SantaFlip.Engine.Audio.AudioGroup.Music;
        song.Loop = true;
        // The song starts with its object and makes the third voice beside the two clicks.
        song.PlayOnEnable = true;
        // 50 samples at 1000 Hz last 0.05 s, so both clicks are over by the end of a 30-frame run,
        // while the looping song still plays.
        var click = new SantaFlip.Engine.Audio.AudioClip("click", new float[50], 1000);
        w.GetSystem<SantaFlip.Engine.Audio.AudioSystem>().PlayClip(click);
        w.GetSystem<SantaFlip.Engine.Audio.AudioSystem>().PlayClip(click);
    }

    /// <summary>
    /// Walk has index 0 and can be chosen by number or name. Broken has no index, so only its name
    /// reaches it, and building it throws as a bad scene file would. A new catalogue is made on
    /// each call, so a test can add scenes to its own.
    /// </summary>
    private static SceneCatalog Catalog() => new SceneCatalog()
        .Add(0, "Walk", static w => w.CreateObject("Santa").AddComponent<Walker>())
        .Add(null, "Broken", static _ => throw new SceneLoadException("Broken.json: object 'X': bad"));

    private string Write(string name, string text)
    {
        var p = Path.Combine(_dir, name);
        File.WriteAllText(p, text);
        return p;
    }

    /// <summary>
    /// Captures both streams separately, so a test can tell a message on the error stream from the
    /// JSON that belongs on standard output.
    /// </summary>
    private (int Code, string Out, string Err) Cli(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = SimCli.Run(args, Catalog(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData("Band", "song", 3)]
    [InlineData("Walk", null, 0)]
    public void The_summary_tells_the_music_playing_at_the_end_and_the_voices_started(string scene, string? music, int started)
    {
        var o = new StringWriter();
        int code = SimCli.Run(["--scene", scene, "--frames", "30"], Catalog().Add(null, "Band", Band), o, new StringWriter());
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(o.ToString());
        var audio = doc.RootElement.GetProperty("audio");
        // With no music the property is still present as a JSON null, which GetString returns as
        // null.
        Assert.Equal(music, audio.GetProperty("music").GetString());
        Assert.Equal(started, audio.GetProperty("voicesStarted").GetInt32());
    }

    [Fact]
    public void A_run_prints_one_json_summary_and_traces_every_fixed_step()
    {
        // The touch starts at height 200 and ends at 420, above Walker's 300, so it makes exactly
        // one jump. The right arrow is held from frame 1 up to frame 61, which is 60 frames.
        string input = Write("in.txt", "# hold right for a second\n1 key RightArrow down\n61 key RightArrow up\n70 touch 1 began 100 200\n72 touch 1 moved 100 400\n74 touch 1 ended 100 420\n");
        string trace = Path.Combine(_dir, "trace.jsonl");
        var (code, stdout, _) = Cli("--scene", "0", "--frames", "120", "--input", input, "--trace", trace, "--watch", "Santa/Walker.Jumps,Santa.position", "--seed", "5");
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(stdout);
        var r = doc.RootElement;
        Assert.Equal("Walk", r.GetProperty("scene").GetString());
        Assert.Equal(120, r.GetProperty("frames").GetInt32());
        // 120 frames at the default 1/60 s are 2 s of game time, and a fixed step is 0.02 s, which
        // gives 100 steps.
        Assert.Equal(100, r.GetProperty("fixedSteps").GetInt32());
        Assert.Equal(2.0, r.GetProperty("gameTime").GetDouble(), 3);
        Assert.Equal("Walk", r.GetProperty("sceneAtEnd").GetString());
        // Time and memory differ between machines, so these fields are only checked for being
        // there.
        foreach (var field in new[] { "wallMs", "allocatedBytes", "exceptions", "logLines" }) Assert.True(r.TryGetProperty(field, out _), field);

        var lines = File.ReadAllLines(trace);
        Assert.Equal(100, lines.Length);
        using var last = JsonDocument.Parse(lines[^1]);
        // Steps are numbered from 1: the last of the 100 lines is step 100.
        Assert.Equal(100, last.RootElement.GetProperty("step").GetInt32());
        Assert.Equal(1, last.RootElement.GetProperty("Santa/Walker.Jumps").GetInt32());
        // Held for 60 frames = 1 s of game time at 2 m/s, in whole fixed steps.
        Assert.InRange(last.RootElement.GetProperty("Santa.position")[0].GetDouble(), 1.9, 2.05);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_trace()
    {
        string input = Write("in.txt", "1 key RightArrow down\n30 key RightArrow up\n");
        // Whole trace files are compared line by line. Watching Draws as well as the position
        // makes a change in the order or number of random draws fail the test, not only a change
        // in movement.
        string[] Run(string name)
        {
            string trace = Path.Combine(_dir, name);
            Assert.Equal(0, Cli("--scene", "Walk", "--seconds", "1", "--input", input, "--trace", trace, "--watch", "Santa/Walker.Draws,Santa.position", "--seed", "11").Code);
            return File.ReadAllLines(trace);
        }
        Assert.Equal(Run("a.jsonl"), Run("b.jsonl"));
    }

    [Fact]
    public void A_component_that_throws_makes_exit_code_1()
    {
        string input = Write("in.txt", "3 key F1 down\n");
        var (code, stdout, stderr) = Cli("--scene", "Walk", "--frames", "10", "--input", input);
        Assert.Equal(1, code);
        // The summary is still printed after a component throws, so the output can be parsed
        // although the exit code is 1.
        Assert.Equal(1, JsonDocument.Parse(stdout).RootElement.GetProperty("exceptions").GetInt32());
        Assert.Contains("asked to fail", stderr);
    }

    [Fact]
    public void A_scene_that_cannot_load_makes_exit_code_1()
    {
        var (code, _, stderr) = Cli("--scene", "Broken", "--frames", "10");
        Assert.Equal(1, code);
        Assert.Contains("Broken.json", stderr);
    }

    /// <summary>
    /// Each row is a command line and a part of the message it must give. Limits are tried from
    /// both sides of parsing: 10000001 frames is a valid number over the limit, while 99999999999
    /// does not fit a 32-bit integer and gets another message. 200000 s at 0.01 s a frame would be
    /// 20 million frames, twice what is allowed.
    /// </summary>
    [Theory]
    [InlineData("--scene Nope", "unknown scene 'Nope'")]
    [InlineData("--frames 10", "--scene is required")]
    [InlineData("--scene Walk --frames 0", "--frames")]
    [InlineData("--scene Walk --frames 5 --seconds 2", "not both")]
    [InlineData("--scene Walk --bogus", "unknown argument")]
    [InlineData("--scene Walk --trace t.jsonl", "go together")]
    [InlineData("--scene Walk --frames 1 --trace TRACE --watch Santa/Walker.Nothing", "names nothing")]
    [InlineData("--scene Walk --frames 1 --trace TRACE --watch Elf.position", "names nothing")]
    [InlineData("--scene Walk --frames 1 --trace TRACE --watch Santa/Sleigh.speed", "no component Sleigh")]
    [InlineData("--scene Walk --input MISSING", "cannot be read")]
    // Out of range: each used to throw or run out of memory.
    [InlineData("--scene Walk --frame-dt 1e30", "--frame-dt needs a number above 0 and at most 1, not '1e30'")]
    [InlineData("--scene Walk --frame-dt 1.5", "--frame-dt needs a number above 0 and at most 1")]
    [InlineData("--scene Walk --seconds 1e30", "--seconds 1E+30 at a frame of 0.016666668 s is more than the 10000000 frames")]
    [InlineData("--scene Walk --seconds 200000 --frame-dt 0.01", "is more than the 10000000 frames")]
    [InlineData("--scene Walk --frames 10000001", "--frames needs a whole number from 1 to 10000000")]
    [InlineData("--scene Walk --frames 99999999999", "--frames needs a whole number above 0")]
    [InlineData("--scene Walk --clock 9999-12-31T23:59:59Z --seconds 120", "--clock 9999-12-31T23:59:59Z: a run of 120 s would take the device clock past the end of the year 9999")]
    [InlineData("--scene Walk --clock 0001-01-01T00:00:00Z", "--clock 0001-01-01T00:00:00Z is before 0001-01-02")]
    [InlineData("--scene Walk --from-flag 2", "--from-flag goes with --practice")]
    [InlineData("--scene Walk --practice --from-flag -1", "--from-flag needs a flag's number from 0 to 1000, not '-1'")]
    [InlineData("--scene Walk --practice --from-flag 1001", "--from-flag needs a flag's number from 0 to 1000, not '1001'")]
    [InlineData("--scene Walk --window 1280", "--window needs a size such as 1280x800, from 320x240 to 7680x4320, not '1280'")]
    [InlineData("--scene Walk --window 100x100", "--window needs a size such as 1280x800")]
    [InlineData("--scene Walk --window 99999x720", "--window needs a size such as 1280x800")]
    [InlineData("--scene Walk --window -1280x720", "--window needs a size such as 1280x800")]
    public void Bad_arguments_exit_2_with_one_clear_line(string args, string expected)
    {
        // TRACE and MISSING stand for paths in the test's own folder, which an attribute cannot
        // know. No file is ever written at the MISSING path.
        var parts = args.Replace("TRACE", Path.Combine(_dir, "t.jsonl")).Replace("MISSING", Path.Combine(_dir, "none.txt")).Split(' ');
        var (code, stdout, stderr) = Cli(parts);
        Assert.Equal(2, code);
        // Refused arguments leave standard output empty, so a script reading the JSON never gets
        // half a summary.
        Assert.Equal("", stdout);
        Assert.Contains(expected, stderr);
        // Lines of a .NET stack trace begin this way; a user's mistake must be answered with a
        // message instead.
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public void An_input_folder_plays_each_timeline_in_name_order_with_a_summary_line_each()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dir, "inputs")).FullName;
        // b.input is written before a.input, so the order checked below comes from the names and
        // not from when the files were made.
        File.WriteAllText(Path.Combine(folder, "b.input"), "1 key RightArrow down\n31 key RightArrow up\n");
        File.WriteAllText(Path.Combine(folder, "a.input"), "1 key RightArrow down\n61 key RightArrow up\n");
        // Two summary lines are expected from three files, which shows that this one is passed
        // over.
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a timeline");
        string trace = Path.Combine(_dir, "t.jsonl");
        var (code, stdout, _) = Cli("--scene", "Walk", "--frames", "90", "--input", folder);
        Assert.Equal(0, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal("a.input", first.GetProperty("input").GetString());
        Assert.Equal("b.input", second.GetProperty("input").GetString());
        Assert.Equal(90, first.GetProperty("frames").GetInt32());

        // A folder with no timeline in it is refused with 2 rather than counted as a run of
        // nothing.
        Assert.Equal(2, Cli("--scene", "Walk", "--input", Directory.CreateDirectory(Path.Combine(_dir, "empty")).FullName).Code);
        // A trace file belongs to a single run, so --trace together with a folder of inputs is
        // refused.
        var (one, _, err) = Cli("--scene", "Walk", "--input", folder, "--trace", trace, "--watch", "Santa.position");
        Assert.Equal(2, one);
        Assert.Contains("one run's --input FILE", err);
    }

    [Theory]
    [InlineData("1 key Upp down", "line 1: unknown key 'Upp'")]
    [InlineData("# ok\n\nx key UpArrow down", "line 3: 'x' is not a frame number")]
    [InlineData("2 touch 1 pressed 1 2", "line 1: 'pressed' is not began")]
    [InlineData("2 touch 1 began 1", "line 1: expected")]
    [InlineData("2 wiggle", "line 1: unknown event kind")]
    [InlineData("2 key UpArrow sideways", "line 1: 'sideways' is not down or up")]
    public void A_malformed_timeline_names_its_line(string text, string expected)
    {
        string input = Write("bad.txt", text);
        var (code, _, stderr) = Cli("--scene", "Walk", "--input", input);
        Assert.Equal(2, code);
        Assert.Contains(expected, stderr);
    }

    [Fact]
    public void List_scenes_prints_index_or_dash_a_tab_and_the_name()
    {
        var (code, stdout, _) = Cli("--list-scenes");
        Assert.Equal(0, code);
        // Broken has no index and is listed with a dash. The '\r' is trimmed so the check holds
        // whichever line ending the platform writes.
        Assert.Equal(new[] { "0\tWalk", "-\tBroken" }, stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(s => s.TrimEnd('\r')));
    }

    [Fact]
    public void The_data_folder_keeps_the_store_between_runs()
    {
        // Each run reads the counter and writes it back one higher: a first run with no stored
        // value leaves 1, and the second leaves 2 only if it read the first one's result.
        var catalog = new SceneCatalog().Add(0, "Count", static w =>
        {
            w.Prefs.SetInt("runs", w.Prefs.GetInt("runs") + 1);
        });
        string data = Path.Combine(_dir, "data");
        for (int i = 0; i < 2; i++)
            Assert.Equal(0, SimCli.Run(new[] { "--scene", "Count", "--frames", "1", "--data", data }, catalog, new StringWriter(), new StringWriter()));
        // Opened anew on the same folder, so the value comes from disk and not from a store the
        // runs still hold.
        var store = new SantaFlip.Engine.Storage.FilePreferenceStore(data, new SantaFlip.Engine.Platform.Log());
        Assert.Equal(2, store.GetInt("runs"));
    }
}
