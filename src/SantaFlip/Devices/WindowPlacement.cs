namespace SantaFlip.Devices;

/// <summary>
/// A window's client size in pixels, when known its top-left corner on the desktop, and whether
/// it was fullscreen (the size and corner are then the windowed ones it goes back to).
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    public bool HasPosition => X.HasValue && Y.HasValue;
}
