using SantaFlip.Engine.Objects;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>Hands over to a scene by name; the opening cutscene uses it to go on to the first level.</summary>
public sealed class LoadLevel : Behaviour
{
    /// <summary>Name of the scene to load.</summary>
    public string LevName = "";

    /// <summary>Marks the opening as seen (the intro flag of the saved keys set to 1), then replaces this scene with <see cref="LevName"/>.</summary>
    public void loadLvl()
    {
        // Written before the switch, so the menu's next level-1 choice goes straight to the level.
        SavedKeys.IntroLoading.Set(Prefs, 1);
        if (Scenes.Catalog.Find(LevName) == null)
        {
            // A scene that is not there must not leave the player stranded at the end of this one.
            Log.Line($"loading: there is no scene '{LevName}'; back to the main menu");
            Scenes.LoadScene(0);
            return;
        }
        Scenes.LoadScene(LevName);
    }
}
