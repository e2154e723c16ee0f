using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The controls page: for each action its main key, its other keys and its pad buttons, each a
/// button that waits for the next key (or pad button) and gives it to the action. A key another
/// action has, or one the game keeps, is refused and the line under the rows says why; Delete
/// clears the other keys or the pad's buttons; Escape (or a click) lets the wait go. "Reset to
/// defaults" brings every action its own keys back. Every change is saved at once.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    /// <summary>The cells, three an action in <see cref="PlayerAction"/> order: main key, other keys, pad.</summary>
    public Button[] Cells = Array.Empty<Button>();
    /// <summary>The line that asks for a key and says what became of it.</summary>
    public Text? Status;

    /// <summary>Real seconds a wait for a key lasts before it lets go by itself.</summary>
    public float WaitSeconds = 10f;

    private int _listening = -1;
    private int _listenedAt;
    private float _waited;
    private int _shown = -1;

    /// <summary>The cell waiting for a key, or -1.</summary>
    public int Listening => _listening;

    public static int CellOf(PlayerAction a, BindingSlot slot) => (int)a * 3 + (int)slot;

    private static PlayerAction ActionOf(int cell) => (PlayerAction)(cell / 3);

    private static BindingSlot SlotOf(int cell) => (BindingSlot)(cell % 3);

    protected override void OnEnabled()
    {
        _listening = -1;
        _shown = -1;
        Say("Choose a key to change it");
    }

    protected override void OnDisabled() => _listening = -1;

    /// <summary>A cell was pressed: the next key or pad button goes to it.</summary>
    public void Listen(int cell)
    {
        if (cell < 0 || cell >= ControlBindings.ActionCount * 3) return;
        _listening = cell;
        _listenedAt = Time.FrameCount;
        _waited = 0f;
        _shown = -1;
        var waiting = Cells.Length > cell ? Cells[cell]?.GetComponentInChildren<Text>() : null;
        // The press that chose the cell reaches nobody else, and neither do the keys until one is given.
        Input.WithholdKeysNextFrame();
        var a = ActionOf(cell);
        if (waiting != null) waiting.Value = "…";
        Say(SlotOf(cell) switch
        {
            BindingSlot.Pad => $"Press a pad button for {KeyNames.Action(a)}   (Delete: none, Esc: cancel)",
            BindingSlot.Others => $"Press another key for {KeyNames.Action(a)}   (Delete: none, Esc: cancel)",
            _ => a == PlayerAction.Pause
                ? $"Press a key for {KeyNames.Action(a)}   (a click cancels)"
                : $"Press a key for {KeyNames.Action(a)}   (Esc: cancel)",
        });
    }

    /// <summary>Every action gets its own keys and buttons back.</summary>
    public void ResetToDefaults()
    {
        _listening = -1;
        PlayerOptions.Of(World).ResetControls();
        Say("Every action has its own keys again");
    }

    protected override void OnFrame()
    {
        var options = PlayerOptions.Of(World);
        // The key that chose the cell (Enter, say) is not the key it is given.
        if (_listening >= 0 && Time.FrameCount != _listenedAt) Wait(options);
        else if (_listening >= 0) Input.WithholdKeysNextFrame();
        if (options.Controls.Revision != _shown && _listening < 0) ShowCells(options.Controls);
    }

    private void Wait(PlayerOptions options)
    {
        var input = Input;
        input.WithholdKeysNextFrame();
        _waited += Time.UnscaledDeltaTime;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) { Cancel(); return; }
        if (_waited > WaitSeconds) { Cancel(); return; }
        var k = PressedKey(input);
        if (k == Key.None) return;
        int cell = _listening;
        var a = ActionOf(cell);
        var slot = SlotOf(cell);
        bool padCell = slot == BindingSlot.Pad;
        // Escape lets the wait go, except where it is the key asked for: the pause's own.
        if (k == Key.Escape && (padCell || a != PlayerAction.Pause)) { Cancel(); return; }
        if (k is Key.Delete or Key.Backspace && slot != BindingSlot.Main)
        {
            _listening = -1;
            _shown = -1;
            options.Clear(a, slot);
            Say(slot == BindingSlot.Pad ? $"{KeyNames.Action(a)} has no pad button now" : $"{KeyNames.Action(a)} has only {KeyNames.Of(options.Controls.MainKey(a))} now");
            return;
        }
        if (InputState.IsGamepad(k) != padCell)
        {
            // B on the pad lets a wait for a key go, for a player who chose the wrong cell.
            if (k == Key.GamepadEast) { Cancel(); return; }
            Say(padCell ? "That is a key: press a pad button (Esc: cancel)" : "That is a pad button: press a key (Esc: cancel)");
            return;
        }
        _listening = -1;
        _shown = -1;
        var outcome = options.Bind(a, slot, k);
        Say(outcome.Result switch
        {
            BindResult.Bound => $"{KeyNames.Action(a)}: {KeyNames.Of(k)}",
            BindResult.Taken => $"{KeyNames.Of(k)} is already {KeyNames.Action(outcome.Action)}'s: not changed",
            BindResult.Reserved => $"{KeyNames.Of(k)} is the game's own ({ReservedUse(k)}): not changed",
            _ => "Not changed",
        });
    }

    private void Cancel()
    {
        _listening = -1;
        _shown = -1;
        Say("Not changed");
    }

    private static string ReservedUse(Key k) => k switch
    {
        Key.F11 => "fullscreen",
        Key.F12 => "screenshot",
        _ => "frame figures",
    };

    private static Key PressedKey(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++)
            if (input.GetKeyDownWithheld((Key)k)) return (Key)k;
        return Key.None;
    }

    private void ShowCells(ControlBindings c)
    {
        _shown = c.Revision;
        for (int i = 0; i < Cells.Length && i < ControlBindings.ActionCount * 3; i++)
        {
            var label = Cells[i]?.GetComponentInChildren<Text>();
            if (label == null) continue;
            var a = ActionOf(i);
            label.Value = SlotOf(i) switch
            {
                BindingSlot.Main => KeyNames.Of(c.MainKey(a)),
                BindingSlot.Others => KeyNames.List(c.Keys(a).Length > 1 ? c.Keys(a)[1..] : ReadOnlySpan<Key>.Empty),
                _ => KeyNames.List(c.Pad(a)),
            };
        }
    }

    private void Say(string line)
    {
        if (Status != null) Status.Value = line;
    }
}
