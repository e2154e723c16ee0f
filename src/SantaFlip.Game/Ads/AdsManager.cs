using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>
/// The rewarded-video component on the main camera of every menu and level scene: it readies the
/// client, shows a clip when the out-of-lives panel asks, and turns a clip watched to its end into
/// a life through the scene's controller.
/// </summary>
public sealed class AdsManager : Behaviour, IRewardedVideoListener
{
    public const string FailedMessage = "Network error. Try later...";
    public const string SkippedMessage = "Error, you missed the ad.";

    /// <summary>The game's identifier with the rewarded-video client.</summary>
    public string G_Play_ID = AdsConfiguration.GameId;
    public bool testMode;
    public string myPlacementId = AdsConfiguration.RewardedPlacement;
    public Menu2d? MainMenuScript;
    public MenuPause? PausedMenu;
    /// <summary>Who gets the reward and the messages, by the numbers of <see cref="RewardTo"/>.</summary>
    public int IntRewardMenu;

    /// <summary>Who gets the reward and the messages.</summary>
    public RewardTo RewardGoesTo => (RewardTo)IntRewardMenu;

    private IRewardedVideoClient? _client;

    private IRewardedVideoClient Client => _client ??= World.GetSystem<PlatformServices>().Videos;

    protected override void OnFirstFrame()
    {
        var c = Client;
        c.AddListener(this);
        c.Initialize(G_Play_ID, testMode);
        BindOfferButton();
    }

    // The out-of-lives panel's button offers the clip. Scene data may bind it itself; a button it
    // left unbound is bound here, to the controller of this scene (never in a story level).
    private void BindOfferButton()
    {
        Engine.UI.Button? button = null;
        if (MainMenuScript != null && !MainMenuScript.IsDestroyed) { button = MainMenuScript.AdsShowB; _offerTo = RewardTo.MainMenu; }
        else if (PausedMenu != null && !PausedMenu.IsDestroyed && PausedMenu.RunnerMode) { button = PausedMenu.AdsShowB; _offerTo = RewardTo.Level; }
        if (button == null) return;
        // The interface's own click sound listens to every button; it binds nothing.
        int sound = button.GetComponentInParent<Flow.InterfaceClicks>() != null ? 1 : 0;
        if (button.Calls.Count > 0 || button.OnClick.ListenerCount > sound) return;
        button.OnClick.AddListener(OfferClip);
    }

    private RewardTo _offerTo;

    /// <summary>The offer button's action: the reward goes to this scene's controller, then the clip plays.</summary>
    public void OfferClip()
    {
        IntRewSetup((int)_offerTo);
        ShowVideAds();
    }

    protected override void OnDestroyed() => _client?.RemoveListener(this);

    public void IntRewSetup(int g) => IntRewardMenu = g;

    /// <summary>Shows a clip on the rewarded placement.</summary>
    public void ShowVideAds()
    {
        if (StoryLevel()) return;
        Client.Show(myPlacementId);
    }

    /// <summary>Shows a clip on the client's default placement.</summary>
    public void ShowMeAds()
    {
        if (StoryLevel()) return;
        Client.Show();
    }

    /// <summary>Half the draws (6 of 0 to 11) take the rewarded placement, the rest the default one.</summary>
    public void AdsRandomShow()
    {
        int r = Random.Range(0, 12);
        if (r > 5) ShowVideAds();
        else ShowMeAds();
    }

    // Story levels never need a life, so nothing there may start a clip, whatever a control asks.
    private bool StoryLevel()
    {
        if (PausedMenu == null || PausedMenu.IsDestroyed || PausedMenu.RunnerMode) return false;
        Log.Line("ads: a story level asked for a clip; story levels show none");
        return true;
    }

    public void OnVideoReady(string placementId) { }

    public void OnVideoError(string message) { }

    public void OnVideoStarted(string placementId) { }

    public void OnVideoFinished(string placementId, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: SetMessage(FailedMessage); break;
            case ShowResult.Skipped: SetMessage(SkippedMessage); break;
            case ShowResult.Finished:
                if (RewardGoesTo == RewardTo.MainMenu) MainMenuScript?.PlusHealth();
                else if (RewardGoesTo == RewardTo.Level) PausedMenu?.PlusHealth();
                break;
        }
    }

    private void SetMessage(string text)
    {
        if (RewardGoesTo == RewardTo.MainMenu && MainMenuScript?.Buy_ads_textmessage is { } m) m.Value = text;
        else if (RewardGoesTo == RewardTo.Level && PausedMenu?.Buy_ads_textmessage is { } l) l.Value = text;
    }
}
