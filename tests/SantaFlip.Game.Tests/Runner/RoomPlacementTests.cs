/*
 * Checks the ordinary course of the room chain: when a room is placed, where it lands, which one
 * is drawn and what becomes of the oldest. The spawner compares Santa's x with the end of the last
 * room and places at most one room a frame when less than Lookahead remains. Most frames here are
 * stepped with zero time, so Santa stays put and only the spawner and the rooms do their work.
 */
using System.Numerics;
using SantaFlip.Game.Runner;

namespace SantaFlip.Game.Tests.Runner;

public class RoomPlacementTests
{
    [Fact]
    public void A_placed_room_continues_the_chain_with_its_begin_on_the_last_end_and_its_coins_in_order()
    {
        var rig = new RoomRig(coins: 4);
        var startEnd = rig.Start.End!.Position;
        // One frame is enough, because the start room's end is already nearer than the lookahead.
        rig.Frame();

        Assert.Equal(2, rig.Spawner.Spawned_Rooms.Count);
        var room = rig.Spawner.Spawned_Rooms[1];
        Assert.StartsWith("S", room.Name);
        Assert.True(room.GameObject.ActiveInHierarchy);
        Assert.Equal(startEnd, room.Begin!.Position);
        Assert.Equal(startEnd + new Vector3(RoomRig.RoomLength, 0, 0), room.End!.Position);

        Assert.Equal(4, room.spwnCoins.Count);
        for (int i = 0; i < 4; i++)
        {
            var coin = room.spwnCoins[i];
            Assert.Equal("CoinTemplate", coin.Name);
            Assert.Same(room.GiftsSpawnCord[i], coin.Transform.Parent);
            Assert.Equal(Vector3.Zero, coin.Transform.LocalPosition);
            Assert.True(coin.ActiveInHierarchy);
            // The copy keeps the template's world orientation, not the spawn point's.
            Assert.True(Quaternion.Dot(rig.Coin.Transform.Rotation, coin.Transform.Rotation) > 0.9999f);
            Assert.Equal(1, coin.Transform.ChildCount);
        }
        Assert.Empty(rig.Start.spwnCoins);
        // The turn passes to the bare rooms once a wall room is placed.
        Assert.False(rig.Spawner.Steni);
    }

    [Theory]
    [InlineData(6f, 1)]      // the start room ends at 15 m: Santa at the start already asks for one room
    [InlineData(60f, 3)]
    [InlineData(150f, 7)]
    public void Far_behind_the_chain_catches_up_one_room_a_frame(float santaX, int expectedRooms)
    {
        // The count is the smallest that brings the end 20 m beyond Santa: at x 60 the chain must
        // reach 80, which the 15 m start room does with three more rooms but not with two.
        var rig = new RoomRig(walls: 4, bare: 4);
        rig.MoveSanta(santaX);
        var placedEachFrame = new List<int>();
        for (int f = 0; f < 12; f++)
        {
            int before = rig.Spawner.Placements;
            rig.Frame(0f);
            placedEachFrame.Add(rig.Spawner.Placements - before);
            Assert.InRange(rig.Spawner.Spawned_Rooms.Count, 1, RunnerScript.MaxRooms - 1);
        }
        Assert.All(placedEachFrame, n => Assert.InRange(n, 0, 1));
        Assert.Equal(expectedRooms, rig.Spawner.Placements);
        // The placements come in the first frames without a gap, and none follow once the chain is
        // long enough.
        Assert.Equal(Enumerable.Repeat(1, expectedRooms), placedEachFrame.Take(expectedRooms));
        Assert.True(rig.EndX - santaX >= RunnerScript.Lookahead);
        // Without its last room the chain would be too short, so no room was placed in excess.
        Assert.True(rig.EndX - RoomRig.RoomLength - santaX < RunnerScript.Lookahead);
    }

    [Fact]
    public void Santa_exactly_twenty_metres_before_the_end_places_nothing()
    {
        var rig = new RoomRig();
        rig.MoveSanta(rig.EndX - RunnerScript.Lookahead);
        rig.Frame(0f);
        Assert.Equal(0, rig.Spawner.Placements);
        // The comparison is strict: exactly 20 m is enough, and one millimetre less asks for a
        // room.
        rig.MoveSanta(rig.EndX - RunnerScript.Lookahead + 0.001f);
        rig.Frame(0f);
        Assert.Equal(1, rig.Spawner.Placements);
    }

    [Fact]
    public void The_fifth_room_sends_the_oldest_after_the_start_back_to_the_other_kind_and_it_clears_by_the_next_frame()
    {
        var rig = new RoomRig(walls: 3, bare: 3);
        // Start, wall, bare and wall make a chain of four, so the next placement is a bare room
        // and the first to push one out.
        for (int i = 0; i < 3; i++) rig.PlaceOne();
        var oldest = rig.Spawner.Spawned_Rooms[1];
        var oldestCoins = oldest.spwnCoins.ToList();
        Assert.StartsWith("S", oldest.Name);

        rig.PlaceOne();
        var placed = rig.Spawner.Spawned_Rooms[^1];
        Assert.StartsWith("B", placed.Name);
        Assert.Equal(4, rig.Spawner.Spawned_Rooms.Count);
        Assert.DoesNotContain(oldest, rig.Spawner.Spawned_Rooms);
        // The room goes to the end of its pool, the position the draw passes over while the pool
        // holds others.
        Assert.Same(oldest, rig.Spawner.RoomsP_Steni[^1]);

        rig.Frame(0f);
        Assert.False(oldest.dstr);
        Assert.False(oldest.GameObject.ActiveSelf);
        Assert.Empty(oldest.spwnCoins);
        Assert.All(oldestCoins, c => Assert.True(c.IsDestroyed));
        Assert.Same(rig.Start, rig.Spawner.Spawned_Rooms[0]);
        rig.AssertConsistent();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_draw_never_takes_the_last_room_of_a_pool_and_reaches_every_other(int poolSize)
    {
        var drawnAt = new HashSet<int>();
        for (ulong seed = 1; seed <= 60; seed++)
        {
            var rig = new RoomRig(walls: poolSize, bare: poolSize, seed: seed);
            // The pool is copied before the frame, because the draw takes the room out and its
            // index would be lost.
            var pool = rig.Spawner.RoomsP_Steni.ToList();
            rig.Frame(0f);
            drawnAt.Add(pool.IndexOf(rig.Spawner.Spawned_Rooms[1]));
        }
        // For a pool of 3 the indices drawn over 60 seeds must be exactly 0 and 1: index 2 is
        // never taken, and none of the others is missed.
        Assert.Equal(Enumerable.Range(0, poolSize - 1), drawnAt.OrderBy(i => i));
    }

    [Fact]
    public void The_start_room_stays_first_and_a_marked_start_room_does_nothing()
    {
        var rig = new RoomRig();
        // Nine placements are more than the chain holds, so rooms have been sent back several
        // times while the start room kept its place.
        for (int i = 0; i < 9; i++) rig.PlaceOne();
        Assert.Same(rig.Start, rig.Spawner.Spawned_Rooms[0]);
        // On any other room this mark leads to its being cleared and switched off; on the start
        // room it must simply stay set.
        rig.Start.dstr = true;
        rig.Frame(0f);
        Assert.True(rig.Start.dstr);
        Assert.True(rig.Start.GameObject.ActiveSelf);
        rig.Start.SpawnCoins();
        Assert.Empty(rig.Start.spwnCoins);
    }
}
