/*
 * Lays out the level-select screen: a title, a star total, ten level cards in two rows of five, a
 * Back button and a hint band. BuildLevelSelect places the cards and BuildCard fills each one.
 * Card 1 is built open; cards 2 to 10 are built disabled, with their open contents present but
 * hidden and a lock cover over them, so a card can be opened by toggling objects and enabling its
 * button. Presses go by method name to the menu root, with the level number plus one as argument.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

public static partial class MainMenuInterface
{
    public static readonly Vector2 CardSize = new(300f, 340f);

    /// <summary>The card of story level n: "LevelSelect/Level{n}".</summary>
    public static string CardName(int level) => "Level" + level;

    /// <summary>A card's line of the best progress, shown until its level is finished, and its practice button.</summary>
    public const string BestName = "Best", PracticeName = "Practice";

    private static void BuildLevelSelect(GameObject root, RectTransform screen)
    {
        var t = screen.Transform;
        MenuLook.Label(t, "Title", new Vector2(0, 420), new Vector2(1200, 120), "Choose a level", 96f, MenuLook.Gold);
        var total = UiBuilder.CreateRect(t, "StarsTotal", new Vector2(760, 420), new Vector2(300, 100));
        MenuLook.Picture(total.Transform, "Star", new Vector2(-95, 0), new Vector2(86, 86), GameSprites.StarGold);
        // Ten cards of three stars each make the 30.
        var totalText = MenuLook.Label(total.Transform, "StarsTotalText", new Vector2(45, 0), new Vector2(190, 90), "0 / 30", 52f, MenuLook.Cream);
        totalText.Alignment = TextAnchor.MiddleLeft;
        for (int n = 1; n <= 10; n++)
        {
            // The index counts from zero, so level 7 gives column 1 and row 1, which the next line
            // puts at (-360, -260). Columns run from -720 to 720, even on both sides of the
            // middle.
            int col = (n - 1) % 5, row = (n - 1) / 5;
            var pos = new Vector2(-720f + col * 360f, 140f - row * 400f);
            BuildCard(root, t, n, pos);
        }
        // After the cards, so the keys start on level 1.
        MenuLook.Button(t, root, "BackButton", new Vector2(-800, 420), new Vector2(220, 100), "Back", "levelSelectToMenu", default, GameSprites.Button, 40f);
        var band = MenuLook.Picture(t, "HintBand", new Vector2(0, -470), new Vector2(1420, 70), GameSprites.PanelDark);
        band.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0.7f);
        MenuLook.Label(t, "Hint", new Vector2(0, -470), new Vector2(1600, 60), "Stars open the next levels: gather gifts for up to three stars a level", 34f, MenuLook.Cream);
    }

    private static void BuildCard(GameObject root, Transform parent, int n, Vector2 pos)
    {
        // The card itself is the button. Its caption is empty, so MenuLook.Button adds no label
        // and the children below draw the face. Card 1 sends 2 and card 10 sends 11; the endless
        // run on the main screen sends 12, so the numbers must shift together.
        var card = MenuLook.Button(parent, root, CardName(n), pos, CardSize, "", "LoadingLevel", MethodArgument.Of(n + 1), GameSprites.Panel);
        var ct = card.Transform;
        bool open = n == 1;
        if (!open) card.Enabled = false;

        // What a card shows once its level is open: the number, the best gifts (or, until the level
        // is finished, how far it has ever got), the stars and the way to practise it.
        var number = MenuLook.Label(ct, "Number", new Vector2(0, 105), new Vector2(260, 120), n.ToString(), 110f, MenuLook.Berry, shadow: false);
        var coins = UiBuilder.CreateRect(ct, "Coins", new Vector2(0, 15), new Vector2(260, 64));
        MenuLook.Picture(coins.Transform, "GiftIcon", new Vector2(-50, 0), new Vector2(56, 56), GameSprites.GiftIcon);
        var coinsText = MenuLook.Label(coins.Transform, "CoinsText", new Vector2(50, 0), new Vector2(120, 64), "0", 50f, MenuLook.Ink, shadow: false);
        coinsText.Alignment = TextAnchor.MiddleLeft;
        // Stands on the same spot as Coins, (0, 15), so only one of the two should be active at a
        // time; this one starts hidden.
        var best = MenuLook.Label(ct, BestName, new Vector2(0, 15), new Vector2(270, 64), "Best 0 %", 44f, MenuLook.Ink, shadow: false);
        best.GameObject.SetActive(false);
        var stars = UiBuilder.CreateRect(ct, "Stars", new Vector2(0, -62), new Vector2(270, 80));
        for (int s = 0; s < 3; s++)
            MenuLook.Picture(stars.Transform, "Star" + (s + 1), new Vector2(-80 + s * 80, s == 1 ? 7 : 0), new Vector2(70, 70), GameSprites.StarEmpty);
        var practice = MenuLook.Button(ct, root, PracticeName, new Vector2(0, -134), new Vector2(220, 54), "Practice", "PracticeLevel", MethodArgument.Of(n + 1), GameSprites.ButtonGreen, 30f);
        if (!open) practice.GameObject.SetActive(false);

        // The open card is complete here; the rest hides the contents just built and lays the lock
        // over them.
        if (open) return;
        number.GameObject.SetActive(false);
        coins.GameObject.SetActive(false);
        stars.GameObject.SetActive(false);
        var lockCover = MenuLook.Picture(ct, "Lock", Vector2.Zero, CardSize, MenuLook.CardLocked);
        lockCover.RectTransform.Stretch();
        MenuLook.Picture(lockCover.Transform, "LockIcon", new Vector2(0, 40), new Vector2(120, 120), GameSprites.LockIcon);
        MenuLook.Label(lockCover.Transform, "Level", new Vector2(0, -60), new Vector2(260, 60), "Level " + n, 42f, MenuLook.Cream);
        // Two stars for each level before this one: level 2 shows 2 and level 10 shows 18. This is
        // only the wording, so it has to agree with the rule that opens the cards.
        MenuLook.Label(lockCover.Transform, "Needs", new Vector2(0, -115), new Vector2(280, 50), (2 * (n - 1)) + " stars to open", 30f, MenuLook.Gold);
    }
}
