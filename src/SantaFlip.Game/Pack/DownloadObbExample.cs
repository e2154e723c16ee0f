using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// The content-pack check of the main menu scene. With the pack present and sound it does
/// nothing to be seen; without it the menu is hidden behind the download screen, whose button
/// makes the pack, and the menu scene is loaded afresh once the pack has arrived. The check runs
/// as the component is created, so the menu's first frame already reads <see cref="DontOBB"/>.
/// </summary>
public sealed class DownloadObbExample : Behaviour, Menus.IExpansionFileCheck
{
    bool Menus.IExpansionFileCheck.DontOBB => DontOBB;

    public RectTransform? MainMenu;
    public RectTransform? DownloadMenu;
    public Button? B_Download;
    /// <summary>No pack is awaited.</summary>
    public bool OK;
    public IExpansionFileDownloader? m_obbDownloader;
    /// <summary>The pack was missing at start; the main menu then sends no first launch to the benchmark.</summary>
    public bool DontOBB;
    /// <summary>The download screen's bar (its fill follows the making of the pack) and status line; optional.</summary>
    public Image? DownloadBar;
    public Text? DownloadStatus;

    private Action? _fetch;

    protected override void OnCreate()
    {
        OK = true;
        var services = World.GetSystem<PlatformServices>();
        m_obbDownloader = services.Downloader;
        if (!m_obbDownloader.IsAvailable)
        {
            Log.Line("content pack: no downloader on this device; the game runs on without the check");
            return;
        }
        if (m_obbDownloader.MainFilePath != null)
        {
            AttachMusic(services);
            return;
        }
        DontOBB = true;
        MainMenu?.GameObject.SetActive(false);
        DownloadMenu?.GameObject.SetActive(true);
        if (B_Download != null)
        {
            _fetch = Fetch;
            B_Download.OnClick.AddListener(_fetch);
        }
        ShowProgress();
        OK = false;
    }

    protected override void OnFrame()
    {
        if (OK || m_obbDownloader == null) return;
        ShowProgress();
        if (m_obbDownloader.MainFilePath == null) return;
        AttachMusic(World.GetSystem<PlatformServices>());
        Scenes.LoadScene(0);
        OK = true;
    }

    /// <summary>Asks for the pack; the button calls it, any number of times.</summary>
    public void Fetch() => m_obbDownloader?.Fetch();

    private void AttachMusic(PlatformServices services)
    {
        if (m_obbDownloader is LocalContentPack local && local.Pack != null) services.StreamMusicFrom(local.Pack);
    }

    private void ShowProgress()
    {
        var d = m_obbDownloader!;
        if (DownloadBar != null) DownloadBar.FillAmount = d.IsFetching ? d.Progress : 0f;
        if (B_Download != null) B_Download.Interactable = !d.IsFetching;
        if (DownloadStatus != null)
            DownloadStatus.Value = d.IsFetching ? Making[System.Math.Clamp((int)(d.Progress * 100f), 0, 100)] : Missing;
    }

    private const string Missing = "The game's music pack is missing or damaged. Press the button to make it again on this computer.";
    // One text per whole percent, made once, so the screen's frames allocate nothing.
    private static readonly string[] Making = MakeTexts();

    private static string[] MakeTexts()
    {
        var t = new string[101];
        for (int i = 0; i <= 100; i++) t[i] = "Making the music pack on this computer... " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        return t;
    }
}
