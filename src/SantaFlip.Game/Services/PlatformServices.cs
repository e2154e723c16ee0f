using SantaFlip.Engine;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The platform clients of one running game: game services and rewarded clips. Each is made on
/// first use as the local client of this computer, keeping its file beside the preference store;
/// a test or another host can put its own in before the first scene asks.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    private IGameServicesClient? _games;
    private IRewardedVideoClient? _videos;
    private IExpansionFileDownloader _downloader = new NoExpansionFileDownloader();
    private ContentPack? _musicPack;

    /// <summary>The folder the local clients keep their files in: the preference store's, or none (memory only).</summary>
    public string? DataFolder => World.Prefs is FilePreferenceStore f ? f.Folder : null;

    // A store that may not write (another game has the folder, or it cannot be written) makes the clients read-only too.
    private bool ReadOnlyFolder => World.Prefs is FilePreferenceStore { ReadOnly: true };

    public IGameServicesClient Games
    {
        get => _games ??= new LocalGameServices(DataFolder, World.Log, World.Clock, readOnly: ReadOnlyFolder);
        set => _games = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IRewardedVideoClient Videos
    {
        get => _videos ??= new LocalRewardedClips(World);
        set => _videos = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the content pack comes from; none unless the host (or a test) puts one in.</summary>
    public IExpansionFileDownloader Downloader
    {
        get => _downloader;
        set => _downloader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The pack the music now streams from, or null while the music is made in memory.</summary>
    public ContentPack? MusicPack => _musicPack;

    /// <summary>From now on the game's music plays from the pack, read in small pieces; once per pack.</summary>
    public void StreamMusicFrom(ContentPack pack)
    {
        if (ReferenceEquals(pack, _musicPack)) return;
        _musicPack = pack;
        World.GetSystem<Content.Sounds.SoundBank>().Library.UseStreamedMusic(pack.OpenTrack);
        World.Log.Info($"content pack: music streams from {pack.Path}");
    }

    private int _modalUntilFrame = -1;

    /// <summary>
    /// True while a services screen or a rewarded clip is open, and through the frame that closed it:
    /// keys such as Escape belong to it then, and the scene's own key handling should let them be.
    /// </summary>
    public bool ModalOpen =>
        World.Time.FrameCount <= _modalUntilFrame || (_videos as LocalRewardedClips)?.Playing != null
        || (Overlay != null && !Overlay.IsDestroyed && Overlay.Open != null);

    /// <summary>The services screens of the persistent services object, once it exists.</summary>
    internal ServicesOverlay? Overlay { get; set; }

    /// <summary>A services screen or clip is open this frame (they call it every frame they are open, and as they close).</summary>
    internal void HoldModal() => _modalUntilFrame = World.Time.FrameCount;

    /// <summary>Makes the persistent services object unless there is one; the host does this before the first scene.</summary>
    public GPServiceStart EnsureServicesObject()
    {
        var found = World.FindIncludingInactive(GPServiceStart.ServicesObjectName)?.GetComponent<GPServiceStart>();
        if (found != null && !found.IsDuplicate) return found;
        return World.CreateObject(GPServiceStart.ServicesObjectName).AddComponent<GPServiceStart>();
    }

    /// <summary>The local game-services client when that is the one in use.</summary>
    public LocalGameServices? LocalGames => _games as LocalGameServices;

    // While a services screen or clip is up, the keys are its own: the scene under it hears none.
    protected override void BeforeFrame() => World.Input.KeysWithheld = ModalOpen;

    protected override void OnShutdown() => (_games as LocalGameServices)?.SaveIfChanged();
}
