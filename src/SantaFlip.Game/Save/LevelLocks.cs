using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Save;

/// <summary>
/// Which story levels are open, by the level select's own rule (<see cref="Menus.LevelUnlocks"/>),
/// from the saved progress alone, for every screen that lists the levels: each level's stars come
/// from its best gifts by the level's star bounds.
/// </summary>
public static class LevelLocks
{
    /// <summary>The stars a level's best gifts give (0 for none).</summary>
    public static int Stars(IPreferenceStore prefs, int level) =>
        Math.Max(0, Menus.Menu2d.StarsFor(level, SavedKeys.LevelCoinsUp(level).Get(prefs)));

    /// <summary>The stars of all ten levels.</summary>
    public static int TotalStars(IPreferenceStore prefs)
    {
        int total = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++) total += Stars(prefs, n);
        return total;
    }

    /// <summary>The highest open level, 1 to 10; every level up to it is open.</summary>
    public static int OpenUpTo(IPreferenceStore prefs)
    {
        Span<int> stars = stackalloc int[SavedKeys.LevelCount];
        for (int n = 1; n <= SavedKeys.LevelCount; n++) stars[n - 1] = Stars(prefs, n);
        return Menus.LevelUnlocks.HighestOpen(stars);
    }

    /// <summary>The stars over all levels a level asks for: 2 for level 2, up to 18 for level 10.</summary>
    public static int StarsToOpen(int level) => 2 * (level - 1);
}
