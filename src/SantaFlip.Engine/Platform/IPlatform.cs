namespace SantaFlip.Engine.Platform;

/// <summary>Device settings and services that the host provides and tests replace.</summary>
public interface IPlatform
{
    /// <summary>Window or screen size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Frames per second the host aims for (30 or 60 in this game).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>0 is the lower graphics quality, 1 the higher.</summary>
    int QualityLevel { get; set; }

    /// <summary>Fraction of the window's pixels the 3D scene renders at, 0.25 to 1.</summary>
    float ResolutionScale { get; set; }

    /// <summary>Seconds of no input before the screen may sleep; negative: never.</summary>
    int SleepTimeout { get; set; }

    /// <summary>The machine's memory in megabytes.</summary>
    int SystemMemoryMb { get; }

    /// <summary>Whether the game fills the screen; the host applies a change before the next frame and reports its own toggles here.</summary>
    bool Fullscreen { get => false; set { } }

    /// <summary>Asks the host to close the game after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
