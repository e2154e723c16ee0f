using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>The controls of an options screen that show the stored settings; any may be missing.</summary>
public readonly record struct SettingsControls(
    Slider? Resolution, Text? FpsText, Button? Fps30, Button? Fps60,
    Text? QualityText, Button? QualityHigh, Button? QualityLow, Slider? Sound, Slider? Music = null);
