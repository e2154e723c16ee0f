namespace SantaFlip.Game.Flow;

// A scene that could not be loaded from Next, Restart or Menu: an error panel with a way back, never an endless loading screen.
public partial class MenuPause
{
    public const string LoadFailedTitle = "This could not be loaded";

    /// <summary>The error panel is showing.</summary>
    public bool LoadFailedShown => _panels.LoadFailed;

    /// <summary>Says which scene could not be had; the engine's log line gives the file and why.</summary>
    internal void ShowLoadFailed(string scene)
    {
        _panels.FailedToLoad();
        Log.Line($"MenuPause: '{scene}' could not be loaded (the line above says why); the error panel offers the way back to the menu");
        var u = ui;
        if (u?.LoadFailedText != null) u.LoadFailedText.Value = $"'{scene}' is missing or damaged.\nThe log says which file and why.";
        u?.LoadFailedUI?.GameObject.SetActive(true);
    }

    /// <summary>Back to the main menu from the error panel (its button, Escape or B).</summary>
    public void LoadFailedBack()
    {
        if (!Working || !_panels.LoadFailed) return;
        _panels.LoadFailedClosed();
        ui?.LoadFailedUI?.GameObject.SetActive(false);
        LoadingLevel(0);
    }
}
