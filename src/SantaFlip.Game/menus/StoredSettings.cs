namespace SantaFlip.Game.menus;

/// <summary>The four saved settings as read back, each already inside its valid range.</summary>
/// <param name="FpsMax">Target frame rate, 30 to 60 (the options offer 30 and 60).</param>
/// <param name="Quality">Quality index: 0 high, 1 low.</param>
/// <param name="Resolution">Resolution factor, 0.4 to 2; see <see cref="GameSettings.RenderScale"/>.</param>
/// <param name="Sounds">Sound volume, 0 to 1.</param>
/// <param name="HasResolution">False on a new install: no "Resolution" was saved yet.</param>
public readonly record struct StoredSettings(int FpsMax, int Quality, float Resolution, float Sounds, bool HasResolution);
