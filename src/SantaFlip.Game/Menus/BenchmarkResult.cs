namespace SantaFlip.Game.Menus;

/// <summary>How the first-run benchmark ended.</summary>
public enum BenchmarkResult
{
    /// <summary>Still measuring.</summary>
    None,
    /// <summary>The machine kept up: the settings stay.</summary>
    KeptUp,
    /// <summary>The frame rate was lowered to 30.</summary>
    FrameRateLowered,
    /// <summary>The frame rate was lowered and the resolution brought down as far as it goes.</summary>
    ResolutionLowered,
}
