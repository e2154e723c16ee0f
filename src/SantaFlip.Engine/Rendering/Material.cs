using System.Numerics;

namespace SantaFlip.Engine.Rendering;

/// <summary>How a surface looks: colour with alpha, an optional texture with offset, a glow.</summary>
public sealed class Material
{
    private Color _color = Color.White;
    private Vector2 _textureOffset;
    private float _emission;

    /// <summary>Makes a new material.</summary>
    public Material(string name, Color color)
    {
        Name = name;
        _color = color;
    }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }

    /// <summary>Alpha below 1 draws the surface transparent, after the opaque ones.</summary>
    public Color Color { get => _color; set { _color = value; Version++; } }

    /// <summary>The picture on the surface, or null for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates are shifted by this much (scrolling belts, water).</summary>
    public Vector2 TextureOffset { get => _textureOffset; set { _textureOffset = value; Version++; } }

    /// <summary>Texture repeats across the surface in u and v (1: once).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>0..1: how much the colour glows regardless of light (bulbs, lamps).</summary>
    public float Emission { get => _emission; set { _emission = value; Version++; } }

    /// <summary>Ignore the light entirely (sky, flat signs).</summary>
    public bool Unlit { get; set; }

    /// <summary>True when the colour's alpha is below 1, so the surface is drawn in the transparent pass.</summary>
    public bool IsTransparent => _color.A < 0.999f;

    /// <summary>Grows with every change, so batches know when to rebuild.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Copy.</summary>
    public Material Copy(string? name = null) => new(name ?? Name, _color)
    {
        Texture = Texture, TextureOffset = _textureOffset, TextureScale = TextureScale, Emission = _emission, Unlit = Unlit,
    };
}
