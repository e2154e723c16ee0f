namespace SantaFlip.Game.Menus;

/// <summary>The settings an options card has changed but not yet applied, as its controller holds them.</summary>
public interface IPendingSettings
{
    int PendingFrameRate { get; }
    /// <summary>0 high, 1 low.</summary>
    int PendingQuality { get; }
    /// <summary>The resolution factor, 0.4 to 2.</summary>
    float PendingResolution { get; }
    /// <summary>0 to 1.</summary>
    float PendingSound { get; }
    /// <summary>The music volume, 0 to 1.</summary>
    float PendingMusic { get; }
}
