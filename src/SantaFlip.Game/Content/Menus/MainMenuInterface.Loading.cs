/*
 * Builds two screens of the main menu: the loading screen and the out-of-lives panel. The loading
 * screen has a shade that takes stray presses, a flip-book Santa, a bar that fills from zero and a
 * hidden panel for a failed load. The out-of-lives panel has a message line, a hidden countdown
 * line driven by LivesClock, a hidden video offer and a Close button. Both look their sprites up
 * by name, so MenuLook.Register must have run first.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Content.Menus;

public static partial class MainMenuInterface
{
    private static void BuildLoading(GameObject root, RectTransform screen)
    {
        var t = screen.Transform;
        var shade = MenuLook.Picture(t, "Shade", Vector2.Zero, new Vector2(1920, 1080), MenuLook.Shade);
        shade.RectTransform.Stretch();
        // A stray press while loading must not reach the screens below.
        shade.RaycastTarget = true;
        MenuLook.Label(t, "Title", new Vector2(0, 160), new Vector2(1200, 120), "Off we go!", 100f, MenuLook.Gold);

        var santa = UiBuilder.CreateRect(t, "FlipBookSanta", new Vector2(0, -60), new Vector2(220, 260));
        var st = santa.Transform;
        var legs = MenuLook.Picture(st, "Legs", new Vector2(0, -90), new Vector2(90, 90), MenuLook.LegsPrefix + "0");
        var anim = legs.GameObject.AddComponent<MenuSpriteAnim>();
        var lib = screen.World.GetSystem<SpriteLibrary>();
        anim.sprites = new Sprite[MenuLook.LegFrames];
        // The names run from MenuSantaLegs0 to MenuSantaLegs6, the same LegFrames count that
        // MenuLook.Register uses. The null-forgiving mark checks nothing at run time: a missing
        // name would leave a null in the array.
        for (int i = 0; i < MenuLook.LegFrames; i++) anim.sprites[i] = lib.Find(MenuLook.LegsPrefix + i)!;
        anim.animationSpeed = 9f;
        MenuLook.Picture(st, "Sack", new Vector2(-80, 10), new Vector2(90, 100), MenuLook.SantaSack);
        MenuLook.Picture(st, "Body", new Vector2(0, -15), new Vector2(150, 150), MenuLook.SantaBody);
        MenuLook.Picture(st, "Head", new Vector2(0, 70), new Vector2(90, 90), MenuLook.SantaHead);
        MenuLook.Picture(st, "Beard", new Vector2(0, 45), new Vector2(80, 60), MenuLook.SantaBeard);
        MenuLook.Picture(st, "Hat", new Vector2(8, 125), new Vector2(90, 70), MenuLook.SantaHat);

        var bar = MenuLook.Picture(t, "LoadingBar", new Vector2(0, -300), new Vector2(1000, 60), GameSprites.LoadingBarBack);
        var fill = MenuLook.Picture(bar.Transform, "LoadingSantaFill", Vector2.Zero, new Vector2(1000, 60), GameSprites.LoadingBarFill);
        fill.RectTransform.Stretch(6f);
        fill.FillMethod = ImageFill.Horizontal;
        // An empty bar to begin with; progress is shown by raising FillAmount, not by resizing the
        // picture.
        fill.FillAmount = 0f;

        // Over the loading screen when the scene chosen could not be had, until Back is pressed.
        var failed = UiBuilder.CreateRect(t, Menu2d.LoadFailedName, Vector2.Zero, new Vector2(1920, 1080));
        var panel = MenuLook.Picture(failed.Transform, "Panel", Vector2.Zero, new Vector2(1200, 600), GameSprites.PanelDark);
        panel.RaycastTarget = true;
        var p = panel.Transform;
        MenuLook.Label(p, "LoadFailedTitle", new Vector2(0, 170), new Vector2(1100, 120), Flow.MenuPause.LoadFailedTitle, 72f, MenuLook.Gold);
        // Built empty, unlike the title above it, so the reason for the failure has to be written
        // in before the panel is shown.
        MenuLook.Label(p, "LoadFailedText", new Vector2(0, 10), new Vector2(1100, 170), "", 44f, MenuLook.Cream);
        MenuLook.Button(p, root, "LoadFailedBack", new Vector2(0, -180), new Vector2(420, 112), "Back", "LoadFailedBack", default, GameSprites.ButtonGreen);
        // Hidden last, with its whole content already in place, so a failed load needs only a text
        // and SetActive.
        failed.GameObject.SetActive(false);
    }

    private static void BuildOutOfLives(GameObject root, RectTransform screen)
    {
        var t = screen.Transform;
        var panel = MenuLook.Picture(t, "Panel", Vector2.Zero, new Vector2(1100, 640), GameSprites.PanelDark);
        var p = panel.Transform;
        MenuLook.Picture(p, "Heart", new Vector2(0, 200), new Vector2(150, 150), GameSprites.Life);
        MenuLook.Label(p, "Buy_ads_textmessage", new Vector2(0, 50), new Vector2(980, 140), "", 40f, MenuLook.Cream);
        var next = MenuLook.Label(p, "NextLife", new Vector2(0, -45), new Vector2(980, 50), "", 38f, MenuLook.Gold);
        next.GameObject.SetActive(false);
        // The clock sits on the panel and not on the line it writes, so hiding the line does not
        // deactivate the object that holds the clock.
        panel.GameObject.AddComponent<SantaFlip.Game.Menus.LivesClock>().Line = next;
        // The empty method name makes MenuLook.Button add no call to the menu root, which leaves
        // the list free for the two calls below.
        var offer = MenuLook.Button(p, root, "AdsShowB", new Vector2(0, -140), new Vector2(620, 110), "Watch a video for a life", "", default, GameSprites.ButtonGreen, 40f);
        // The advertising component lives on the scene's camera, which the menu names when it starts.
        offer.Calls.Add(new UiCall { Method = "IntRewSetup", Argument = Engine.Animation.MethodArgument.Of((int)Ads.RewardTo.MainMenu) });
        // Added after IntRewSetup, so the reward is named before the video is asked for; keep this
        // order.
        offer.Calls.Add(new UiCall { Method = "ShowVideAds" });
        offer.GameObject.SetActive(false);
        MenuLook.Button(p, root, "CloseButton", new Vector2(0, -255), new Vector2(300, 90), "Close", "Ads_toMainMenu", default, GameSprites.Button, 40f);
    }
}
