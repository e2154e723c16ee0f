namespace SantaFlip.Devices;

/// <summary>A window's client size in pixels and, when known, its top-left corner on the desktop.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null)
{
    public bool HasPosition => X.HasValue && Y.HasValue;
}
