/*
 * Passes lives queries and operations on to the Lives object, and slides the out-of-lives panel in
 * and out. Until OnCreate has made that object, the properties give default values and the
 * operations do nothing. Lives answers through ILivesView, whose setters draw on the lives button
 * and text.
 */
using System.Globalization;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

public partial class MenuPause : ILivesView
{
    public const string OutOfLivesText = "You've run out of life, wait for them to recover, or get one now!";

    /// <summary>The lives logic this controller forwards to (null until the controller is created).</summary>
    public Lives? LivesClock => _lives;

    /// <summary>The lives count in memory.</summary>
    public AB_Settings healthPl => _lives?.healthPl ?? default;

    /// <summary>The regeneration countdown is running.</summary>
    public bool healthLerp => _lives?.healthLerp ?? false;

    public DateTime nowTimeGlobal => _lives?.nowTimeGlobal ?? default;
    public TimeSpan diff => _lives?.diff ?? default;
    public AB_Settings2 healthRealOstTime => _lives?.healthRealOstTime ?? default;
    public AB_Settings2 tempAmount => _lives?.tempAmount ?? default;
    public AB_Settings2 timeFornew => _lives?.timeFornew ?? default;

    public partial void HealthCalculate(int g2) => _lives?.HealthCalculate(g2);

    public partial void MinusHealth() => _lives?.MinusHealth();

    public partial void PlusHealth() => _lives?.PlusHealth();

    /// <summary>
    /// LoadingLevel and RestartLevel come here instead of loading when a runner has no lives left.
    /// With 0 lives the message is OutOfLivesText; with 2 it starts "You have 2 lives".
    /// </summary>
    public partial void MainPauseToAds_Buy(int ch)
    {
        if (_broken) return;
        if (AdsShowB != null) AdsShowB.GameObject.SetActive(false);
        int lives = healthPl;
        if (Buy_ads_textmessage != null)
            Buy_ads_textmessage.Value = lives <= 0 ? OutOfLivesText
                : "You have " + lives.ToString(CultureInfo.InvariantCulture) + " lives, you can get another one.";
        if (AdsShowB != null) AdsShowB.GameObject.SetActive(true);
        // CurrentPanel tests this flag first, so keys go to this panel even while _paused or
        // _resultsShown is also set.
        _adsOpen = true;
        BeginSlide(AdsPartner, PauseHidden, Buy_AdsUI, Shown, false);
        PauseToAds_buy = true;
    }

    public partial void Ads_toMainMenu()
    {
        if (_broken) return;
        BeginSlide(AdsPartner, Shown, Buy_AdsUI, AdsHidden, false);
        Ads_Buyto_Pause = true;
    }
}
