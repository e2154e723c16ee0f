namespace SantaFlip.Game.Content.Gallery;

/// <summary>Where the gallery's camera stops: along the row, how far back, how high, and what it shows.</summary>
public readonly record struct GalleryStation(float X, float Distance, float Height, string Title);
