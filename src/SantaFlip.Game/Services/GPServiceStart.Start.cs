using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// Start-up and button wiring. The component keeps its object through scene loads; a copy in a
/// scene loaded later finds the first one there and removes itself.
/// </summary>
public partial class GPServiceStart
{
    /// <summary>The fixed name of the persistent services object, by which scene controllers find it.</summary>
    public const string ServicesObjectName = "GPServices";

    /// <summary>The rewarded-clip component of the current scene's main camera.</summary>
    public AdsManager? adManager;

    private Action? _openLeaderboard, _openAchievements;
    private Action<Engine.SceneFiles.SceneEntry>? _onLoaded;
    private Action<bool>? _signedIn, _ignore;
    private bool _duplicate;

    /// <summary>The client this component reports to.</summary>
    public IGameServicesClient Client => World.GetSystem<PlatformServices>().Games;

    /// <summary>True on the copy that gave way to the services object already there.</summary>
    public bool IsDuplicate => _duplicate;

    protected override void OnCreate()
    {
        var others = new List<GPServiceStart>();
        World.FindObjectsOfType(others);
        for (int i = 0; i < others.Count; i++)
        {
            var o = others[i];
            if (o == this || o._duplicate || o.IsDestroyed) continue;
            if (!o.Transform.Root.GameObject.SurvivesLoads) continue;
            _duplicate = true;
            Enabled = false;
            World.Destroy(Transform.Root.GameObject);
            return;
        }
        // The services object is found by its name and must outlive every scene.
        GameObject.Name = ServicesObjectName;
        Transform.Root.GameObject.SurvivesLoads = true;
        _openLeaderboard = ShowLeaderboard;
        _openAchievements = ShowAchivment;
        _signedIn = OnSignedIn;
        _ignore = static _ => { };
        if (GetComponent<ServicesOverlay>() == null) GameObject.AddComponent<ServicesOverlay>();
        _onLoaded = OnSceneLoaded;
        Scenes.Loaded += _onLoaded;
    }

    protected override void OnDestroyed()
    {
        if (_onLoaded != null) Scenes.Loaded -= _onLoaded;
    }

    // Every menu and level scene carries its rewarded-clip component beside its controller; a
    // scene whose data left it out gets one here, before its first frame.
    private void OnSceneLoaded(Engine.SceneFiles.SceneEntry entry)
    {
        var cam = World.FindWithTag("MainCamera");
        if (cam == null) return;
        var menu = World.FindObjectOfType<Menus.Menu2d>();
        var level = World.FindObjectOfType<Flow.MenuPause>();
        if (menu == null && level == null) return;
        if (cam.GetComponent<AdsManager>() == null && World.FindObjectOfType<AdsManager>() == null)
        {
            var ads = cam.AddComponent<AdsManager>();
            ads.MainMenuScript = menu;
            ads.PausedMenu = level;
        }
        // The main menu scene checks the content pack; one whose data has no check gets the standard screen.
        if (menu != null && menu.obbScript == null && entry.BuildIndex == 0 && World.GetSystem<PlatformServices>().Downloader.IsAvailable
            && World.FindObjectOfType<DownloadObbExample>() == null)
            menu.obbScript = DownloadScreen.Build(World, menu.MainMenu);
    }

    protected override void OnFirstFrame()
    {
        if (_duplicate) return;
        var client = Client;
        client.Initialize(GameServicesConfiguration.Default());
        client.DebugLogEnabled = true;
        client.Activate();
        SignIn();
        ReloadButtons();
        Log.Debug("GPSStarted!");
    }

    /// <summary>Signs the local user in; only the log hears how it went.</summary>
    public void SignIn()
    {
        if (_duplicate) return;
        Client.Authenticate(_signedIn ?? OnSignedIn);
    }

    private void OnSignedIn(bool ok) => Log.Write(ok ? Engine.Platform.LogLevel.Debug : Engine.Platform.LogLevel.Warning, ok ? "LoginOK" : "LoginFAILED");

    /// <summary>Unlocks the achievement with that identifier (progress 100).</summary>
    public void GetAchivment(string id)
    {
        if (_duplicate) return;
        Client.ReportProgress(id, 100.0, _ignore ?? (static _ => { }));
    }

    /// <summary>Submits a score to the leaderboard with that identifier.</summary>
    public void GetLeaderboard(int score, string id)
    {
        if (_duplicate) return;
        Client.ReportScore(score, id, _ignore ?? (static _ => { }));
    }

    public void ShowAchivment()
    {
        if (!_duplicate) Client.ShowAchievementsUI();
    }

    public void ShowLeaderboard()
    {
        if (!_duplicate) Client.ShowLeaderboardUI();
    }

    private void WireButtons()
    {
        if (_duplicate || _openLeaderboard == null || _openAchievements == null) return;
        if (adManager == null || adManager.IsDestroyed) adManager = CurrentAdsManager();
        if (adManager == null) return;
        var menu = adManager.MainMenuScript;
        if (menu != null && !menu.IsDestroyed)
        {
            Wire(menu.LeaderBord, _openLeaderboard);
            Wire(menu.Achivments, _openAchievements);
        }
        var level = adManager.PausedMenu;
        if (level != null && !level.IsDestroyed)
        {
            Wire(level.LeaderBord, _openLeaderboard);
            Wire(level.Achivments, _openAchievements);
        }
    }

    // Start-up and the menu's first frame both wire the menu's buttons; a tap still opens its screen once.
    private static void Wire(Button? button, Action open)
    {
        if (button == null || button.IsDestroyed) return;
        button.OnClick.RemoveListener(open);
        button.OnClick.AddListener(open);
    }

    private AdsManager? CurrentAdsManager()
    {
        var cam = World.GetSystem<RenderRegistry>().MainCamera;
        var found = cam?.GetComponent<AdsManager>();
        if (found != null) return found;
        var tagged = World.FindWithTag("MainCamera");
        // A scene that keeps it elsewhere still has only one.
        return tagged?.GetComponent<AdsManager>() ?? World.FindObjectOfType<AdsManager>();
    }
}
