/*
 * Lets the autoplayer bring a level to a moment when its machinery is running, then pauses and
 * resumes through the MenuPause on the main camera. Each test samples state after the pause, runs
 * more frames to show that it holds, and runs further frames after resuming to show that it
 * changes or is switched back on. StoryLevelRun builds the world and steps it, so a test has the
 * same world in hand throughout.
 */
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Story levels played by the autoplayer: paused mid-way every moving thing waits and goes on after.</summary>
public sealed class StoryLevelPlayTests
{
    /// <summary>
    /// The until condition is asked about the world during play, so it must cope with objects that
    /// are not there yet; the tests pick one that marks the machinery as running.
    /// </summary>
    private static World Play(string level, Func<World, bool> until, int maxFrames = 6000, float skill = 1f)
    {
        var w = StoryLevelRun.NewWorld(level);
        StoryLevelRun.Play(w, until, maxFrames, skill);
        return w;
    }

    private static void Frames(World w, int n) => StoryLevelRun.Frames(w, n);

    [Fact]
    public void Pausing_level_2_stops_its_car_and_train_and_resuming_sets_them_going_again()
    {
        // Waits for both at once: a missing Train1 or Car2 makes the condition false and play goes
        // on, so neither lookup below starts from a machine that is still idle.
        var w = Play("Level2", g => g.Find("Train1") is { } t && t.GetComponent<TraineLvl2>()!.go && g.Find("Car2") is { ActiveSelf: true });
        var car = w.Find("Car2")!.GetComponent<CarAI>()!;
        var train = w.Find("Train1")!.GetComponent<TraineLvl2>()!;
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        Assert.True(car.dir && train.go);
        flow.PausedGame();
        // The positions are taken only after these 60 frames, so the exact comparison covers the
        // 30 frames that follow and not the moment of pausing.
        Frames(w, 60);
        var carAt = car.Transform.Position;
        var trainAt = train.Transform.Position;
        Frames(w, 30);
        Assert.False(car.dir);
        Assert.False(train.go);
        Assert.Equal(carAt, car.Transform.Position);
        Assert.Equal(trainAt, train.Transform.Position);
        flow.UNPausedGame();
        // Resuming need not take effect within the call, so frames pass before the flags are read.
        Frames(w, 60);
        Assert.True(car.dir);
        Assert.True(train.go);
        Assert.NotEqual(trainAt, train.Transform.Position);
    }

    [Fact]
    public void Pausing_level_3_on_the_handcar_holds_the_cart_and_its_wreck_clock()
    {
        var w = Play("Level3", g => g.Find("Santa")?.GetComponent<SantaGo>() is { drezina: true });
        var cart = w.Find("Handcar")!.GetComponent<Drezina>()!;
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        // The ride has only just begun when Play returns; these frames give the cart time to be
        // under way before the pause.
        Frames(w, 25);
        Assert.True(cart.go);
        flow.PausedGame();
        Frames(w, 5);
        // The clock runs down while the cart rides. It must keep this exact value through 200
        // paused frames and be lower once the ride has gone on.
        float left = cart.TimeToDestr;
        var at = cart.Transform.Position;
        Frames(w, 200);
        Assert.False(cart.go);
        Assert.Equal(left, cart.TimeToDestr);
        Assert.Equal(at, cart.Transform.Position);
        flow.UNPausedGame();
        Frames(w, 60);
        Assert.True(cart.go);
        Assert.True(cart.TimeToDestr < left);
    }

    [Fact]
    public void Pausing_level_4_freezes_its_machines_and_resuming_runs_them_again()
    {
        var w = Play("Level4", g => g.Find("Santa")!.Transform.Position.X > 30f);
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        var machines = flow.animationsStop!;
        // Assert.All passes on an empty array, so this count keeps the speed checks below from
        // passing with nothing to check.
        Assert.True(machines.Length > 20);
        flow.PausedGame();
        Frames(w, 10);
        var gear = w.Find("Machine1")!.Transform.Find("Gear")!;
        // The local rotation shows the gear's own turning, whatever its parent does.
        var turned = gear.LocalRotation;
        Frames(w, 50);
        Assert.Equal(turned, gear.LocalRotation);
        // The pause shows as speed 0 on the state of each machine's default clip, and resuming
        // must bring it back to 1.
        Assert.All(machines, m => Assert.Equal(0f, m[m.DefaultClip!.Name]!.Speed));
        flow.UNPausedGame();
        Frames(w, 60);
        Assert.All(machines, m => Assert.Equal(1f, m[m.DefaultClip!.Name]!.Speed));
        Assert.NotEqual(turned, gear.LocalRotation);
    }

    [Fact]
    public void Pausing_level_5_switches_its_belts_off_and_resuming_back_on()
    {
        var w = Play("Level5", g => g.Find("Santa")!.Transform.Position.X > 40f);
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        var belts = flow.convPrize!;
        // Guards the checks below against an empty array, which Assert.All would accept.
        Assert.True(belts.Length > 15);
        // Belts must be on beforehand, or finding them off in the pause would prove nothing.
        Assert.All(belts, b => Assert.True(b.Enabled));
        flow.PausedGame();
        Frames(w, 10);
        Assert.All(belts, b => Assert.False(b.Enabled));
        flow.UNPausedGame();
        Frames(w, 60);
        Assert.All(belts, b => Assert.True(b.Enabled));
    }

}
