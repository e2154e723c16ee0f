using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The main menu controller. This file holds the surface other components use; the behaviour
/// lives in the partial files beside it.
/// </summary>
public partial class Menu2d : Behaviour
{
    public GameObject? Buy_AdsUI;
    public Text? Buy_ads_textmessage;
    public Button? AdsShowB;
    public Button? LeaderBord;
    public Button? Achivments;
    public AB_Settings healthPl;

    /// <summary>Opens the out-of-lives panel; 1 slides it in over the level-select screen.</summary>
    public void LevelSelToAds_Buy(int ch) => OpenOutOfLives(ch);

    /// <summary>Slides the out-of-lives panel back out, the level-select screen back in.</summary>
    public void Ads_toMainMenu() => CloseOutOfLives();

    /// <summary>Grants one life (a finished rewarded video), then closes the panel.</summary>
    public void PlusHealth()
    {
        Lives.PlusHealth();
        healthPl = Lives.healthPl;
    }
}
