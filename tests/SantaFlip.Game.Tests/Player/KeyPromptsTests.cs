/*
 * Checks that on-screen key names follow the player's own bindings and the device last used. Each
 * test binds keys through PlayerOptions, builds the prompts with RunnerPrompts, steps the scene
 * and reads the label texts. A pad press turns the texts to pad buttons and a keyboard press turns
 * them back. The bindings are made before the prompts are built, and the prompts must be handed to
 * Santa's tutrMang before the tutorial check that opens one.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Player;

public sealed class KeyPromptsTests
{
    // Stage, its prompt, the action it asks for, the key it is given, the pad button it has, the direction word.
    public static TheoryData<int, string, PlayerAction, Key, string, string> Prompts() => new()
    {
        { 1, "SlideUI", PlayerAction.Slide, Key.L, "X", "right" },
        { 2, "ChangeUI", PlayerAction.Flip, Key.K, "B", "down" },
        { 3, "JumpUI", PlayerAction.Jump, Key.I, "A", "up" },
    };

    [Theory]
    [MemberData(nameof(Prompts))]
    public void A_tutorial_prompt_names_the_key_as_mapped_then_the_pad_button_after_pad_input_and_takes_the_mapped_key(
        int stage, string panel, PlayerAction action, Key key, string pad, string way)
    {
        var c = new SantaCase();
        PlayerOptions.Of(c.W).Bind(action, BindingSlot.Main, key);
        var prompts = RunnerPrompts.Build(c.W, null);
        c.S.tutrMang = prompts.GetComponent<TotorUIManager>();
        c.Step(5);
        // The check is called with tootor one below the wanted stage, so SlideUI, stage 1, is
        // opened from tootor 0.
        c.S.tootor = stage - 1;
        c.S.TootorialCheck();
        c.Step();
        var line = prompts.Transform.Find(panel + "/Label")!.GetComponent<Text>()!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Equal($"Swipe {way} or press {KeyNames.Of(key)}", line.Value);
        var bar = prompts.Transform.Find("GameUI/Keys/Label")!.GetComponent<Text>()!;
        Assert.Contains(KeyNames.Of(key) + "  ", bar.Value);

        // A pad button the action does not have says the pad is in use; the prompt is not answered by it.
        c.Press(Key.GamepadSelect);
        Assert.Equal($"Press {pad} or flick the stick {way}", line.Value);
        Assert.StartsWith("A: jump", bar.Value);

        // The key it had out of the box answers nothing now; the mapped one does.
        c.Press(ControlBindings.DefaultKeys(action)[0]);
        Assert.True(line.GameObject.ActiveInHierarchy, "the old key answered the prompt");
        c.Press(key);
        Assert.False(line.GameObject.ActiveInHierarchy, "the mapped key did not answer the prompt");
        // The label is hidden by now but its text is still kept up: the key press that answered
        // the prompt also brought the keyboard wording back.
        Assert.Equal($"Swipe {way} or press {KeyNames.Of(key)}", line.Value);
    }

    [Fact]
    public void Santas_notes_and_the_quick_time_hints_name_the_mapped_keys()
    {
        var c = new SantaCase();
        var options = PlayerOptions.Of(c.W);
        options.Bind(PlayerAction.Ring, BindingSlot.Main, Key.O);
        options.Bind(PlayerAction.Pause, BindingSlot.Main, Key.P);
        // With its other keys cleared, jump is left with ↑ alone, so the help text below lists one
        // key for it but two for slide and flip.
        options.Clear(PlayerAction.Jump, BindingSlot.Others);
        var prompts = RunnerPrompts.Build(c.W, null);
        c.Step(2);
        // Looks the label up and reads it afresh on each call, so the same path can be compared
        // before and after a change of device.
        string Shown(string path) => prompts.Transform.Find(path)!.GetComponent<Text>()!.Value;
        Assert.Equal("Click or press O when the ring is inside", Shown("QteButton/Hint/Label"));
        Assert.Equal("Click the ring or press O", Shown("Qte_butt/Hint/Label"));
        Assert.Equal("Santa runs by himself.\nJump: swipe up, ↑\nSlide: swipe right, → or D\nFlip gravity: swipe down, ↓ or S\nPause: P", Shown("HelpPanel/Body"));
        c.Press(Key.GamepadNorth);
        Assert.Equal("Press Y when the ring is inside", Shown("QteButton/Hint/Label"));
        Assert.Equal("Santa runs by himself.\nJump: A, or flick the stick up\nSlide: X or RB, or flick the stick right\n" +
                     "Flip gravity: B or LB, or flick the stick down\nPause: Start", Shown("HelpPanel/Body"));
        // A key again: back to the keyboard's names.
        c.Press(Key.Z);
        Assert.Equal("Click or press O when the ring is inside", Shown("QteButton/Hint/Label"));
    }
}
