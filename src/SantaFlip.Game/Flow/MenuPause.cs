using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Flow;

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

    public partial void PausedGame();
    public partial void UNPausedGame();
    public partial void FailedLevel();
    public partial void CompleateLvl();
    public partial void LoadingLevel(int lvl);
    public partial void WindowLoad(int w);
    public partial void MainPauseToAds_Buy(int ch);
    public partial void Ads_toMainMenu();
    public partial void HealthCalculate(int g2);
    public partial void MinusHealth();
    public partial void PlusHealth();
}
