/*
 * Builds the two panels that can follow a run: the results card and the out-of-lives card. The
 * results card has one layout for story levels, with stars and a gift count, and another for the
 * runner, with three counts. Several widgets share one spot on the card and start switched off, so
 * what shows there is decided later through the references stored in LevelInterface.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    private static void BuildResults(Transform root, LevelInterface ui, SpriteLibrary sprites, bool runner)
    {
        var panel = Panel(root, "ResultsUI", MenuPause.ResultsGone);
        var card = Card(panel.Transform, "Card", new Vector2(0f, -40f), new Vector2(1000f, 860f), sprites).Transform;
        var title = Label(card, "failed_compleate", new Vector2(0f, 350f), new Vector2(900f, 130f), MenuPause.TitleFailed, 104f, Cream);
        // Where the next button would be, when it is not there.
        var note = Label(card, "ResultsNote", new Vector2(0f, -205f), new Vector2(920f, 80f), "", 44f, Gold);
        note.GameObject.SetActive(false);
        // Under the title of a failed run: how far it got and the best so far.
        var reached = Label(card, "ResultsProgress", new Vector2(0f, 283f), new Vector2(900f, 56f), "", 40f, Gold);
        reached.GameObject.SetActive(false);
        // Under the gifts on a level's card, where the note would be on the runner's.
        var assists = Label(card, "ResultsAssists", new Vector2(0f, runner ? -205f : -100f), new Vector2(920f, 60f), "", 36f, Cream);
        // The line can grow long, as in "Assists: game speed 80 %, input buffer (stars not
        // saved)", and has to stay within 920.
        assists.ShrinkToFit = true;
        assists.GameObject.SetActive(false);

        // Filled left to right, at x -210, 0 and 210. All three exist in the runner too, only
        // switched off, so the array has no null entries.
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands higher and larger, as on a podium.
            float x = (i - 1) * 210f;
            float y = i == 1 ? 150f : 125f;
            float s = i == 1 ? 190f : 160f;
            var star = UiBuilder.CreateImage(card, "STar" + (i + 1), new Vector2(x, y), new Vector2(s, s), Color.White, sprites.Find(GameSprites.StarEmpty));
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            stars[i] = star;
            // A run of the runner mode earns no stars: its panel shows its three counts instead.
            if (runner) star.GameObject.SetActive(false);
        }

        Text values;
        if (runner)
        {
            // Names and values are two texts that line up only because they share height, font
            // size and blank lines. New values must keep the "a\n\nb\n\nc" form, in the order
            // gifts, time, score.
            Label(card, "ValueNames", new Vector2(-200f, 20f), new Vector2(360f, 280f), "Gifts\n\nTime\n\nScore", 56f, Gold, TextAnchor.MiddleRight);
            values = Label(card, "ResultsCoinUP", new Vector2(200f, 20f), new Vector2(360f, 280f), "0\n\n0\n\n0", 56f, Cream, TextAnchor.MiddleLeft);
        }
        else
        {
            // The icon ends at x -30 and the left-aligned number's box begins at 0, so a longer
            // count grows to the right, away from the icon.
            var gift = UiBuilder.CreateImage(card, "GiftIcon", new Vector2(-90f, 0f), new Vector2(120f, 120f), Color.White, sprites.Find(GameSprites.GiftIcon));
            gift.PreserveAspect = true;
            gift.RaycastTarget = false;
            values = Label(card, "ResultsCoinUP", new Vector2(130f, 0f), new Vector2(260f, 120f), "0", 90f, Cream, TextAnchor.MiddleLeft);
        }

        // Next stands alone above the other two, so the row stays centred when it is hidden.
        var size = new Vector2(300f, 110f);
        var next = WideButton(card, "NextlvlBut", new Vector2(0f, -205f), new Vector2(440f, 120f), "Next level", sprites, GameSprites.ButtonGreen,
            Call(nameof(MenuPause.WindowLoad), 2), Call(nameof(MenuPause.NextLevel)));
        // A practice run offers the real one in the same place.
        var forStars = WideButton(card, "PlayForStarsBut", new Vector2(0f, -205f), new Vector2(440f, 120f), "Play for stars", sprites, GameSprites.ButtonGreen,
            Call(nameof(MenuPause.WindowLoad), 2), Call(nameof(MenuPause.PlayForStars)));
        forStars.GameObject.SetActive(false);
        // At 300 wide, the pair spans -320 to -20 and 20 to 320, which leaves a gap of 40 around
        // the card's centre.
        var restart = WideButton(card, "ResultsRestart", new Vector2(-170f, -350f), size, "Restart", sprites, GameSprites.Button,
            Call(nameof(MenuPause.WindowLoad), 2), Call(nameof(MenuPause.RestartLevel)));
        var menu = WideButton(card, "ResultsMenu", new Vector2(170f, -350f), size, "Menu", sprites, GameSprites.Button,
            Call(nameof(MenuPause.WindowLoad), 2), Call(nameof(MenuPause.LoadingLevel), 0));

        ui.ResultsUI = panel;
        ui.failed_compleate = title;
        ui.ResultsNote = note;
        ui.ResultsAssists = assists;
        ui.STar = stars;
        ui.ResultsCoinUP = values;
        ui.NextlvlBut = next;
        ui.ResultsProgress = reached;
        ui.PlayForStarsBut = forStars;
        // Both buttons of the shared spot are listed, though one starts switched off, so an entry
        // here is not proof that it is visible.
        ui.ResultsNav = new Selectable[] { next, forStars, restart, menu };
    }

    /// <summary>
    /// Builds the out-of-lives panel, which slides in over the pause or results panel. Its message
    /// starts empty and its video button starts hidden, so both depend on later code that reaches
    /// them through LevelInterface.
    /// </summary>
    private static void BuildAds(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "Buy_AdsUI", MenuPause.AdsHidden);
        var card = Card(panel.Transform, "Card", Vector2.Zero, new Vector2(1000f, 640f), sprites).Transform;
        var heart = UiBuilder.CreateImage(card, "Heart", new Vector2(0f, 200f), new Vector2(150f, 150f), Color.White, sprites.Find(GameSprites.Life));
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;
        var message = Label(card, "Buy_ads_textmessage", new Vector2(0f, 40f), new Vector2(900f, 160f), "", 40f, Cream);
        var next = Label(card, "NextLife", new Vector2(0f, -70f), new Vector2(900f, 60f), "", 40f, Gold);
        next.GameObject.SetActive(false);
        // The clock sits on the card and not on the label it writes to, because the label's own
        // object starts switched off.
        card.GameObject.AddComponent<Menus.LivesClock>().Line = next;
        // No call is attached here, unlike the Back button. The two differ in width but together
        // span -430 to 430, so the row is centred when both show.
        var show = WideButton(card, "AdsShowB", new Vector2(-170f, -200f), new Vector2(520f, 120f), "Watch a video", sprites, GameSprites.ButtonGreen);
        show.GameObject.SetActive(false);
        var close = WideButton(card, "AdsClose", new Vector2(300f, -200f), new Vector2(260f, 120f), "Back", sprites, GameSprites.Button,
            Call(nameof(MenuPause.Ads_toMainMenu)));
        ui.Buy_AdsUI = panel;
        ui.Buy_ads_textmessage = message;
        ui.AdsShowB = show;
        ui.AdsNav = new Selectable[] { show, close };
    }
}
