/*
 * Pins the rules for rebinding controls: which key fits which slot, what is refused and why, and
 * how saved lists are cleaned. Bind and Clear return a result, with Bind also naming the action
 * concerned, and a refused bind leaves the bindings and the revision as they were. Load applies
 * the same rules to whole lists and returns a note when it drops something. Through all of it, no
 * key may belong to two actions.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Player;

public sealed class ControlBindingsTests
{
    /// <summary>
    /// Main replaces the first key and Others all the rest, so K in Others turns "UpArrow W Space"
    /// into "UpArrow K". Binding W as Main moves it up from the others, leaving "W Space" without a
    /// duplicate. Taken names the action that holds the key; the other results name the one that
    /// asked.
    /// </summary>
    public static TheoryData<PlayerAction, BindingSlot, Key, BindResult, PlayerAction, string, string> Binds() => new()
    {
        // action, slot, key: result, the action it names, then the action's keys and pad buttons afterwards
        { PlayerAction.Jump, BindingSlot.Main, Key.I, BindResult.Bound, PlayerAction.Jump, "I W Space", "GamepadSouth" },
        { PlayerAction.Jump, BindingSlot.Main, Key.W, BindResult.Bound, PlayerAction.Jump, "W Space", "GamepadSouth" },
        { PlayerAction.Jump, BindingSlot.Others, Key.K, BindResult.Bound, PlayerAction.Jump, "UpArrow K", "GamepadSouth" },
        { PlayerAction.Jump, BindingSlot.Pad, Key.GamepadRightTrigger, BindResult.Bound, PlayerAction.Jump, "UpArrow W Space", "GamepadRightTrigger" },
        { PlayerAction.Jump, BindingSlot.Main, Key.D, BindResult.Taken, PlayerAction.Slide, "UpArrow W Space", "GamepadSouth" },
        { PlayerAction.Ring, BindingSlot.Others, Key.Escape, BindResult.Taken, PlayerAction.Pause, "Return", "GamepadNorth" },
        { PlayerAction.Flip, BindingSlot.Pad, Key.GamepadSouth, BindResult.Taken, PlayerAction.Jump, "DownArrow S", "GamepadEast GamepadLeftShoulder" },
        { PlayerAction.Slide, BindingSlot.Main, Key.F11, BindResult.Reserved, PlayerAction.Slide, "RightArrow D", "GamepadWest GamepadRightShoulder" },
        { PlayerAction.Slide, BindingSlot.Main, Key.GamepadNorth, BindResult.WrongDevice, PlayerAction.Slide, "RightArrow D", "GamepadWest GamepadRightShoulder" },
        { PlayerAction.Pause, BindingSlot.Pad, Key.P, BindResult.WrongDevice, PlayerAction.Pause, "Escape", "GamepadStart" },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void A_key_goes_to_its_slot_unless_another_action_or_the_game_has_it(
        PlayerAction action, BindingSlot slot, Key key, BindResult result, PlayerAction named, string keys, string pad)
    {
        var c = new ControlBindings();
        int before = c.Revision;
        var outcome = c.Bind(action, slot, key);
        Assert.Equal((result, named), (outcome.Result, outcome.Action));
        Assert.Equal(keys, Names(c.Keys(action)));
        Assert.Equal(pad, Names(c.Pad(action)));
        // The revision must change on success and only then, so it can tell a reader whether the
        // bindings moved.
        Assert.Equal(result == BindResult.Bound, c.Revision != before);
        // Nobody else's keys moved.
        for (int a = 0; a < ControlBindings.ActionCount; a++)
            if ((PlayerAction)a != action) Assert.True(c.IsDefault((PlayerAction)a), ((PlayerAction)a).ToString());
    }

    [Fact]
    public void The_main_key_cannot_be_cleared_the_others_and_the_pad_can_and_reset_brings_all_back()
    {
        var c = new ControlBindings();
        // An action has to keep its main key; clearing the others below leaves Jump with UpArrow
        // alone.
        Assert.Equal(BindResult.Required, c.Clear(PlayerAction.Jump, BindingSlot.Main).Result);
        c.Clear(PlayerAction.Jump, BindingSlot.Others);
        c.Clear(PlayerAction.Slide, BindingSlot.Pad);
        Assert.Equal("UpArrow", Names(c.Keys(PlayerAction.Jump)));
        Assert.Equal("", Names(c.Pad(PlayerAction.Slide)));
        // W is free now, so another action may have it.
        Assert.Equal(BindResult.Bound, c.Bind(PlayerAction.Flip, BindingSlot.Main, Key.W).Result);
        c.ResetToDefaults();
        for (int a = 0; a < ControlBindings.ActionCount; a++) Assert.True(c.IsDefault((PlayerAction)a));
    }

    public static TheoryData<string, string, string, bool> SavedLists() => new()
    {
        // saved jump keys, saved flip keys: jump's and flip's keys as read, and whether something was dropped
        { "I", "K", "I | K", false },
        { "I W Space Q", "K", "I W Space | K", true },
        { "I GamepadSouth F12", "K", "I | K", true },
        { "I", "I K", "I | K", true },
        { "", "DownArrow", "UpArrow W Space | DownArrow", true },
        { "S", "", "S | DownArrow", true },
    };

    [Theory]
    [MemberData(nameof(SavedLists))]
    public void Saved_lists_are_read_by_the_same_rules_as_a_bind(string jump, string flip, string expected, bool dropped)
    {
        var c = new ControlBindings();
        // The first callback supplies keys and the second pad buttons. Null means nothing was
        // saved, which is no loss: the first row gets no note although most answers are null.
        string? note = c.Load(a => a switch
        {
            PlayerAction.Jump => Parse(jump),
            PlayerAction.Flip => Parse(flip),
            _ => null,
        }, _ => null);
        Assert.Equal(expected, Names(c.Keys(PlayerAction.Jump)) + " | " + Names(c.Keys(PlayerAction.Flip)));
        Assert.Equal(dropped, note != null);
        // However the lists came, no key belongs to two actions.
        var seen = new HashSet<Key>();
        for (int a = 0; a < ControlBindings.ActionCount; a++)
        {
            foreach (var k in c.Keys((PlayerAction)a)) Assert.True(seen.Add(k), k.ToString());
            foreach (var k in c.Pad((PlayerAction)a)) Assert.True(seen.Add(k), k.ToString());
        }
    }

    /// <summary>
    /// An empty string gives an empty list, not null, so those rows test a list saved with nothing
    /// in it. A name that is not a Key throws, and a mistyped row fails.
    /// </summary>
    private static List<Key> Parse(string names)
    {
        var list = new List<Key>();
        foreach (var n in names.Split(' ', StringSplitOptions.RemoveEmptyEntries)) list.Add(Enum.Parse<Key>(n));
        return list;
    }

    /// <summary>
    /// Keeps the order of the keys, which matters because the main key comes first.
    /// </summary>
    private static string Names(ReadOnlySpan<Key> keys)
    {
        var parts = new List<string>();
        foreach (var k in keys) parts.Add(k.ToString());
        return string.Join(" ", parts);
    }
}
