using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>Short ways to build interface objects in code (prefabs, showcase, tests). Positions and sizes are canvas units.</summary>
public static class UiBuilder
{
    /// <summary>Create canvas.</summary>
    public static Canvas CreateCanvas(World world, string name, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortOrder = 0)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.RenderMode = mode;
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An empty rectangle anchored at anchor (a fraction of the parent, also its pivot).</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.World.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Pivot = anchor;
        return rt.Place(anchor, position, size);
    }

    /// <summary>A centred rectangle.</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 position, Vector2 size) =>
        CreateRect(parent, name, new Vector2(0.5f, 0.5f), position, size);

    /// <summary>Create image.</summary>
    public static Image CreateImage(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var rt = CreateRect(parent, name, position, size);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    /// <summary>Create text.</summary>
    public static Text CreateText(Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize = 40f)
    {
        var rt = CreateRect(parent, name, position, size);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        return t;
    }

    /// <summary>A button with a background image and, when a label is given, a child text named "Label".</summary>
    public static Button CreateButton(Transform parent, string name, Vector2 position, Vector2 size, string? label = null, Sprite? sprite = null)
    {
        var img = CreateImage(parent, name, position, size, Color.White, sprite);
        var b = img.GameObject.AddComponent<Button>();
        if (label != null)
        {
            var t = CreateText(img.Transform, "Label", Vector2.Zero, size, label, size.Y * 0.5f);
            t.RectTransform.Stretch();
            t.Color = Color.Black;
        }
        return b;
    }

    /// <summary>A slider with a background, a fill child and a handle child.</summary>
    public static Slider CreateSlider(Transform parent, string name, Vector2 position, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var bg = CreateImage(parent, name, position, size, new Color(0.2f, 0.2f, 0.25f));
        var s = bg.GameObject.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        var fill = CreateImage(bg.Transform, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.3f, 0.7f, 0.3f));
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var handle = CreateImage(bg.Transform, "Handle", Vector2.Zero, new Vector2(size.Y, 0f), Color.White);
        handle.RaycastTarget = false;
        handle.RectTransform.SizeDelta = new Vector2(size.Y, 0f);
        s.FillRect = fill.RectTransform;
        s.HandleRect = handle.RectTransform;
        s.SetValueWithoutNotify(value);
        return s;
    }
}
