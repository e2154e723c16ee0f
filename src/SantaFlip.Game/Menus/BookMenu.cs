using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The storybook menu: a book lying in the scene whose four page surfaces change pictures as its
/// pages turn. Touch areas on the pages (by their object's name) turn to the level list or the
/// settings, choose a level (the camera zooms onto its page and a bar fills while it loads), or
/// switch the sound. The level list holds all ten levels with the level select's locks; the sound
/// switch is the game's own volume setting.
/// </summary>
public sealed partial class BookMenu : Behaviour
{
    public bool Vremenn_Sound = true;
    public bool Vremenn_Vibro = true;
    public GameObject? ColsMainMenu;
    public GameObject? ColsSelectLevel;
    public GameObject? ColsSettings;
    public GameObject? List1, List2, List3, List4;
    public Texture? MainMenu;
    public Texture? SelectLevel;
    public Texture? Backtxt;
    public Texture?[] Loadlvl = new Texture?[12];
    public Image?[] canvasimg = new Image?[12];
    public Texture? Options_All, Options_Non, Options_Sound, Options_Vibro;
    public Animator? anim;
    public SceneLoadOperation? loadoper;
    public bool SelLevelbool1, SelLevelbool2;
    public bool Main_select1, Main_select2;
    public bool Selectload1, Selectload2;
    public int numnnn;
    public bool nextlvlload;
    public bool nextlvlload1;
    public float progressload;
    public bool fakeloads;
    public bool Setbool1, Setbool2;
    public bool MainSetbool1, MainSetbool2;

    /// <summary>Where the zoom takes the main camera, and the field of view it ends at.</summary>
    public static readonly Vector3 ZoomTarget = new(-0.38f, 1.977f, 0.3575f);
    public const float ZoomFieldOfView = 20.2f;

    /// <summary>Our addition: a glow over the touch area the arrow keys have chosen.</summary>
    public GameObject? Highlight;

    /// <summary>Our addition: the line of help, put away while the camera closes on a level's page.</summary>
    public GameObject? Help;

    /// <summary>Our addition: the scene the "House" touch area and Escape lead to.</summary>
    public string HouseScene = "House";
    public int MainMenuBuildIndex = 0;

    private Camera? _camera;

    /// <summary>The highest story level the list lets the player choose.</summary>
    public int OpenUpTo { get; private set; } = 1;

    protected override void OnCreate()
    {
        anim ??= GetComponent<Animator>();
        if (anim == null) Log.Line("book: no page-turn animator; the pages cannot turn");
        LockLevels();
        SetPictures(Backtxt, MainMenu, SelectLevel, Backtxt);
        SelLevelbool1 = false;
        SelLevelbool2 = false;
        float volume = GameSettings.Load(World).Sounds;
        GameSettings.ApplyVolume(World, volume);
        Vremenn_Sound = volume > 0f;
        // A computer has nothing to vibrate: the page says so, and its switch is put away.
        Vremenn_Vibro = false;
        ColsSettings?.Transform.Find("SetVibro")?.GameObject.SetActive(false);
        for (int i = 0; i < canvasimg.Length; i++)
            if (canvasimg[i] != null) canvasimg[i]!.GameObject.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        _camera = World.FindWithTag("MainCamera")?.GetComponent<Camera>();
        if (_camera == null) Log.Line("book: no main camera; the pages cannot be touched");
        ResetHighlight();
    }

    protected override void OnFrame()
    {
        if (nextlvlload) ZoomAndLoad();
        HandleTouches();
        HandleKeys();
    }

    // A null picture keeps the page as it is (the dashes of the turn table).
    private void SetPictures(Texture? l1, Texture? l2, Texture? l3, Texture? l4)
    {
        Show(List1, l1);
        Show(List2, l2);
        Show(List3, l3);
        Show(List4, l4);
    }

    private static void Show(GameObject? page, Texture? picture)
    {
        if (page == null || picture == null) return;
        var m = page.GetComponent<MeshRenderer>()?.Material;
        if (m != null) m.Texture = picture;
    }

    // The same locks as the level select: a locked level's line is greyed and takes no touch.
    private void LockLevels()
    {
        OpenUpTo = Save.LevelLocks.OpenUpTo(Prefs);
        var list = World.GetSystem<BookPictures>().Find(BookPictures.SelectLevelOpenTo(OpenUpTo));
        if (list != null) SelectLevel = list;
        var group = ColsSelectLevel?.Transform;
        for (int n = OpenUpTo + 1; n <= Save.SavedKeys.LevelCount; n++)
            group?.Find("SLevel_" + n)?.GameObject.SetActive(false);
    }

    /// <summary>The picture a page shows now.</summary>
    public static Texture? PictureOf(GameObject? page) => page?.GetComponent<MeshRenderer>()?.Material?.Texture;

    private void Turn(bool on)
    {
        anim?.SetBool("List1", on);
        // While a page turns no group is on, so the keys have nothing to choose.
        if (on) ResetHighlight();
    }
}
