using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    private static readonly Vector2 ChoiceSize = new(220f, 96f);

    private static void BuildOptions(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "Options", MenuPause.OptionsHidden);
        var card = Card(panel.Transform, "Card", Vector2.Zero, new Vector2(1180f, 980f), sprites).Transform;
        Label(card, "Title", new Vector2(0f, 410f), new Vector2(900f, 110f), "Options", 92f, Gold);

        // Each row: a name on the left, the current value, the choice that is not current.
        Label(card, "FpsName", new Vector2(-330f, 296f), new Vector2(420f, 90f), "Frame rate", 56f, Cream, TextAnchor.MiddleLeft);
        var fpsText = Label(card, "fpsCurrentText", new Vector2(40f, 296f), new Vector2(200f, 90f), "60", 60f, Gold);
        var fps30 = WideButton(card, "fps30", new Vector2(330f, 296f), ChoiceSize, "30", sprites, GameSprites.Button, Call(nameof(MenuPause.FpsMax), 30));
        var fps60 = WideButton(card, "fps60", new Vector2(330f, 296f), ChoiceSize, "60", sprites, GameSprites.Button, Call(nameof(MenuPause.FpsMax), 60));

        Label(card, "QualityName", new Vector2(-330f, 188f), new Vector2(420f, 90f), "Picture", 56f, Cream, TextAnchor.MiddleLeft);
        var qualityText = Label(card, "QualityCurrentText", new Vector2(40f, 188f), new Vector2(200f, 90f), "Hight", 60f, Gold);
        var high = WideButton(card, "QualityHightBut", new Vector2(330f, 188f), ChoiceSize, "Hight", sprites, GameSprites.Button, Call(nameof(MenuPause.QualitylvlChange), 0));
        var low = WideButton(card, "QualityLowBut", new Vector2(330f, 188f), ChoiceSize, "Low", sprites, GameSprites.Button, Call(nameof(MenuPause.QualitylvlChange), 1));

        Label(card, "ResolutionName", new Vector2(-330f, 80f), new Vector2(420f, 90f), "Sharpness", 56f, Cream, TextAnchor.MiddleLeft);
        var resolution = Slider(card, "ResolSlider", new Vector2(220f, 80f), 0.5f, 2f, 2f, nameof(MenuPause.ResolutionChange));
        Label(card, "SoundName", new Vector2(-330f, -28f), new Vector2(420f, 90f), "Sound", 56f, Cream, TextAnchor.MiddleLeft);
        var sound = Slider(card, "SoundSlider", new Vector2(220f, -28f), 0f, 1f, 1f, nameof(MenuPause.SoundChange));
        Label(card, "MusicName", new Vector2(-330f, -136f), new Vector2(420f, 90f), "Music", 56f, Cream, TextAnchor.MiddleLeft);
        var music = Slider(card, "MusicSlider", new Vector2(220f, -136f), 0f, 1f, 1f, nameof(MenuPause.MusicChange));

        Label(card, "FullscreenName", new Vector2(-330f, -244f), new Vector2(420f, 90f), "Fullscreen", 56f, Cream, TextAnchor.MiddleLeft);
        var fullscreen = WideButton(card, "FullscreenToggle", new Vector2(220f, -244f), new Vector2(440f, 96f), "Off", sprites, GameSprites.Button,
            Call(nameof(MenuPause.FullscreenChange)));

        var apply = WideButton(card, "ApplyButton", new Vector2(-200f, -360f), new Vector2(360f, 110f), "Apply", sprites, GameSprites.ButtonGreen,
            Call(nameof(MenuPause.ApplySettings)));
        var back = WideButton(card, "BackButton", new Vector2(200f, -360f), new Vector2(360f, 110f), "Back", sprites, GameSprites.Button,
            Call(nameof(MenuPause.OptionsClose)));

        ui.Options = panel;
        ui.fpsCurrentText = fpsText;
        ui.fps30 = fps30;
        ui.fps60 = fps60;
        ui.QualityCurrentText = qualityText;
        ui.QualityHightBut = high;
        ui.QualityLowBut = low;
        ui.ResolSlider = resolution;
        ui.SoundSlider = sound;
        ui.MusicSlider = music;
        ui.FullscreenToggle = fullscreen;
        ui.FullscreenText = fullscreen.GetComponentInChildren<Text>();
        ui.OptionsNav = new Selectable[] { fps30, fps60, high, low, resolution, sound, music, fullscreen, apply, back };
    }

    private static Slider Slider(Transform parent, string name, Vector2 at, float min, float max, float value, string method)
    {
        var size = new Vector2(560f, 56f);
        var s = UiBuilder.CreateSlider(parent, name, at, size, min, max, value);
        var bg = s.GetComponent<Image>()!;
        bg.Sprite = new Sprite("SliderTrack", SpriteShape.RoundedPanel) { Fill = new Color(0.08f, 0.1f, 0.2f), Corner = 0.5f, Outline = Cream, OutlineWidth = 0.06f };
        var fill = s.FillRect!.GetComponent<Image>()!;
        fill.Sprite = new Sprite("SliderFill", SpriteShape.RoundedPanel) { Corner = 0.5f };
        fill.Color = new Color(0.35f, 0.85f, 0.45f);
        var handle = s.HandleRect!.GetComponent<Image>()!;
        handle.Sprite = new Sprite("SliderKnob", SpriteShape.Circle) { Fill = Cream, Outline = new Color(0.72f, 0.08f, 0.12f), OutlineWidth = 0.12f };
        s.HandleRect.SizeDelta = new Vector2(84f, 28f);
        Tint(s);
        s.Calls.Add(ValueCall(method));
        return s;
    }
}
