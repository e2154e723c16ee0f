using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.progress;

namespace SantaFlip.Game.menus;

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

    public void LevelSelToAds_Buy(int ch) { }
    public void Ads_toMainMenu() { }
    public void PlusHealth() { }
}
