using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.player;

namespace SantaFlip.Game.level;

/// <summary>
/// The level flow controller on the main camera of every playable scene. This file holds the
/// surface other components use; the behaviour lives in the partial files beside it.
/// </summary>
public partial class MenuPause : Behaviour
{
    public bool RunnerMode;
    public SantaGo? plS;
    public string ThislvlPrefs = "";
    public int LevelStarstoNext;
    public int one_starCoins;
    public int two_starCoins;
    public int runnerScore;
    public float runnerTime;
    public int checkMenuAds = 1;
    public Button? LeaderBord;
    public Button? Achivments;
    public Button? AdsShowB;
    public Text? Buy_ads_textmessage;
    public GameObject? GameUI;
    public GameObject? pMang;

    public void PausedGame() { }
    public void UNPausedGame() { }
    public void FailedLevel() { }
    public void CompleateLvl() { }
    public void LoadingLevel(int lvl) { }
    public void WindowLoad(int w) { }
    public void MainPauseToAds_Buy(int ch) { }
    public void Ads_toMainMenu() { }
    public void HealthCalculate(int g2) { }
    public void MinusHealth() { }
    public void PlusHealth() { }
}
