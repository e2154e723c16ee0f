/*
 * Checks that physics worlds can step side by side and that nested or doubled steps are refused.
 * The first test records a Pile's poses over a run alone, then repeats the run on eight threads
 * held in step by a barrier and compares the traces bit for bit. The second starts a step from
 * inside a trigger notice, expects it to be counted and logged as an exception, and then steps
 * both worlds again.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Engine.Tests.Physics;

/// <summary>
/// Worlds on different threads step at the same moment without touching each other; a step
/// begun inside another step on one thread, or on two threads at once, is refused.
/// </summary>
public sealed class SideBySideWorldsTests
{
    private const int Steps = 150;

    /// <summary>Boxes tumbling onto a floor and each other, a hinged pair, and a runner through a trigger.</summary>
    private sealed class Pile
    {
        public readonly PhysicsStage Stage = new();
        private readonly List<Rigidbody> _bodies = new();
        private readonly CharacterController _runner;
        private readonly TriggerCounter _zone;

        public Pile()
        {
            Stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            // The boxes start 0.55 apart in height, 0.05 more than their size, with shifted
            // columns and different yaws, so they land off-centre on each other and tumble.
            for (int i = 0; i < 12; i++)
            {
                var box = Stage.Box("Box" + i, new Vector3((i % 3) * 0.45f, 0.6f + i * 0.55f, (i % 2) * 0.3f),
                    new Vector3(0.5f, 0.5f, 0.5f), yawDegrees: i * 17f);
                _bodies.Add(box.GameObject.AddComponent<Rigidbody>());
            }
            var top = Stage.Box("Top", new Vector3(6f, 3f, 0f), new Vector3(0.3f, 0.3f, 0.3f)).GameObject.AddComponent<Rigidbody>();
            top.IsKinematic = true;
            var arm = Stage.Box("Arm", new Vector3(6f, 2.4f, 0f), new Vector3(0.2f, 0.8f, 0.2f)).GameObject.AddComponent<Rigidbody>();
            var hinge = arm.GameObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = top;
            // 0.6 above the arm's centre at 2.4 is y = 3, the centre of the fixed top box.
            hinge.Anchor = new Vector3(0f, 0.6f, 0f);
            hinge.Axis = Vector3.UnitZ;
            arm.AngularVelocity = new Vector3(0f, 0f, 5f);
            _bodies.Add(arm);
            _zone = Stage.Box("Zone", new Vector3(-4f, 1f, 5f), new Vector3(1f, 2f, 2f), trigger: true).GameObject.AddComponent<TriggerCounter>();
            _runner = Stage.Character(new Vector3(-8f, 0.01f, 5f));
        }

        /// <summary>One step; what it adds to the trace is every body's pose, bit for bit, and the trigger's notices.</summary>
        public void Step(List<int> trace)
        {
            _runner.Move(new Vector3(0.12f, -0.05f, 0f));
            Stage.Step();
            foreach (var b in _bodies)
            {
                var p = b.Transform.Position;
                var q = b.Transform.Rotation;
                // Raw bits make the comparison exact, so a difference in the last digit counts. A
                // step adds 13 bodies * 7 values + 2 = 93 entries.
                trace.Add(BitConverter.SingleToInt32Bits(p.X));
                trace.Add(BitConverter.SingleToInt32Bits(p.Y));
                trace.Add(BitConverter.SingleToInt32Bits(p.Z));
                trace.Add(BitConverter.SingleToInt32Bits(q.X));
                trace.Add(BitConverter.SingleToInt32Bits(q.Y));
                trace.Add(BitConverter.SingleToInt32Bits(q.Z));
                trace.Add(BitConverter.SingleToInt32Bits(q.W));
            }
            trace.Add(BitConverter.SingleToInt32Bits(_runner.Transform.Position.X));
            // Packs both counts into one number: one enter and one exit give 101.
            trace.Add(_zone.Enters * 100 + _zone.Exits);
        }
    }

    private static List<int> Alone()
    {
        var pile = new Pile();
        var trace = new List<int>();
        for (int i = 0; i < Steps; i++) pile.Step(trace);
        return trace;
    }

    [Fact]
    public void Eight_worlds_stepped_in_lockstep_on_eight_threads_each_land_exactly_where_one_alone_lands()
    {
        var alone = Alone();
        const int n = 8;
        var traces = new List<int>[n];
        // A failed assertion on a worker thread would not reach the test, so it is kept here and
        // checked after the joins.
        var errors = new Exception?[n];
        // Every thread builds its world at the same time too, so their bodies' numbers interleave.
        using var together = new Barrier(n);
        var threads = new Thread[n];
        for (int t = 0; t < n; t++)
        {
            // The lambda needs its own copy, because the loop variable is shared and will have
            // moved on by the time the thread uses it.
            int k = t;
            threads[t] = new Thread(() =>
            {
                try
                {
                    together.SignalAndWait();
                    var pile = new Pile();
                    var trace = new List<int>();
                    for (int i = 0; i < Steps; i++)
                    {
                        // Lines the threads up again before each step, so that the steps overlap
                        // in time.
                        together.SignalAndWait();
                        pile.Step(trace);
                    }
                    Assert.Equal(0, pile.Stage.World.ExceptionCount);
                    traces[k] = trace;
                }
                catch (Exception e)
                {
                    errors[k] = e;
                    // A thread that fails must leave the barrier, or the others would wait for it
                    // forever and the joins would never return.
                    together.RemoveParticipant();
                }
            });
            threads[t].Start();
        }
        foreach (var th in threads) th.Join();
        Assert.All(errors, e => Assert.Null(e));
        // The pile really tumbled and the runner went through the zone, so the comparison means something.
        int perStep = alone.Count / Steps;
        // Entry 1 is the first box's Y after the first step, and the other index is the same value
        // in the last step.
        Assert.NotEqual(alone[1], alone[alone.Count - perStep + 1]);
        Assert.Equal(101, alone[^1]);
        Assert.All(traces, t => Assert.Equal(alone, t));
    }

    public enum Intruder { OtherWorldOnThisThread, SameWorldOnThisThread, SameWorldOnAnotherThread }

    /// <summary>On a trigger notice, which comes inside its world's physics step, steps a world.</summary>
    private sealed class StepsOnEnter : Behaviour
    {
        public Action? Work;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Cleared before the call, so a notice raised by the nested step could not start
            // another one. It also lets the test see that the notice came.
            var work = Work;
            Work = null;
            work?.Invoke();
        }
    }

    [Theory]
    [InlineData(Intruder.OtherWorldOnThisThread, "inside another world's step on the same thread")]
    [InlineData(Intruder.SameWorldOnThisThread, "stepped again inside its own step")]
    [InlineData(Intruder.SameWorldOnAnotherThread, "stepped on two threads at once")]
    public void A_step_begun_inside_a_step_is_refused_with_a_logged_reason_and_stepping_goes_on_after(Intruder who, string reason)
    {
        var host = new PhysicsStage();
        var other = new PhysicsStage();
        var hostLog = new MemoryLogSink();
        var otherLog = new MemoryLogSink();
        host.World.Log.AddSink(hostLog);
        other.World.Log.AddSink(otherLog);
        var zone = host.Box("Zone", new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
        var runner = host.Character(new Vector3(0f, 0.01f, 0f));
        var stepper = zone.GameObject.AddComponent<StepsOnEnter>();
        // The refusal is counted and logged by the world whose frame was started from inside, not
        // by the one that raised the notice, unless they are the same.
        var intruded = who == Intruder.OtherWorldOnThisThread ? other : host;
        stepper.Work = who switch
        {
            Intruder.SameWorldOnAnotherThread => () =>
            {
                // Joining inside the notice keeps the host's step open while the second thread
                // tries to begin another.
                var t = new Thread(() => host.World.Frame(PhysicsStage.Dt));
                t.Start();
                t.Join();
            },
            _ => () => intruded.World.Frame(PhysicsStage.Dt),
        };

        // 20 moves of 0.1 m carry the runner 2 m, into the zone that begins at x = 0.5.
        for (int i = 0; i < 20; i++)
        {
            runner.Move(new Vector3(0.1f, 0f, 0f));
            host.Step();
        }

        Assert.Null(stepper.Work);
        var log = intruded == host ? hostLog : otherLog;
        // The refused step does not throw to its caller; it shows only as one counted exception
        // and a log line.
        Assert.Equal(1, intruded.World.ExceptionCount);
        Assert.Contains(log.Lines, l => l.Contains(reason, StringComparison.Ordinal));
        // The refused step left no marker behind: both worlds step again as usual.
        long hostBefore = host.World.ExceptionCount, otherBefore = other.World.ExceptionCount;
        host.Step(5);
        other.Step(5);
        Assert.Equal(hostBefore, host.World.ExceptionCount);
        Assert.Equal(otherBefore, other.World.ExceptionCount);
    }
}
