/*
 * Checks the moving set pieces on their own, without Santa: the car's timed drive, a locomotive
 * and a wagon steered by track triggers, and a follower tied to a leader. Each test makes a fresh
 * world, adds the component under test to a prefab or plain object, sets its fields by hand and
 * steps whole frames. The expected distances and times are counted in those steps of 0.02 s, so
 * they depend on the step length.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

public sealed class VehicleTests
{
    private static World NewWorld() => new(new WorldOptions { Seed = 11 });

    private static void Steps(World w, int n)
    {
        for (int i = 0; i < n; i++) w.Frame(Engine.Loop.Time.FixedStep);
    }

    [Fact]
    public void Car_drives_its_step_length_and_vanishes_after_stopCar()
    {
        var w = NewWorld();
        var car = CarProp.Build(w, null);
        var ai = car.AddComponent<CarAI>();
        car.Transform.Rotation = Rotations.Euler(0, 90, 0);
        // One frame passes before the start position is read and the drive begins.
        w.Frame(0.02f);
        float x0 = car.Transform.Position.X;
        ai.dir = true;
        // dir makes the car move, and carrrstooop starts the countdown that ends the drive; a test
        // that drives it needs both.
        ai.carrrstooop();
        Steps(w, 10);
        // Turned to a yaw of 90 the car moves along X, 3 units a step, so ten steps make 30.
        Assert.Equal(x0 + 10 * 3f, car.Transform.Position.X, 3);
        // The drive lasts about 225 steps, or 4.5 s. This stops at step 223 with the car still
        // there, and the four steps after it pass the end.
        Steps(w, 225 - 10 - 2);
        Assert.True(car.ActiveSelf);
        Steps(w, 4);
        Assert.False(car.ActiveSelf);
        Assert.False(ai.dir);
    }

    [Fact]
    public void Car_restarted_after_a_pause_drives_the_full_time_from_the_resume()
    {
        var w = NewWorld();
        var car = CarProp.Build(w, null);
        var ai = car.AddComponent<CarAI>();
        ai.stopCar = 1f;
        w.Frame(0.02f);
        ai.dir = true;
        ai.carrrstooop();
        Steps(w, 40); // 0.8 s driven
        ai.dir = false;
        ai.StopCor();
        // Two seconds is far more than the 1 s drive, so a countdown that StopCor had left running
        // would have hidden the car by now.
        Steps(w, 100);
        Assert.True(car.ActiveSelf);
        // This car was not turned, so it drives along Z, and an unchanged Z shows that it stands
        // still.
        var z = car.Transform.Position.Z;
        Steps(w, 5);
        Assert.Equal(z, car.Transform.Position.Z);
        ai.dir = true;
        ai.carrrstooop();
        Steps(w, 45); // more than the 0.2 s that was left
        Assert.True(car.ActiveSelf);
        // 45 + 8 = 53 steps, just past the 50 that a full second takes from the resume.
        Steps(w, 8);
        Assert.False(car.ActiveSelf);
    }

    [Fact]
    public void Car_spins_its_wheels_only_while_visible()
    {
        var w = NewWorld();
        var car = CarProp.Build(w, null);
        var ai = car.AddComponent<CarAI>();
        var wheel = car.Transform.Find(CarProp.WheelNames[0])!;
        ai.wheels.Add(wheel);
        w.Frame(0.02f);
        var before = wheel.LocalRotation;
        Steps(w, 3);
        Assert.Equal(before, wheel.LocalRotation);
        ai.vis1 = true;
        Steps(w, 3);
        // Three visible frames turn the wheel 15 degrees in all, 5 a frame.
        Assert.Equal(15f, Rotations.Angle(before, wheel.LocalRotation), 2);
    }

    [Fact]
    public void Track_trigger_turns_a_locomotive_and_a_last_trigger_with_dstr_removes_it_after_setting_its_heading()
    {
        var w = NewWorld();
        var loco = TrainProp.BuildLocomotive(w, null);
        loco.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var train = loco.AddComponent<TraineLvl2>();
        train.rot = new Vector3(0, 90, 0);
        train.speed = 10f;

        var turn = w.CreateObject("Turn");
        turn.Transform.Position = new Vector3(8, 1.5f, 0);
        turn.AddComponent<BoxCollider>().Size = new Vector3(1, 3, 6);
        turn.GetComponent<BoxCollider>()!.IsTrigger = true;
        var t1 = turn.AddComponent<TrigPoezd>();
        t1.rot = new Vector3(0, 60, 0);
        t1.speedRot = 0.05f;
        t1.rotV = new Vector3(0, 10, 0);

        var end = w.CreateObject("End");
        end.Transform.Position = new Vector3(30, 1.5f, 0);
        // 200 units wide in Z, because the locomotive has been turned off the X axis by the first
        // trigger and no longer crosses at z = 0.
        end.AddComponent<BoxCollider>().Size = new Vector3(2, 3, 200);
        end.GetComponent<BoxCollider>()!.IsTrigger = true;
        var t2 = end.AddComponent<TrigPoezd>();
        t2.rot = new Vector3(0, 45, 0);
        t2.speedRot = 0.2f;
        t2.dstr = true;

        train.go = true;
        // Stops as soon as the locomotive is gone; 400 steps bound the wait if it misses the
        // trigger.
        for (int i = 0; i < 400 && loco.ActiveSelf; i++) Steps(w, 1);
        Assert.False(loco.ActiveSelf);
        // The heading and turning speed of the last trigger are still written, which shows that
        // they are set before the removal.
        Assert.Equal(new Vector3(0, 45, 0), train.rot);
        Assert.Equal(0.2f, train.rotSpeed);
    }

    [Fact]
    public void Wagon_takes_the_wagon_heading_of_a_track_trigger()
    {
        var w = NewWorld();
        var wagon = TrainProp.BuildWagon(w, null);
        wagon.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var train = wagon.AddComponent<TraineLvl2>();
        train.rot = new Vector3(0, 90, 0);
        var trig = w.CreateObject("Turn");
        trig.Transform.Position = new Vector3(4, 1.5f, 0);
        var box = trig.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 3, 6);
        box.IsTrigger = true;
        var tp = trig.AddComponent<TrigPoezd>();
        // rot and rotV differ on purpose: a wagon must end with the 120 of rotV, and 0 would mean
        // it took the locomotive's heading.
        tp.rot = new Vector3(0, 0, 0);
        tp.speedRot = 0.5f;
        tp.rotV = new Vector3(0, 120, 0);
        tp.speedRotV = 0.1f;
        train.go = true;
        Steps(w, 60);
        Assert.Equal(new Vector3(0, 120, 0), train.rot);
        Assert.Equal(0.1f, train.rotSpeed);
        Assert.True(wagon.ActiveSelf);
        // Turned toward 120 degrees of yaw by then, not still at 90.
        Assert.True(wagon.Transform.EulerAngles.Y > 95f);
    }

    [Fact]
    public void Follower_keeps_its_world_offset_and_copies_the_orientation_only_when_asked()
    {
        var w = NewWorld();
        var lead = w.CreateObject("Lead");
        var rider = w.CreateObject("Rider");
        var f = rider.AddComponent<VagonTransf>();
        f.vg = lead.Transform;
        f.pos = new Vector3(0, 2, -1);
        lead.Transform.Position = new Vector3(5, 0, 0);
        lead.Transform.Rotation = Rotations.Euler(0, 30, 0);
        w.Frame(0.02f);
        // The offset is added in world axes. Had it turned with the leader's 30 degrees, X would
        // be 4.5 and not 5.
        Assert.Equal(new Vector3(5, 2, -1), rider.Transform.Position);
        Assert.True(Rotations.Angle(lead.Transform.Rotation, rider.Transform.Rotation) < 0.01f);
        // rot was on without being set, as the copy above shows; with it off, the rider must keep
        // the identity given next.
        f.rot = false;
        rider.Transform.Rotation = Quaternion.Identity;
        w.Frame(0.02f);
        Assert.Equal(Quaternion.Identity, rider.Transform.Rotation);
    }
}
