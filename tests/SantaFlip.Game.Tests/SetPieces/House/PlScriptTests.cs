/*
 * Checks Santa's movement and his actions in the house: walking, hiding at the wall or in the
 * wardrobe, the clock and vase poses, and the window trip. Each test sends the residents away,
 * walks Santa to a spot where one is needed, and taps the up arrow to start the action. An action
 * sets dontmove and gives control back when it is done, so most tests sample the flags just before
 * and just after a known moment. Times are measured from the press, and Tap itself already uses
 * two frames.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Input;
using SantaFlip.Game.SetPieces.House;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces.House;

public sealed class PlScriptTests
{
    [Fact]
    public void Arrow_keys_walk_santa_along_x_and_he_turns_through_the_side_view()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        float x0 = s.Transform.Position.X;
        h.Hold(Key.RightArrow, true);
        h.Frames(60);
        Assert.Equal(1f, s.os);
        Assert.True(s.anim!.GetBool("walk"));
        // 59 frames of movement after the first one that read the key: speed × time.
        Assert.InRange(s.Transform.Position.X - x0, 2.2f * 58 / 60f, 2.2f * 60 / 60f);
        Assert.Equal(0f, s.Transform.Position.Z, 3);
        h.Hold(Key.RightArrow, false);
        h.Frames(2);
        Assert.Equal(0f, s.os);
        Assert.False(s.anim.GetBool("walk"));

        // Plain interpolation of the angle: five turning frames (the first only reads the key) from 0 towards 180 by 7 × dt each.
        h.Hold(Key.LeftArrow, true);
        h.Frames(6);
        // Each turning frame leaves 1 − 7/60 = 0.883 of the angle still to go. After five frames
        // 0.538 is left, so he stands at 180 × 0.462, about 83 degrees, close to the side view at
        // 90.
        float expected = 180f * (1f - MathF.Pow(1f - 7f / 60f, 5));
        Assert.Equal(expected, s.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.InRange(s.Transform.LocalEulerAngles.Y, 80f, 110f);
    }

    [Fact]
    public void The_wall_takes_control_away_until_santa_is_back_on_the_line_and_walking_input_waits()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.Tap(Key.UpArrow);
        Assert.True(s.dontmove && s.podsteny && s.lerppodsteny);
        // Unlike the turn while walking, this one is not eased: the two frames of the tap are
        // enough to reach 90 degrees.
        Assert.Equal(90f, s.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.True(s.anim!.GetBool("podsteny"));
        // A second press while still on the way does nothing.
        h.Frames(5);
        h.Tap(Key.UpArrow);
        Assert.True(s.podsteny);
        Assert.False(s.lerppodsteny2);
        h.For(1.5f);
        // The flag drops when he has arrived, and from then on another press is accepted.
        Assert.False(s.lerppodsteny);
        Assert.Equal(PlScript.WallZ, s.Transform.Position.Z, 4);
        Assert.True(s.Hidden);

        float x = s.Transform.Position.X;
        // The key stays held to the end of the test. While dontmove is set it is read but moves
        // nothing, and it is the same held key that walks him on at the end.
        h.Hold(Key.RightArrow, true);
        h.For(0.5f);
        Assert.Equal(1f, s.os);
        Assert.Equal(x, s.Transform.Position.X, 4);
        Assert.True(s.dontmove);

        h.Tap(Key.UpArrow);
        Assert.True(s.lerppodsteny2);
        Assert.False(s.podsteny);
        Assert.False(s.Hidden);
        h.For(1.5f);
        Assert.False(s.dontmove);
        // At 0.035 a frame, 90 frames would still leave about 4 percent of the depth, so reaching
        // 0 here depends on the approach finishing exactly on the line rather than only nearing
        // it.
        Assert.Equal(0f, s.Transform.Position.Z, 4);
        // The stored input walks him on as soon as control is back.
        h.For(0.5f);
        Assert.True(s.Transform.Position.X > x + 0.5f);
    }

    [Fact]
    public void The_wardrobe_hides_santa_and_lets_him_out_with_the_door_counting_open_in_between()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.WalkTo(10.05f);
        // Gives the spot time to register Santa before its action is asked for.
        h.For(0.3f);
        var spot = h.Get<DoorChek>("SpotWardrobe1");
        Assert.Same(spot.GameObject, s.Door);
        Assert.True(s.L && s.R);
        var door = h.Get<CheckStayAll>("Wardrobe1");
        var clips = h.Get<ClipPlayer>("Wardrobe1");

        float t0 = h.Seconds;
        h.Tap(Key.UpArrow);
        Assert.True(door.DoorOpen && s.notopenshkaf && s.dontmove);
        Assert.True(clips.IsPlayingClip("Open"));
        Assert.Contains("Open", h.Log.Lines);
        h.For(0.3f);
        // He waits for the doors first: 0.3 s after the press the step inside has not begun, and
        // by 0.5 s it has.
        Assert.False(s.lerppodstenyShkaf);
        h.For(0.2f);
        // Either the approach is still running or he is already nearly at his depth of 1.4; both
        // show that it has started.
        Assert.True(s.lerppodstenyShkaf || s.Transform.Position.Z > 1.2f);
        Assert.True(s.podsteny);
        h.For(1.4f);
        // The doors close on him but still count as open.
        Assert.Contains("CloseShkaf", h.Log.Lines);
        Assert.True(door.DoorOpen);
        Assert.Equal(new Vector3(10.1f, 0f, 1.4f), s.Transform.Position);
        Assert.True(s.Hidden);
        while (h.Seconds - t0 < 3.35f) h.Frame();
        // The flag is still set at 3.35 s after the press and must be gone about 0.1 s later, well
        // after he has come to rest inside.
        Assert.True(s.notopenshkaf);
        h.For(0.1f);
        Assert.False(s.notopenshkaf);

        // Clearing the log separates the way out from the way in, so that exactly one Open can be
        // expected after the second press.
        h.Log.Lines.Clear();
        float t1 = h.Seconds;
        h.Tap(Key.UpArrow);
        Assert.Equal(new[] { "Open" }, h.Log.Lines);
        Assert.True(door.DoorOpen);
        h.For(0.45f);
        Assert.True(s.lerppodsteny2);
        while (h.Seconds - t1 < 1.75f) h.Frame();
        // The doors count as open until he is out: still at 1.75 s after the second press, no
        // longer 0.1 s after that.
        Assert.True(door.DoorOpen);
        h.For(0.1f);
        Assert.False(door.DoorOpen);
        Assert.Contains("Close", h.Log.Lines);
        Assert.False(s.dontmove);
    }

    [Fact]
    public void The_clock_pose_holds_santa_for_four_and_a_half_seconds_and_the_chime_comes_four_seconds_later()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.WalkTo(2.95f);
        h.For(0.3f);
        Assert.True(s.Clock);
        float t0 = h.Seconds;
        h.Tap(Key.UpArrow);
        Assert.True(s.dontmove);
        Assert.True(s.anim!.GetBool("clock"));
        Assert.True(s.Hidden);
        Assert.Equal(90f, s.Transform.EulerAngles.Y, 0.1f);
        h.For(0.55f);
        // The animator's flag is only up briefly to start the pose, while dontmove goes on holding
        // him until 4.5 s.
        Assert.False(s.anim.GetBool("clock"));
        while (h.Seconds - t0 < 4.45f) h.Frame();
        Assert.True(s.dontmove);
        h.For(0.1f);
        Assert.False(s.dontmove);
        Assert.False(h.Sounding("clock-chime"));
        while (h.Seconds - t0 < 8.55f) h.Frame();
        // Control returns at 4.5 s and the chime follows 4 s later, at 8.5 s. The check at 8.55 s
        // falls just after its start, while the clip is sounding.
        Assert.True(h.Sounding("clock-chime"));
    }

    [Fact]
    public void The_vase_pose_gives_control_back_after_1_3_seconds_and_wobbles_the_vase()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.WalkTo(12.95f);
        h.For(0.3f);
        Assert.True(s.Vaza);
        float t0 = h.Seconds;
        h.Tap(Key.UpArrow);
        Assert.True(s.anim!.GetBool("vaza") && s.dontmove);
        while (h.Seconds - t0 < 1.25f) h.Frame();
        // The pose ends at 1.3 s, so this sample at 1.25 s lies just before it and the next one
        // just after.
        Assert.True(s.dontmove);
        h.For(0.1f);
        Assert.False(s.dontmove);
        Assert.True(h.Get<ClipPlayer>("Vase").IsPlayingClip("Wobble"));
    }

    [Fact]
    public void The_window_trip_opens_a_closed_window_closes_an_open_one_and_takes_6_3_seconds()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.WalkTo(5.55f);
        h.For(0.3f);
        var window = h.Get<CheckStayAll>("Window1");
        // The second trip starts where the first ended, with the window the other way round. It
        // covers the opposite case and shows that the first trip left no flag behind that blocks
        // another.
        for (int trip = 0; trip < 2; trip++)
        {
            bool wasOpen = window.DoorOpen;
            float t0 = h.Seconds;
            h.Tap(Key.UpArrow);
            Assert.True(s.notopenshkaf && s.dontmove && s.lerppodsteny3);
            Assert.True(s.anim!.GetBool("walkZ"));
            while (h.Seconds - t0 < 2.25f) h.Frame();
            // He is already at the window, at depth 1.25, but its state changes only between this
            // sample and the next, 0.1 s later.
            Assert.Equal(wasOpen, window.DoorOpen);
            Assert.Equal(1.25f, s.Transform.Position.Z, 3);
            Assert.Equal(5.6f, s.Transform.Position.X, 3);
            h.For(0.1f);
            Assert.Equal(!wasOpen, window.DoorOpen);
            while (h.Seconds - t0 < 3.75f) h.Frame();
            Assert.True(s.lerppodsteny4);
            while (h.Seconds - t0 < 6.25f) h.Frame();
            Assert.True(s.dontmove);
            h.For(0.1f);
            Assert.False(s.dontmove || s.notopenshkaf);
            // At 0.018 a frame, 150 frames of return leave about 6.5 percent of 1.25, roughly
            // 0.08, so he is only asked to be near the line and not on it.
            Assert.True(s.Transform.Position.Z < 0.1f);
        }
    }

    [Fact]
    public void One_press_at_a_spot_with_both_clock_and_vase_starts_both_poses_and_the_vase_gives_control_back_first()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        h.WalkTo(2.95f);
        h.For(0.3f);
        // The walk to the clock sets Clock; the vase flag is set by hand to get a spot that offers
        // both.
        s.Vaza = true;
        float t0 = h.Seconds;
        h.Tap(Key.UpArrow);
        Assert.True(s.anim!.GetBool("clock") && s.anim.GetBool("vaza"));
        while (h.Seconds - t0 < 1.35f) h.Frame();
        // The vase's end at 1.3 s releases him even though the clock pose would hold him until 4.5
        // s.
        Assert.False(s.dontmove);
        // The clock pose's own end comes later and only gives control back again.
        while (h.Seconds - t0 < 4.55f) h.Frame();
        Assert.False(s.dontmove);
    }

    [Fact]
    public void Each_approach_closes_its_own_fraction_of_the_remaining_depth_every_frame()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        // To the wall 0.07 a frame, back 0.035.
        h.Tap(Key.UpArrow);
        AssertFraction(h, () => s.lerppodsteny, PlScript.WallZ, 0.07f);
        // The approach has to finish first, since a press during it is ignored.
        h.For(1f);
        h.Tap(Key.UpArrow);
        AssertFraction(h, () => s.lerppodsteny2, 0f, 0.035f);
        // Control must be back before the walk to the window, as the arrow keys do not move him
        // while dontmove is set.
        h.For(2f);
        // To a window 0.025, back 0.018.
        h.WalkTo(5.55f);
        h.For(0.3f);
        h.Tap(Key.UpArrow);
        AssertFraction(h, () => s.lerppodsteny3, 1.25f, 0.025f);
        while (!s.lerppodsteny4) h.Frame();
        AssertFraction(h, () => s.lerppodsteny4, 0f, 0.018f);
    }

    // Ten frames of an approach: each moves the given fraction of what is left (the fractions are per frame, not per second).
    private static void AssertFraction(HouseWorld h, Func<bool> running, float target, float fraction)
    {
        var s = h.Santa;
        // Each frame is compared with the depth just before it, so rounding does not add up.
        // Towards 1.25 at 0.025, a start from 0 moves 0.0313 in the first frame and 0.0305 in the
        // second. The running flag is checked first because the rule holds only while the approach
        // lasts.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(running());
            float z = s.Transform.Position.Z;
            h.Frame();
            Assert.Equal(z + (target - z) * fraction, s.Transform.Position.Z, 4);
        }
    }
}
