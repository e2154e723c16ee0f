/*
 * Holds what the menu screens share: sprite names, colours, the registration of the menu's own
 * pictures and small factories for labels, buttons and pictures. Register must run in a world
 * before Button or Picture is used there, since both find sprites by name in that world's
 * SpriteLibrary. Button builds on Tint and Label, so a change to either reaches every button made
 * here.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

/// <summary>The main menu's look: its colours, its extra pictures and the few kinds of control it is made of.</summary>
public static class MenuLook
{
    public const string FocusRing = "MenuFocusRing";
    public const string Shade = "MenuShade";
    public const string CardLocked = "MenuCardLocked";
    public const string SantaBody = "MenuSantaBody";
    public const string SantaHead = "MenuSantaHead";
    public const string SantaHat = "MenuSantaHat";
    public const string SantaBeard = "MenuSantaBeard";
    public const string SantaSack = "MenuSantaSack";
    /// <summary>
    /// Followed by a frame number from 0 to LegFrames - 1 to make a sprite's name.
    /// </summary>
    public const string LegsPrefix = "MenuSantaLegs";

    /// <summary>Stride pictures of the loading screen's flip-book; the last one is never shown.</summary>
    public const int LegFrames = 7;

    public static readonly Color Cream = new(0.99f, 0.96f, 0.88f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f);
    public static readonly Color Berry = new(0.72f, 0.08f, 0.12f);
    public static readonly Color Ink = new(0.2f, 0.1f, 0.08f);
    /// <summary>
    /// Alpha 0.92, so a little of what lies behind still shows through.
    /// </summary>
    public static readonly Color Night = new(0.05f, 0.08f, 0.18f, 0.92f);

    /// <summary>Registers the game's pictures and the menu's own; calling it again changes nothing.</summary>
    public static SpriteLibrary Register(World world)
    {
        var lib = GameSprites.Register(world);
        // The ring is the first of the menu's own sprites to be registered, so finding it means an
        // earlier call has done them all. A new sprite belongs below this check, or it would be
        // registered again on each call.
        if (lib.Find(FocusRing) != null) return lib;
        // The fill has alpha 0, so only the outline is seen and the control inside the ring stays
        // visible.
        lib.Register(new Sprite(FocusRing, SpriteShape.RoundedPanel) { Fill = new Color(1f, 1f, 1f, 0f), Corner = 0.3f, Outline = new Color(1f, 0.95f, 0.55f), OutlineWidth = 0.07f });
        lib.Register(new Sprite(Shade, SpriteShape.Rectangle) { Fill = new Color(0.02f, 0.03f, 0.1f, 0.55f) });
        lib.Register(new Sprite(CardLocked, SpriteShape.RoundedPanel) { Fill = new Color(0.12f, 0.14f, 0.25f, 0.82f), Corner = 0.08f });
        lib.Register(new Sprite(SantaBody, SpriteShape.Circle) { Fill = Palette(0.8f, 0.08f, 0.1f), Outline = Ink, OutlineWidth = 0.04f });
        lib.Register(new Sprite(SantaHead, SpriteShape.Circle) { Fill = Palette(0.98f, 0.78f, 0.66f), Outline = Ink, OutlineWidth = 0.05f });
        lib.Register(new Sprite(SantaBeard, SpriteShape.Heart) { Fill = Cream, Rotation = 180f });
        lib.Register(new Sprite(SantaHat, SpriteShape.Triangle) { Fill = Palette(0.8f, 0.08f, 0.1f), Rotation = -15f, Outline = Cream, OutlineWidth = 0.06f });
        lib.Register(new Sprite(SantaSack, SpriteShape.Gift) { Fill = Palette(0.55f, 0.38f, 0.2f), Accent = Gold, Inner = 0.12f });
        // A stride: the legs swing from back to front and back again.
        for (int i = 0; i < LegFrames; i++)
        {
            // One full sine wave over the frames, 24 degrees to each side. Frames 0 to 6 give
            // about 0, 20.8, 20.8, 0, -20.8, -20.8 and 0, so the last repeats the first and the
            // loop closes without a jump. The cast to float matters: whole-number division would
            // give 0 for every frame before the last.
            float swing = MathF.Sin(i / (float)(LegFrames - 1) * MathF.PI * 2f) * 24f;
            lib.Register(new Sprite(LegsPrefix + i, SpriteShape.Triangle) { Fill = Palette(0.09f, 0.07f, 0.07f), Rotation = 180f + swing, Inner = 0.3f });
        }
        return lib;
    }

    private static Color Palette(float r, float g, float b) => new(r, g, b);

    /// <summary>
    /// The shadow is on unless refused; the dark Berry and Ink words on the level cards refuse it.
    /// </summary>
    public static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string value, float fontSize, Color color, bool shadow = true)
    {
        var t = UiBuilder.CreateText(parent, name, pos, size, value, fontSize);
        t.Color = color;
        t.Shadow = shadow;
        return t;
    }

    /// <summary>A button calling a method of the menu controller, with a cream caption.</summary>
    public static Button Button(Transform parent, GameObject target, string name, Vector2 pos, Vector2 size, string caption, string method,
        MethodArgument argument = default, string sprite = GameSprites.Button, float fontSize = 0f)
    {
        var lib = target.World.GetSystem<SpriteLibrary>();
        var b = UiBuilder.CreateButton(parent, name, pos, size, null, lib.Find(sprite));
        Tint(b);
        // An empty method name leaves Calls empty, for buttons whose calls are added by the
        // caller.
        if (method.Length > 0) b.Calls.Add(new UiCall(target, method, argument));
        if (caption.Length > 0)
        {
            // A font size of 0 means 42 percent of the button's height: a height of 100 gives 42.
            // An empty caption makes no Label child at all, so code that looks for one must allow
            // for that.
            var t = Label(b.Transform, "Label", Vector2.Zero, size, caption, fontSize > 0f ? fontSize : size.Y * 0.42f, Cream);
            t.RectTransform.Stretch();
        }
        return b;
    }

    /// <summary>Hover brightens, a press darkens, a locked control greys.</summary>
    public static void Tint(Selectable s)
    {
        // Rests a little below white, which leaves room for the hover colour to be brighter.
        s.NormalColor = new Color(0.88f, 0.88f, 0.88f);
        s.HoveredColor = Color.White;
        s.PressedColor = new Color(0.65f, 0.65f, 0.65f);
        s.DisabledColor = new Color(0.55f, 0.55f, 0.6f, 0.8f);
    }

    public static Image Picture(Transform parent, string name, Vector2 pos, Vector2 size, string sprite, Color? color = null)
    {
        var img = UiBuilder.CreateImage(parent, name, pos, size, color ?? Color.White, parent.World.GetSystem<SpriteLibrary>().Find(sprite));
        // Pictures do not take presses, so an icon laid on a button does not get in its way. A
        // picture that has to block what is below, such as the loading shade, sets this back to
        // true after the call.
        img.RaycastTarget = false;
        return img;
    }
}
