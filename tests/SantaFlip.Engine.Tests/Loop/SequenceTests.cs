/*
 * Checks how a behaviour's sequences, iterators that yield Wait values, advance with the frames of
 * a world. Steps is the shared probe: it writes a log entry at its start and after each wait, with
 * the frame count and game time, so a test reads off when a sequence resumed by counting and
 * indexing entries. Frames are driven by hand through Frame and Run, which makes the timing exact.
 * The later tests cover what ends a sequence early: a stop, its object going away, or an
 * exception.
 */
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Loop;

public class SequenceTests
{
    private sealed class Host : Behaviour { }

    /// <summary>
    /// Being an iterator, this logs nothing until it is first advanced. With n waits a full run
    /// leaves n + 1 entries: "start", then "after0" up to "after(n-1)".
    /// </summary>
    private static IEnumerator<Wait> Steps(List<(string Step, int Frame, float Time)> log, World w, params Wait[] waits)
    {
        log.Add(("start", w.Time.FrameCount, w.Time.Seconds));
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add(($"after{i}", w.Time.FrameCount, w.Time.Seconds));
        }
    }

    [Fact]
    public void Waits_resume_once_their_game_time_has_passed()
    {
        var w = TestWorlds.Create();
        var h = w.CreateObject("H").AddComponent<Host>();
        var log = new List<(string, int, float)>();
        w.Frame(0.1f);
        var s = h.StartSequence(Steps(log, w, Wait.Seconds(0.3f), Wait.NextFrame));
        // The body runs up to its first yield inside StartSequence, so "start" is there before
        // another frame passes.
        Assert.Single(log);
        // The wait began at 0.1, so it is due at 0.1 + 0.3 = 0.4; five frames of 0.05 only reach
        // 0.35.
        w.Run(5, 0.05f); // t = 0.35: not yet
        Assert.Single(log);
        w.Frame(0.05f); // t = 0.40
        Assert.Equal("after0", log[1].Item1);
        Assert.Equal(0.4f, log[1].Item3, 3);
        Assert.True(s.IsRunning);
        // Resuming from the last wait also runs the iterator to its end, which is why IsRunning
        // turns false in this same frame.
        w.Frame(0.05f);
        Assert.Equal(3, log.Count);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void A_wait_of_zero_or_less_ends_at_the_next_frame_not_this_one()
    {
        var w = TestWorlds.Create();
        var h = w.CreateObject("H").AddComponent<Host>();
        var log = new List<(string, int, float)>();
        w.Frame(0.02f);
        h.StartSequence(Steps(log, w, Wait.Seconds(0f), Wait.Seconds(-1f)));
        int startFrame = w.Time.FrameCount;
        w.Frame(0.02f);
        w.Frame(0.02f);
        Assert.Equal(startFrame + 1, log[1].Item2);
        Assert.Equal(startFrame + 2, log[2].Item2);
    }

    [Fact]
    public void A_stopped_sequence_never_resumes_and_others_go_on()
    {
        var w = TestWorlds.Create();
        var h = w.CreateObject("H").AddComponent<Host>();
        var a = new List<(string, int, float)>();
        var b = new List<(string, int, float)>();
        var sa = h.StartSequence(Steps(a, w, Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        h.StartSequence(Steps(b, w, Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        h.StopSequence(sa);
        // The repeated stop must do nothing: it may neither throw nor end the other sequence.
        h.StopSequence(sa);
        w.Run(30);
        Assert.Single(a);
        Assert.Equal(3, b.Count);
    }

    [Fact]
    public void Time_scale_zero_holds_a_timed_wait()
    {
        var w = TestWorlds.Create();
        var h = w.CreateObject("H").AddComponent<Host>();
        var log = new List<(string, int, float)>();
        h.StartSequence(Steps(log, w, Wait.Seconds(0.2f)));
        // Timed waits count scaled time, so 120 frames at scale zero bring this one no nearer to
        // its end.
        w.Time.TimeScale = 0f;
        w.Run(120);
        Assert.Single(log);
        w.Time.TimeScale = 1f;
        w.Run(13);
        Assert.Equal(2, log.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_dies_with_its_object(bool destroy)
    {
        var w = TestWorlds.Create();
        var parent = w.CreateObject("P");
        var h = w.CreateObject("H", parent.Transform).AddComponent<Host>();
        var log = new List<(string, int, float)>();
        var s = h.StartSequence(Steps(log, w, Wait.Seconds(0.05f), Wait.Seconds(0.05f)));
        // The sequence belongs to the child while the parent is what goes away, so the effect has
        // to reach down the hierarchy.
        if (destroy) w.Destroy(parent); else parent.SetActive(false);
        w.Run(20);
        Assert.False(s.IsRunning);
        Assert.Single(log);
        if (!destroy)
        {
            // Switching the object back on must not revive a sequence that ended when it was
            // switched off.
            parent.SetActive(true);
            w.Run(20);
            Assert.Single(log);
        }
    }

    [Fact]
    public void An_exception_inside_a_sequence_is_logged_and_ends_only_that_sequence()
    {
        var w = TestWorlds.Create(out var logSink);
        var h = w.CreateObject("Elf").AddComponent<Host>();
        static IEnumerator<Wait> Bad()
        {
            // Yielding first moves the throw out of StartSequence and into a later frame.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("sequence broke");
        }
        var s = h.StartSequence(Bad());
        w.Run(3);
        Assert.False(s.IsRunning);
        Assert.Equal(1, w.ExceptionCount);
        Assert.Contains(logSink.Lines, l => l.Contains("sequence") && l.Contains("'Elf'"));
    }
}
