using System.Globalization;
using System.Text;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The player's own options beside the four settings: the keys and pad buttons of each action,
/// reduced motion, larger text and the assists (a slower game, the input buffer). Read from the
/// store once per game and kept here; every change is saved at once, the store written whole.
/// </summary>
public sealed class PlayerOptions : EngineSystem
{
    /// <summary>The game speeds offered, in percent, fastest first.</summary>
    public static readonly int[] Speeds = { 100, 90, 80, 70 };

    /// <summary>How much larger the interface text is drawn with the larger text on.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>The keys and buttons of each action.</summary>
    public ControlBindings Controls { get; } = new();

    public bool ReducedMotion { get; private set; }
    public bool LargeText { get; private set; }
    /// <summary>The game's speed in the levels and the runner, in percent: one of <see cref="Speeds"/>.</summary>
    public int GameSpeed { get; private set; } = 100;
    /// <summary>A jump or flip pressed just before landing waits until Santa can take it.</summary>
    public bool InputBuffer { get; private set; }

    /// <summary>Goes up with every change of any option, the keys included.</summary>
    public int Revision => _revision + Controls.Revision;

    /// <summary>Some assist is on.</summary>
    public bool Assisted => GameSpeed < 100 || InputBuffer;

    /// <summary>No stars are saved at this speed.</summary>
    public bool SavesStars => GameSpeed >= 100;

    /// <summary>The play speed the levels run at.</summary>
    public float PlaySpeed => GameSpeed / 100f;

    private int _revision;

    /// <summary>The options of this game, read from its store the first time.</summary>
    public static PlayerOptions Of(World world) => world.GetSystem<PlayerOptions>();

    protected override void OnAttached() => Load();

    /// <summary>
    /// Reads every option again from the store. A value the game would not have written (a hand
    /// edit, a damaged file) is taken as near as it can be and named in one log line.
    /// </summary>
    public void Load()
    {
        var prefs = World.Prefs;
        var notes = new StringBuilder();
        ReducedMotion = Flag(SavedKeys.ReducedMotion, notes);
        LargeText = Flag(SavedKeys.LargeText, notes);
        InputBuffer = Flag(SavedKeys.InputBuffer, notes);
        int speed = SavedKeys.GameSpeed.Get(prefs);
        GameSpeed = NearestSpeed(speed);
        if (GameSpeed != speed) Note(notes, $"\"{SavedKeys.GameSpeed.Name}\" {speed} -> {GameSpeed}");

        string? dropped = Controls.Load(a => ReadKeys(SavedKeys.ControlKeys(a), notes), a => ReadKeys(SavedKeys.ControlPad(a), notes));
        if (dropped != null) Note(notes, "controls: " + dropped);
        if (notes.Length > 0) World.Log.Line("options: not as the game saves them, taken as near as can be: " + notes);
        _revision++;
        Apply();
    }

    /// <summary>Puts the options that act on the engine into effect: the text size.</summary>
    public void Apply() => World.GetSystem<UiSystem>().TextScale = LargeText ? LargeTextScale : 1f;

    public void SetReducedMotion(bool on) => SetFlag(SavedKeys.ReducedMotion, on, v => ReducedMotion = v);

    public void SetLargeText(bool on) => SetFlag(SavedKeys.LargeText, on, v => LargeText = v);

    public void SetInputBuffer(bool on) => SetFlag(SavedKeys.InputBuffer, on, v => InputBuffer = v);

    /// <summary>Sets the game speed to the offered one nearest to percent.</summary>
    public void SetGameSpeed(int percent)
    {
        GameSpeed = NearestSpeed(percent);
        SavedKeys.GameSpeed.Set(World.Prefs, GameSpeed);
        Changed();
    }

    /// <summary>Gives a key to an action's slot (see <see cref="ControlBindings.Bind"/>) and saves it when it was taken.</summary>
    public BindOutcome Bind(PlayerAction action, BindingSlot slot, Key key)
    {
        var outcome = Controls.Bind(action, slot, key);
        if (outcome.Result == BindResult.Bound) SaveControls();
        return outcome;
    }

    /// <summary>Takes an action's other keys or pad buttons away, and saves it.</summary>
    public BindOutcome Clear(PlayerAction action, BindingSlot slot)
    {
        var outcome = Controls.Clear(action, slot);
        if (outcome.Result == BindResult.Bound) SaveControls();
        return outcome;
    }

    /// <summary>Every action back to its own keys; the saved lists go, so later versions' defaults apply.</summary>
    public void ResetControls()
    {
        Controls.ResetToDefaults();
        var prefs = World.Prefs;
        for (int a = 0; a < ControlBindings.ActionCount; a++)
        {
            SavedKeys.ControlKeys((PlayerAction)a).Delete(prefs);
            SavedKeys.ControlPad((PlayerAction)a).Delete(prefs);
        }
        Changed();
    }

    private void SaveControls()
    {
        var prefs = World.Prefs;
        for (int a = 0; a < ControlBindings.ActionCount; a++)
        {
            var action = (PlayerAction)a;
            SavedKeys.ControlKeys(action).Set(prefs, Join(Controls.Keys(action)));
            SavedKeys.ControlPad(action).Set(prefs, Join(Controls.Pad(action)));
        }
        Changed();
    }

    private void SetFlag(IntKey key, bool on, Action<bool> set)
    {
        set(on);
        key.Set(World.Prefs, on ? 1 : 0);
        Changed();
    }

    // Saved before anything shows the change: the store is written whole, so a crash keeps the old file or the new.
    private void Changed()
    {
        _revision++;
        Apply();
        World.Prefs.Save();
    }

    private bool Flag(IntKey key, StringBuilder notes)
    {
        int v = key.Get(World.Prefs);
        if (v is not (0 or 1)) Note(notes, $"\"{key.Name}\" {v} -> {(v != 0 ? 1 : 0)}");
        return v != 0;
    }

    /// <summary>The offered speed nearest to percent (a tie goes to the faster).</summary>
    public static int NearestSpeed(int percent)
    {
        int best = Speeds[0];
        for (int i = 1; i < Speeds.Length; i++)
            if (Math.Abs(Speeds[i] - percent) < Math.Abs(best - percent)) best = Speeds[i];
        return best;
    }

    /// <summary>Keys by their engine names with a space between.</summary>
    public static string Join(ReadOnlySpan<Key> keys)
    {
        var b = new StringBuilder();
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) b.Append(' ');
            b.Append(keys[i].ToString());
        }
        return b.ToString();
    }

    // Absent: null, the action's own. Names that are no key are dropped here and named.
    private List<Key>? ReadKeys(TextKey key, StringBuilder notes)
    {
        var prefs = World.Prefs;
        if (!key.Has(prefs)) return null;
        var list = new List<Key>();
        foreach (var name in key.Get(prefs).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Enum.TryParse<Key>(name, ignoreCase: false, out var k) && k is not (Key.None or Key.Count)
                && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                list.Add(k);
            else Note(notes, $"\"{key.Name}\" has '{name}', which is no key");
        }
        return list;
    }

    private static void Note(StringBuilder notes, string text)
    {
        if (notes.Length > 0) notes.Append(", ");
        notes.Append(text);
    }
}
