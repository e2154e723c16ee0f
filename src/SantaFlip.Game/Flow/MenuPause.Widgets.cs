using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

// The widgets under the names the scene and other components know them by: each reads and writes the one view.
public partial class MenuPause
{
    public Canvas? canv { get => View?.canv; set => WritableView.canv = value; }
    /// <summary>The in-play HUD group; hidden while paused and at the results.</summary>
    public GameObject? GameUI { get => View?.GameUI; set => WritableView.GameUI = value; }
    /// <summary>Pause panel: shown at (0, 0), hidden at (-2165, 0).</summary>
    public RectTransform? PauseMain { get => View?.PauseMain; set => WritableView.PauseMain = value; }
    /// <summary>Options panel: shown at (0, 0), hidden at (0, 1500).</summary>
    public RectTransform? Options { get => View?.Options; set => WritableView.Options = value; }
    /// <summary>Slides in to (0, 0); its clip player is switched on when loading starts.</summary>
    public RectTransform? LoadingBG { get => View?.LoadingBG; set => WritableView.LoadingBG = value; }
    /// <summary>Its fill is the loading progress.</summary>
    public Image? LoadingAnim { get => View?.LoadingAnim; set => WritableView.LoadingAnim = value; }
    /// <summary>Results panel: shown at (0, 0).</summary>
    public RectTransform? ResultsUI { get => View?.ResultsUI; set => WritableView.ResultsUI = value; }
    /// <summary>The values on the results panel.</summary>
    public Text? ResultsCoinUP { get => View?.ResultsCoinUP; set => WritableView.ResultsCoinUP = value; }
    public Button? PausedButtt { get => View?.PausedButtt; set => WritableView.PausedButtt = value; }
    public Button? LeaderBord { get => View?.LeaderBord; set => WritableView.LeaderBord = value; }
    public Button? Achivments { get => View?.Achivments; set => WritableView.Achivments = value; }
    /// <summary>The HUD gift counter.</summary>
    public RectTransform? Schetchik { get => View?.Schetchik; set => WritableView.Schetchik = value; }
    public Sprite? GoldStar { get => View?.GoldStar; set => WritableView.GoldStar = value; }
    /// <summary>The results panel's star images, first to third.</summary>
    public Image[]? STar { get => View?.STar; set => WritableView.STar = value; }
    public Button? NextlvlBut { get => View?.NextlvlBut; set => WritableView.NextlvlBut = value; }
    /// <summary>Title of the results panel.</summary>
    public Text? failed_compleate { get => View?.failed_compleate; set => WritableView.failed_compleate = value; }
    /// <summary>The lives button; its fill shows the regeneration countdown.</summary>
    public Button? HealthFreever { get => View?.HealthFreever; set => WritableView.HealthFreever = value; }
    /// <summary>Background of the lives button, shown and hidden with it.</summary>
    public Image? HealthFreeverBGIMG { get => View?.HealthFreeverBGIMG; set => WritableView.HealthFreeverBGIMG = value; }
    public Text? HealthMenuText { get => View?.HealthMenuText; set => WritableView.HealthMenuText = value; }
    public Text? Buy_ads_textmessage { get => View?.Buy_ads_textmessage; set => WritableView.Buy_ads_textmessage = value; }
    public Button? AdsShowB { get => View?.AdsShowB; set => WritableView.AdsShowB = value; }
    /// <summary>Out-of-lives panel: shown at (0, 0), hidden at (0, -1500).</summary>
    public RectTransform? Buy_AdsUI { get => View?.Buy_AdsUI; set => WritableView.Buy_AdsUI = value; }
    public Slider? ResolSlider { get => View?.ResolSlider; set => WritableView.ResolSlider = value; }
    public Text? fpsCurrentText { get => View?.fpsCurrentText; set => WritableView.fpsCurrentText = value; }
    public Button? fps30 { get => View?.fps30; set => WritableView.fps30 = value; }
    public Button? fps60 { get => View?.fps60; set => WritableView.fps60 = value; }
    public Text? QualityCurrentText { get => View?.QualityCurrentText; set => WritableView.QualityCurrentText = value; }
    public Button? QualityHightBut { get => View?.QualityHightBut; set => WritableView.QualityHightBut = value; }
    public Button? QualityLowBut { get => View?.QualityLowBut; set => WritableView.QualityLowBut = value; }
    public Slider? SoundSlider { get => View?.SoundSlider; set => WritableView.SoundSlider = value; }
    /// <summary>Music volume, 0 to 1, on top of the sound volume.</summary>
    public Slider? MusicSlider { get => View?.MusicSlider; set => WritableView.MusicSlider = value; }
}
