using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>The colours the game's models share, so that everything reads as one world.</summary>
public static class Palette
{
    public static readonly Color SantaRed = new(0.78f, 0.07f, 0.09f);
    public static readonly Color Fur = new(0.97f, 0.96f, 0.94f);
    public static readonly Color Boot = new(0.09f, 0.07f, 0.07f);
    public static readonly Color Gold = new(0.96f, 0.74f, 0.18f);
    public static readonly Color Skin = new(0.98f, 0.78f, 0.66f);
    public static readonly Color Cheek = new(0.97f, 0.55f, 0.52f);
    public static readonly Color Eye = new(0.05f, 0.05f, 0.08f);
    public static readonly Color EyeWhite = new(1f, 1f, 1f);
    /// <summary>Cheeks that still read as rosy when the face is a few pixels across.</summary>
    public static readonly Color Rosy = new(0.95f, 0.4f, 0.44f);
    public static readonly Color Nose = new(0.93f, 0.5f, 0.45f);
    public static readonly Color ElfGreen = new(0.12f, 0.55f, 0.22f);
    public static readonly Color PineGreen = new(0.07f, 0.36f, 0.18f);
    public static readonly Color Wood = new(0.52f, 0.33f, 0.18f);
    public static readonly Color Snow = new(0.93f, 0.96f, 1f);
}
