/*
 * Builds the level's options panel: one card on a sliding full-screen group, filled by the options
 * builder the main menu also uses. The widgets it returns are handed on through LevelInterface, so
 * a control added there needs a line here before the level can reach it.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Flow;

public static partial class LevelInterfacePrefab
{
    private static void BuildOptions(Transform root, LevelInterface ui, SpriteLibrary sprites)
    {
        var panel = Panel(root, "Options", MenuPause.OptionsHidden);
        // The same card as the main menu's options.
        var card = Card(panel.Transform, "Card", Vector2.Zero, new Vector2(Content.Menus.OptionsPanel.Width, Content.Menus.OptionsPanel.Height), sprites).Transform;
        var w = Content.Menus.OptionsPanel.Build(card, null, sprites, "FullscreenToggle", nameof(MenuPause.FullscreenChange), nameof(MenuPause.OptionsClose));
        // Build hands this field to the shade and the parked panels later on, so it must be set by
        // then.
        ui.Options = panel;
        ui.fpsCurrentText = w.FpsText;
        ui.fps30 = w.Fps30;
        ui.fps60 = w.Fps60;
        ui.QualityCurrentText = w.QualityText;
        ui.QualityHightBut = w.QualityHigh;
        ui.QualityLowBut = w.QualityLow;
        ui.ResolSlider = w.Resolution;
        ui.SoundSlider = w.Sound;
        ui.MusicSlider = w.Music;
        ui.FullscreenToggle = w.Fullscreen;
        ui.FullscreenText = w.FullscreenText;
        ui.OptionsNav = w.Order;
        ui.OptionsPages = w.Pages;
    }
}
