using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>The screens of the main menu controller, each over its own part of the menu's interface.</summary>
internal sealed class MenuScreens
{
    public MenuScreens(Menu2d menu)
    {
        LevelSelect = new LevelSelectScreen(menu);
        Loading = new MenuLoading(menu);
        OutOfLives = new MenuOutOfLives(menu);
    }

    public LevelSelectScreen LevelSelect { get; }
    public MenuLoading Loading { get; }
    public MenuOutOfLives OutOfLives { get; }

    /// <summary>The lives clock, made on first use (it needs the running game).</summary>
    public Lives? Lives { get; set; }
}
