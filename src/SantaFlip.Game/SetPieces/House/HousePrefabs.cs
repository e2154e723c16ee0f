using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>The house level's prefabs: the walking Santa, the two residents and the level's interface.</summary>
public static class HousePrefabs
{
    public static void Register(PrefabRegistry r)
    {
        r.Register("HouseWalker", (w, _) => Rig(w, "house walker"));
        r.Register("ResidentMan", (w, _) => Rig(w, "resident man"));
        r.Register("ResidentWoman", (w, _) => Rig(w, "resident woman"));
        r.Register("HouseInterface", (w, _) => BuildInterface(w));
    }

    private static GameObject Rig(World w, string name) =>
        (RigCatalog.Find(name) ?? throw new InvalidOperationException($"no rig '{name}'")).Build(w, null);

    private static readonly Color Cream = new(0.99f, 0.96f, 0.88f);

    /// <summary>The label size of the action buttons at the lower right.</summary>
    public const float SpotFontSize = 54f;

    /// <summary>The canvas "HouseUI" with its <see cref="HouseInterface"/>; the spot buttons start hidden.</summary>
    public static GameObject BuildInterface(World w)
    {
        var sprites = GameSprites.Register(w);
        var canvas = GameCanvas.Create(w, "HouseUI", sortOrder: 5);
        var ui = canvas.GameObject.AddComponent<HouseInterface>();
        var root = canvas.Transform;

        var controls = UiBuilder.CreateRect(root, "Controls", Vector2.Zero, new Vector2(1920, 1080));
        controls.Stretch();
        var ct = controls.Transform;
        ui.Controls = controls.GameObject;
        ui.LeftBut = Button(ct, "Left", new Vector2(-800, -410), new Vector2(190, 150), "<", sprites.Find(GameSprites.Button));
        ui.RightBut = Button(ct, "Right", new Vector2(-580, -410), new Vector2(190, 150), ">", sprites.Find(GameSprites.Button));
        ui.HideBut = Button(ct, "HideBut", new Vector2(760, -410), new Vector2(300, 150), "Hide", sprites.Find(GameSprites.ButtonGreen));
        Bottom(ui.LeftBut, ui.RightBut, ui.HideBut);
        ui.HideBut.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.FontSize = SpotFontSize;
        // Spot buttons sit over the hide button while Santa stands at their spot.
        ui.WardrobeBut = Spot(ct, "WardrobeBut", "Wardrobe", sprites);
        ui.ClockBut = Spot(ct, "ClockBut", "Pose", sprites);
        ui.WindowBut = Spot(ct, "WindowBut", "Window", sprites);

        // The counter and the hint keep to the top edge, the keys to the bottom one, on a window of any shape.
        ui.GiftText = Label(root, "GiftCounter", new Vector2(-660, 470), new Vector2(560, 80), "", 50f);
        ui.GiftText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-660, -70), new Vector2(560, 80));
        ui.HintText = Label(root, "Hint", new Vector2(240, 470), new Vector2(1200, 80), "", 40f);
        ui.HintText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(240, -70), new Vector2(1200, 80));
        var help = Label(root, "Keys", new Vector2(0, -500), new Vector2(1500, 50),
            "Left / Right walk     Up: hide, pose, window     Esc: menu", 28f);
        help.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1500, 50));
        help.Color = new Color(0.85f, 0.88f, 0.95f, 0.8f);

        var seen = Label(root, "SeenMark", Vector2.Zero, new Vector2(120, 160), "!", 150f);
        seen.Color = new Color(0.95f, 0.12f, 0.1f);
        ui.SeenMark = seen;

        // The house behind the results is dimmed, so nothing moving there shows through the panel.
        var shade = UiBuilder.CreateImage(root, "ResultsShade", Vector2.Zero, new Vector2(1920, 1080), new Color(0.02f, 0.02f, 0.05f, 0f));
        shade.RectTransform.Stretch();
        var panel = UiBuilder.CreateImage(root, "Results", Vector2.Zero, new Vector2(960, 520), Color.White, sprites.Find(GameSprites.PanelDark));
        var dim = shade.GameObject.AddComponent<Flow.PanelShade>();
        dim.Panels = new[] { panel.RectTransform };
        dim.MaxAlpha = 0.7f;
        ui.ResultsPanel = panel.GameObject;
        ui.ResultsTitle = Label(panel.Transform, "Title", new Vector2(0, 150), new Vector2(900, 110), "", 72f);
        ui.ResultsLine = Label(panel.Transform, "Line", new Vector2(0, 20), new Vector2(900, 80), "", 42f);
        ui.AgainBut = Button(panel.Transform, "Again", new Vector2(-200, -150), new Vector2(320, 120), "Again", sprites.Find(GameSprites.ButtonGreen));
        ui.MenuBut = Button(panel.Transform, "Menu", new Vector2(200, -150), new Vector2(320, 120), "Menu", sprites.Find(GameSprites.Button));
        return canvas.GameObject;
    }

    // Keeps buttons laid out for 1080 units as far above the bottom edge as they were.
    private static void Bottom(params Button[] buttons)
    {
        foreach (var b in buttons)
        {
            var rt = b.RectTransform;
            rt.Place(new Vector2(0.5f, 0f), rt.AnchoredPosition + new Vector2(0f, 540f), rt.SizeDelta);
        }
    }

    private static Button Spot(Transform parent, string name, string label, SpriteLibrary sprites)
    {
        var b = Button(parent, name, new Vector2(760, -410), new Vector2(300, 150), label, sprites.Find(GameSprites.ButtonGreen));
        Bottom(b);
        // Sized for the longest word, "Wardrobe", to sit inside the button with room at its ends.
        b.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.FontSize = SpotFontSize;
        b.GameObject.SetActive(false);
        return b;
    }

    private static Button Button(Transform parent, string name, Vector2 at, Vector2 size, string label, Sprite? sprite)
    {
        var b = UiBuilder.CreateButton(parent, name, at, size, label, sprite);
        var t = b.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        t.Color = Cream;
        t.Shadow = true;
        return b;
    }

    private static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize)
    {
        var t = UiBuilder.CreateText(parent, name, at, size, value, fontSize);
        t.Color = Cream;
        t.Shadow = true;
        return t;
    }
}
