/*
 * Runs the simulator's command line on a one-object menu scene and checks which clock the lives
 * read. Trace runs three seconds with a fixed seed, watches the LivesReplayProbe and returns the
 * trace file's bytes, and FirstNowTicks picks the first recalculation's time out of them.
 */
using System.Globalization;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Save;

/// <summary>The simulator's device clock: replayable by default, settable, and real on request.</summary>
public sealed class LivesReplayTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so traces can't overwrite each other.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-livesreplay-" + Guid.NewGuid().ToString("N"));

    public LivesReplayTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that can't be deleted must not fail the test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private static SceneCatalog Catalog()
    {
        var c = new SceneCatalog();
        // The object's name has to match the Menu/ paths watched in Trace.
        c.Add(null, "LivesMenu", static w => w.CreateObject("Menu").AddComponent<LivesReplayProbe>());
        return c;
    }

    private byte[] Trace(string name, params string[] extra)
    {
        string trace = Path.Combine(_dir, name);
        var args = new List<string> { "--scene", "LivesMenu", "--seconds", "3", "--seed", "9", "--trace", trace,
            "--watch", "Menu/LivesReplayProbe.NowTicks,Menu/LivesReplayProbe.ShownFill,Menu/LivesReplayProbe.ShownText" };
        args.AddRange(extra);
        var stderr = new StringWriter();
        Assert.Equal(0, SimCli.Run(args, Catalog(), TextWriter.Null, stderr));
        return File.ReadAllBytes(trace);
    }

    private static long FirstNowTicks(byte[] trace)
    {
        string first = System.Text.Encoding.UTF8.GetString(trace).Split('\n')[0];
        int at = first.IndexOf("NowTicks", StringComparison.Ordinal);
        // NowTicks has eight letters, and the two further characters skipped leave room for a
        // closing quote and a colon. Whatever else precedes the number is passed over up to its
        // first digit.
        string digits = new(first[(at + 10)..].SkipWhile(c => !char.IsDigit(c)).TakeWhile(char.IsDigit).ToArray());
        return long.Parse(digits, CultureInfo.InvariantCulture);
    }

    // The first recalculation runs in the first frame, after the clock moved by that frame's 1/60 s.
    private const long FirstFrameTicks = 166_667;

    [Fact]
    public void Two_runs_with_the_same_seed_and_input_trace_the_lives_clock_byte_for_byte()
    {
        byte[] a = Trace("a.jsonl"), b = Trace("b.jsonl");
        // Guards against two nearly empty traces that would match trivially.
        Assert.True(a.Length > 1000);
        Assert.Equal(a, b);
        // At 10,000,000 ticks a second, 1/60 s is 166,666.67 ticks, rounded to 166,667.
        Assert.Equal(ManualDeviceClock.DefaultStart.Ticks + FirstFrameTicks, FirstNowTicks(a));
    }

    [Fact]
    public void The_clock_option_sets_the_start_and_system_reads_the_real_clock()
    {
        var start = new DateTime(2027, 3, 1, 18, 30, 0, DateTimeKind.Utc);
        // The traced ticks are local time, so matching the UTC start also shows that the set clock
        // has no offset.
        Assert.Equal(start.Ticks + FirstFrameTicks, FirstNowTicks(Trace("set.jsonl", "--clock", "2027-03-01T18:30:00Z")));
        long before = DateTime.UtcNow.Ticks;
        long real = FirstNowTicks(Trace("system.jsonl", "--clock", "system"));
        // Now minus the time since before is the local time when the run started. A minute of
        // slack is allowed on both sides.
        Assert.InRange(real, DateTime.Now.Ticks - (DateTime.UtcNow.Ticks - before) - TimeSpan.TicksPerMinute, DateTime.Now.Ticks + TimeSpan.TicksPerMinute);
    }

    [Theory]
    [InlineData("tomorrow")]
    [InlineData("2027-13-01T00:00:00Z")]
    [InlineData("")]
    public void A_clock_that_is_no_instant_is_a_usage_error(string value)
    {
        var stderr = new StringWriter();
        // Exit code 2 marks the usage error, and the message has to name the option at fault.
        Assert.Equal(2, SimCli.Run(new[] { "--scene", "LivesMenu", "--clock", value }, Catalog(), TextWriter.Null, stderr));
        Assert.Contains("--clock", stderr.ToString());
    }
}
