namespace SantaFlip.Game.Menus;

/// <summary>The four saved settings as read back, each already inside its valid range.</summary>
public readonly record struct StoredSettings
{
    public StoredSettings(int fpsMax, int quality, float resolution, float sounds, bool hasResolution)
    {
        FpsMax = fpsMax;
        Quality = quality;
        Resolution = resolution;
        Sounds = sounds;
        HasResolution = hasResolution;
    }

    /// <summary>Target frame rate, 30 to 60 (the options offer 30 and 60).</summary>
    public int FpsMax { get; init; }

    /// <summary>Quality index: 0 high, 1 low.</summary>
    public int Quality { get; init; }

    /// <summary>Resolution factor, 0.4 to 2; see <see cref="GameSettings.RenderScale"/>.</summary>
    public float Resolution { get; init; }

    /// <summary>Sound volume, 0 to 1.</summary>
    public float Sounds { get; init; }

    /// <summary>Music volume, 0 to 1, on top of the sound volume.</summary>
    public float Music { get; init; } = 1f;

    /// <summary>False on a new install: no resolution was saved yet.</summary>
    public bool HasResolution { get; init; }
}
