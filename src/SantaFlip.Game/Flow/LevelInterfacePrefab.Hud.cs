using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private static void BuildHud(World world, Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var hud = UiBuilder.CreateRect(root, "GameUI", Vector2.Zero, Vector2.Zero).Stretch();
        ui.GameUI = hud.GameObject;

        // The counter: the place flying gifts land, with the count beside it.
        var counter = UiBuilder.CreateRect(hud.Transform, "Schetchik", TopLeft, new Vector2(115f, -115f), new Vector2(150f, 150f));
        counter.Pivot = new Vector2(0.5f, 0.5f);
        var back = UiBuilder.CreateImage(counter.Transform, "Back", new Vector2(125f, 0f), new Vector2(330f, 116f), Color.White,
            sprites.Find(GameSprites.PanelDark)! with { Name = "CounterBack", Corner = 0.5f });
        back.RaycastTarget = false;
        var icon = UiBuilder.CreateImage(counter.Transform, "Icon", Vector2.Zero, new Vector2(132f, 132f), Color.White, sprites.Find(GameSprites.GiftIcon));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var count = Label(counter.Transform, "Giftsnnn", new Vector2(185f, 0f), new Vector2(200f, 100f), "0", 76f, Cream, TextAnchor.MiddleLeft);
        ui.Schetchik = counter;
        ui.Giftsnnn = count;

        // The pause button: two bars on a red disc, in the top right corner.
        var pause = UiBuilder.CreateImage(hud.Transform, "PausedButtt", Vector2.Zero, new Vector2(150f, 150f), Color.White,
            sprites.Find(GameSprites.Button)! with { Name = "PauseDisc", Corner = 0.5f });
        pause.RectTransform.Place(TopRight, new Vector2(-143.5f, -109f), new Vector2(150f, 150f));
        pause.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var button = pause.GameObject.AddComponent<Button>();
        Tint(button);
        button.Calls.Add(Call(nameof(MenuPause.PausedGame)));
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = UiBuilder.CreateImage(pause.Transform, side < 0 ? "BarLeft" : "BarRight", new Vector2(side * 21f, 0f), new Vector2(26f, 70f), Cream,
                new Sprite("PauseBar", SpriteShape.RoundedPanel) { Corner = 0.4f });
            bar.RaycastTarget = false;
        }
        ui.PausedButtt = button;
        BuildProgressStrip(hud.Transform, ui);
        _ = world;
    }

    /// <summary>How far the strip's top edge lies below the screen's, and its height: above the counter's top and the pause button's.</summary>
    public const float ProgressStripTop = 3f, ProgressStripHeight = 29f;

    // Room at each end of the strip for its word and its percent.
    private const float StripLabelWidth = 120f;

    // Along the top edge, above the counter and the pause button, across the window whatever its
    // shape: "Practice" at its left end, the percent at its right, the bar between.
    private static void BuildProgressStrip(Transform hud, LevelInterface ui)
    {
        var strip = UiBuilder.CreateRect(hud, "ProgressStrip", new Vector2(0.5f, 1f), new Vector2(0f, -ProgressStripTop), new Vector2(0f, ProgressStripHeight));
        strip.AnchorMin = new Vector2(0.2f, 1f);
        strip.AnchorMax = new Vector2(0.8f, 1f);
        var rounded = new Sprite("ProgressBar", SpriteShape.RoundedPanel) { Corner = 0.5f };
        // A dark band under it all, so the words read over a bright dawn sky as over the night.
        var band = UiBuilder.CreateImage(strip.Transform, "Band", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.08f, 0.65f), rounded);
        band.RectTransform.Stretch();
        band.RaycastTarget = false;
        var track = UiBuilder.CreateImage(strip.Transform, "Track", Vector2.Zero, Vector2.Zero, new Color(1f, 1f, 1f, 0.22f), rounded);
        track.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        track.RectTransform.SizeDelta = new Vector2(-2f * StripLabelWidth, 10f);
        track.RaycastTarget = false;
        var fill = UiBuilder.CreateImage(track.Transform, "Fill", Vector2.Zero, Vector2.Zero, Gold, rounded);
        fill.RectTransform.Stretch();
        fill.FillMethod = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var text = Label(strip.Transform, "Percent", Vector2.Zero, new Vector2(StripLabelWidth - 10f, ProgressStripHeight), "0 %", 26f, Cream, TextAnchor.MiddleLeft);
        text.RectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(StripLabelWidth - 10f, ProgressStripHeight));
        text.RectTransform.Pivot = new Vector2(1f, 0.5f);
        text.ShadowOffset = new Vector2(2f, -2f);
        var badge = Label(strip.Transform, "Practice", Vector2.Zero, new Vector2(StripLabelWidth - 10f, ProgressStripHeight), "Practice", 26f, Gold, TextAnchor.MiddleRight);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(StripLabelWidth - 10f, ProgressStripHeight));
        badge.RectTransform.Pivot = new Vector2(0f, 0.5f);
        badge.ShadowOffset = new Vector2(2f, -2f);
        badge.GameObject.SetActive(false);
        ui.ProgressStrip = strip;
        ui.ProgressFill = fill;
        ui.ProgressText = text;
        ui.PracticeBadge = badge.GameObject;
    }

    // The lives: a heart that fills over the hour to the next life, with the count on it (runner scene only).
    private static void BuildLives(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var bg = UiBuilder.CreateImage(root, "HealthFreeverBGIMG", Vector2.Zero, new Vector2(330f, 130f), Color.White,
            sprites.Find(GameSprites.PanelDark)! with { Name = "LivesBack", Corner = 0.5f });
        bg.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(330f, 120f));
        bg.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var heartBack = UiBuilder.CreateImage(bg.Transform, "HeartEmpty", new Vector2(-90f, 0f), new Vector2(110f, 110f), new Color(1f, 1f, 1f, 0.25f), sprites.Find(GameSprites.Life));
        heartBack.PreserveAspect = true;
        heartBack.RaycastTarget = false;
        var heart = UiBuilder.CreateImage(bg.Transform, "HealthFreever", new Vector2(-90f, 0f), new Vector2(110f, 110f), Color.White, sprites.Find(GameSprites.Life));
        heart.PreserveAspect = true;
        heart.FillMethod = ImageFill.Vertical;
        heart.FillAmount = 1f;
        var button = heart.GameObject.AddComponent<Button>();
        Tint(button);
        button.Calls.Add(Call(nameof(MenuPause.MainPauseToAds_Buy), 1));
        var text = Label(bg.Transform, "HealthMenuText", new Vector2(50f, 0f), new Vector2(170f, 100f), "10", 70f, Cream);
        ui.HealthFreever = button;
        ui.HealthFreeverBGIMG = bg;
        ui.HealthMenuText = text;
    }
}
