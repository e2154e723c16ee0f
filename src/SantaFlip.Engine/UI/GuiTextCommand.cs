using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>One "draw this text now" request of this frame. Rect is in screen pixels from the lower left; FontSize in pixels.</summary>
public readonly record struct GuiTextCommand(UiRect Rect, string Text, float FontSize, Color Color, TextAnchor Alignment);
