namespace SantaFlip.Game.Menus;

/// <summary>
/// Where a level button of the main menu leads: the first level plays the opening cutscene first
/// until the cutscene has handed over once; the runner needs a life; every other story level loads
/// as chosen, lives or none.
/// </summary>
public static class LevelChoice
{
    public const int CutsceneBuildIndex = 1;
    public const int FirstLevelBuildIndex = 2;
    public const int RunnerBuildIndex = 12;

    /// <summary>The build index to load for the button's <paramref name="lvl"/>, or -1 when the out-of-lives panel comes instead.</summary>
    /// <param name="lvl">The button's build index: 2 to 11 a story level, 12 the runner.</param>
    /// <param name="lives">The lives now.</param>
    /// <param name="introSeen">The saved intro flag: 0 until the cutscene has handed over to level 1.</param>
    public static int SceneFor(int lvl, int lives, int introSeen)
    {
        if (lvl == FirstLevelBuildIndex && lives >= 1 && introSeen == 0) return CutsceneBuildIndex;
        if (lvl == RunnerBuildIndex) return lives >= 1 ? RunnerBuildIndex : -1;
        return lvl;
    }
}
