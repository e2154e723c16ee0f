using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

public partial class Menu2d
{
    /// <summary>The expansion-file checker; read through <see cref="IExpansionFileCheck"/>, null when the scene has none.</summary>
    public Component? obbScript;

    public RectTransform? MainMenu;
    public RectTransform? LevelSelect;

    /// <summary>The loading screen, switched on when a level load starts.</summary>
    public RectTransform? Loading;

    /// <summary>The loading bar; its image's fill grows from 0 to 1.</summary>
    public RectTransform? LoadingSantaFill;

    public RectTransform? OptionsMenu;

    /// <summary>Starts the runner mode; enabled once the runner is unlocked.</summary>
    public Button? RunnerButton;
    public GameObject? RunnerLock;
    public GameObject? RunnerText;

    public Text? HealthMenuText;
    public Button? HealthFreever;
    public Image? HealthFreeverBGIMG;

    public Slider? ResolSlider;
    public Button? fps30;
    public Button? fps60;
    public Text? fpsCurrentText;
    public Button? QualityLowBut;
    public Button? QualityHightBut;
    public Text? QualityCurrentText;
    public Slider? SoundSlider;

    /// <summary>The mixer whose "VolumeSound" the sound slider drives; the world's own unless set.</summary>
    public AudioMixer? mixerAudio;

    /// <summary>Slide speed of the screens, in interface units per second.</summary>
    public float speedMenuTrans = 3000f;

    /// <summary>Build index of the scene to load next.</summary>
    public int scenLoad;

    /// <summary>The picture of an earned star.</summary>
    public Sprite? GoldStar;

    // The star images of story levels 1 to 10, three each (the last number is the level).
    public Image[] Level1Stars1 = Array.Empty<Image>();
    public Image[] Level1Stars2 = Array.Empty<Image>();
    public Image[] Level1Stars3 = Array.Empty<Image>();
    public Image[] Level1Stars4 = Array.Empty<Image>();
    public Image[] Level1Stars5 = Array.Empty<Image>();
    public Image[] Level1Stars6 = Array.Empty<Image>();
    public Image[] Level1Stars7 = Array.Empty<Image>();
    public Image[] Level1Stars8 = Array.Empty<Image>();
    public Image[] Level1Stars9 = Array.Empty<Image>();
    public Image[] Level1Stars10 = Array.Empty<Image>();

    // Best coins shown under story levels 1 to 10.
    public Text? Lev1CoinsUPtext;
    public Text? Lev2CoinsUPtext;
    public Text? Lev3CoinsUPtext;
    public Text? Lev4CoinsUPtext;
    public Text? Lev5CoinsUPtext;
    public Text? Lev6CoinsUPtext;
    public Text? Lev7CoinsUPtext;
    public Text? Lev8CoinsUPtext;
    public Text? Lev9CoinsUPtext;
    public Text? Lev10CoinsUPtext;

    /// <summary>Three per story level from 2 to 10, in level order (0–2 level 2 … 24–26 level 10); switched on as their level opens.</summary>
    public GameObject[] LevUnlockObj = Array.Empty<GameObject>();

    /// <summary>Lock pictures of story levels 2 to 10 (entry 0 = level 2).</summary>
    public GameObject[] Locklvl = Array.Empty<GameObject>();

    /// <summary>Buttons of story levels 2 to 10 (entry 0 = level 2).</summary>
    public Button[] UnlockLevelsBut = Array.Empty<Button>();

    /// <summary>The running scene load.</summary>
    public SceneLoadOperation? loadoper;

    // Stars of each story level as the last refresh derived them.
    public AB_Settings LevelStars_1;
    public AB_Settings LevelStars_2;
    public AB_Settings LevelStars_3;
    public AB_Settings LevelStars_4;
    public AB_Settings LevelStars_5;
    public AB_Settings LevelStars_6;
    public AB_Settings LevelStars_7;
    public AB_Settings LevelStars_8;
    public AB_Settings LevelStars_9;
    public AB_Settings LevelStars_10;

    /// <summary>Which screen the out-of-lives panel slid over: 1 = the level-select screen.</summary>
    public int tempbuyUI;

    /// <summary>The persistent services object.</summary>
    public GameObject? pMang;

    public float SoundVol;
    public float ResolutionDpi;
    public int QualityLevel;
    public int MaxFPS;

    /// <summary>Copy of the saved first-launch counter, read at start.</summary>
    public int PerviuZapusk;

    /// <summary>Copy of the saved intro flag, read at start.</summary>
    public int Intro;

    /// <summary>Shows the star total of the ten levels on the level-select screen (a desktop extra); optional.</summary>
    public Text? StarsTotalText;
}
