using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The level's interface as one prefab, "LevelInterface": the HUD (pause button, gift counter),
/// the pause, options, results and out-of-lives panels, the lives button, the loading screen and
/// the panel of a load that failed,
/// on the 1920×1080 reference canvas. Buttons call the level flow controller by name; their calls
/// name no target, and the controller on the main camera takes them when it is wired to the
/// interface. Argument "runner": the runner scene's results labels (coins, time, score).
/// </summary>
public static partial class LevelInterfacePrefab
{
    public const string PrefabName = "LevelInterface";

    private static readonly Color Cream = new(0.99f, 0.96f, 0.88f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f);
    private static readonly Color Ink = new(0.18f, 0.1f, 0.06f);
    private static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.55f);

    public static void Register(PrefabRegistry r) =>
        r.Register(PrefabName, (w, a) => Build(w, null, a.Get<bool>("runner")), PrefabParameter.Optional("runner", false));

    /// <summary>Builds the whole interface under a root named "LevelUI" carrying the canvas and its <see cref="LevelInterface"/>.</summary>
    public static GameObject Build(World world, Transform? parent, bool runner = false)
    {
        var sprites = GameSprites.Register(world);
        var canvas = GameCanvas.Create(world, "LevelUI");
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        canvas.SortOrder = 10;
        var ui = canvas.GameObject.AddComponent<LevelInterface>();
        ui.canv = canvas;
        ui.GoldStar = sprites.Find(GameSprites.StarGold);
        var root = canvas.Transform;

        BuildHud(world, root, ui, sprites);
        var shade = UiBuilder.CreateImage(root, "Shade", Vector2.Zero, Vector2.Zero, Shade.WithAlpha(0f));
        shade.RectTransform.Stretch();
        shade.RaycastTarget = false;
        BuildPause(root, ui, sprites);
        BuildOptions(root, ui, sprites);
        BuildResults(root, ui, sprites, runner);
        BuildLives(root, ui, sprites);
        BuildAds(root, ui, sprites);
        shade.GameObject.AddComponent<PanelShade>().Panels = new[] { ui.PauseMain!, ui.Options!, ui.ResultsUI!, ui.Buy_AdsUI! };
        BuildLoading(root, ui, sprites);
        canvas.GameObject.AddComponent<Menus.ParkedPanels>().Panels = new[] { ui.PauseMain!, ui.Options!, ui.ResultsUI!, ui.Buy_AdsUI!, ui.LoadingBG! };
        BuildLoadFailed(root, ui, sprites);
        BuildGiftIcons(root, ui, sprites);
        // Below this canvas (10) and the runner's prompts (5).
        var flights = GameCanvas.Create(world, "GiftFlights", CanvasRenderMode.ScreenSpaceOverlay, 4);
        flights.GameObject.AddComponent<CanvasModeFollower>().Leader = canvas;
        ui.FlightCanvas = flights;
        BuildFocus(root, ui);
        canvas.GameObject.AddComponent<InterfaceClicks>();
        return canvas.GameObject;
    }

    // A full-screen group that slides as one (the Parts' panels move by their anchored positions).
    private static RectTransform Panel(Transform parent, string name, Vector2 hiddenAt)
    {
        var rt = UiBuilder.CreateRect(parent, name, Vector2.Zero, new Vector2(1920f, 1080f));
        rt.AnchoredPosition = hiddenAt;
        return rt;
    }

    private static Image Card(Transform parent, string name, Vector2 at, Vector2 size, SpriteLibrary sprites, string sprite = GameSprites.PanelDark)
    {
        var img = UiBuilder.CreateImage(parent, name, at, size, Color.White, sprites.Find(sprite));
        return img;
    }

    private static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiBuilder.CreateText(parent, name, at, size, value, fontSize);
        t.Color = color;
        t.Alignment = align;
        t.Shadow = true;
        t.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        t.ShadowOffset = new Vector2(3f, -3f);
        return t;
    }

    /// <summary>A wide button with a label; calls are made in order when it is clicked.</summary>
    private static Button WideButton(Transform parent, string name, Vector2 at, Vector2 size, string label, SpriteLibrary sprites, string sprite, params UiCall[] calls)
    {
        var img = UiBuilder.CreateImage(parent, name, at, size, Color.White, sprites.Find(sprite));
        var b = img.GameObject.AddComponent<Button>();
        Tint(b);
        var t = Label(img.Transform, "Label", Vector2.Zero, size, label, size.Y * 0.46f, Cream);
        t.RectTransform.Stretch();
        b.Calls.AddRange(calls);
        return b;
    }

    /// <summary>A round button showing an icon sprite on a coloured disc.</summary>
    private static Button IconButton(Transform parent, string name, Vector2 at, float size, string icon, SpriteLibrary sprites, string back, params UiCall[] calls)
    {
        var img = UiBuilder.CreateImage(parent, name, at, new Vector2(size, size), Color.White,
            sprites.Find(back)! with { Name = back + "Round", Corner = 0.5f });
        var b = img.GameObject.AddComponent<Button>();
        Tint(b);
        var i = UiBuilder.CreateImage(img.Transform, "Icon", Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f), Color.White, sprites.Find(icon));
        i.PreserveAspect = true;
        i.RaycastTarget = false;
        b.Calls.AddRange(calls);
        return b;
    }

    private static void Tint(Selectable s)
    {
        s.HoveredColor = new Color(1f, 0.93f, 0.8f);
        s.PressedColor = new Color(0.72f, 0.66f, 0.6f);
        s.DisabledColor = new Color(0.55f, 0.55f, 0.6f, 0.6f);
    }

    private static UiCall Call(string method) => new() { Method = method };

    private static UiCall Call(string method, int argument) => new() { Method = method, Argument = MethodArgument.Of(argument) };

    private static UiCall ValueCall(string method) => new() { Method = method, PassValue = true };

    private static void BuildFocus(Transform root, LevelInterface ui)
    {
        var sprite = new Sprite("FocusFrame", SpriteShape.RoundedPanel) { Fill = new Color(1f, 1f, 1f, 0f), Outline = Gold, OutlineWidth = 0.12f, Corner = 0.35f };
        var img = UiBuilder.CreateImage(root, "Focus", Vector2.Zero, new Vector2(100, 100), Color.White, sprite);
        img.RaycastTarget = false;
        ui.Focus = img.RectTransform;
        img.GameObject.SetActive(false);
    }
}
