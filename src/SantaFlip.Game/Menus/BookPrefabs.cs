using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Menus;

/// <summary>The storybook's interface: the loading bars laid over the pages and a line of help.</summary>
public static class BookPrefabs
{
    public static void Register(PrefabRegistry r) => r.Register("BookInterface", (w, _) => BuildInterface(w));

    /// <summary>A canvas "BookUI" with the hidden bars "Bars/Bar2" … "Bars/Bar11" (one per story level's build index) and the help line "Help".</summary>
    public static GameObject BuildInterface(World w)
    {
        var sprites = GameSprites.Register(w);
        var canvas = GameCanvas.Create(w, "BookUI", sortOrder: 4);
        var bars = UiBuilder.CreateRect(canvas.Transform, "Bars", Vector2.Zero, new Vector2(1920, 1080));
        bars.Stretch();
        for (int b = 2; b <= Save.SavedKeys.LevelCount + 1; b++)
        {
            var img = UiBuilder.CreateImage(bars.Transform, "Bar" + b, Vector2.Zero, new Vector2(100, 20), Color.White, sprites.Find(GameSprites.LoadingBarFill));
            img.FillMethod = ImageFill.Horizontal;
            img.FillAmount = 0f;
            img.RaycastTarget = false;
            img.GameObject.SetActive(false);
        }
        var help = UiBuilder.CreateText(canvas.Transform, "Help", new Vector2(0, -505), new Vector2(1700, 50),
            "Click a line of the book, or Up / Down and Enter      Esc: back to the menu", 28f);
        help.Color = new Color(0.98f, 0.93f, 0.8f, 0.85f);
        help.Shadow = true;
        return canvas.GameObject;
    }
}
