using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The menu's way into a scene: the level-select screen leaves, the loading screen shows its bar,
/// and the scene loads behind it with its activation held until the bar is full. A scene that
/// cannot be had shows the error panel, whose Back brings the screen the choice was made on.
/// </summary>
internal sealed class MenuLoading
{
    private readonly Menu2d _menu;
    private Action<SceneLoadOperation>? _loadFailed;
    // A load started from the main screen goes back to it if it fails.
    private bool _fromMainScreen;

    public MenuLoading(Menu2d menu) => _menu = menu;

    /// <summary>The loading bar is running; it stays so until the scene changes.</summary>
    public bool BarRunning { get; private set; }

    /// <summary>True while a choice is on its way: a second press starts nothing.</summary>
    public bool Busy => _menu.Loading1 || BarRunning;

    public void Choose(int lvl)
    {
        var m = _menu;
        // One choice per menu visit: a second press while the screen leaves would start a second load.
        if (Busy) return;
        int scene = LevelChoice.SceneFor(lvl, m.healthPl, m.Intro);
        if (scene < 0)
        {
            m.LevelSelToAds_Buy(1);
            return;
        }
        if (lvl == LevelChoice.FirstLevelBuildIndex && scene == LevelChoice.CutsceneBuildIndex && m.World.Scenes.Catalog.Find(scene) == null)
        {
            m.World.Log.Line("menu: there is no opening cutscene (build index 1); going straight to level 1");
            scene = LevelChoice.FirstLevelBuildIndex;
        }
        m.scenLoad = scene;
        m.BeginSlide(MenuSlide.LoadingIn);
    }

    /// <summary>A story level played as practice: no opening cutscene first, and no lives needed.</summary>
    public void Practice(int lvl)
    {
        var m = _menu;
        if (Busy) return;
        var entry = m.World.Scenes.Catalog.Find(lvl);
        if (lvl < LevelChoice.FirstLevelBuildIndex || lvl >= LevelChoice.RunnerBuildIndex || entry == null)
        {
            m.World.Log.Line($"menu: build index {lvl} is not a story level to practise");
            return;
        }
        m.World.GetSystem<Practice.PracticeRequest>().Ask(entry.Name);
        m.scenLoad = lvl;
        m.BeginSlide(MenuSlide.LoadingIn);
    }

    /// <summary>The level-select screen has left: the loading screen shows and the load starts.</summary>
    public void Arrived()
    {
        var m = _menu;
        m.Loading?.GameObject.SetActive(true);
        BarRunning = true;
        Start(SceneLoading.StartHeld(m.World, m.scenLoad));
    }

    /// <summary>A scene outside the build list (the storybook, the house) behind the loading screen; an unknown name logs a line and the menu stays.</summary>
    public void OpenByName(string scene)
    {
        var m = _menu;
        if (Busy) return;
        var scenes = m.World.Scenes;
        if (scenes.Catalog.Find(scene) == null)
        {
            scenes.LoadScene(scene);
            return;
        }
        _fromMainScreen = true;
        m.Loading?.GameObject.SetActive(true);
        BarRunning = true;
        var op = scenes.LoadSceneAsync(scene);
        op.AllowActivation = false;
        Start(op);
    }

    private void Start(SceneLoadOperation op)
    {
        var m = _menu;
        if (Bar is { } bar) bar.FillAmount = 0f;
        m.loadoper = op;
        _loadFailed ??= LoadFailed;
        m.StartSequence(SceneLoading.Follow(op, null, _loadFailed));
    }

    public void StepBar() => SceneLoading.AdvanceBar(Bar, _menu.loadoper);

    private Image? Bar => _menu.LoadingSantaFill?.GetComponent<Image>();

    // The scene could not be had (the engine has logged why): the error panel says so, and its Back returns.
    private void LoadFailed(SceneLoadOperation op)
    {
        var m = _menu;
        BarRunning = false;
        m.loadoper = null;
        m.World.GetSystem<Practice.PracticeRequest>().Clear();
        m.ShowLoadFailed(op.Scene?.Name ?? "build index " + m.scenLoad);
    }

    /// <summary>From the loading screen back to the screen the choice was made on.</summary>
    public void ReturnFromLoading()
    {
        var m = _menu;
        m.Loading?.GameObject.SetActive(false);
        if (_fromMainScreen)
        {
            _fromMainScreen = false;
            return;
        }
        m.BeginSlide(MenuSlide.LevelSelectIn);
    }
}
