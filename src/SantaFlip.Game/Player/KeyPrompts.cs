using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Player;

/// <summary>
/// Keeps every line of the runner's interface that names a key true: the hint bar, the three
/// tutorial prompts, the quick-time hints and Santa's notes name the keys as the player has
/// mapped them, and the pad's buttons once the last input came from a pad. Written again only
/// when the keys or the device change.
/// </summary>
public sealed class KeyPrompts : Behaviour
{
    public Text? HintBar;
    public Text? SlideLine, FlipLine, JumpLine;
    public Text? RingHint, TutorialRingHint;
    public Text? Notes;

    private int _shown = -1;
    private Flow.MenuPause? _flow;
    private bool _flowLooked;

    /// <summary>The lines name the pad's buttons.</summary>
    public bool ShowsPad { get; private set; }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame()
    {
        Refresh();
        StripInPlay();
    }

    // The strip of keys is for play: it goes while a panel stands over the level, so it never shows under one.
    private void StripInPlay()
    {
        var strip = HintBar?.Transform.Parent?.GameObject;
        if (strip == null) return;
        if (!_flowLooked)
        {
            _flow = World.FindObjectOfType<Flow.MenuPause>();
            _flowLooked = true;
        }
        bool show = _flow == null || _flow.IsDestroyed || _flow.InPlay;
        if (strip.ActiveSelf != show) strip.SetActive(show);
    }

    private void Refresh()
    {
        var options = PlayerOptions.Of(World);
        bool pad = Input.LastDevice == InputDevice.Gamepad;
        int stamp = options.Controls.Revision * 2 + (pad ? 1 : 0);
        if (stamp == _shown) return;
        _shown = stamp;
        ShowsPad = pad;
        var c = options.Controls;
        Set(HintBar, HintBarText(c, pad));
        Set(SlideLine, PromptText(c, PlayerAction.Slide, pad));
        Set(FlipLine, PromptText(c, PlayerAction.Flip, pad));
        Set(JumpLine, PromptText(c, PlayerAction.Jump, pad));
        string ring = KeyNames.Main(c, PlayerAction.Ring, pad);
        Set(RingHint, pad ? $"Press {ring} when the ring is inside" : $"Click or press {ring} when the ring is inside");
        Set(TutorialRingHint, pad ? $"Press {ring} for the ring" : $"Click the ring or press {ring}");
        Set(Notes, NotesText(c, pad));
    }

    private static void Set(Text? t, string value)
    {
        if (t != null) t.Value = value;
    }

    private static string Word(PlayerAction a) => a switch
    {
        PlayerAction.Jump => "up",
        PlayerAction.Slide => "right",
        _ => "down",
    };

    /// <summary>The strip along the bottom: each move's keys, and the other way to make it.</summary>
    public static string HintBarText(ControlBindings c, bool pad) =>
        $"{KeyNames.List(KeyNames.For(c, PlayerAction.Jump, pad))}: jump     {KeyNames.List(KeyNames.For(c, PlayerAction.Slide, pad))}: slide     " +
        $"{KeyNames.List(KeyNames.For(c, PlayerAction.Flip, pad))}: flip gravity     {(pad ? "(or flick the stick)" : "(or swipe)")}";

    /// <summary>A tutorial prompt's line: "Swipe right or press →", or on the pad "Press X or flick the stick right".</summary>
    public static string PromptText(ControlBindings c, PlayerAction a, bool pad) => pad
        ? $"Press {KeyNames.Main(c, a, pad)} or flick the stick {Word(a)}"
        : $"Swipe {Word(a)} or press {KeyNames.Main(c, a, pad)}";

    /// <summary>Santa's notes: how each move is made and how to pause.</summary>
    public static string NotesText(ControlBindings c, bool pad)
    {
        string Move(PlayerAction a) => pad
            ? $"{KeyNames.Or(KeyNames.For(c, a, pad))}, or flick the stick {Word(a)}"
            : $"swipe {Word(a)}, {KeyNames.Or(KeyNames.For(c, a, pad))}";
        return "Santa runs by himself.\n" +
               $"Jump: {Move(PlayerAction.Jump)}\nSlide: {Move(PlayerAction.Slide)}\nFlip gravity: {Move(PlayerAction.Flip)}\n" +
               $"Pause: {KeyNames.Or(KeyNames.For(c, PlayerAction.Pause, pad))}";
    }
}
