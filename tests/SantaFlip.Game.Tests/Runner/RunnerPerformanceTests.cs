using System.Diagnostics;
using SantaFlip.Game.Tests.Content;
using Xunit.Abstractions;

using SantaFlip.Game.Tests;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>Figures of the runner scene headless: what a frame allocates and what a placement costs.</summary>
[Collection(SolitaryCollection.Name)]
public class RunnerPerformanceTests(ITestOutputHelper output)
{
    [Fact]
    public void Frames_without_a_placement_allocate_nothing_and_placements_are_measured()
    {
        var rig = new RunnerSceneRig(seed: 8);
        rig.SwitchOffDeaths();
        rig.AddSafetyNet();
        // A portal passage starts Santa's timed sequences, which allocate their steps; this
        // figure is the streaming's own, so he runs straight past the portals.
        var portals = new List<SantaFlip.Game.Player.LuckTransform>();
        foreach (var r in rig.AllRooms) r.GameObject.GetComponentsInChildren(portals, includeInactive: true);
        Assert.NotEmpty(portals);
        foreach (var p in portals) p.Enabled = false;
        const float dt = 1f / 60f;
        // Warm up: every room drawn once, every pool filled, the code compiled.
        for (int f = 0; f < 60 * 90; f++) rig.World.Frame(dt);

        long quietBytes = 0, placeBytes = 0;
        int quietFrames = 0, quietAllocating = 0;
        var placeMs = new List<double>();
        var quietMs = new List<double>();
        var clock = new Stopwatch();
        for (int f = 0; f < 60 * 120; f++)
        {
            int before = rig.Spawner.Placements;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            rig.World.Frame(dt);
            clock.Stop();
            long used = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (rig.Spawner.Placements != before)
            {
                placeBytes += used;
                placeMs.Add(clock.Elapsed.TotalMilliseconds);
            }
            else
            {
                quietFrames++;
                quietBytes += used;
                if (used > 0) quietAllocating++;
                quietMs.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
        placeMs.Sort();
        quietMs.Sort();
        output.WriteLine($"quiet frames {quietFrames}: {quietBytes} bytes in {quietAllocating} frames; median {quietMs[quietMs.Count / 2]:F3} ms, worst {quietMs[^1]:F3} ms");
        output.WriteLine($"placements {placeMs.Count}: {placeBytes / System.Math.Max(1, placeMs.Count)} bytes each; median {placeMs[placeMs.Count / 2]:F3} ms, slowest {string.Join(", ", placeMs.TakeLast(4).Select(m => m.ToString("F3")))} ms");
        Assert.True(placeMs.Count > 8);
        Assert.Equal(0, quietAllocating);
    }
}
