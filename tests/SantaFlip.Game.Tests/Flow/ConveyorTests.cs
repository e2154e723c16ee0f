/*
 * Runs the conveyor prop with a ConveerPrizeSpawn on it and checks how its prizes travel towards
 * +x and return. Conveyor builds and wires a fresh world for each case, and the tests then step it
 * at 60 frames a second, comparing live transforms with the places and turns the spawner holds in
 * positionStart and rotationStart.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class ConveyorTests
{
    /// <summary>The kit's conveyor in view of a camera, with its spawner wired to its prizes and waypoints.</summary>
    private static (World W, ConveerPrizeSpawn Belt, GameObject Root) Conveyor(bool restX = true, bool restY = false, bool restZ = false, int prizes = 3)
    {
        var w = new World(new WorldOptions { Seed = 5, Platform = new HeadlessPlatform() });
        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(4f, 2f, -10f);
        cam.AddComponent<Camera>();
        var root = ConveyorProp.Build(w, null, 8f, prizes);
        // Kept inactive while the spawner is added and wired, so that it is switched on with its
        // prizes, waypoints and axis flags already set.
        root.SetActive(false);
        var belt = root.AddComponent<ConveerPrizeSpawn>();
        var list = new List<GameObject>();
        for (int i = 1; i <= prizes; i++) list.Add(root.Transform.Find("Prize" + i)!.GameObject);
        belt.Prizes = list.ToArray();
        belt.PointChange = new[] { root.Transform.Find("Point1")!.GameObject, root.Transform.Find("PointEnd")!.GameObject };
        belt.speedPrizes = 2f;
        belt.RandomRestX = restX;
        belt.RandomRestY = restY;
        belt.RandomRestZ = restZ;
        root.SetActive(true);
        // The tests read positionStart as soon as they get the belt, so it has to be filled by the
        // end of this frame.
        w.Frame(1f / 60f);
        return (w, belt, root);
    }

    [Fact]
    public void Prizes_ride_the_belt_and_one_at_the_end_comes_back_at_the_entrys_x_with_its_own_y_z_and_turn()
    {
        var (w, belt, _) = Conveyor();
        var last = belt.Prizes[^1].Transform;
        var start = belt.positionStart[^1];
        var entry = belt.positionStart[0];
        w.Frame(1f / 60f);
        Assert.True(belt.vis);
        bool looped = false;
        float prevX = last.Position.X;
        for (int f = 0; f < 900 && !looped; f++)
        {
            w.Frame(1f / 60f);
            // Prizes ride towards +x, so a drop of more than half a unit within one frame is the
            // jump back, not travel.
            if (last.Position.X < prevX - 0.5f) looped = true;
            prevX = last.Position.X;
        }
        Assert.True(looped, "the last prize reached the end and came back");
        Assert.Equal(entry.X, last.Position.X, 3);
        Assert.Equal(start.Y, last.Position.Y, 3);
        Assert.Equal(start.Z, last.Position.Z, 3);
        Assert.True(Quaternion.Dot(belt.rotationStart[^1], last.Rotation) > 0.9999f);
    }

    [Fact]
    public void With_several_axes_set_the_last_one_decides_and_with_none_a_prize_runs_on()
    {
        var (w, belt, _) = Conveyor(restX: true, restY: false, restZ: true);
        var last = belt.Prizes[^1].Transform;
        var start = belt.positionStart[^1];
        // Had X decided, the prize would come back at the entry's x, behind its own start; that
        // ends the loop and fails the check after it. The f > 10 below keeps the first frames,
        // when the prize has hardly left its start, from passing as a return.
        for (int f = 0; f < 600 && last.Position.X > start.X - 0.01f && Vector3.Distance(last.Position, start) < 100f; f++)
        {
            w.Frame(1f / 60f);
            // Z set last: back to its own start with the entry's z, which it shares; so at its own start.
            if (Vector3.Distance(last.Position, start) < 0.001f && f > 10) break;
        }
        Assert.Equal(start.X, last.Position.X, 3);

        var (w2, belt2, _) = Conveyor(restX: false);
        var runner = belt2.Prizes[^1].Transform;
        for (int f = 0; f < 600; f++) w2.Frame(1f / 60f);
        Assert.True(runner.Position.X > belt2.positionStart[^1].X + 10f, "nothing brings it back");
    }

    [Fact]
    public void A_conveyor_switched_off_by_the_pause_stands_still()
    {
        var (w, belt, _) = Conveyor();
        var p = belt.Prizes[0].Transform;
        w.Frame(1f / 60f);
        belt.Enabled = false;
        // Compared exactly, without a tolerance, because a disabled spawner must not move the
        // prize at all.
        var at = p.Position;
        for (int f = 0; f < 60; f++) w.Frame(1f / 60f);
        Assert.Equal(at, p.Position);
        belt.Enabled = true;
        w.Frame(1f / 60f);
        Assert.True(p.Position.X > at.X);
    }
}
