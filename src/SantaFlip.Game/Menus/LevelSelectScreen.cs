/*
 * Refresh drives the whole screen, reading the saved values and writing to the widgets and star
 * fields that the menu owns. It first settles the stars of all the levels, because the unlock rule
 * needs their full total, then passes the highest open level to Open for the locks and to
 * ShowProgress for the cards. Between refreshes this object keeps only the last stars, the total
 * last shown and the card parts it has found.
 */
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The level-select screen: each story level's best coins and stars from the saved coins, the stars
/// written back, the star total, and the locks of the levels and the runner opened (never closed).
/// </summary>
internal sealed class LevelSelectScreen
{
    private readonly Menu2d _menu;
    private readonly int[] _stars = new int[SavedKeys.LevelCount];
    /// <summary>
    /// Starts at -1 so that the first refresh writes the label even when the total is 0.
    /// </summary>
    private int _shownTotal = -1;

    public LevelSelectScreen(Menu2d menu) => _menu = menu;

    public void Refresh()
    {
        var m = _menu;
        var prefs = m.World.Prefs;
        // The benchmark stores 1 when it ends, which is not enough here; the runner opens from 2
        // upwards.
        if (SavedKeys.PerviuZapusk.Get(prefs) > 1)
        {
            m.RunnerLock?.SetActive(false);
            if (m.RunnerButton != null) m.RunnerButton.Enabled = true;
            m.RunnerText?.SetActive(true);
        }

        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            var text = CoinsText(n);
            if (text != null) text.Value = SavedKeys.LevelCoinsUp(n).Get(prefs).ToString();
        }

        int total = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            int stars = Menu2d.StarsFor(n, SavedKeys.LevelCoinsUp(n).Get(prefs));
            // A negative result leaves the menu's field as it stands, so the stars are read back
            // from the field below rather than taken from this result.
            if (stars >= 0) SetStars(n, stars);
            int derived = Stars(n);
            var images = StarImages(n);
            // Bounded by both the stars and the images, so a short or empty array is harmless.
            // Images beyond the star count are left as they are, not turned back from gold.
            for (int i = 0; i < derived && i < images.Length; i++)
                if (images[i] != null) images[i].Sprite = m.GoldStar;
            SavedKeys.LevelStars(n).Set(prefs, derived);
            _stars[n - 1] = derived;
            total += derived;
        }

        if (m.StarsTotalText != null && _shownTotal != total)
        {
            _shownTotal = total;
            m.StarsTotalText.Value = total.ToString() + " / " + (3 * SavedKeys.LevelCount).ToString();
        }
        // Needs every entry of _stars filled in first. With stars 3, 1 and then zeros the total is
        // 4: level 2 needs 2, level 3 needs 4 and a star in level 2, and level 4 needs 6, so the
        // result is 3.
        int highest = LevelUnlocks.HighestOpen(_stars);
        Open(highest);
        ShowProgress(highest);
    }

    // Each open level can be practised; until it is finished its card says how far it has got instead of its best gifts.
    private void ShowProgress(int highest)
    {
        var m = _menu;
        var prefs = m.World.Prefs;
        for (int n = 1; n <= SavedKeys.LevelCount; n++)
        {
            var card = Card(n);
            if (card == null) continue;
            bool open = n <= highest;
            // A closed level only has its practice button hidden; its coins and best line stay
            // untouched.
            card.Practice?.GameObject.SetActive(open);
            if (!open) continue;
            int best = BestProgress.Read(prefs, m.World.Log, n);
            // A level finished before its progress was kept has its gifts saved, and no best.
            bool finished = best >= BestProgress.Finished || SavedKeys.LevelCoinsUp(n).Get(prefs) > 0;
            // Coins and the best line share the card, so exactly one of them is switched on for an
            // open level.
            card.Coins?.SetActive(finished);
            if (card.Best == null) continue;
            card.Best.GameObject.SetActive(!finished);
            if (!finished) card.Best.Value = BestLine(best);
        }
    }

    /// <summary>"Best 64 %": an unfinished level's card.</summary>
    public static string BestLine(int percent) => "Best " + Flow.ProgressHud.PercentText(percent);

    /// <summary>
    /// Indexed by level number less one; null until that level's card has been found.
    /// </summary>
    private readonly CardParts?[] _cards = new CardParts?[SavedKeys.LevelCount];

    private sealed record CardParts(GameObject? Coins, Text? Best, Button? Practice);

    // Found once by its place on the level-select screen.
    private CardParts? Card(int n)
    {
        if (_cards[n - 1] is { } known) return known;
        var card = _menu.Transform.Find("LevelSelect/" + Content.Menus.MainMenuInterface.CardName(n));
        // A miss is not remembered, so the next refresh searches again. Once the card is found its
        // parts are kept for good, including any that were null.
        if (card == null) return null;
        var parts = new CardParts(card.Find("Coins")?.GameObject,
            card.Find(Content.Menus.MainMenuInterface.BestName)?.GetComponent<Text>(),
            card.Find(Content.Menus.MainMenuInterface.PracticeName)?.GetComponent<Button>());
        _cards[n - 1] = parts;
        return parts;
    }

    // Entry 0 of the locks and buttons is level 2; the unlock objects come three a level.
    private void Open(int highest)
    {
        var m = _menu;
        // Highest 3 gives 2 levels: locks and buttons 0 and 1, and unlock objects 0 to 5. Highest
        // 1 gives 0, and nothing is touched.
        int levels = highest - 1;
        for (int i = 0; i < levels; i++)
        {
            if (i < m.Locklvl.Length) m.Locklvl[i]?.SetActive(false);
            if (i < m.UnlockLevelsBut.Length && m.UnlockLevelsBut[i] != null) m.UnlockLevelsBut[i].Enabled = true;
        }
        for (int i = 0; i < 3 * levels && i < m.LevUnlockObj.Length; i++) m.LevUnlockObj[i]?.SetActive(true);
    }

    /// <summary>The derived stars of story level n (1 to 10).</summary>
    public int Stars(int n) => n switch
    {
        1 => _menu.LevelStars_1, 2 => _menu.LevelStars_2, 3 => _menu.LevelStars_3, 4 => _menu.LevelStars_4, 5 => _menu.LevelStars_5,
        6 => _menu.LevelStars_6, 7 => _menu.LevelStars_7, 8 => _menu.LevelStars_8, 9 => _menu.LevelStars_9, _ => _menu.LevelStars_10,
    };

    private void SetStars(int n, AB_Settings v)
    {
        switch (n)
        {
            case 1: _menu.LevelStars_1 = v; break;
            case 2: _menu.LevelStars_2 = v; break;
            case 3: _menu.LevelStars_3 = v; break;
            case 4: _menu.LevelStars_4 = v; break;
            case 5: _menu.LevelStars_5 = v; break;
            case 6: _menu.LevelStars_6 = v; break;
            case 7: _menu.LevelStars_7 = v; break;
            case 8: _menu.LevelStars_8 = v; break;
            case 9: _menu.LevelStars_9 = v; break;
            default: _menu.LevelStars_10 = v; break;
        }
    }

    /// <summary>
    /// An unset array becomes an empty one, so the caller can read its length without a null check.
    /// </summary>
    private Image[] StarImages(int n) => n switch
    {
        1 => _menu.Level1Stars1, 2 => _menu.Level1Stars2, 3 => _menu.Level1Stars3, 4 => _menu.Level1Stars4, 5 => _menu.Level1Stars5,
        6 => _menu.Level1Stars6, 7 => _menu.Level1Stars7, 8 => _menu.Level1Stars8, 9 => _menu.Level1Stars9, _ => _menu.Level1Stars10,
    } ?? Array.Empty<Image>();

    private Text? CoinsText(int n) => n switch
    {
        1 => _menu.Lev1CoinsUPtext, 2 => _menu.Lev2CoinsUPtext, 3 => _menu.Lev3CoinsUPtext, 4 => _menu.Lev4CoinsUPtext, 5 => _menu.Lev5CoinsUPtext,
        6 => _menu.Lev6CoinsUPtext, 7 => _menu.Lev7CoinsUPtext, 8 => _menu.Lev8CoinsUPtext, 9 => _menu.Lev9CoinsUPtext, _ => _menu.Lev10CoinsUPtext,
    };
}
