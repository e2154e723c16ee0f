using SantaFlip.Engine.Platform;

namespace SantaFlip.Devices;

/// <summary>The platform of the desktop window: its size, the frame-rate and quality settings, memory and quitting.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private float _scale = 1f;
    private int _target = 60;
    private int _quality = 1;
    private bool _pinRate, _pinQuality, _pinScale;

    /// <summary>Window size in pixels, updated by the host each frame; never below 1.</summary>
    public int ScreenWidth { get; internal set; } = 1280;
    public int ScreenHeight { get; internal set; } = 720;

    /// <summary>30 or 60 in this game; 0 or less runs uncapped (benchmarks).</summary>
    public int TargetFrameRate
    {
        get => _target;
        set { if (!_pinRate) _target = value <= 0 ? 0 : System.Math.Clamp(value, 10, 240); }
    }

    public int QualityLevel
    {
        get => _quality;
        set { if (!_pinQuality) _quality = value; }
    }

    public float ResolutionScale
    {
        get => _scale;
        set { if (!_pinScale) _scale = ResolutionScaling.Clamp(value); }
    }

    /// <summary>
    /// Holds the given settings for the whole run: a benchmark stays uncapped and at the quality
    /// and scale it was asked for, whatever the game's saved settings say when a scene starts.
    /// </summary>
    public void Pin(int? frameRate, int? quality, float? scale)
    {
        _pinRate = _pinQuality = _pinScale = false;
        if (frameRate.HasValue) TargetFrameRate = frameRate.Value;
        if (quality.HasValue) QualityLevel = quality.Value;
        if (scale.HasValue) ResolutionScale = scale.Value;
        _pinRate = frameRate.HasValue;
        _pinQuality = quality.HasValue;
        _pinScale = scale.HasValue;
    }

    /// <summary>Kept for the game; a desktop's own power settings decide about sleep.</summary>
    public int SleepTimeout { get; set; } = -1;

    public int SystemMemoryMb => (int)System.Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The fullscreen state the game asks for; the host makes the window follow it each frame.</summary>
    public bool Fullscreen { get; set; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
