using SantaFlip.Engine;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.services;

/// <summary>
/// The platform clients of one running game: game services and rewarded clips. Each is made on
/// first use as the local client of this computer, keeping its file beside the preference store;
/// a test or another host can put its own in before the first scene asks.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    private IGameServicesClient? _games;
    private IRewardedVideoClient? _videos;

    /// <summary>The folder the local clients keep their files in: the preference store's, or none (memory only).</summary>
    public string? DataFolder => World.Prefs is FilePreferenceStore f ? f.Folder : null;

    public IGameServicesClient Games
    {
        get => _games ??= new LocalGameServices(DataFolder, World.Log, World.Clock);
        set => _games = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IRewardedVideoClient Videos
    {
        get => _videos ??= new LocalRewardedClips(World);
        set => _videos = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The local game-services client when that is the one in use.</summary>
    public LocalGameServices? LocalGames => _games as LocalGameServices;

    protected override void LateFrame() => (_games as LocalGameServices)?.SaveIfChanged();

    protected override void OnShutdown() => (_games as LocalGameServices)?.SaveIfChanged();
}
