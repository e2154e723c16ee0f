using System.Numerics;

namespace SantaFlip.Engine.UI;

/// <summary>An axis-aligned rectangle: X and Y are its lower-left corner (y up), in pixels or canvas units as stated where used.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The xmax.</summary>
    public float XMax => X + Width;
    /// <summary>The ymax.</summary>
    public float YMax => Y + Height;
    /// <summary>The min.</summary>
    public Vector2 Min => new(X, Y);
    /// <summary>The max.</summary>
    public Vector2 Max => new(X + Width, Y + Height);
    /// <summary>The size.</summary>
    public Vector2 Size => new(Width, Height);
    /// <summary>The center.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
