namespace SantaFlip.Game.Menus;

/// <summary>
/// Which story levels the level-select screen opens, from each level's derived stars: level k + 2
/// opens when the ten levels' total reaches 2(k + 1) and level k + 1 has a star (level 1 always
/// has one to give); opening a level opens every level below it. Once the total falls short of a
/// level's, no later level is tried. Level 1 is always open.
/// </summary>
public static class LevelUnlocks
{
    /// <summary>The highest level that opens (1 when none beyond the first does).</summary>
    /// <param name="stars">The derived stars of levels 1 to n, index 0 for level 1.</param>
    public static int HighestOpen(ReadOnlySpan<int> stars)
    {
        int total = 0;
        for (int i = 0; i < stars.Length; i++) total += stars[i];
        int highest = 1;
        for (int k = 0; k < stars.Length - 1; k++)
        {
            int level = k + 2;
            if (total < 2 * (k + 1)) break;
            if (level > 2 && stars[level - 2] < 1) continue;
            highest = level;
        }
        return highest;
    }
}
