namespace SantaFlip.Engine.Rendering;

/// <summary>An image made in code: RGBA bytes, row 0 at the bottom.</summary>
public sealed class Texture
{
    /// <summary>A picture of width × height pixels, four bytes (red, green, blue, alpha) each, rows from the top.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}': {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }
    /// <summary>The width.</summary>
    public int Width { get; }
    /// <summary>The height.</summary>
    public int Height { get; }
    /// <summary>The pixels, four bytes each, rows from the top.</summary>
    public byte[] Rgba { get; }
    /// <summary>Whether the picture tiles beyond 0…1 texture coordinates.</summary>
    public bool Repeat { get; set; } = true;
    /// <summary>Goes up when the pixels change; the host uploads again then.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Call after changing pixels in place.</summary>
    public void MarkChanged() => Version++;
}
