/*
 * Builds the showcase's screen overlay under one canvas: a panel in a corner holds the title, bar,
 * star and button, while the hint line hangs from the canvas itself. ShowcaseScene.Build calls it
 * last. Only the bar changes afterwards, driven each frame by its FillPulse.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Samples;

/// <summary>The showcase's interface: a panel with a title, a filling bar, a star, a button and a hint line.</summary>
public static class ShowcaseInterface
{
    public static void Build(World world)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Canvas");
        var root = canvas.Transform;
        var panelSprite = new Sprite("Panel", SpriteShape.RoundedPanel) { Corner = 0.18f, Fill = new Color(0.1f, 0.16f, 0.32f, 0.86f), OutlineWidth = 0.03f, Outline = new Color(1f, 0.85f, 0.4f) };
        var panel = UiBuilder.CreateImage(root, "Panel", Vector2.Zero, new Vector2(620, 300), Color.White, panelSprite);
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(40, -40), new Vector2(620, 300));
        // The pivot repeats the (0, 1) given to Place, so the 40-unit inset runs to the panel's
        // own corner rather than to its middle.
        panel.RectTransform.Pivot = new Vector2(0f, 1f);

        var title = UiBuilder.CreateText(panel.Transform, "Title", new Vector2(0, 95), new Vector2(560, 80), "Merry SantaFlip!", 58f);
        title.Color = new Color(1f, 0.93f, 0.75f);
        title.Shadow = true;
        title.ShadowOffset = new Vector2(3f, -3f);

        var barBack = UiBuilder.CreateImage(panel.Transform, "BarBack", new Vector2(0, 10), new Vector2(520, 44), new Color(0.05f, 0.07f, 0.15f), new Sprite("Bar", SpriteShape.RoundedPanel) { Corner = 0.5f });
        // The fill is a child of its background with the same 520 by 44 size, so it covers the
        // back exactly when full.
        var bar = UiBuilder.CreateImage(barBack.Transform, "Bar", Vector2.Zero, new Vector2(520, 44), new Color(0.35f, 0.85f, 0.35f), new Sprite("BarFill", SpriteShape.RoundedPanel) { Corner = 0.5f });
        bar.FillMethod = ImageFill.Horizontal;
        // Holds only until FillPulse first runs; from then on the fill swings around 0.55 by 0.4,
        // between 0.15 and 0.95.
        bar.FillAmount = 0.7f;
        bar.RaycastTarget = false;
        bar.GameObject.AddComponent<FillPulse>();

        var star = UiBuilder.CreateImage(panel.Transform, "Star", new Vector2(235, -90), new Vector2(90, 90), new Color(1f, 0.84f, 0.2f),
            new Sprite("Star", SpriteShape.Star) { Inner = 0.45f, OutlineWidth = 0.04f, Outline = new Color(0.6f, 0.35f, 0f) });
        star.PreserveAspect = true;

        var button = UiBuilder.CreateButton(panel.Transform, "PlayButton", new Vector2(-70, -90), new Vector2(300, 80), "Play",
            new Sprite("Button", SpriteShape.RoundedPanel) { Corner = 0.35f, Fill = new Color(0.85f, 0.15f, 0.18f) });
        // Relies on CreateButton having put a Text below the button; without one, the next line
        // would throw.
        var label = button.GetComponentInChildren<SantaFlip.Engine.UI.Text>()!;
        label.Color = Color.White;
        label.FontSize = 44f;

        var hint = UiBuilder.CreateText(root, "Hint", Vector2.Zero, new Vector2(900, 50), "F11 fullscreen · F12 screenshot · F3 figures", 30f);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(900, 50));
        hint.Color = new Color(0.1f, 0.15f, 0.3f);
    }
}
