namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The three bulb colours of a garland, blinking in turn.</summary>
public enum BulbColor
{
    Red,
    Blue,
    Yelow,
}
