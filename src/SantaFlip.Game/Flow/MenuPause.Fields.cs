using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    /// <summary>The level interface these widgets come from when the scene does not name them one by one.</summary>
    public LevelInterface? ui;

    public Canvas? canv;
    public RectTransform? PauseMain;
    public RectTransform? Options;
    /// <summary>Slides in to (0, 0); its clip player is switched on when loading starts.</summary>
    public RectTransform? LoadingBG;
    /// <summary>Its fill is the loading progress.</summary>
    public Image? LoadingAnim;
    public RectTransform? ResultsUI;
    public Text? ResultsCoinUP;
    public Button? PausedButtt;
    public RectTransform? Schetchik;
    public Sprite? GoldStar;
    public Image[]? STar;
    public Button? NextlvlBut;
    public Text? failed_compleate;

    /// <summary>The scene load in progress.</summary>
    public SceneLoadOperation? loadoper;
    public int scenLoad;

    public bool PauseMenu;
    public bool Unpausedb;
    public bool MtoOptions;
    public bool OpttoMenu;
    public bool Loading1;
    public bool Loading2;
    public bool FailedUIboll;
    public bool runnerUI;
    public bool runnerUI1;

    /// <summary>Game-clock second at which the current pause began.</summary>
    public float runnerTimeMinus;
    /// <summary>Seconds spent paused in this level.</summary>
    public float runnerTimeMinus2;
    /// <summary>Which panel leaves when loading starts: 1 the pause panel, 2 the results panel.</summary>
    public int wind;
    public AB_Settings lvlStarsthis;

    public float StartTimeMainMenu;
    /// <summary>Canvas units per second of every slide.</summary>
    public float speedMenuTrans = 4000f;
    public float JourniMainMenu;
    public Vector3 StartMarkerLevelSel, EndMarkerLevelSel;
    public Vector3 StartMarkerMainMenu, EndMarkerMainMenu;

    public Button? HealthFreever;
    public Image? HealthFreeverBGIMG;
    public Text? HealthMenuText;
    public RectTransform? Buy_AdsUI;

    public Slider? ResolSlider;
    public Text? fpsCurrentText;
    public Button? fps30;
    public Button? fps60;
    public Text? QualityCurrentText;
    public Button? QualityHightBut;
    public Button? QualityLowBut;
    public Slider? SoundSlider;
    /// <summary>The mixer whose "VolumeSound" the sound slider sets; the world's own when the scene names none.</summary>
    public AudioMixer? mixerAudio;

    public bool Level2CarStop;
    public CarAI? Car1, Car2, Car3;
    public TraineLvl2? tr1, tr2, tr3, tr4;
    public Drezina? drezlvl3;
    public ClipPlayer[]? animationsStop;
    public ConveerPrizeSpawn[]? convPrize;
    public bool checkdrezina;
    public bool Level3Stop;
    public bool Level4Stop;
    public bool Level5Stop;

    public float SoundVol = 1f;
    public int MaxFPS = 60;
    public int QualityLevel;
    public float ResolutionDpi = 2f;

    public bool Ads_Buyto_Pause;
    public bool PauseToAds_buy;

    /// <summary>Runner results count-up values.</summary>
    public float score, time, prizes;
}
