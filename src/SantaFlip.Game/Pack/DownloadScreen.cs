/*
 * Lays out the screen shown when the music pack is missing and hands its parts to a
 * DownloadObbExample, which runs it from then on. Build creates a root object with its own canvas,
 * a hidden screen under it, and the component on the root. The component shows the screen if the
 * pack is absent and updates the status, bar and button each frame while it waits.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// The content-pack check with its download screen, ready to place in the main menu scene: a
/// canvas of its own above the menu, the screen (hidden until needed) with its message, progress
/// bar and button, and the <see cref="DownloadObbExample"/> wired to them. The scene sets the
/// component's <c>MainMenu</c>.
/// </summary>
public static class DownloadScreen
{
    public const string ButtonName = "B_Download";

    /// <summary>
    /// With a null mainMenu the check still runs, but it has no menu to hide.
    /// </summary>
    public static DownloadObbExample Build(World world, RectTransform? mainMenu, Transform? parent = null)
    {
        var sprites = GameSprites.Register(world);
        var root = world.CreateObject("DownloadCheck", parent);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 700;
        GameCanvas.Fit(canvas);

        // The zero size is only a start: Stretch fits the screen to its parent.
        var screen = UiBuilder.CreateRect(root.Transform, "DownloadMenu", Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        UiBuilder.CreateImage(screen.Transform, "DownloadBackdrop", Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.08f, 0.18f)).RectTransform.Stretch();
        OverlayKit.Picture(screen.Transform, "DownloadPanel", new Vector2(0, 0), new Vector2(1300, 700), new Color(0.13f, 0.17f, 0.3f, 0.97f), OverlayKit.Plate(sprites, 0.06f, OverlayKit.Gold, 0.006f));
        OverlayKit.Picture(screen.Transform, "DownloadIcon", new Vector2(0, 200), new Vector2(150, 150), Color.White, sprites.Find(GameSprites.GiftIcon));
        var title = OverlayKit.Label(screen.Transform, "DownloadTitle", new Vector2(0, 70), new Vector2(1200, 80), "The music pack is needed", 56f, OverlayKit.Gold, TextAnchor.MiddleCenter);
        title.Shadow = true;
        // Left empty here; the component writes the text when it shows the screen.
        var status = OverlayKit.Label(screen.Transform, "DownloadStatus", new Vector2(0, -20), new Vector2(1200, 60), "", 28f, OverlayKit.Cream, TextAnchor.MiddleCenter);
        var barBack = OverlayKit.Picture(screen.Transform, "DownloadBarBack", new Vector2(0, -100), new Vector2(900, 40), Color.White, sprites.Find(GameSprites.LoadingBarBack));
        // A child of the bar's background, so it moves with it and is inset by 5 units.
        var bar = OverlayKit.Picture(barBack.Transform, "DownloadBar", Vector2.Zero, Vector2.Zero, Color.White, sprites.Find(GameSprites.LoadingBarFill));
        bar.RectTransform.Stretch(5f);
        bar.FillMethod = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        // DownloadObbExample adds the click listener itself, and only when the pack is missing.
        var button = UiBuilder.CreateButton(screen.Transform, ButtonName, new Vector2(0, -220), new Vector2(560, 120), null, sprites.Find(GameSprites.ButtonGreen));
        OverlayKit.Label(button.Transform, "Label", Vector2.Zero, new Vector2(560, 120), "Make the music pack", 40f, OverlayKit.Cream, TextAnchor.MiddleCenter);
        // Only the screen is switched off. The root stays active, because the check sits there and
        // must run while the screen is hidden.
        screen.GameObject.SetActive(false);

        // The fields are filled before the component is added, since its OnCreate already uses
        // them.
        var check = new DownloadObbExample
        {
            MainMenu = mainMenu, DownloadMenu = screen, B_Download = button, DownloadBar = bar, DownloadStatus = status,
        };
        root.AddComponent(check);
        return check;
    }
}
