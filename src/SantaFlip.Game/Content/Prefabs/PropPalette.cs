/*
 * Fixed colours that the prop builders hand to mesh builders, where they become vertex colours, as
 * with the train's iron frame or the tree's bulbs. Arguments run red, green, blue, each from 0 to
 * 1, and alpha is left to the constructor. The fields are read-only, so code that wants a
 * variation derives a new colour, as PropKit.Shade does.
 */
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Colours of the props beyond the characters' palette: brick, timber, metal, lights.</summary>
public static class PropPalette
{
    public static readonly Color Brick = new(0.66f, 0.22f, 0.16f);
    public static readonly Color BrickDark = new(0.52f, 0.16f, 0.12f);
    public static readonly Color Mortar = new(0.78f, 0.74f, 0.68f);
    public static readonly Color Plank = new(0.6f, 0.4f, 0.22f);
    public static readonly Color PlankDark = new(0.42f, 0.26f, 0.14f);
    public static readonly Color SnowShade = new(0.8f, 0.87f, 0.96f);
    public static readonly Color Ice = new(0.72f, 0.88f, 1f);
    public static readonly Color Iron = new(0.2f, 0.22f, 0.26f);
    public static readonly Color Steel = new(0.55f, 0.58f, 0.63f);
    public static readonly Color Rubber = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Glass = new(0.55f, 0.75f, 0.9f);
    public static readonly Color WarmLight = new(1f, 0.82f, 0.45f);
    public static readonly Color CarBlue = new(0.15f, 0.35f, 0.75f);
    public static readonly Color TrainGreen = new(0.1f, 0.42f, 0.28f);
    /// <summary>
    /// Face of the even-numbered sliding tiles; odd ones take Palette.Fur, so the tint follows a
    /// tile's number, not its place.
    /// </summary>
    public static readonly Color Cream = new(0.96f, 0.9f, 0.76f);
    public static readonly Color Paper = new(0.97f, 0.95f, 0.88f);
    public static readonly Color Leather = new(0.45f, 0.1f, 0.1f);
    public static readonly Color Wallpaper = new(0.55f, 0.2f, 0.25f);
    public static readonly Color Water = new(0.12f, 0.4f, 0.62f);
    /// <summary>
    /// The tree's lights cycle through red, yellow, blue and Palette.Fur in that order.
    /// </summary>
    public static readonly Color BulbRed = new(1f, 0.15f, 0.12f);
    public static readonly Color BulbBlue = new(0.2f, 0.45f, 1f);
    public static readonly Color BulbYellow = new(1f, 0.85f, 0.2f);
    public static readonly Color PortalIn = new(0.3f, 0.8f, 1f);
    // Rose, not orange: orange and black belong to danger alone.
    public static readonly Color PortalOut = new(1f, 0.38f, 0.78f);
}
