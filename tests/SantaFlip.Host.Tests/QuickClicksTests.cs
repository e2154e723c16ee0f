/*
 * Checks that a tap whose press and release both fall between two polled frames still counts as
 * one click. The theory feeds scripted readings straight to QuickClicks.Update and counts how
 * often it answers true. The fact passes the same answer through a FingerTracker into a running
 * World and expects the main menu to open its options. Both rest on one rule: a drag vector that
 * falls from non-zero to zero, with no button seen down on the way, is a tap.
 */
using System.Numerics;
using SantaFlip.Devices;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Game.Menus;

namespace SantaFlip.Host.Tests;

public sealed class QuickClicksTests
{
    /// <summary>One frame's readings: left button, another button, the gesture drag vector.</summary>
    public readonly record struct Reading(bool Down, bool Other, float DragX);

    private static readonly Reading Moved = new(false, false, 0.4f);
    private static readonly Reading Zeroed = new(false, false, 0f);
    private static readonly Reading Held = new(true, false, 0f);
    private static readonly Reading RightHeld = new(false, true, 0f);

    /// <summary>
    /// In Moved, Zeroed, Moved, Zeroed each fall to zero follows fresh motion, so 2 are expected.
    /// In Moved, Held, Held, Zeroed, Zeroed the button was seen down before the zero, so that click
    /// is already reported by the button and 0 are expected.
    /// </summary>
    public static TheoryData<string, Reading[], int> Cases => new()
    {
        { "a tap after the pointer moved", new[] { Moved, Zeroed }, 1 },
        { "a tap, motion, a second tap", new[] { Moved, Zeroed, Moved, Zeroed }, 2 },
        { "a click held over frames is the button's own", new[] { Moved, Held, Held, Zeroed, Zeroed }, 0 },
        { "the release of a held click", new[] { Moved, Held, new Reading(false, false, 0f) }, 0 },
        { "a right click held", new[] { Moved, RightHeld, Zeroed }, 0 },
        { "no motion yet", new[] { Zeroed, Zeroed }, 0 },
        { "a pointer at rest", new[] { Moved, Moved, Moved }, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_and_release_between_two_frames_is_found_once(string what, Reading[] frames, int clicks)
    {
        // A new detector for each case, since its answer depends on the readings that came before.
        var q = new QuickClicks();
        int found = 0;
        foreach (var r in frames)
            if (q.Update(r.Down, r.Other, new Vector2(r.DragX, 0f))) found++;
        Assert.True(clicks == found, $"{what}: {found} clicks found, {clicks} expected");
    }

    [Fact]
    public void A_tap_that_came_and_went_between_frames_presses_the_main_menus_options_button()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PerviuZapusk", 1);
        var w = new World(new WorldOptions { Seed = 3, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(0)!);
        w.Frame(1f / 60f);
        var button = w.FindIncludingInactive("OptionsButton")!;
        Assert.True(w.ScreenPoints!.TryGetScreenPoint(button, out var pixel));
        int height = w.Platform.ScreenHeight;
        // The screen point counts y from the bottom and the finger position from the top, so y is
        // flipped: in a window 800 high, 100 becomes 700.
        var windowPixel = new Vector2(pixel.X, height - pixel.Y);

        var quick = new QuickClicks();
        var fingers = new FingerTracker();
        // The pointer moves onto the button, then the tap's press and release both fall before the next frame.
        foreach (var drag in new[] { 0.3f, 0f, 0f, 0f })
        {
            w.Input.BeginFrame();
            fingers.Begin();
            // Only the second pass (0.3 then 0) reports a tap. Down is not called on the later
            // passes, so the finger is gone again and the button sees a release.
            if (quick.Update(false, false, new Vector2(drag, 0.2f * drag))) fingers.Down(0, windowPixel, height);
            fingers.End(w.Input);
            w.Frame(1f / 60f);
        }
        Assert.True(w.FindObjectOfType<Menu2d>()!.MaintoSetting, "the tap did not open the options");
    }
}
