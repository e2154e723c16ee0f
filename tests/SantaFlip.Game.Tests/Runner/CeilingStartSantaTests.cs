/*
 * Runs the room spawner with a real Santa and checks when a ceiling room placed first turns him
 * over. Each test builds a RoomRig, lets Santa run a few frames, then forces a placement with
 * PlaceNext and steps the world. The request stays open while the spawner's timecheck is above
 * zero, and Santa answers it only once he is able to flip. VerhLines counts the logged requests,
 * so a refused flip still shows as one line.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>The ceiling start asked of Santa himself, whose flip only happens when he can flip.</summary>
public class CeilingStartSantaTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// The start room's end is pushed out to x 400, beyond the spawner's lookahead, so no room is
    /// placed until a test calls PlaceNext.
    /// </summary>
    private static RoomRig Rig() =>
        new(walls: 3, bare: 3, speed: 6f, ceilingRooms: new[] { "S0", "S1", "S2" }, realSanta: true,
            configure: s => s.Spawned_Rooms[0].End!.Position = new System.Numerics.Vector3(400f, 2f, 0));

    // The window counts from the start of running, so the first room comes early.
    private static void Settle(RoomRig rig)
    {
        rig.Frames(4, Dt);
        Assert.True(rig.Santa.gravity > 0f);
        Assert.Equal(0, rig.Spawner.Placements);
    }

    [Fact]
    public void Grounded_at_placement_Santa_flips_in_that_frame_with_the_line()
    {
        var rig = Rig();
        Settle(rig);
        rig.PlaceNext();
        rig.Frame(Dt);
        Assert.Equal(1, rig.Spawner.Placements);
        Assert.True(rig.Santa.gravch);
        Assert.True(rig.Santa.gravity < 0f);
        Assert.Equal(1, rig.VerhLines);
    }

    [Fact]
    public void In_the_air_at_placement_he_flips_on_landing_while_the_window_lasts()
    {
        // The jump and three frames come before the placement, so the request finds him off the
        // ground: it is logged at once but the flip has to wait.
        var rig = Rig();
        Settle(rig);
        rig.Press(Key.UpArrow);
        rig.Frames(3, Dt);
        rig.PlaceNext();
        rig.Frame(Dt);
        Assert.Equal(1, rig.Spawner.Placements);
        Assert.Equal(1, rig.VerhLines);
        Assert.False(rig.Santa.gravch);
        Assert.True(rig.Santa.Transform.Position.Y > 0.3f, "in the air");

        // The limit of 80 frames is 1.6 s, longer than the window, so a flip that comes too late
        // is caught by the range check below.
        int frames = 0;
        while (!rig.Santa.gravch && frames < 80) { rig.Frame(Dt); frames++; }
        Assert.True(rig.Santa.gravch, "flipped after landing");
        Assert.InRange(frames * Dt, 0.3f, 1.1f);
        // Asked again every frame, logged once.
        Assert.Equal(1, rig.VerhLines);
    }

    [Fact]
    public void A_fall_longer_than_the_window_lands_him_on_the_floor_unflipped()
    {
        var rig = Rig();
        // The floor ends ahead; a lower floor catches him after a long drop.
        rig.World.FindIncludingInactive("Floor")!.Transform.Position = new System.Numerics.Vector3(-195f, -0.5f, 0);
        // A slab 1 m thick centred at y -25.5 has its top at -25, so a Santa resting on it is
        // below -24.
        rig.Slab("Low", new System.Numerics.Vector3(400, 1, 4), new System.Numerics.Vector3(150, -25.5f, 0));
        rig.World.FindIncludingInactive("Ceiling")!.SetActive(false);
        rig.MoveSanta(6f);
        rig.Frames(12, Dt);
        Assert.True(rig.Santa.Transform.Position.Y < -0.2f, "he has left the floor");
        rig.PlaceNext();
        rig.Frames(150, Dt);
        Assert.Equal(1, rig.VerhLines);
        Assert.True(rig.Spawner.timecheck <= 0f);
        Assert.True(rig.Santa.Transform.Position.Y < -24f, "landed below");
        Assert.False(rig.Santa.gravch);
    }

    [Fact]
    public void Frozen_time_does_not_count_and_after_the_freeze_he_still_flips()
    {
        var rig = Rig();
        Settle(rig);
        rig.Press(Key.UpArrow);
        rig.Frames(3, Dt);
        rig.PlaceNext();
        rig.Frame(Dt);
        // The freeze lasts 150 frames of 0.02 s, or 3 s, longer than the whole window; the exact
        // comparison fails if even one frozen frame is counted.
        float window = rig.Spawner.timecheck;
        rig.Santa.PausedGame();
        rig.Frames(150, Dt);
        Assert.Equal(window, rig.Spawner.timecheck);
        Assert.False(rig.Santa.gravch);
        rig.Santa.UNPausedGame();
        int frames = 0;
        while (!rig.Santa.gravch && frames < 80) { rig.Frame(Dt); frames++; }
        Assert.True(rig.Santa.gravch);
    }

    [Fact]
    public void A_ceiling_room_later_in_the_run_asks_for_nothing()
    {
        // Only bare rooms start on the ceiling here, and the first room placed is a wall room, so
        // the one placement that may ask has nothing to ask for.
        var rig = new RoomRig(walls: 3, bare: 3, speed: 6f, ceilingRooms: new[] { "B0", "B1", "B2" }, realSanta: true,
            configure: s => s.Spawned_Rooms[0].End!.Position = new System.Numerics.Vector3(400f, 2f, 0));
        Settle(rig);
        // Kinds alternate, so three of the six rooms do start on the ceiling. The 40 frames
        // stepped since the start make 0.8 s, inside the 1.1 s window, so the silence is not due
        // to the window having run out.
        for (int i = 0; i < 6; i++)
        {
            rig.PlaceNext();
            rig.Frame(Dt);
            rig.Frames(5, Dt);
        }
        Assert.Equal(6, rig.Spawner.Placements);
        Assert.Equal(0, rig.VerhLines);
        Assert.False(rig.Santa.gravch);
    }
}
