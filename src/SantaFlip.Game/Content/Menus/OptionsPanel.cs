using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

/// <summary>
/// The options card, one design for the main menu and for a level: a row each for the frame
/// rate, the picture quality, the sharpness (the 3D scene's share of the window's pixels), the
/// sound and the music, each slider with its value in percent, the fullscreen switch with its state, a line that
/// says what Apply will change, and Apply and Back. Buttons call <c>target</c>'s methods by name
/// (a null target is bound by the controller that owns the card).
/// </summary>
public static class OptionsPanel
{
    public const float Width = 1180f, Height = 980f;

    private static readonly Vector2 ChoiceSize = new(240f, 96f);
    private static readonly Vector2 BottomSize = new(270f, 110f);
    private static readonly Color Cream = MenuLook.Cream, Gold = MenuLook.Gold;

    /// <summary>What the caller wires: the controls and the labels the controller and the readout write.</summary>
    public sealed class Widgets
    {
        public Text FpsText = null!, QualityText = null!, FullscreenText = null!;
        public Button Fps30 = null!, Fps60 = null!, QualityHigh = null!, QualityLow = null!, Fullscreen = null!, Apply = null!, Back = null!;
        /// <summary>Open the pages of the controls and of the assists over the card.</summary>
        public Button Controls = null!, Assists = null!;
        public Game.Menus.OptionsPageHost Pages = null!;
        public Slider Resolution = null!, Sound = null!, Music = null!;
        public Game.Menus.OptionsReadout Readout = null!;

        /// <summary>Key and pad order, first to last.</summary>
        public Selectable[] Order => new Selectable[] { Fps30, Fps60, QualityHigh, QualityLow, Resolution, Sound, Music, Fullscreen, Controls, Assists, Apply, Back };
    }

    /// <summary>Lays the rows out on card (its middle is the origin).</summary>
    public static Widgets Build(Transform card, GameObject? target, SpriteLibrary sprites, string fullscreenButton, string fullscreenMethod, string backMethod)
    {
        var w = new Widgets();
        Label(card, "Title", new Vector2(0f, 410f), new Vector2(900f, 110f), "Options", 92f, Gold);

        // Rows 105 apart from the top, so six fit between the title and the note above Apply.
        Name(card, "FpsName", 300f, "Frame rate");
        w.FpsText = Value(card, "fpsCurrentText", 300f, "60");
        w.Fps30 = Choice(card, target, sprites, "fps30", 300f, "Use 30", nameof(Game.Menus.Menu2d.FpsMax), MethodArgument.Of(30));
        w.Fps60 = Choice(card, target, sprites, "fps60", 300f, "Use 60", nameof(Game.Menus.Menu2d.FpsMax), MethodArgument.Of(60));

        Name(card, "QualityName", 195f, "Picture quality");
        w.QualityText = Value(card, "QualityCurrentText", 195f, "High");
        w.QualityHigh = Choice(card, target, sprites, "QualityHightBut", 195f, "Use high", nameof(Game.Menus.Menu2d.QualitylvlChange), MethodArgument.Of(0));
        w.QualityLow = Choice(card, target, sprites, "QualityLowBut", 195f, "Use low", nameof(Game.Menus.Menu2d.QualitylvlChange), MethodArgument.Of(1));

        Name(card, "ResolutionName", 90f, "Sharpness");
        w.Resolution = Slider(card, target, "ResolSlider", 90f, 0.5f, 2f, 2f, nameof(Game.Menus.Menu2d.ResolutionChange));
        var resolutionValue = Percent(card, "ResolValue", 90f);
        Name(card, "SoundName", -15f, "Sound");
        w.Sound = Slider(card, target, "SoundSlider", -15f, 0f, 1f, 1f, nameof(Game.Menus.Menu2d.SoundChange));
        var soundValue = Percent(card, "SoundValue", -15f);
        Name(card, "MusicName", -120f, "Music");
        w.Music = Slider(card, target, "MusicSlider", -120f, 0f, 1f, 1f, nameof(Game.Menus.Menu2d.MusicChange));
        var musicValue = Percent(card, "MusicValue", -120f);

        Name(card, "FullscreenName", -225f, "Fullscreen");
        w.FullscreenText = Value(card, "FullscreenText", -225f, "Off");
        w.Fullscreen = Choice(card, target, sprites, fullscreenButton, -225f, "Switch", fullscreenMethod, default);

        var pending = Label(card, "PendingNote", new Vector2(0f, -300f), new Vector2(1100f, 60f), "", 36f, Gold);
        // The pages' buttons first on the bottom row, then the card's own.
        var pages = OptionsPages.Build(card, sprites, new Vector2(-435f, -390f), new Vector2(-145f, -390f), BottomSize);
        w.Controls = pages.Controls;
        w.Assists = pages.Assists;
        w.Pages = pages.Host;
        w.Apply = Wide(card, target, sprites, "ApplyButton", new Vector2(145f, -390f), "Apply", GameSprites.ButtonGreen, nameof(Game.Menus.Menu2d.ApplySettings));
        w.Back = Wide(card, target, sprites, "BackButton", new Vector2(435f, -390f), "Back", GameSprites.Button, backMethod);

        var readout = card.GameObject.AddComponent<Game.Menus.OptionsReadout>();
        readout.ResolSlider = w.Resolution;
        readout.SoundSlider = w.Sound;
        readout.MusicSlider = w.Music;
        readout.ResolValue = resolutionValue;
        readout.SoundValue = soundValue;
        readout.MusicValue = musicValue;
        readout.FullscreenValue = w.FullscreenText;
        readout.PendingNote = pending;
        w.Readout = readout;
        return w;
    }

    /// <summary>A label of the card's look: shadowed, in its colour and alignment.</summary>
    internal static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = MenuLook.Label(parent, name, at, size, value, fontSize, color);
        t.Alignment = align;
        t.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        t.ShadowOffset = new Vector2(3f, -3f);
        return t;
    }

    private static void Name(Transform card, string name, float y, string text) =>
        Label(card, name, new Vector2(-330f, y), new Vector2(420f, 90f), text, 52f, Cream, TextAnchor.MiddleLeft);

    private static Text Value(Transform card, string name, float y, string text) =>
        Label(card, name, new Vector2(40f, y), new Vector2(200f, 90f), text, 56f, Gold);

    private static Text Percent(Transform card, string name, float y) =>
        Label(card, name, new Vector2(480f, y), new Vector2(170f, 90f), "", 48f, Gold, TextAnchor.MiddleRight);

    private static Button Choice(Transform card, GameObject? target, SpriteLibrary sprites, string name, float y, string caption, string method, MethodArgument argument)
    {
        var b = UiBuilder.CreateButton(card, name, new Vector2(340f, y), ChoiceSize, null, sprites.Find(GameSprites.Button));
        Dress(b, caption, ChoiceSize, 40f);
        b.Calls.Add(Call(target, method, argument));
        return b;
    }

    private static Button Wide(Transform card, GameObject? target, SpriteLibrary sprites, string name, Vector2 at, string caption, string sprite, string method)
    {
        var size = BottomSize;
        var b = UiBuilder.CreateButton(card, name, at, size, null, sprites.Find(sprite));
        Dress(b, caption, size, 50f);
        b.Calls.Add(Call(target, method, default));
        return b;
    }

    private static void Dress(Button b, string caption, Vector2 size, float fontSize)
    {
        MenuLook.Tint(b);
        var t = Label(b.Transform, "Label", Vector2.Zero, size, caption, fontSize, Cream);
        t.RectTransform.Stretch();
    }

    private static Slider Slider(Transform card, GameObject? target, string name, float y, float min, float max, float value, string method)
    {
        var s = UiBuilder.CreateSlider(card, name, new Vector2(90f, y), new Vector2(460f, 56f), min, max, value);
        var bg = s.GetComponent<Image>()!;
        bg.Sprite = new Sprite("SliderTrack", SpriteShape.RoundedPanel) { Fill = new Color(0.08f, 0.1f, 0.2f), Corner = 0.5f, Outline = Cream, OutlineWidth = 0.06f };
        var fill = s.FillRect!.GetComponent<Image>()!;
        fill.Sprite = new Sprite("SliderFill", SpriteShape.RoundedPanel) { Corner = 0.5f };
        fill.Color = new Color(0.35f, 0.85f, 0.45f);
        var handle = s.HandleRect!.GetComponent<Image>()!;
        handle.Sprite = new Sprite("SliderKnob", SpriteShape.Circle) { Fill = Cream, Outline = MenuLook.Berry, OutlineWidth = 0.12f };
        s.HandleRect.SizeDelta = new Vector2(84f, 28f);
        MenuLook.Tint(s);
        var call = Call(target, method, default);
        call.PassValue = true;
        s.Calls.Add(call);
        return s;
    }

    private static UiCall Call(GameObject? target, string method, MethodArgument argument) =>
        target != null ? new UiCall(target, method, argument) : new UiCall { Method = method, Argument = argument };
}
