namespace SantaFlip.Game.Menus;

// What a desktop menu has beyond the phone's: closing the game, and the extra scenes by name.
public partial class Menu2d
{
    /// <summary>Closes the game through the platform (the store is saved on the way out).</summary>
    public void QuitGame()
    {
        Prefs.Save();
        World.Platform.Quit();
    }

    /// <summary>
    /// Opens a scene outside the build list (the storybook, the house) behind the loading screen,
    /// as a level is; an unknown name logs a line and the menu stays.
    /// </summary>
    public void OpenByName(string scene)
    {
        if (Loading1 || Loading2) return;
        if (Scenes.Catalog.Find(scene) == null)
        {
            Scenes.LoadScene(scene);
            return;
        }
        _fromMainScreen = true;
        Loading?.GameObject.SetActive(true);
        Loading2 = true;
        if (LoadingSantaFill?.GetComponent<Engine.UI.Image>() is { } bar) bar.FillAmount = 0f;
        loadoper = Scenes.LoadSceneAsync(scene);
        loadoper.AllowActivation = false;
        _loadFailed ??= LoadFailed;
        StartSequence(SceneLoading.Follow(loadoper, null, _loadFailed));
    }

    // A load started from the main screen goes back to it if it fails.
    private bool _fromMainScreen;
}
