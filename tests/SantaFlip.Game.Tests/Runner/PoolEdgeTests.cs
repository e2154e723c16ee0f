/*
 * Covers the room pools and the chain at their limits: a pool that runs empty, a room drawn again
 * at once, coins already gone, and rooms or spawn points with missing references. The spawner
 * takes wall and bare rooms in turn from RoomsP_Steni and RoomsP_BEZ and appends them to
 * Spawned_Rooms; when the chain is full, the oldest room after the start goes back to its pool,
 * marked dstr until it is cleared. Tests drive this through RoomRig, mostly one placement at a
 * time, and use its log lines and exception count to show what was reported.
 */
using SantaFlip.Game.Runner;

namespace SantaFlip.Game.Tests.Runner;

public class PoolEdgeTests
{
    [Theory]
    [InlineData(true, 1, 3)]   // walls first, one wall room: its second turn is the third placement
    [InlineData(false, 3, 1)]  // bare rooms first, one bare room
    public void A_kind_with_one_room_stops_the_chain_and_the_check_repeats_every_frame(bool steni, int walls, int bare)
    {
        // With one wall room the turns go wall, bare, wall: the first takes the only wall room,
        // the second a bare one, and the third finds the wall pool empty.
        var rig = new RoomRig(walls: walls, bare: bare, steni: steni);
        rig.PlaceOne();
        rig.PlaceOne();
        var chain = rig.Spawner.Spawned_Rooms.ToList();
        // Santa stands at the very end of the chain, so a room is wanted in each of the 30 frames;
        // an empty pool must leave the chain, the turn and the log as they were.
        rig.MoveSanta(rig.EndX);
        for (int f = 0; f < 30; f++) rig.Frame(0f);
        Assert.Equal(2, rig.Spawner.Placements);
        Assert.Equal(chain, rig.Spawner.Spawned_Rooms);
        Assert.Equal(steni, rig.Spawner.Steni);
        Assert.Empty(steni ? rig.Spawner.RoomsP_Steni : rig.Spawner.RoomsP_BEZ);

        // A room that turns up in the empty pool is placed on the very next frame.
        var late = rig.Room(steni ? "S9" : "B9", RoomRig.RoomLength, 2, start: false);
        late.GameObject.SetActive(false);
        (steni ? rig.Spawner.RoomsP_Steni : rig.Spawner.RoomsP_BEZ).Add(late);
        rig.Frame(0f);
        Assert.Same(late, rig.Spawner.Spawned_Rooms[^1]);
        Assert.Empty(rig.LogLines.Lines);
    }

    [Fact]
    public void A_kind_with_two_rooms_draws_the_room_returned_just_before_from_the_fifth_placement()
    {
        // Placement 4 sends the first wall room back, and placement 5, a wall turn with no other
        // wall room left, must take that same room; from then on each placement draws what the one
        // before it returned.
        var rig = new RoomRig(walls: 2, bare: 2);
        var returned = new List<Rooms_Runner>();
        var drawn = new List<Rooms_Runner>();
        for (int p = 1; p <= 12; p++)
        {
            var before = rig.Spawner.Spawned_Rooms.ToList();
            rig.PlaceOne();
            drawn.Add(rig.Spawner.Spawned_Rooms[^1]);
            // A full chain loses the room at index 1, since index 0 is the start room. The null
            // for earlier placements keeps the list index equal to the placement number less one.
            returned.Add(before.Count == RunnerScript.MaxRooms - 1 ? before[1] : null!);
            var room = drawn[^1];
            Assert.True(room.GameObject.ActiveSelf);
            Assert.False(room.dstr);
            Assert.Equal(3, room.spwnCoins.Count);
            Assert.All(room.spwnCoins, c => Assert.False(c.IsDestroyed));
        }
        // Placement p is at index p - 1, so index p - 2 is the room returned by the placement
        // before it.
        for (int p = 5; p <= 12; p++)
            Assert.Same(returned[p - 2], drawn[p - 1]);

        // The room drawn again straight away keeps its place, its light and its coins.
        for (int f = 0; f < 3; f++) rig.Frame(0f);
        rig.AssertConsistent();
        Assert.All(rig.Spawner.Spawned_Rooms.Skip(1), r => Assert.Equal(3, r.spwnCoins.Count(c => !c.IsDestroyed)));
        Assert.Empty(rig.LogLines.Lines);
    }

    [Fact]
    public void A_room_drawn_again_before_it_has_cleared_is_cleared_first_and_stays_on_in_the_chain()
    {
        var rig = new RoomRig(walls: 2, bare: 2);
        for (int i = 0; i < 3; i++) rig.PlaceOne();
        var first = rig.Spawner.Spawned_Rooms[1];
        var oldCoins = first.spwnCoins.ToList();
        // Two placements with no room call between them, as when the rooms run after the spawner.
        rig.Spawner.SpawnedRooms();
        // The fourth placement returns the first room, which is marked but not yet cleared; the
        // fifth draws it again. If the mark survived that draw, the next frame would switch off a
        // room that is in the chain.
        Assert.True(first.dstr);
        rig.Spawner.SpawnedRooms();
        Assert.Same(first, rig.Spawner.Spawned_Rooms[^1]);
        Assert.False(first.dstr);
        rig.Frame(0f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(3, first.spwnCoins.Count);
        Assert.All(first.spwnCoins, c => Assert.False(c.IsDestroyed));
        Assert.All(oldCoins, c => Assert.True(c.IsDestroyed));
        rig.AssertConsistent();
    }

    [Fact]
    public void A_coin_collected_before_its_room_clears_does_not_break_the_clear()
    {
        var rig = new RoomRig();
        rig.PlaceOne();
        var room = rig.Spawner.Spawned_Rooms[1];
        var taken = room.spwnCoins[1];
        rig.World.Destroy(taken);
        // The frame lets the destruction take effect before the room is cleared, so the clear
        // meets a coin that is already gone.
        rig.Frame(0f);
        Assert.True(taken.IsDestroyed);
        var rest = room.spwnCoins.Where(c => c != taken).ToList();
        // Three more make four placements, the number at which the first placed room leaves the
        // chain; the frame after that clears it.
        for (int i = 0; i < 3; i++) rig.PlaceOne();
        Assert.DoesNotContain(room, rig.Spawner.Spawned_Rooms);
        rig.Frame(0f);
        Assert.False(room.GameObject.ActiveSelf);
        Assert.Empty(room.spwnCoins);
        Assert.All(rest, c => Assert.True(c.IsDestroyed));
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void With_no_rooms_in_play_the_check_does_nothing()
    {
        var rig = new RoomRig(speed: 6f);
        // Even the start room is removed, so there is no end to measure from. Santa runs at 6 m/s,
        // yet the window must not count down either.
        rig.Spawner.Spawned_Rooms.Clear();
        float t = rig.Spawner.timecheck;
        rig.Frames(20);
        Assert.Equal(0, rig.Spawner.Placements);
        Assert.Equal(t, rig.Spawner.timecheck);
        Assert.Empty(rig.LogLines.Lines);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void A_pool_room_without_markers_is_taken_out_with_one_line_and_the_run_goes_on()
    {
        var rig = new RoomRig(walls: 3, bare: 3, configure: s =>
        {
            s.RoomsP_Steni[0].Begin = null;
            s.RoomsP_Steni[1].Begin = null;
        });
        // At x 200 Santa is far past the chain, so rooms are wanted frame after frame and the
        // faulty ones get their turn.
        rig.MoveSanta(200f);
        rig.Frames(20, 0f);
        Assert.Equal(new[] { "RunnerScript: room 'S0' has no Begin marker; it is taken out of its pool",
                             "RunnerScript: room 'S1' has no Begin marker; it is taken out of its pool" }, rig.LogLines.Lines);
        // Kinds alternate, so two placements mean that the one sound wall room was found and a
        // bare room followed it.
        Assert.True(rig.Spawner.Placements >= 2);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void A_spawn_point_without_a_template_logs_one_line_and_the_other_coins_still_come()
    {
        var rig = new RoomRig(coins: 3, configure: s =>
        {
            foreach (var r in s.RoomsP_Steni) r.GiftsSpawnCord[1].GameObject.GetComponent<Runner_GiftPref>()!.Pref = null;
        });
        // Three placements give wall, bare, wall. Each wall room lacks one template of three,
        // which leaves two coins and one log line per room.
        rig.PlaceOne();
        rig.PlaceOne();
        rig.PlaceOne();
        var walls = rig.Spawner.Spawned_Rooms.Where(r => !r.Startroom && r.Name.StartsWith('S')).ToList();
        Assert.Equal(2, walls.Count);
        Assert.All(walls, r => Assert.Equal(2, r.spwnCoins.Count));
        Assert.True(rig.LogLines.Lines.Count == 2, string.Join("|", rig.LogLines.Lines));
        Assert.All(rig.LogLines.Lines, l => Assert.Contains("has no Runner_GiftPref template", l));
    }
}
