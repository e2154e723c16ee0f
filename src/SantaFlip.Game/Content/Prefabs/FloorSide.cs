namespace SantaFlip.Game.Content.Prefabs;

/// <summary>What the camera side of a floor or ceiling slab is faced with.</summary>
public enum FloorSide
{
    Brick,
    Wood,
}
