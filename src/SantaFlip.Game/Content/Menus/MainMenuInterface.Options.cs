using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Menus;

public static partial class MainMenuInterface
{
    private static void BuildOptions(GameObject root, RectTransform screen)
    {
        var t = screen.Transform;
        var panel = MenuLook.Picture(t, "Panel", Vector2.Zero, new Vector2(1180, 900), GameSprites.PanelDark);
        var p = panel.Transform;
        MenuLook.Label(p, "Title", new Vector2(0, 370), new Vector2(900, 110), "Options", 90f, MenuLook.Gold);

        Row(p, "FrameRate", 262, "Frame rate");
        Value(p, "fpsCurrentText", 262, "60");
        var small = new Vector2(260, 90);
        MenuLook.Button(p, root, "fps30", new Vector2(330, 262), small, "Use 30", nameof(SantaFlip.Game.Menus.Menu2d.FpsMax), MethodArgument.Of(30), GameSprites.Button, 36f);
        MenuLook.Button(p, root, "fps60", new Vector2(330, 262), small, "Use 60", nameof(SantaFlip.Game.Menus.Menu2d.FpsMax), MethodArgument.Of(60), GameSprites.Button, 36f);

        Row(p, "QualityRow", 160, "Picture quality");
        Value(p, "QualityCurrentText", 160, "Hight");
        MenuLook.Button(p, root, "QualityLowBut", new Vector2(330, 160), small, "Use low", "QualitylvlChange", MethodArgument.Of(1), GameSprites.Button, 36f);
        MenuLook.Button(p, root, "QualityHightBut", new Vector2(330, 160), small, "Use high", "QualitylvlChange", MethodArgument.Of(0), GameSprites.Button, 36f);

        Row(p, "ResolutionRow", 58, "Screen resolution");
        MenuLook.Slider(p, root, "ResolSlider", new Vector2(200, 58), new Vector2(520, 44), "ResolutionChange");

        Row(p, "Sound", -44, "Sound");
        MenuLook.Slider(p, root, "SoundSlider", new Vector2(200, -44), new Vector2(520, 44), "SoundChange");

        Row(p, "Music", -146, "Music");
        MenuLook.Slider(p, root, "MusicSlider", new Vector2(200, -146), new Vector2(520, 44), "MusicChange");

        Row(p, "Screen", -248, "Screen");
        MenuLook.Button(p, root, "FullscreenButton", new Vector2(200, -248), new Vector2(520, 90), "Fullscreen on / off", "FullscreenToggle", default, GameSprites.Button, 36f);

        MenuLook.Button(p, root, "ApplyButton", new Vector2(-190, -370), new Vector2(340, 100), "Apply", "ApplySettings", default, GameSprites.ButtonGreen, 44f);
        MenuLook.Button(p, root, "BackButton", new Vector2(190, -370), new Vector2(340, 100), "Back", "SetMenuToMainMenu", default, GameSprites.Button, 44f);
    }

    private static void Row(Transform p, string name, float y, string caption)
    {
        var label = MenuLook.Label(p, name + "Label", new Vector2(-340, y), new Vector2(380, 80), caption, 46f, MenuLook.Cream);
        label.Alignment = TextAnchor.MiddleLeft;
    }

    private static void Value(Transform p, string name, float y, string text) =>
        MenuLook.Label(p, name, new Vector2(40, y), new Vector2(200, 80), text, 48f, MenuLook.Gold);
}
