/*
 * Plays the pages where keys are reassigned and assists are switched, from the main menu's options
 * through MenuRig and from a level's pause through FlowRig. A press on a cell starts a wait, and
 * the next key is taken, refused or, for Escape in most cells, used to cancel; the Status text
 * tells which. A taken key shows in the cell and goes to the saved preferences and to
 * PlayerOptions. Time must run between steps, because the menus slide into place.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Flow;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The controls and assists pages over the options card, played with the mouse and the keys.</summary>
public sealed class ControlsPageTests
{
    private const string Card = "Interface/OptionsMenu/Panel";
    private const string Page = Card + "/ControlsPage";

    private static MenuRig MenuAtControls()
    {
        // MenuRig.Measured marks the first launch as done; otherwise the menu would go on to its
        // benchmark.
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        rig.Menu.MaintoSetMenu();
        // The options card needs time to slide in before a click can hit its buttons.
        rig.Run(1.5f);
        rig.Click(Card + "/ControlsButton");
        rig.Run(0.05f);
        return rig;
    }

    private static string Status(MenuRig rig) => rig.Get<Text>(Page + "/Status").Value;

    private static string Cell(MenuRig rig, string name) => rig.Get<Text>(Page + "/" + name + "/Label").Value;

    [Fact]
    public void A_key_another_action_has_is_refused_with_a_word_and_a_free_one_is_taken_and_saved()
    {
        var rig = MenuAtControls();
        Assert.True(rig.Find(Page).ActiveInHierarchy);
        Assert.False(rig.Find(Card + "/ApplyButton").ActiveInHierarchy, "the card's own rows show through the page");
        Assert.Equal("↑", Cell(rig, "JumpMain"));
        Assert.Equal("W  Space", Cell(rig, "JumpOthers"));

        rig.Click(Page + "/JumpMain");
        Assert.Equal("Press a key for Jump   (Esc: cancel)", Status(rig));
        rig.Press(Key.D);
        Assert.Equal("D is already Slide's: not changed", Status(rig));
        Assert.Equal("↑", Cell(rig, "JumpMain"));
        // A refused key must leave no trace, so nothing is saved, not even the defaults.
        Assert.False(rig.Prefs.HasKey("KeysJump"));

        rig.Click(Page + "/JumpMain");
        // F12 belongs to the game and not to an action, so it is refused with a different message.
        rig.Press(Key.F12);
        Assert.Equal("F12 is the game's own (screenshot): not changed", Status(rig));

        rig.Click(Page + "/JumpMain");
        rig.Press(Key.I);
        Assert.Equal("Jump: I", Status(rig));
        Assert.Equal("I", Cell(rig, "JumpMain"));
        Assert.Equal("I W Space", rig.Prefs.GetString("KeysJump"));
        Assert.Equal(Key.I, PlayerOptions.Of(rig.World).Controls.MainKey(PlayerAction.Jump));

        // The pad's cell waits for a pad button; Delete leaves the action none.
        rig.Click(Page + "/SlidePad");
        rig.Press(Key.GamepadRightTrigger);
        Assert.Equal("RT", Cell(rig, "SlidePad"));
        rig.Click(Page + "/SlidePad");
        rig.Press(Key.Delete);
        Assert.Equal("-", Cell(rig, "SlidePad"));
        // An empty text is saved, which differs from no saved value: with the key missing, the
        // default buttons come back, as after the reset below. The fallback "absent" tells the two
        // apart.
        Assert.Equal("", rig.Prefs.GetString("PadSlide", "absent"));

        rig.Click(Page + "/ResetControls");
        Assert.Equal("↑", Cell(rig, "JumpMain"));
        Assert.Equal("X  RB", Cell(rig, "SlidePad"));
        // Reset removes the saved keys rather than writing the defaults out.
        Assert.False(rig.Prefs.HasKey("KeysJump"));
        Assert.False(rig.Prefs.HasKey("PadSlide"));
    }

    [Fact]
    public void Keys_walk_the_page_Escape_lets_a_wait_go_then_leaves_the_page_then_the_options()
    {
        var rig = MenuAtControls();
        var nav = rig.World.FindObjectOfType<MenuKeyNav>()!;
        // Opening the page puts the focus on its first cell.
        Assert.Equal("JumpMain", nav.Focused?.Name);
        rig.Press(Key.DownArrow);
        Assert.Equal("SlideMain", nav.Focused?.Name);
        // Enter starts the wait; the arrows then are keys to give, not moves of the focus.
        rig.Press(Key.Return);
        Assert.StartsWith("Press a key for Slide", Status(rig));
        rig.Press(Key.Escape);
        // Only the wait ends: the focus and the page stay, so leaving takes another Escape.
        Assert.Equal("Not changed", Status(rig));
        Assert.Equal("SlideMain", nav.Focused?.Name);
        Assert.True(rig.Find(Page).ActiveInHierarchy, "the Escape that let the wait go also left the page");

        // The pause's own key is Escape: waiting for it, Escape is taken rather than letting go.
        rig.Press(Key.DownArrow);
        rig.Press(Key.DownArrow);
        Assert.Equal("PauseMain", nav.Focused?.Name);
        rig.Press(Key.Return);
        rig.Press(Key.Escape);
        Assert.Equal("Pause: Esc", Status(rig));

        rig.Press(Key.Escape);
        rig.Run(0.05f);
        Assert.False(rig.Find(Page).ActiveInHierarchy);
        Assert.True(rig.Find(Card + "/ApplyButton").ActiveInHierarchy);
        Assert.Equal("ControlsButton", nav.Focused?.Name);
        // Zero is a panel's place on screen, so the options are still shown; the next Escape
        // brings the main menu there instead.
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/OptionsMenu").AnchoredPosition);
        rig.Press(Key.Escape);
        rig.Run(1.5f);
        Assert.Equal(Vector2.Zero, rig.Get<RectTransform>("Interface/MainMenu").AnchoredPosition);
    }

    [Fact]
    public void The_assists_page_switches_each_option_and_shows_the_speed_in_use()
    {
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        rig.Menu.MaintoSetMenu();
        rig.Run(1.5f);
        rig.Click(Card + "/AssistsButton");
        rig.Run(0.05f);
        const string page = Card + "/AssistsPage";
        var o = PlayerOptions.Of(rig.World);
        Assert.Equal(("Off", "Off", "Off"), (rig.Get<Text>(page + "/MotionValue").Value, rig.Get<Text>(page + "/BigTextValue").Value, rig.Get<Text>(page + "/BufferValue").Value));
        rig.Click(page + "/MotionSwitch");
        rig.Click(page + "/BigTextSwitch");
        rig.Click(page + "/BufferSwitch");
        // The speed is kept as the whole number 70, both in the options and in the preferences.
        rig.Click(page + "/Speed70");
        rig.Run(0.05f);
        Assert.Equal(("On", "On", "On"), (rig.Get<Text>(page + "/MotionValue").Value, rig.Get<Text>(page + "/BigTextValue").Value, rig.Get<Text>(page + "/BufferValue").Value));
        Assert.True(o.ReducedMotion && o.LargeText && o.InputBuffer);
        Assert.Equal(70, o.GameSpeed);
        Assert.Equal((1, 1, 1, 70), (rig.Prefs.GetInt("ReducedMotion"), rig.Prefs.GetInt("LargeText"), rig.Prefs.GetInt("InputBuffer"), rig.Prefs.GetInt("GameSpeed")));
        // Large text takes effect in the user interface at once, not only in the saved value.
        Assert.Equal(PlayerOptions.LargeTextScale, rig.World.GetSystem<UiSystem>().TextScale);
        var green = rig.World.GetSystem<SpriteLibrary>().Find(Game.Content.Sprites.GameSprites.ButtonGreen);
        // Compared by reference: the button of the speed in use carries the library's green
        // sprite, and the one for 100 does not.
        Assert.Same(green, rig.Get<Image>(page + "/Speed70").Sprite);
        Assert.NotSame(green, rig.Get<Image>(page + "/Speed100").Sprite);
    }

    [Fact]
    public void A_levels_options_have_the_same_pages_and_Escape_leaves_a_page_before_the_options()
    {
        var level = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        // A level's options are reached from its pause, so the pause is opened and settled first.
        level.Flow.PausedGame();
        level.Settle();
        level.Flow.OptionsRun();
        level.Settle();
        var card = level.World.Find("Options")!.Transform.Find("Card")!;
        card.Find("ControlsButton")!.GameObject.GetComponent<Button>()!.Press();
        level.World.Frame(1f / 60f);
        Assert.True(card.Find("ControlsPage")!.GameObject.ActiveInHierarchy);
        // The keys walk the page in its order, then come back to the button that opened it.
        level.Press(Key.DownArrow);
        // The first Down lands on the first cell, JumpMain, not past it.
        Assert.Equal("JumpMain", level.Flow.Focused?.Name);
        level.Press(Key.Escape);
        Assert.False(card.Find("ControlsPage")!.GameObject.ActiveInHierarchy);
        // One Escape closes one layer, so the options stay open until the next.
        Assert.True(level.Flow.IsOptionsOpen);
        Assert.Equal("ControlsButton", level.Flow.Focused?.Name);
        level.Press(Key.Escape);
        level.Settle();
        Assert.False(level.Flow.IsOptionsOpen);
    }
}
