/*
 * Checks how PlayerOptions reads settings from a world's preference store, corrects what it cannot
 * use, and saves changes. Most tests fill a store, call PlayerOptions.Of on a world that uses it,
 * and compare the values or the log lines starting with "options:". One writes to a real folder
 * and reads it through a second world, and the last deletes the data from a running menu.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Autoplay;

namespace SantaFlip.Game.Tests.Menus;

public sealed class PlayerOptionsTests
{
    [Fact]
    public void Out_of_the_box_every_assist_is_off_and_every_action_has_its_own_keys()
    {
        var o = PlayerOptions.Of(new World());
        Assert.False(o.ReducedMotion || o.LargeText || o.InputBuffer || o.Assisted);
        Assert.Equal(100, o.GameSpeed);
        // Goes through the actions by number, so one added to ControlBindings.ActionCount is
        // covered without a change here.
        for (int a = 0; a < ControlBindings.ActionCount; a++) Assert.True(o.Controls.IsDefault((PlayerAction)a));
    }

    [Fact]
    public void Each_change_is_on_disk_at_once_and_the_next_game_starts_with_it()
    {
        // A real folder is needed because the test is about what a second store finds on disk. The
        // finally block removes it even when an assertion fails.
        string dir = SimRuns.NewFolder("options");
        try
        {
            var o = PlayerOptions.Of(new World(new WorldOptions { Prefs = new FilePreferenceStore(dir, new Log()) }));
            o.Bind(PlayerAction.Flip, BindingSlot.Others, Key.Keypad2);
            o.Bind(PlayerAction.Ring, BindingSlot.Pad, Key.GamepadRightShoulder);
            o.SetGameSpeed(80);
            o.SetReducedMotion(true);
            o.SetLargeText(true);
            o.SetInputBuffer(true);

            // Nothing more is saved: a second game reads the folder as the first left it.
            var next = new World(new WorldOptions { Prefs = new FilePreferenceStore(dir, new Log()) });
            var again = PlayerOptions.Of(next);
            // The Others slot adds to the main key instead of replacing it, so Flip keeps
            // DownArrow and Keypad2 follows, joined by a space.
            Assert.Equal("DownArrow Keypad2", PlayerOptions.Join(again.Controls.Keys(PlayerAction.Flip)));
            // The shoulder was the slide's; it goes only where it is free.
            Assert.Equal("GamepadNorth", PlayerOptions.Join(again.Controls.Pad(PlayerAction.Ring)));
            Assert.Equal((80, true, true, true), (again.GameSpeed, again.ReducedMotion, again.LargeText, again.InputBuffer));
            // Reading the option must also apply it: the second world's UiSystem already has the
            // large scale, though SetLargeText was not called there.
            Assert.Equal(PlayerOptions.LargeTextScale, next.GetSystem<Engine.UI.UiSystem>().TextScale);
        }
        finally
        {
            SimRuns.DeleteFolder(dir);
        }
    }

    /// <summary>
    /// Speeds halfway between two steps go up, 85 to 90 and 75 to 80. Values outside the range go
    /// to its ends, 0 to 70 and 1000 to 100, and 70 is already offered and stays.
    /// </summary>
    [Theory]
    [InlineData("GameSpeed", 85, 90)]
    [InlineData("GameSpeed", 75, 80)]
    [InlineData("GameSpeed", 0, 70)]
    [InlineData("GameSpeed", 1000, 100)]
    [InlineData("GameSpeed", 70, 70)]
    public void A_speed_the_game_would_not_save_is_read_as_the_nearest_offered_and_named_in_the_log(string key, int saved, int read)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(key, saved);
        var log = new MemoryLogSink();
        var w = new World(new WorldOptions { Prefs = prefs });
        // The sink has to be in place before PlayerOptions.Of, which reads the store and logs the
        // corrections.
        w.Log.AddSink(log);
        Assert.Equal(read, PlayerOptions.Of(w).GameSpeed);
        // Works both ways: a corrected value needs a line with its key, and a value read as saved
        // must not have one.
        Assert.Equal(saved != read, log.Lines.Any(l => l.StartsWith("options:", StringComparison.Ordinal) && l.Contains(key)));
    }

    [Fact]
    public void Saved_keys_that_name_no_key_are_dropped_and_named_and_the_rest_are_kept()
    {
        var prefs = new MemoryPreferenceStore();
        // One unknown name, one real key and one number. The number matters because .NET's enum
        // parsing accepts digits, so "12" would pass as a key if parsing alone decided.
        prefs.SetString("KeysJump", "Banana  I 12");
        prefs.SetString("PadJump", "");
        prefs.SetInt("ReducedMotion", 7);
        var log = new MemoryLogSink();
        var w = new World(new WorldOptions { Prefs = prefs });
        w.Log.AddSink(log);
        var o = PlayerOptions.Of(w);
        Assert.Equal("I", PlayerOptions.Join(o.Controls.Keys(PlayerAction.Jump)));
        Assert.Equal("", PlayerOptions.Join(o.Controls.Pad(PlayerAction.Jump)));
        Assert.True(o.ReducedMotion);
        // All the corrections of one read share a single line, so the dropped keys and the changed
        // switch are looked for in the same text.
        string line = Assert.Single(log.Lines, l => l.StartsWith("options:", StringComparison.Ordinal));
        Assert.Contains("'Banana'", line);
        Assert.Contains("'12'", line);
        Assert.Contains("\"ReducedMotion\" 7 -> 1", line);
    }

    [Fact]
    public void Deleting_all_saved_data_from_the_menu_gives_the_keys_and_assists_back_at_once()
    {
        var rig = new MenuRig(saved: p =>
        {
            MenuRig.Measured(p);
            p.SetString("KeysJump", "I");
            p.SetInt("GameSpeed", 70);
        }, catalog: StandIns.Catalog()).Start();
        var o = PlayerOptions.Of(rig.World);
        // Confirms that the saved values were loaded; otherwise the defaults found after the
        // deletion would prove nothing.
        Assert.Equal((Key.I, 70), (o.Controls.MainKey(PlayerAction.Jump), o.GameSpeed));
        // No frame runs and the options are not fetched again, so the object already held must
        // itself return to the defaults.
        rig.Menu.delAllPrefs();
        Assert.Equal((Key.UpArrow, 100), (o.Controls.MainKey(PlayerAction.Jump), o.GameSpeed));
    }
}
