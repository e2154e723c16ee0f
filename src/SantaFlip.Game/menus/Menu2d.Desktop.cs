namespace SantaFlip.Game.menus;

// What a desktop menu has beyond the phone's: closing the game, and the extra scenes by name.
public partial class Menu2d
{
    /// <summary>Closes the game through the platform (the store is saved on the way out).</summary>
    public void QuitGame()
    {
        Prefs.Save();
        World.Platform.Quit();
    }

    /// <summary>Opens a scene outside the build list (the storybook, the house); an unknown name logs a line and the menu stays.</summary>
    public void OpenByName(string scene)
    {
        if (Loading1 || Loading2) return;
        Scenes.LoadScene(scene);
    }
}
