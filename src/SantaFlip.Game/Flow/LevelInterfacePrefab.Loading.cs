/*
 * Builds two parts of the level interface: the loading screen, parked below the view with its bar
 * and gift animation idle, and the templates for the gift icons that fly to the counter. Both
 * methods only create objects and store the references on the LevelInterface. BuildGiftIcons also
 * reads the counter and its number from there, so BuildHud has to run first; otherwise the icons
 * get null targets and count down their flight without moving.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    /// <summary>Where the loading screen waits, below the screen (it arrives when its y reaches 0).</summary>
    public static readonly Vector2 LoadingHidden = new(0f, -1300f);

    private static void BuildLoading(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "LoadingBG", LoadingHidden);
        var back = UiBuilder.CreateImage(panel.Transform, "Night", Vector2.Zero, new Vector2(1920f, 1080f), new Color(0.05f, 0.08f, 0.2f));
        // Replaces the 1920 by 1080 size given at creation, leaving spare width at both sides on
        // wide windows.
        back.RectTransform.SizeDelta = new Vector2(4000f, 1200f);
        back.RaycastTarget = false;
        back.GameObject.AddComponent<Menus.CanvasCover>();
        for (int i = 0; i < 14; i++)
        {
            // A scatter of stars over the night, fixed so every load looks the same.
            float x = -880f + 137f * i + (i % 3) * 31f;
            // The remainder scatters the heights without a random source: i = 3 gives 291 and y =
            // 129, i = 4 wraps to 28 and y = 392. Every star lands between 73 and 420, in the
            // upper half.
            float y = 420f - (i * 97 % 360);
            float s = 18f + (i % 4) * 9f;
            var star = UiBuilder.CreateImage(panel.Transform, "Star" + i, new Vector2(x, y), new Vector2(s, s), new Color(1f, 0.95f, 0.75f, 0.8f), sprites.Find(GameSprites.StarGold));
            star.RaycastTarget = false;
        }
        var gift = UiBuilder.CreateImage(panel.Transform, "Spinner", new Vector2(0f, 90f), new Vector2(220f, 220f), Color.White, sprites.Find(GameSprites.GiftIcon));
        gift.PreserveAspect = true;
        gift.RaycastTarget = false;
        Label(panel.Transform, "LoadingText", new Vector2(0f, -110f), new Vector2(900f, 110f), "Loading…", 80f, Cream);

        var barBack = UiBuilder.CreateImage(panel.Transform, "LoadingBar", new Vector2(0f, -250f), new Vector2(900f, 64f), Color.White, sprites.Find(GameSprites.LoadingBarBack));
        barBack.RaycastTarget = false;
        var bar = UiBuilder.CreateImage(barBack.Transform, "LoadingAnim", Vector2.Zero, new Vector2(880f, 46f), Color.White, sprites.Find(GameSprites.LoadingBarFill));
        bar.FillMethod = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        bar.GameObject.SetActive(false);

        // The gift rocks and breathes while the next scene loads; switched on when loading starts.
        var clip = new AnimationClip("LoadingSpin", 1.2f, WrapMode.Loop)
            .Rotation("Spinner", (0f, new Vector3(0, 0, -12)), (0.6f, new Vector3(0, 0, 12)), (1.2f, new Vector3(0, 0, -12)))
            .Scale("Spinner", (0f, Vector3.One), (0.3f, new Vector3(1.12f, 1.12f, 1f)), (0.6f, Vector3.One), (0.9f, new Vector3(1.12f, 1.12f, 1f)), (1.2f, Vector3.One));
        // The player sits on the panel, while the clip's tracks name "Spinner", the gift image
        // beneath it, so the two names must stay the same. First and last keys match, which keeps
        // the loop free of a jump.
        var player = panel.GameObject.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        player.PlayAutomatically = false;
        player.Enabled = false;

        ui.LoadingBG = panel;
        ui.LoadingAnim = bar;
    }

    private static void BuildGiftIcons(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        // Each "with" makes a recoloured copy, so the library's own gift sprite keeps its colours.
        var looks = new[]
        {
            sprites.Find(GameSprites.GiftIcon)!,
            sprites.Find(GameSprites.GiftIcon)! with { Name = "GiftIconGreen", Fill = new Color(0.1f, 0.5f, 0.25f), Accent = new Color(0.95f, 0.2f, 0.2f) },
            sprites.Find(GameSprites.GiftIcon)! with { Name = "GiftIconBlue", Fill = new Color(0.16f, 0.34f, 0.82f), Accent = Cream },
        };
        var templates = new RectTransform[looks.Length];
        var holder = UiBuilder.CreateRect(root, "GiftTemplates", Vector2.Zero, Vector2.Zero).Stretch();
        for (int i = 0; i < looks.Length; i++)
        {
            var img = UiBuilder.CreateImage(holder.Transform, "GiftFly" + (i + 1), Vector2.Zero, new Vector2(96f, 96f), Color.White, looks[i]);
            // Same top-left anchor and centred pivot as the counter and the start marker, because
            // the flight blends their anchored positions directly; a different anchor here would
            // shift the whole arc.
            img.RectTransform.Place(TopLeft, Vector2.Zero, new Vector2(96f, 96f));
            img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            // StartAnimat turns the image on and landing turns it off again.
            img.Enabled = false;
            var fly = img.GameObject.AddComponent<GiftsSmoothCamera>();
            fly.Podark = img.GameObject;
            fly.Schetchik = ui.Schetchik;
            fly.Giftsnnn = ui.Giftsnnn;
            // Opaque in flight, clear at the end. Each step moves halfway to the target, so with
            // speed 0.025 the fade starts at step 38 (0.95, past 0.93) and alpha runs about 0.5,
            // 0.25, 0.125 before landing.
            fly.colller = new[] { new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 0f) };
            // About 0.8 s a flight: quick enough to read as the gift going to the counter.
            fly.speed = 0.025f;
            templates[i] = img.RectTransform;
        }
        var start = UiBuilder.CreateRect(holder.Transform, "GiftStart", TopLeft, Vector2.Zero, new Vector2(10f, 10f));
        start.Pivot = new Vector2(0.5f, 0.5f);
        // Keeps the templates themselves from running or showing.
        holder.GameObject.SetActive(false);
        ui.GiftIcons = templates;
        ui.GiftStart = start;
    }
}
