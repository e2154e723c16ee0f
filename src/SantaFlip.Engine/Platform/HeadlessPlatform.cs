namespace SantaFlip.Engine.Platform;

/// <summary>The platform of tests and the simulator: a virtual screen and remembered settings.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private float _resolutionScale = 1f;

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public int TargetFrameRate { get; set; } = 60;
    public int QualityLevel { get; set; } = 1;

    public float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = ResolutionScaling.Clamp(value);
    }

    public int SleepTimeout { get; set; } = -1;
    public bool Fullscreen { get; set; }
    public int SystemMemoryMb { get; set; } = 4096;
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
