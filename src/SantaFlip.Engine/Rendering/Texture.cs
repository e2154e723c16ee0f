namespace SantaFlip.Engine.Rendering;

/// <summary>An image made in code: RGBA bytes, row 0 at the bottom.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}': {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public bool Repeat { get; set; } = true;
    public int Version { get; private set; } = 1;

    public void MarkChanged() => Version++;
}
