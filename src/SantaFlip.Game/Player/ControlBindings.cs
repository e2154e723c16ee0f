using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Player;

/// <summary>
/// Which keyboard keys and pad buttons stand for each <see cref="PlayerAction"/>. Each action has a
/// main key, up to two more keys and up to two pad buttons; no key or button belongs to two
/// actions, and the keys the game keeps for itself belong to none. Swipes and the left stick's
/// flick are not here: they stay as they are.
/// </summary>
public sealed class ControlBindings
{
    public const int ActionCount = 5;
    /// <summary>Keyboard keys one action may have, its main key included.</summary>
    public const int MaxKeys = 3;
    /// <summary>Pad buttons one action may have.</summary>
    public const int MaxPad = 2;

    private static readonly Key[] ReservedKeys = { Key.F3, Key.F11, Key.F12 };

    private readonly Key[][] _keys = new Key[ActionCount][];
    private readonly Key[][] _pad = new Key[ActionCount][];

    public ControlBindings() => ResetToDefaults();

    /// <summary>Goes up by one with every change, so a prompt can tell when to write its keys again.</summary>
    public int Revision { get; private set; }

    /// <summary>The keys the game keeps for itself: F3 (frame figures), F11 (fullscreen), F12 (screenshot).</summary>
    public static bool IsReserved(Key k) => Array.IndexOf(ReservedKeys, k) >= 0;

    /// <summary>The keyboard keys an action has out of the box, main key first.</summary>
    public static Key[] DefaultKeys(PlayerAction a) => a switch
    {
        PlayerAction.Jump => new[] { Key.UpArrow, Key.W, Key.Space },
        PlayerAction.Slide => new[] { Key.RightArrow, Key.D },
        PlayerAction.Flip => new[] { Key.DownArrow, Key.S },
        PlayerAction.Pause => new[] { Key.Escape },
        _ => new[] { Key.Return },
    };

    /// <summary>The pad buttons an action has out of the box.</summary>
    public static Key[] DefaultPad(PlayerAction a) => a switch
    {
        PlayerAction.Jump => new[] { Key.GamepadSouth },
        PlayerAction.Slide => new[] { Key.GamepadWest, Key.GamepadRightShoulder },
        PlayerAction.Flip => new[] { Key.GamepadEast, Key.GamepadLeftShoulder },
        PlayerAction.Pause => new[] { Key.GamepadStart },
        _ => new[] { Key.GamepadNorth },
    };

    /// <summary>The action's keyboard keys, main key first.</summary>
    public ReadOnlySpan<Key> Keys(PlayerAction a) => _keys[(int)a];

    /// <summary>The action's pad buttons.</summary>
    public ReadOnlySpan<Key> Pad(PlayerAction a) => _pad[(int)a];

    /// <summary>The key prompts name for the action (None only if it has none).</summary>
    public Key MainKey(PlayerAction a) => _keys[(int)a].Length > 0 ? _keys[(int)a][0] : Key.None;

    /// <summary>The first pad button of the action, or None.</summary>
    public Key MainPad(PlayerAction a) => _pad[(int)a].Length > 0 ? _pad[(int)a][0] : Key.None;

    /// <summary>Every key and button of the action as out of the box.</summary>
    public bool IsDefault(PlayerAction a) =>
        _keys[(int)a].AsSpan().SequenceEqual(DefaultKeys(a)) && _pad[(int)a].AsSpan().SequenceEqual(DefaultPad(a));

    /// <summary>Any key or button of the action went down this frame.</summary>
    public bool Pressed(InputState input, PlayerAction a) => AnyDown(input, _keys[(int)a]) || AnyDown(input, _pad[(int)a]);

    /// <summary>As <see cref="Pressed"/>, also while the keys are withheld from everyone else.</summary>
    public bool PressedWithheld(InputState input, PlayerAction a) =>
        AnyDownWithheld(input, _keys[(int)a]) || AnyDownWithheld(input, _pad[(int)a]);

    /// <summary>The action that has the key or button, if one does.</summary>
    public PlayerAction? Owner(Key k)
    {
        if (k == Key.None) return null;
        for (int a = 0; a < ActionCount; a++)
            if (Array.IndexOf(_keys[a], k) >= 0 || Array.IndexOf(_pad[a], k) >= 0) return (PlayerAction)a;
        return null;
    }

    /// <summary>
    /// Gives the key to the action's slot: the main key is replaced, the other keys or the pad
    /// buttons become this one alone. A key another action has is refused, and so is one the game
    /// keeps, or a key of the wrong device for the slot; then nothing changes.
    /// </summary>
    public BindOutcome Bind(PlayerAction a, BindingSlot slot, Key k)
    {
        bool pad = slot == BindingSlot.Pad;
        if (k is Key.None or Key.Count || InputState.IsGamepad(k) != pad) return new BindOutcome(BindResult.WrongDevice, a);
        if (IsReserved(k)) return new BindOutcome(BindResult.Reserved, a);
        var owner = Owner(k);
        if (owner is PlayerAction other && other != a) return new BindOutcome(BindResult.Taken, other);
        int i = (int)a;
        var keys = _keys[i];
        switch (slot)
        {
            case BindingSlot.Pad:
                _pad[i] = new[] { k };
                break;
            case BindingSlot.Main:
            {
                // The key leaves the other keys if it was one of them; the old main key goes.
                var list = new List<Key>(MaxKeys) { k };
                for (int j = 1; j < keys.Length; j++)
                    if (keys[j] != k) list.Add(keys[j]);
                _keys[i] = list.ToArray();
                break;
            }
            default:
                _keys[i] = keys.Length == 0 || keys[0] == k ? new[] { k } : new[] { keys[0], k };
                break;
        }
        Revision++;
        return new BindOutcome(BindResult.Bound, a);
    }

    /// <summary>Takes the other keys or the pad buttons away from the action; its main key cannot be.</summary>
    public BindOutcome Clear(PlayerAction a, BindingSlot slot)
    {
        int i = (int)a;
        switch (slot)
        {
            case BindingSlot.Main: return new BindOutcome(BindResult.Required, a);
            case BindingSlot.Pad: _pad[i] = Array.Empty<Key>(); break;
            default: _keys[i] = _keys[i].Length > 0 ? new[] { _keys[i][0] } : Array.Empty<Key>(); break;
        }
        Revision++;
        return new BindOutcome(BindResult.Bound, a);
    }

    /// <summary>Every action back to its keys and buttons out of the box.</summary>
    public void ResetToDefaults()
    {
        for (int a = 0; a < ActionCount; a++)
        {
            _keys[a] = DefaultKeys((PlayerAction)a);
            _pad[a] = DefaultPad((PlayerAction)a);
        }
        Revision++;
    }

    /// <summary>
    /// Sets every action at once from saved lists (null: the default), keeping the rules: a key of
    /// the wrong device, a reserved one or one an earlier action has is dropped, lists are cut to
    /// their length, and an action left without a main key gets its default keys that are free.
    /// Returns a note of what was dropped, or null when everything was taken as it stood.
    /// </summary>
    public string? Load(Func<PlayerAction, IReadOnlyList<Key>?> keys, Func<PlayerAction, IReadOnlyList<Key>?> pad)
    {
        List<string>? dropped = null;
        var taken = new HashSet<Key>();
        for (int a = 0; a < ActionCount; a++)
        {
            var action = (PlayerAction)a;
            _keys[a] = Take(keys(action) ?? DefaultKeys(action), gamepad: false, MaxKeys, taken, action, ref dropped);
            if (_keys[a].Length == 0)
            {
                _keys[a] = Take(DefaultKeys(action), gamepad: false, MaxKeys, taken, action, ref dropped);
                (dropped ??= new()).Add($"{action} had no key and has its own back");
            }
            _pad[a] = Take(pad(action) ?? DefaultPad(action), gamepad: true, MaxPad, taken, action, ref dropped);
        }
        Revision++;
        return dropped == null ? null : string.Join("; ", dropped);
    }

    private static Key[] Take(IReadOnlyList<Key> from, bool gamepad, int max, HashSet<Key> taken, PlayerAction action, ref List<string>? dropped)
    {
        var list = new List<Key>(max);
        for (int i = 0; i < from.Count; i++)
        {
            var k = from[i];
            string? why = k is Key.None or Key.Count || InputState.IsGamepad(k) != gamepad ? "not a " + (gamepad ? "pad button" : "keyboard key")
                : IsReserved(k) ? "kept by the game"
                : taken.Contains(k) ? "already another action's"
                : list.Count == max ? "one too many" : null;
            if (why != null)
            {
                (dropped ??= new()).Add($"{action}: {k} ({why})");
                continue;
            }
            taken.Add(k);
            list.Add(k);
        }
        return list.ToArray();
    }

    private static bool AnyDown(InputState input, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (input.GetKeyDown(keys[i])) return true;
        return false;
    }

    private static bool AnyDownWithheld(InputState input, Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (input.GetKeyDownWithheld(keys[i])) return true;
        return false;
    }
}
