using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

// The level-select refresh: coins, stars from each level's two bounds, the saved stars, the locks.
public partial class Menu2d
{
    // Best coins above A give two stars, above B three; 1 to A gives one.
    private static readonly int[] BoundA = { 80, 92, 76, 219, 339, 374, 249, 474, 499, 489 };
    private static readonly int[] BoundB = { 245, 279, 231, 324, 408, 450, 327, 588, 551, 527 };

    /// <summary>Stars for a level's best coins, or -1 when the coins are 0 or less (the level keeps what it had).</summary>
    internal static int StarsFor(int level, int coins)
    {
        if (coins <= 0) return -1;
        if (coins <= BoundA[level - 1]) return 1;
        return coins <= BoundB[level - 1] ? 2 : 3;
    }

    /// <summary>Refreshes the level-select screen from the saved coins; opens levels and the runner, never closes them.</summary>
    public void LoadingProgress()
    {
        var prefs = Prefs;
        if (SavedKeys.PerviuZapusk.Get(prefs) > 1)
        {
            RunnerLock?.SetActive(false);
            if (RunnerButton != null) RunnerButton.Enabled = true;
            RunnerText?.SetActive(true);
        }

        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            var text = CoinsText(n);
            if (text != null) text.Value = SavedKeys.LevelCoinsUp(n).Get(prefs).ToString();
        }

        int total = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            int stars = StarsFor(n, SavedKeys.LevelCoinsUp(n).Get(prefs));
            if (stars >= 0) SetStars(n, stars);
            int derived = GetStars(n);
            var images = StarImages(n);
            for (int i = 0; i < derived && i < images.Length; i++)
                if (images[i] != null) images[i].Sprite = GoldStar;
            SavedKeys.LevelStars(n).Set(prefs, derived);
            total += derived;
        }

        if (StarsTotalText != null && _shownTotal != total)
        {
            _shownTotal = total;
            StarsTotalText.Value = total.ToString() + " / " + (3 * SavedKeys.LevelCount).ToString();
        }

        // Row k opens level k + 2: T >= 2(k + 1), and the level before it has a star (level 1 always does).
        for (int k = 0; k < SavedKeys.LevelCount - 1; k++)
        {
            int level = k + 2;
            if (total < 2 * (k + 1)) break;
            if (level > 2 && GetStars(level - 1) < 1) continue;
            for (int i = 0; i <= k; i++)
            {
                if (i < Locklvl.Length) Locklvl[i]?.SetActive(false);
                if (i < UnlockLevelsBut.Length && UnlockLevelsBut[i] != null) UnlockLevelsBut[i].Enabled = true;
            }
            for (int i = 0; i < 3 * (k + 1) && i < LevUnlockObj.Length; i++) LevUnlockObj[i]?.SetActive(true);
        }
    }

    private int _shownTotal = -1;

    /// <summary>The derived stars of story level n (1 to 10).</summary>
    public int GetStars(int n) => n switch
    {
        1 => LevelStars_1, 2 => LevelStars_2, 3 => LevelStars_3, 4 => LevelStars_4, 5 => LevelStars_5,
        6 => LevelStars_6, 7 => LevelStars_7, 8 => LevelStars_8, 9 => LevelStars_9, _ => LevelStars_10,
    };

    private void SetStars(int n, AB_Settings v)
    {
        switch (n)
        {
            case 1: LevelStars_1 = v; break;
            case 2: LevelStars_2 = v; break;
            case 3: LevelStars_3 = v; break;
            case 4: LevelStars_4 = v; break;
            case 5: LevelStars_5 = v; break;
            case 6: LevelStars_6 = v; break;
            case 7: LevelStars_7 = v; break;
            case 8: LevelStars_8 = v; break;
            case 9: LevelStars_9 = v; break;
            default: LevelStars_10 = v; break;
        }
    }

    private Image[] StarImages(int n) => n switch
    {
        1 => Level1Stars1, 2 => Level1Stars2, 3 => Level1Stars3, 4 => Level1Stars4, 5 => Level1Stars5,
        6 => Level1Stars6, 7 => Level1Stars7, 8 => Level1Stars8, 9 => Level1Stars9, _ => Level1Stars10,
    } ?? Array.Empty<Image>();

    private Text? CoinsText(int n) => n switch
    {
        1 => Lev1CoinsUPtext, 2 => Lev2CoinsUPtext, 3 => Lev3CoinsUPtext, 4 => Lev4CoinsUPtext, 5 => Lev5CoinsUPtext,
        6 => Lev6CoinsUPtext, 7 => Lev7CoinsUPtext, 8 => Lev8CoinsUPtext, 9 => Lev9CoinsUPtext, _ => Lev10CoinsUPtext,
    };
}
