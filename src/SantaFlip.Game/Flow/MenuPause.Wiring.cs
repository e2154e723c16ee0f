using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

public partial class MenuPause : ILoadChecked
{
    /// <summary>The level interface: the one view whose widgets the screens drive.</summary>
    public LevelInterface? ui;

    // Widgets a scene names one by one: over the interface's when it has one, the whole view when not.
    private LevelInterface? _named;
    private bool _wired;
    private bool _broken;

    /// <summary>The widgets the screens drive: the interface, with any the scene named itself.</summary>
    internal LevelInterface? View => ui ?? _named;

    // A widget named after the interface goes straight into it; one named before it, or without one, waits in a view of this object's own.
    private LevelInterface WritableView => ui ?? (_named ??= GameObject.AddComponent<LevelInterface>());

    /// <summary>The stars key of the test track, a practice level outside the ten.</summary>
    public static string TestLevelStarsKey => SavedKeys.TestLevelStars.Name;

    /// <summary>Puts the widgets the scene named over the interface's and checks the scene's values (at load, before anything lives).</summary>
    public LoadFault? CheckLoaded()
    {
        Wire();
        TakeStarBounds();
        return FindFault();
    }

    /// <summary>Widgets the scene named win over the interface's; the interface's buttons' unbound calls come to this object.</summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        var u = ui;
        if (u == null) return;
        if (_named != null && !ReferenceEquals(_named, u)) u.TakeNamed(_named);
        _named = null;
        BindCalls(u.GameObject);
    }

    // The prefab cannot know the scene's camera: its calls name no target until they land here.
    private void BindCalls(GameObject root)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons)
            foreach (var call in b.Calls)
                call.Target ??= GameObject;
        var sliders = new List<Slider>();
        root.GetComponentsInChildren(sliders, includeInactive: true);
        foreach (var s in sliders)
            foreach (var call in s.Calls)
                call.Target ??= GameObject;
    }

    // A story level that names no star bounds of its own takes its level's from the star table.
    private void TakeStarBounds()
    {
        if (RunnerMode || one_starCoins != 0 || two_starCoins != 0) return;
        if (StarTable.ForStarsKey(ThislvlPrefs) is not { } bounds) return;
        one_starCoins = bounds.TwoStarsFrom;
        two_starCoins = bounds.ThreeStarsFrom;
    }

    private LoadFault? FindFault()
    {
        if (canv == null) return Missing(nameof(canv));
        if (GameUI == null) return Missing(nameof(GameUI));
        if (PauseMain == null) return Missing(nameof(PauseMain));
        if (Options == null) return Missing(nameof(Options));
        if (LoadingBG == null) return Missing(nameof(LoadingBG));
        if (LoadingAnim == null) return Missing(nameof(LoadingAnim));
        if (ResultsUI == null) return Missing(nameof(ResultsUI));
        if (ResultsCoinUP == null) return Missing(nameof(ResultsCoinUP));
        if (PausedButtt == null) return Missing(nameof(PausedButtt));
        if (Schetchik == null) return Missing(nameof(Schetchik));
        if (STar == null || STar.Length == 0) return Missing(nameof(STar));
        if (NextlvlBut == null) return Missing(nameof(NextlvlBut));
        if (failed_compleate == null) return Missing(nameof(failed_compleate));
        if (Buy_AdsUI == null) return Missing(nameof(Buy_AdsUI));
        if (plS == null) return new LoadFault(nameof(plS), "names no runner character (SantaGo)");
        if (!RunnerMode && !IsStoryStarsKey(ThislvlPrefs))
            return new LoadFault(nameof(ThislvlPrefs), $"'{ThislvlPrefs}' is not a level's stars key (LevelStars1 … LevelStars10, or {TestLevelStarsKey} for the test track)");
        if (!(speedMenuTrans > 0f)) return new LoadFault(nameof(speedMenuTrans), $"{speedMenuTrans} is not a slide speed above 0");
        return null;
    }

    private static LoadFault Missing(string field) => new(field, "is missing: the level needs it (set it, or set 'ui' to the level interface)");

    private static bool IsStoryStarsKey(string? key) =>
        SavedKeys.FindLevelStars(key) != null || string.Equals(key, TestLevelStarsKey, StringComparison.Ordinal);

    /// <summary>The stars key this level saves under, or null (runner mode).</summary>
    internal IntKey? StarsKey =>
        string.Equals(ThislvlPrefs, TestLevelStarsKey, StringComparison.Ordinal) ? SavedKeys.TestLevelStars : SavedKeys.FindLevelStars(ThislvlPrefs);

    /// <summary>For scenes built in code: the same finishing and checks as a file gets; a fault switches the controller off with one line.</summary>
    private bool EnsureReady()
    {
        if (_broken) return false;
        Wire();
        TakeStarBounds();
        if (FindFault() is not { } f) return true;
        _broken = true;
        Log.Line($"MenuPause on '{Name}': field '{f.Field}' {f.Problem}; the level flow is off");
        Enabled = false;
        return false;
    }

    /// <summary>False once a fault has switched the level flow off: every operation then does nothing.</summary>
    internal bool Working => !_broken;
}
