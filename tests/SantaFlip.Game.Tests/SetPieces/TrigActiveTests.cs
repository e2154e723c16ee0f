/*
 * Checks that a trigger box carrying TrigActive works the switch set on it when Santa enters or
 * leaves, and that a level file with a badly wired trigger or train is refused. The play tests
 * build a TriggerRig, put the switch on a box at x = 0, point ActObj at its target, move Santa
 * with EnterAt and Leave, then read the target's fields. OpenDoors is also tried directly, on a
 * leaf that is its own trigger. The file tests instead write JSON to a temp folder, load it
 * through a SceneCatalog and look at the world and the log.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

public sealed class TrigActiveTests
{
    public sealed class FinishProbe : Behaviour
    {
        public int Completed;
    }

    [Fact]
    public void Car_switch_shows_the_car_and_starts_its_drive_that_ends_by_itself()
    {
        var r = new TriggerRig();
        var car = CarProp.Build(r.W, null);
        // At z = 6 the car is clear of the floor strip, which reaches 2 units either side of z =
        // 0, so Santa does not meet it.
        car.Transform.Position = new Vector3(30, 0, 6);
        var ai = car.AddComponent<CarAI>();
        // Half a second is 25 fixed steps of 0.02 s, so the 30 steps run below outlast the drive.
        ai.stopCar = 0.5f;
        // Hidden first, so that the active car asserted after the entry is the switch's doing.
        car.SetActive(false);
        var t = r.Trigger("CarTrig").AddComponent<TrigActive>();
        (t.car, t.ActObj) = (true, car);
        r.EnterAt(0);
        Assert.True(car.ActiveSelf);
        Assert.True(ai.dir);
        r.Steps(30);
        Assert.False(car.ActiveSelf);
    }

    [Fact]
    public void Train_switch_shows_the_locomotive_and_sets_it_going()
    {
        var r = new TriggerRig();
        var loco = TrainProp.BuildLocomotive(r.W, null);
        loco.Transform.Position = new Vector3(30, 0, 8);
        var train = loco.AddComponent<TraineLvl2>();
        loco.SetActive(false);
        var t = r.Trigger("TrainTrig").AddComponent<TrigActive>();
        (t.poezd, t.ActObj) = (true, loco);
        r.EnterAt(0);
        Assert.True(loco.ActiveSelf);
        Assert.True(train.go);
    }

    [Fact]
    public void Stop_switch_stops_Santa_parents_him_to_the_trigger_and_switches_his_runner_off()
    {
        // Santa has to be running beforehand, or the check that go is 0 would pass without the
        // switch.
        var r = new TriggerRig(running: true);
        var trig = r.Trigger("Stop");
        trig.AddComponent<TrigActive>().stopSanta = true;
        r.EnterAt(0);
        Assert.Same(trig.Transform, r.Santa.Transform.Parent);
        Assert.False(r.Go.Enabled);
        Assert.Equal(0, r.Go.go);
    }

    [Fact]
    public void Handcar_switch_boards_a_live_Santa_once_and_never_a_dead_one()
    {
        var r = new TriggerRig();
        var cart = HandcarProp.Build(r.W, null);
        // Takes the prefab's own Drezina if there is one, so the test does not add and watch a
        // second.
        var drez = cart.GetComponent<Drezina>() ?? cart.AddComponent<Drezina>();
        var trig = r.Trigger("Board");
        var t = trig.AddComponent<TrigActive>();
        (t.drezina, t.ActObj) = (true, cart);
        // The dead entry comes first and must leave the collider enabled, or the live entry after
        // it could not board.
        r.Go.death = true;
        r.EnterAt(0);
        Assert.False(drez.go);
        Assert.True(trig.GetComponent<BoxCollider>()!.Enabled);
        // Takes Santa out of the box, so that the next EnterAt is a fresh entry.
        r.Leave();
        r.Go.death = false;
        r.EnterAt(0);
        Assert.True(drez.go);
        Assert.True(r.Go.drezina);
        Assert.Same(trig.Transform, r.Santa.Transform.Parent);
        // A disabled collider raises no further entry, which is what limits boarding to once.
        Assert.False(trig.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Door_switch_opens_on_entry_and_closes_from_wherever_it_is_on_leaving()
    {
        var r = new TriggerRig();
        var doorway = SwingDoorProp.Build(r.W, null);
        doorway.Transform.Position = new Vector3(40, 0, 0);
        var leaf = doorway.Transform.Find("SwingDoor")!.GameObject;
        var door = leaf.AddComponent<OpenDoors>();
        var t = r.Trigger("DoorTrig").AddComponent<TrigActive>();
        (t.door, t.ActObj) = (true, leaf);
        // One frame runs before the door's rest yaw and its target are compared.
        r.Steps(1);
        Assert.Equal(-100f, door.openposY - door.StartRot.Y, 3);
        r.EnterAt(0);
        Assert.True(door.open);
        // At 12 % of the remainder per frame, five to seven frames bring the leaf 47 to 59 degrees
        // round, so Santa leaves in mid-swing.
        r.Steps(5);
        // DeltaAngle gives the signed shortest turn: a yaw of 260 measured from 0 counts as -100.
        float part = Engine.Math.Mathx.DeltaAngle(door.StartRot.Y, leaf.Transform.EulerAngles.Y);
        Assert.InRange(part, -99f, -10f);
        r.Leave();
        Assert.True(door.close);
        Assert.False(door.open);
        // The cap of 200 frames ends the loop for a door that never gets back; the next assertion
        // then fails instead of the test hanging.
        for (int i = 0; i < 200 && door.close; i++) r.Steps(1);
        Assert.False(door.close);
        // Exact equality relies on the final snap to StartRot, since easing alone would stop a
        // little short.
        Assert.Equal(door.StartRot, leaf.Transform.EulerAngles);
    }

    [Fact]
    public void Door_swings_twelve_hundredths_of_the_way_each_frame_and_snaps_within_three_hundredths_of_a_degree()
    {
        var r = new TriggerRig();
        var leaf = r.W.CreateObject("Leaf");
        // The leaf is its own trigger here, and Santa is put at its origin, so he stays in the box
        // while it turns.
        var box = leaf.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 3, 3);
        box.IsTrigger = true;
        leaf.Transform.Position = new Vector3(0, 1, 0);
        var door = leaf.AddComponent<OpenDoors>();
        r.EnterAt(0);
        var yaws = new List<float>();
        // Takes the yaw after each frame until open drops, so the last entry is the snapped one
        // and the count is the length of the swing.
        for (int i = 0; i < 200 && door.open; i++) { r.Steps(1); yaws.Add(Engine.Math.Mathx.DeltaAngle(0f, leaf.Transform.EulerAngles.Y)); }
        Assert.False(door.open);
        Assert.Equal(-100f, yaws[^1], 3);
        // Each frame takes 12 % of what is left.
        for (int i = 1; i < 10; i++) Assert.Equal(0.88f, (100f + yaws[i]) / (100f + yaws[i - 1]), 2);
        // 100 * 0.88^n falls below 0.03 at n = 64; the range allows for frames already spent
        // inside EnterAt.
        Assert.InRange(yaws.Count, 60, 80);
    }

    [Fact]
    public void Door_ignores_a_dead_Santa()
    {
        var r = new TriggerRig();
        var leaf = r.Trigger("Leaf");
        var door = leaf.AddComponent<OpenDoors>();
        r.Go.death = true;
        r.EnterAt(0);
        Assert.False(door.open);
    }

    [Theory]
    [InlineData("TootorD1")]
    [InlineData("TootorD2")]
    [InlineData("TootorD3")]
    public void Tutorial_drill_switches_do_nothing_while_no_prompt_is_open(string which)
    {
        var r = new TriggerRig();
        var t = r.Trigger("Drill").AddComponent<TrigActive>();
        t.ActObj = r.Santa;
        // GetField finds a public field by its name, so renaming one of the three breaks its row
        // at run time, not when compiling.
        typeof(TrigActive).GetField(which)!.SetValue(t, true);
        var grav = r.Go.gravity;
        r.EnterAt(0);
        Assert.Equal(grav, r.Go.gravity);
        Assert.False(r.Go.jmnytQTE);
        Assert.False(r.Go.gravch);
    }

    [Fact]
    public void Drill_jump_switch_requests_a_scripted_jump_while_a_prompt_is_open()
    {
        var r = new TriggerRig();
        var t = r.Trigger("Drill").AddComponent<TrigActive>();
        (t.ActObj, t.TootorD3) = (r.Santa, true);
        // The theory above leaves tootor at its starting value; a stage of 3 is what makes the
        // prompt count as open here.
        r.Go.tootor = 3;
        // Santa is placed by hand and given one frame instead of EnterAt's two, leaving less time
        // for the request to be spent.
        r.Santa.Transform.Position = new Vector3(0, 0.05f, 0);
        r.Steps(1);
        // The request stands or was already spent by a jump in the same steps.
        Assert.True(r.Go.jmnytQTE || r.Santa.Transform.Position.Y > 0.1f);
    }

    [Fact]
    public void Unblock_switch_gives_control_back_and_Tootor2_sets_stage_five_before_its_check()
    {
        var r = new TriggerRig();
        r.Go.cntrlOn = false;
        var t = r.Trigger("Give").AddComponent<TrigActive>();
        (t.ActObj, t.unblockControl) = (r.Santa, true);
        r.EnterAt(0);
        Assert.True(r.Go.cntrlOn);

        // A second rig keeps the stage and the control flag of the first case out of this one.
        var r2 = new TriggerRig();
        var t2 = r2.Trigger("Free").AddComponent<TrigActive>();
        (t2.ActObj, t2.Tootor2) = (r2.Santa, true);
        r2.EnterAt(0);
        // The check advanced the stage from the 5 the switch set.
        Assert.Equal(6, r2.Go.tootor);
    }

    [Fact]
    public void Door_animation_plays_forward_for_Santa_and_backward_from_its_end_when_he_leaves()
    {
        var r = new TriggerRig();
        var door = DoorProp.Build(r.W, null);
        door.Transform.Position = new Vector3(60, 0, 3);
        // The ClipPlayer may sit on the prefab's root or on a child, and ActObj has to be the
        // object that holds it.
        var player = door.GetComponent<ClipPlayer>() ?? door.GetComponentInChildren<ClipPlayer>()!;
        var t = r.Trigger("DoorAnim").AddComponent<TrigActive>();
        (t.doorAnimations, t.ActObj) = (true, player.GameObject);
        r.EnterAt(0);
        var state = player["DoorOpen"]!;
        Assert.Equal(1f, state.Speed);
        Assert.True(player.IsPlayingClip("DoorOpen"));
        r.Leave();
        Assert.Equal(-1f, state.Speed);
        // A clip played backward from time 0 would have nothing left to show, so the time must
        // still be above 0 after Leave's two frames.
        Assert.True(state.Time > 0f);
    }

    [Fact]
    public void A_collider_not_tagged_Player_sets_off_nothing()
    {
        var r = new TriggerRig();
        // The switch and the entry are those of the unblock test, so control staying off is down
        // to the tag.
        r.Santa.Tag = "Untagged";
        r.Go.cntrlOn = false;
        var t = r.Trigger("Give").AddComponent<TrigActive>();
        (t.ActObj, t.unblockControl) = (r.Santa, true);
        r.EnterAt(0);
        Assert.False(r.Go.cntrlOn);
    }
}

public sealed class TrigActiveFileTests
{
    [Fact]
    public void A_level_file_with_a_train_and_no_track_triggers_is_refused_naming_the_train()
    {
        // The Guid gives each run its own folder, so test runs side by side do not share files.
        string dir = Path.Combine(Path.GetTempPath(), "santaflip-train-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "NoTrack.json");
        File.WriteAllText(path, """
        { "objects": [ { "name": "Train1", "prefab": "Locomotive", "components": { "TraineLvl2": { "speed": 9 } } } ] }
        """);
        var log = new Engine.Platform.Log();
        var sink = new Engine.Platform.MemoryLogSink();
        log.AddSink(sink);
        var catalog = new Engine.SceneFiles.SceneCatalog().AddFile(0, "NoTrack", path, GameScenes.CreateRegistries());
        var world = new Engine.World(new Engine.WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        world.Scenes.LoadScene(0);
        for (int i = 0; i < 3; i++) world.Frame(0.02f);
        // Deleted before the assertions, so a failed one leaves nothing in the temp folder.
        Directory.Delete(dir, true);
        Assert.Null(world.Find("Train1"));
        // A single log line has to hold the file, the object, the component and the reason; spread
        // over several lines they would not pass.
        Assert.Contains(sink.Lines, l => l.Contains("NoTrack.json") && l.Contains("'Train1'") && l.Contains("TraineLvl2") && l.Contains("no track trigger"));
    }

    /// <summary>
    /// Each row gives the fields of the switch and the complaint expected. The first has no ActObj,
    /// the others name a Lamp without the needed component, and the false poezd in the last must
    /// not be complained about.
    /// </summary>
    [Theory]
    [InlineData("\"car\": true", "'car' is set but there is no object to act on")]
    [InlineData("\"door\": true, \"ActObj\": \"Lamp\"", "'door' needs a OpenDoors on 'Lamp'")]
    [InlineData("\"poezd\": false, \"finishTrg\": true, \"ActObj\": \"Lamp\"", "'finishTrg' needs a MenuPause on 'Lamp'")]
    public void A_level_file_whose_trigger_lacks_what_a_switch_acts_on_is_refused_naming_file_object_and_field(string fields, string says)
    {
        string dir = Path.Combine(Path.GetTempPath(), "santaflip-trig-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "BadTrigger.json");
        // FIELDS sits inside the TrigActive object, so a row may hold several fields separated by
        // commas.
        File.WriteAllText(path, """
        { "objects": [
          { "name": "Lamp" },
          { "name": "Gate", "components": { "BoxCollider": { "IsTrigger": true }, "TrigActive": { FIELDS } } }
        ] }
        """.Replace("FIELDS", fields));
        var log = new Engine.Platform.Log();
        var sink = new Engine.Platform.MemoryLogSink();
        log.AddSink(sink);
        var catalog = new Engine.SceneFiles.SceneCatalog().AddFile(0, "BadTrigger", path, GameScenes.CreateRegistries());
        var world = new Engine.World(new Engine.WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        world.Scenes.LoadScene(0);
        for (int i = 0; i < 3; i++) world.Frame(0.02f);
        Directory.Delete(dir, true);
        Assert.Null(world.Find("Gate"));
        Assert.Contains(sink.Lines, l => l.Contains("BadTrigger.json") && l.Contains("'Gate'") && l.Contains("ActObj") && l.Contains(says));
    }
}
