/*
 * Fixes the order and timing of the calls a behaviour receives from the world, along with
 * destruction, error handling and lookups. Recorder components write "Name.Call" entries to a
 * shared journal, and tests compare that list after driving frames by hand. Creation and enabling
 * happen at once when an object is switched on, the other calls come during frames, and
 * destruction waits for the end of a frame. Tests clear the journal between phases so that each
 * check sees only the calls of its own phase.
 */
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Objects;

public class LifecycleTests
{
    private static Recorder Add(World w, string name, List<string> journal, Transform? parent = null)
    {
        var go = w.CreateObject(name, parent);
        // Added while inactive so the journal is in place before the creation call.
        bool active = go.ActiveSelf;
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        // Restoring the flag triggers Create and Enabled with the journal set. Under an inactive
        // parent neither call comes yet, as the object is still not active in the hierarchy.
        go.SetActive(active);
        return r;
    }

    [Fact]
    public void First_frame_runs_the_calls_in_engine_order()
    {
        var w = TestWorlds.Create();
        var j = new List<string>();
        Add(w, "A", j);
        // Both calls arrived without a frame having run.
        Assert.Equal(new[] { "A.Create", "A.Enabled" }, j);
        j.Clear();
        // 1/30 s: exactly one fixed step is due on the second frame onwards; the first frame runs one too.
        w.Frame(0.02f);
        Assert.Equal(new[] { "A.FirstFrame", "A.Fixed", "A.Frame", "A.AfterFrame" }, j);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_next_frame_before_its_first_call()
    {
        var w = TestWorlds.Create();
        var j = new List<string>();
        var spawner = Add(w, "Spawner", j);
        // The action runs each frame, so this flag limits it to a single child.
        bool spawned = false;
        spawner.OnFrameAction = r =>
        {
            if (spawned) return;
            spawned = true;
            Add(r.World, "Child", j);
        };
        w.Frame(0.01f);
        // The child is created within the running frame but must not join the per-frame passes
        // already under way.
        Assert.Contains("Child.Create", j);
        Assert.DoesNotContain("Child.Frame", j);
        Assert.DoesNotContain("Child.AfterFrame", j);
        j.Clear();
        w.Frame(0.01f);
        int start = j.IndexOf("Child.FirstFrame");
        int fixedStep = j.IndexOf("Child.Fixed");
        int frame = j.IndexOf("Child.Frame");
        // IndexOf gives -1 for a missing call, which breaks the chain, so a fixed step has to fall
        // due in this second frame as well.
        Assert.True(start >= 0 && start < fixedStep && fixedStep < frame, string.Join(",", j));
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_get_no_calls_until_switched_on()
    {
        var w = TestWorlds.Create();
        var j = new List<string>();
        var parent = w.CreateObject("P");
        parent.SetActive(false);
        var child = Add(w, "C", j, parent.Transform);
        var off = Add(w, "Off", j);
        // Its Create and Enabled came when it was added, but FirstFrame has not run; that call
        // stays pending until it is enabled again.
        off.Enabled = false;
        j.Clear();
        w.Run(5);
        Assert.DoesNotContain(j, s => s.StartsWith("C.", StringComparison.Ordinal));
        Assert.DoesNotContain(j, s => s.StartsWith("Off.", StringComparison.Ordinal));

        parent.SetActive(true);
        // Switching on the parent reaches the child at once, before the next frame.
        Assert.Equal(new[] { "C.Create", "C.Enabled" }, j);
        off.Enabled = true;
        w.Frame(1f / 60f);
        Assert.Contains("C.FirstFrame", j);
        Assert.Contains("Off.FirstFrame", j);
        Assert.Contains("Off.Frame", j);

        j.Clear();
        parent.SetActive(false);
        // Disabled also comes at once. Only C reports it, since P carries no recorder.
        Assert.Equal(new[] { "C.Disabled" }, j);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var w = TestWorlds.Create();
        var j = new List<string>();
        var a = Add(w, "A", j);
        var b = Add(w, "B", j);
        // Gets the FirstFrame calls out of the way, so the next frame shows the regular ones
        // alone.
        w.Frame(0.01f);
        // A destroys B during its own per-frame call: B still gets its calls this frame.
        a.OnFrameAction = r => r.World.Destroy(b.GameObject);
        j.Clear();
        w.Frame(0.01f);
        // Each pass goes over all objects before the next begins, and destruction follows the last
        // pass, Disabled before Destroyed. Fixed calls are filtered out because whether one is due
        // depends on the accumulated time.
        Assert.Equal(new[] { "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame", "B.Disabled", "B.Destroyed" }, j.Where(s => !s.EndsWith(".Fixed", StringComparison.Ordinal)));
        Assert.True(b.GameObject.IsDestroyed);
        Assert.Null(w.Find("B"));
        j.Clear();
        w.Frame(0.01f);
        Assert.DoesNotContain(j, s => s.StartsWith("B.", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children()
    {
        var w = TestWorlds.Create();
        var j = new List<string>();
        var p = Add(w, "P", j);
        var c = Add(w, "C", j, p.Transform);
        w.Destroy(p.GameObject);
        // The request was made outside a frame, so this frame's end is what carries it out.
        w.Frame(0.01f);
        Assert.True(c.GameObject.IsDestroyed);
        Assert.Contains("C.Destroyed", j);
        // A count of zero shows that both objects have left the graph, not merely been marked.
        Assert.Equal(0, w.Graph.ObjectCount);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_with_object_component_and_call_and_the_frame_goes_on()
    {
        var w = TestWorlds.Create(out var log);
        var j = new List<string>();
        var bad = Add(w, "Grinch", j);
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        Add(w, "Good", j);
        w.Run(3);
        // One exception per frame over three frames: a throwing component stays enabled and is
        // called again.
        Assert.Equal(3, w.ExceptionCount);
        Assert.Equal(3, j.Count(s => s == "Good.Frame"));
        Assert.Contains(log.Lines, l => l.Contains("OnFrame") && l.Contains("Recorder") && l.Contains("'Grinch'") && l.Contains("boom"));
    }

    [Fact]
    public void Finds_by_name_tag_and_type_skip_inactive_objects()
    {
        var w = TestWorlds.Create();
        var a = w.CreateObject("Santa");
        a.Tag = "Player";
        var hidden = w.CreateObject("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        Assert.Same(a, w.Find("Santa"));
        Assert.Same(a, w.FindWithTag("Player"));
        // Tags are matched by case, so "player" does not find "Player".
        Assert.Null(w.FindWithTag("player"));
        Assert.Null(w.Find("Hidden"));
        Assert.Same(hidden, w.FindIncludingInactive("Hidden"));
        Assert.Null(w.FindObjectOfType<Recorder>());
        Assert.NotNull(hidden.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}
