/*
 * Checks how the residents of the house walk, turn and set things off: doors that open for them,
 * waypoints that turn or stop them, and the note that fades in. Most tests put a resident just
 * short of a trigger with Place, run the HouseWorld frame by frame, and compare positions, angles
 * and flags. The fade is timed in fixed steps, the walks in seconds. The last test builds a small
 * scene from text instead, to see a bad route refused.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.SetPieces.House;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces.House;

public sealed class HouseResidentsTests
{
    /// <summary>
    /// Sets both the current angle and rot, the heading a resident keeps turning towards; with the
    /// angle alone he would start turning back to his old heading. Z is kept, so he stays on his
    /// own line through the house.
    /// </summary>
    private static void Place(HouseWorld h, string name, float x, float yaw)
    {
        var npc = h.Get<AiNpc>(name);
        npc.Transform.Position = new Vector3(x, 0f, npc.Transform.Position.Z);
        npc.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        npc.rot = new Vector3(0f, yaw, 0f);
    }

    [Fact]
    public void A_self_opening_door_opens_for_the_first_resident_and_closes_only_after_the_second_has_left()
    {
        var h = new HouseWorld();
        // Both residents walk towards +x through the parlour door, the woman a little behind.
        Place(h, "ResidentMan", 14.3f, 90f);
        Place(h, "ResidentWoman", 13.0f, 90f);
        var door = h.Get<CheckStayAll>("Door2");
        var spot = h.Get<DoorChek>("SpotDoor2");
        var man = h.Get<AiNpc>("ResidentMan");
        var woman = h.Get<AiNpc>("ResidentWoman");
        Assert.False(door.DoorOpen);

        // These flags gather the order of events over nine seconds: who is in the spot's list, how
        // often the door goes from closed to open, and when the man leaves.
        bool sawBoth = false, openedBeforeWoman = false;
        int opens = 0;
        bool last = false;
        float manLeft = -1f;
        for (int i = 0; i < 60 * 9; i++)
        {
            h.Frame();
            if (spot.list.Count == 2) sawBoth = true;
            if (door.DoorOpen && !spot.list.Contains(woman.GameObject) && spot.list.Contains(man.GameObject)) openedBeforeWoman = true;
            if (door.DoorOpen && !last) opens++;
            last = door.DoorOpen;
            // Before he arrives the man is missing from the list too, so his leaving counts only
            // once both have been in it together.
            if (manLeft < 0f && sawBoth && !spot.list.Contains(man.GameObject)) manLeft = h.Seconds;
            if (manLeft > 0f && spot.list.Contains(woman.GameObject)) Assert.True(door.DoorOpen, "the door closed with the woman still in it");
        }
        Assert.True(sawBoth && openedBeforeWoman);
        Assert.True(manLeft > 0f);
        Assert.Empty(spot.list);
        Assert.False(door.DoorOpen);
        Assert.Equal(1, opens);
        // One opening and one closing make two lines. A door that shut behind the man and reopened
        // for the woman would log four.
        Assert.Equal(2, h.Log.Lines.FindAll(l => l == "Open" || l == "Close").Count);
    }

    [Fact]
    public void A_waypoint_turns_a_resident_and_a_stop_waypoint_stops_it_while_it_keeps_turning()
    {
        var h = new HouseWorld();
        var man = h.Get<AiNpc>("ResidentMan");
        var right = h.Get<TriggerAICheck>("WaypointManRight");
        // Must be set before the man walks into the waypoint, because the stop is handed to him
        // there.
        right.stop = true;
        Place(h, "ResidentMan", 12.8f, 90f);
        h.For(1.6f);
        Assert.True(man.stop);
        Assert.Equal(new Vector3(0, 270, 0), man.rot);
        float x = man.Transform.Position.X;
        Assert.InRange(x, 13.2f, 13.9f);
        // The heading changes at once to 270 but the body follows gradually, so the angle left
        // between them has to shrink even though he no longer walks.
        float angle0 = Rotations.Angle(man.Transform.Rotation, Rotations.Euler(man.rot));
        h.For(0.3f);
        float angle1 = Rotations.Angle(man.Transform.Rotation, Rotations.Euler(man.rot));
        Assert.True(angle1 < angle0, $"{angle1} !< {angle0}");
        h.For(2f);
        Assert.Equal(x, man.Transform.Position.X, 4);
        Assert.True(Rotations.Angle(man.Transform.Rotation, Rotations.Euler(man.rot)) < 1f);
    }

    [Fact]
    public void Without_a_stop_the_resident_walks_back_the_way_it_came()
    {
        var h = new HouseWorld();
        var man = h.Get<AiNpc>("ResidentMan");
        Place(h, "ResidentMan", 13.2f, 90f);
        h.For(3f);
        Assert.False(man.stop);
        Assert.True(man.Transform.Forward.X < -0.95f);
        float x = man.Transform.Position.X;
        h.For(1f);
        // The difference is taken towards -x, so a resident who stood still would give 0 and one
        // still walking to the right a negative number.
        Assert.InRange(x - man.Transform.Position.X, 0.75f, 0.9f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_note_fades_in_when_the_woman_reaches_it_and_the_trigger_switches_itself_off(bool bothGroups)
    {
        var h = new HouseWorld();
        var note = h.World.FindIncludingInactive("Note")!;
        var milk = h.World.FindIncludingInactive("Milk")!;
        var trigger = h.Get<ZapiskaOstvit>("NoteTrigger");
        // With this array empty the milk must stay hidden, while the note still fades in and the
        // trigger still switches itself off.
        if (!bothGroups) trigger.Deactive = Array.Empty<Engine.Objects.GameObject>();
        Assert.False(note.ActiveSelf);
        Place(h, "ResidentWoman", 15.1f, 270f);
        // The man's walk past the table must not start it.
        Place(h, "ResidentMan", 2f, 90f);
        // The arrival is kept as a fixed step count because the fade advances per fixed step, not
        // per drawn frame.
        long stepAtArrival = -1;
        var mat = note.GetComponent<MeshRenderer>()!.Material!;
        for (int i = 0; i < 600 && stepAtArrival < 0; i++)
        {
            h.Frame();
            if (note.ActiveSelf) stepAtArrival = h.World.Time.FixedStepCount;
        }
        Assert.True(stepAtArrival > 0);
        Assert.True(trigger.LerpBoolActive);
        Assert.Equal(bothGroups, milk.ActiveSelf);
        var start = mat.Color;
        // One step of the fade gives 1 − 0.97 = 0.03 and two give 0.059, so the limit allows one
        // step at most before this reading.
        Assert.True(start.A < 0.04f, $"alpha {start.A} right after arrival");
        // 1 − 0.97ⁿ passes 0.9 at the 76th step, which snaps to 1 and ends the fade.
        while (h.World.Time.FixedStepCount < stepAtArrival + 74) h.Frame();
        // After 74 steps the alpha is about 0.895 and after 75 about 0.898, both still short of
        // the snap, so the trigger has to be active here.
        Assert.InRange(mat.Color.A, 0.85f, 0.9f);
        Assert.True(trigger.GameObject.ActiveSelf);
        while (h.World.Time.FixedStepCount < stepAtArrival + 78) h.Frame();
        Assert.Equal(1f, mat.Color.A);
        Assert.Equal((start.R, start.G, start.B), (mat.Color.R, mat.Color.G, mat.Color.B));
        Assert.True(trigger.r1);
        Assert.Equal(bothGroups, trigger.r2);
        Assert.False(trigger.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("{ \"Route\": [] }")]
    [InlineData("{ \"speedPl\": 1 }")]
    public void A_resident_route_without_waypoints_is_refused_at_load_naming_the_resident(string fields)
    {
        string scene = "{ \"objects\": [ { \"name\": \"Grandpa\", \"components\": { \"AiNpc\": " + fields + " } } ] }";
        // Parsing and building both run inside the lambda, so the refusal may come from either. An
        // empty Route and a missing one must give the same kind of error, naming both the object
        // and the field.
        var e = Assert.Throws<SceneLoadException>(() => SceneFile.Parse(scene, "Bad.json", GameScenes.CreateRegistries()).Build(new Engine.World(new Engine.WorldOptions { Seed = 1 })));
        Assert.Contains("Grandpa", e.Message);
        Assert.Contains("Route", e.Message);
    }
}
