/*
 * Checks how raw pointer input becomes engine touches, and how keys and a stick become axes. The
 * touch tests drive one FingerTracker and one InputState through a fixed order per frame:
 * BeginFrame, Begin, a Down for each finger that is held, then End. Nothing reports a release; a
 * finger that is absent from a frame is what ends its touch. Tracker and input must live for the
 * whole test, because a phase depends on the frame before.
 */
using System.Numerics;
using SantaFlip.Devices;
using SantaFlip.Engine.Input;

namespace SantaFlip.Host.Tests;

public class FingerTrackerTests
{
    /// <summary>Feeds one frame: the mouse down at (x, y) from the top-left, or up when x is null.</summary>
    private static Touch[] Frame(FingerTracker f, InputState input, float? x, float y = 0f, int height = 720)
    {
        input.BeginFrame();
        f.Begin();
        if (x.HasValue) f.Down(0, new Vector2(x.Value, y), height);
        f.End(input);
        // Copied out, because the next call refills the same InputState.
        var list = new Touch[input.TouchCount];
        for (int i = 0; i < list.Length; i++) list[i] = input.GetTouch(i);
        return list;
    }

    [Fact]
    public void Mouse_press_hold_drag_and_release_become_began_stationary_moved_ended()
    {
        var f = new FingerTracker();
        var input = new InputState();
        Assert.Empty(Frame(f, input, null));

        var began = Assert.Single(Frame(f, input, 100, 20));
        Assert.Equal(TouchPhase.Began, began.Phase);
        // The tracker flips y so that it counts from the bottom: 720 - 20 = 700.
        Assert.Equal(new Vector2(100, 700), began.Position);

        Assert.Equal(TouchPhase.Stationary, Assert.Single(Frame(f, input, 100, 20)).Phase);

        var moved = Assert.Single(Frame(f, input, 130, 60));
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The delta is taken after the flip: x 130 - 100 = 30, y 660 - 700 = -40, so dragging down
        // is negative.
        Assert.Equal(new Vector2(30, -40), moved.DeltaPosition);
        Assert.Equal(new Vector2(130, 660), moved.Position);

        var ended = Assert.Single(Frame(f, input, null));
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        // A release brings no coordinates, so the ended touch has to repeat the last known
        // position.
        Assert.Equal(new Vector2(130, 660), ended.Position);
        Assert.Empty(Frame(f, input, null));
    }

    [Fact]
    public void A_click_within_one_frame_pair_still_begins_and_ends()
    {
        var f = new FingerTracker();
        var input = new InputState();
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame(f, input, 5, 5)).Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame(f, input, null)).Phase);
        // Id 0 comes back straight after its Ended frame and must start a new touch, not continue
        // the old one.
        Assert.Equal(TouchPhase.Began, Assert.Single(Frame(f, input, 5, 5)).Phase);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_phases_apart_and_focus_loss_cancels_them()
    {
        var f = new FingerTracker();
        var input = new InputState();
        input.BeginFrame(); f.Begin(); f.Down(101, new Vector2(10, 10), 100); f.End(input);
        // Finger 101 is fed again here, since leaving it out would end it.
        input.BeginFrame(); f.Begin(); f.Down(101, new Vector2(10, 10), 100); f.Down(102, new Vector2(50, 50), 100); f.End(input);
        Assert.Equal(2, input.TouchCount);
        Assert.Equal((101, TouchPhase.Stationary), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase));
        Assert.Equal((102, TouchPhase.Began), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase));
        input.BeginFrame();
        f.CancelAll(input);
        Assert.Equal(2, input.TouchCount);
        Assert.All(new[] { input.GetTouch(0), input.GetTouch(1) }, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        // Canceled fingers must be forgotten: this empty frame may not report them once more as
        // Ended.
        input.BeginFrame(); f.Begin(); f.End(input);
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(false, false, false, false, 0f, 0f, 0f, 0f)]
    [InlineData(false, true, false, true, 0f, 0f, 1f, 1f)]
    [InlineData(true, true, false, false, 0f, 0f, 0f, 0f)]
    [InlineData(false, false, false, false, 0.1f, -0.15f, 0f, 0f)]   // inside the dead zone
    [InlineData(false, false, false, false, -0.6f, 0.9f, -0.6f, 0.9f)]
    [InlineData(true, false, false, false, 0.5f, 0f, -1f, 0f)]       // the key is stronger than the stick
    public void Axes_come_from_keys_and_the_stick(bool left, bool right, bool down, bool up, float sx, float sy, float h, float v)
    {
        // Opposite keys cancel to 0, a single held key gives a full ±1 over the stick, and a stick
        // value outside the dead zone passes through without rescaling (0.9 stays 0.9).
        var (ah, av) = KeyMap.Axes(left, right, down, up, sx, sy);
        Assert.Equal(h, ah, 3);
        Assert.Equal(v, av, 3);
    }

    [Fact]
    public void Every_engine_key_for_keyboard_and_gamepad_has_one_device_key()
    {
        var mapped = new HashSet<Key>();
        // Add returns false for a repeat, and both tables share the set, so a key found in both
        // fails too.
        foreach (var (_, k) in KeyMap.Keys) Assert.True(mapped.Add(k), $"{k} mapped twice");
        foreach (var (_, k) in KeyMap.Pad) Assert.True(mapped.Add(k), $"{k} mapped twice");
        for (var k = Key.UpArrow; k < Key.Count; k++) Assert.Contains(k, mapped);
    }
}
