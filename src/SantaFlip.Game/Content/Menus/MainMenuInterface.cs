/*
 * Builds the whole main menu as one object tree on a single canvas and returns its root. Build
 * registers the sprites, makes one rect for each screen and passes it to the method that fills it,
 * then adds the parts that span screens: ParkedPanels, the focus ring and InterfaceClicks. Level
 * select, options and out-of-lives start beyond the edges of the 1920 by 1080 area, while the
 * loading screen lies over the middle and is switched off. Buttons hold the root and a method
 * name, so names of objects and methods here are part of the wiring.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

/// <summary>
/// The main menu's interface: the title and main screen, the level-select screen with ten level
/// cards, the options screen, the loading screen (with the panel of a load that failed) and the
/// out-of-lives panel, on one 1920×1080
/// canvas. Its controls call the menu controller placed on the same root object by the scene
/// file, which also points the controller's fields at these objects by path.
/// </summary>
public static partial class MainMenuInterface
{
    public const string RootName = "Interface";

    /// <summary>Where the level-select screen waits before it first slides in (from the right).</summary>
    public static readonly Vector2 LevelSelectStart = new(2165f, 0f);

    public static GameObject Build(World world)
    {
        // Must come before any screen is built, because MenuLook.Button and MenuLook.Picture look
        // their sprites up by name at the moment they are called.
        MenuLook.Register(world);
        var canvas = GameCanvas.Create(world, RootName, CanvasRenderMode.ScreenSpaceOverlay, 10);
        var root = canvas.GameObject;
        var full = new Vector2(1920f, 1080f);

        var main = Screen(root, "MainMenu", Vector2.Zero, full);
        BuildMain(root, main);

        var select = Screen(root, "LevelSelect", LevelSelectStart, full);
        BuildLevelSelect(root, select);

        // Parked 1500 from the middle, more than the screen's height of 1080, so it does not
        // overlap the main screen; the out-of-lives screen mirrors it on the other side.
        var options = Screen(root, "OptionsMenu", new Vector2(0f, 1500f), full);
        BuildOptions(root, options);

        var buy = Screen(root, "Buy_AdsUI", new Vector2(0f, -1500f), full);
        BuildOutOfLives(root, buy);

        // Takes the four screens that have a parking place or slide away. The loading screen is
        // left out, since it keeps its position and is shown by being activated.
        root.AddComponent<Game.Menus.ParkedPanels>().Panels = new[] { main, select, options, buy };

        // It never slides: it covers the whole window, of any shape.
        var loading = Screen(root, "Loading", Vector2.Zero, full).Stretch();
        BuildLoading(root, loading);
        loading.GameObject.SetActive(false);

        // Made after all the screens, as a child of the root and not of one screen, so a single
        // ring can serve every one of them. Its size of 100 by 100 is only a start.
        var ring = MenuLook.Picture(root.Transform, "FocusRing", Vector2.Zero, new Vector2(100, 100), MenuLook.FocusRing);
        ring.GameObject.SetActive(false);
        // Last, so that it hears every button above.
        root.AddComponent<Flow.InterfaceClicks>();
        return root;
    }

    /// <summary>
    /// An empty rect directly under the root; pos is where the screen starts, and its content is
    /// placed around its own middle.
    /// </summary>
    private static RectTransform Screen(GameObject root, string name, Vector2 pos, Vector2 size) =>
        UiBuilder.CreateRect(root.Transform, name, pos, size);

    private static void BuildMain(GameObject root, RectTransform screen)
    {
        var t = screen.Transform;
        var title = MenuLook.Label(t, "Title", new Vector2(0, 370), new Vector2(1400, 200), "SantaFlip", 190f, MenuLook.Gold);
        title.ShadowColor = new Engine.Rendering.Color(0.35f, 0.05f, 0.08f, 0.9f);
        title.ShadowOffset = new Vector2(6f, -6f);
        var band = MenuLook.Picture(t, "TaglineBand", new Vector2(0, 250), new Vector2(1240, 78), GameSprites.PanelDark);
        band.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0.7f);
        MenuLook.Label(t, "Tagline", new Vector2(0, 250), new Vector2(1400, 70), "Run, jump and flip gravity to bring every gift home", 44f, MenuLook.Cream);

        // The middle line of the left-hand buttons. Story, endless run, options, the two half
        // buttons and Quit are all offset from it, so changing it moves the column as one.
        var column = new Vector2(-560f, 0f);
        var wide = new Vector2(560f, 112f);
        var story = MenuLook.Button(t, root, "StoryButton", column + new Vector2(0, 90), wide, "Story", "StoryMode", default, GameSprites.ButtonGreen);
        MenuLook.Picture(story.Transform, "Icon", new Vector2(-200, 0), new Vector2(60, 60), GameSprites.Play);

        // Built without a caption, because its words must be hidden while the run is locked and a
        // plain button label would always show. It starts disabled, with RunnerText off and
        // RunnerLock on; unlocking has to change all three.
        var runner = MenuLook.Button(t, root, "RunnerButton", column + new Vector2(0, -40), wide, "", "LoadingLevel", MethodArgument.Of(12));
        runner.Enabled = false;
        // The same 42 percent of the height that MenuLook.Button uses by default, 112 * 0.42 =
        // 47.04, so the words match the Story button beside it.
        var runnerText = MenuLook.Label(runner.Transform, "RunnerText", Vector2.Zero, wide, "Endless run", wide.Y * 0.42f, MenuLook.Cream);
        runnerText.RectTransform.Stretch();
        runnerText.GameObject.SetActive(false);
        var runnerLock = UiBuilder.CreateRect(runner.Transform, "RunnerLock", Vector2.Zero, wide);
        runnerLock.Stretch();
        MenuLook.Picture(runnerLock.Transform, "LockIcon", new Vector2(-215, 0), new Vector2(62, 62), GameSprites.LockIcon);
        MenuLook.Label(runnerLock.Transform, "Hint", new Vector2(40, 0), new Vector2(440, 100), "Endless run: finish the lessons", 32f, MenuLook.Cream);

        MenuLook.Button(t, root, "OptionsButton", column + new Vector2(0, -170), wide, "Options", "MaintoSetMenu");
        // Two halves at -144 and 144 leave a gap of 16 and reach from -280 to 280, exactly the 560
        // of the wide buttons above.
        var half = new Vector2(272f, 96f);
        // This button and the next call the same method and differ only in the string they pass,
        // which must match the name of the place to open.
        MenuLook.Button(t, root, "StorybookButton", column + new Vector2(-144, -296), half, "Storybook", "OpenByName", MethodArgument.Of("BookMenu"), GameSprites.Button, 36f);
        MenuLook.Button(t, root, "HouseButton", column + new Vector2(144, -296), half, "The house", "OpenByName", MethodArgument.Of("House"), GameSprites.Button, 36f);
        MenuLook.Button(t, root, "QuitButton", column + new Vector2(0, -414), new Vector2(300f, 86f), "Quit", "QuitGame", default, GameSprites.ButtonRed, 36f);

        var leader = MenuLook.Button(t, root, "LeaderBord", new Vector2(760, -430), new Vector2(120, 120), "", "", default, GameSprites.Panel);
        MenuLook.Picture(leader.Transform, "Icon", Vector2.Zero, new Vector2(84, 84), GameSprites.Podium);
        var ach = MenuLook.Button(t, root, "Achivments", new Vector2(890, -430), new Vector2(120, 120), "", "", default, GameSprites.Panel);
        MenuLook.Picture(ach.Transform, "Icon", Vector2.Zero, new Vector2(84, 84), GameSprites.Trophy);

        // The count, and the lives button with its countdown fill (hidden by the menu at start).
        var lives = UiBuilder.CreateRect(t, "Lives", new Vector2(-790, 450), new Vector2(300, 110));
        var bg = MenuLook.Picture(lives.Transform, "HealthFreeverBGIMG", new Vector2(-70, 0), new Vector2(110, 110), GameSprites.Panel);
        // Created through UiBuilder because MenuLook.Picture would switch RaycastTarget off, and
        // this image carries a Button of its own.
        var freever = UiBuilder.CreateImage(lives.Transform, "HealthFreever", new Vector2(-70, 0), new Vector2(90, 90), Engine.Rendering.Color.White,
            root.World.GetSystem<SpriteLibrary>().Find(GameSprites.Life));
        freever.FillMethod = ImageFill.Radial;
        freever.GameObject.AddComponent<Button>();
        bg.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0.8f);
        MenuLook.Picture(lives.Transform, "Heart", new Vector2(-70, 0), new Vector2(96, 96), GameSprites.Life);
        MenuLook.Label(lives.Transform, "HealthMenuText", new Vector2(-70, 2), new Vector2(90, 90), "10", 44f, MenuLook.Cream);
        var caption = MenuLook.Label(lives.Transform, "Caption", new Vector2(70, 0), new Vector2(160, 60), "lives", 40f, MenuLook.Cream);
        caption.Alignment = TextAnchor.MiddleLeft;
        // Below the count, while a life is on its way back.
        var next = MenuLook.Label(lives.Transform, "NextLife", new Vector2(80, -80), new Vector2(460, 50), "", 32f, MenuLook.Cream);
        next.Alignment = TextAnchor.MiddleLeft;
        next.GameObject.SetActive(false);
        // Placed on the Lives group, which stays active while the NextLife line is hidden.
        lives.GameObject.AddComponent<SantaFlip.Game.Menus.LivesClock>().Line = next;
    }

}
