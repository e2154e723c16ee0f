using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

// Choosing a level, and the load that follows the slide-out.
public partial class Menu2d
{
    public const int CutsceneBuildIndex = 1;
    public const int FirstLevelBuildIndex = 2;
    public const int RunnerBuildIndex = 12;

    /// <summary>Chooses a story level (build index 2 to 11) or the runner mode (12).</summary>
    public void LoadingLevel(int lvl)
    {
        // One choice per menu visit: a second press while the screen leaves would start a second load.
        if (Loading1 || Loading2) return;
        int lives = healthPl;
        if (lvl == FirstLevelBuildIndex && lives >= 1 && Intro == 0)
        {
            scenLoad = CutsceneBuildIndex;
            if (Scenes.Catalog.Find(CutsceneBuildIndex) == null)
            {
                Log.Line("menu: there is no opening cutscene (build index 1); going straight to level 1");
                scenLoad = FirstLevelBuildIndex;
            }
        }
        else if (lvl == RunnerBuildIndex)
        {
            if (lives < 1)
            {
                LevelSelToAds_Buy(1);
                return;
            }
            scenLoad = RunnerBuildIndex;
        }
        else scenLoad = lvl;

        BeginSlide(LevelSelect, OffLeft, null, default);
        Loading1 = true;
    }

    /// <summary>Deletes every saved value; the screen keeps what it shows until the next refresh.</summary>
    public void delAllPrefs()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    private Action<Engine.SceneFiles.SceneLoadOperation>? _loadFailed;

    private void LoadddAsync(int buildIndex)
    {
        if (LoadingSantaFill?.GetComponent<Engine.UI.Image>() is { } bar) bar.FillAmount = 0f;
        loadoper = SceneLoading.StartHeld(World, buildIndex);
        _loadFailed ??= LoadFailed;
        StartSequence(SceneLoading.Follow(loadoper, null, _loadFailed));
    }

    private void AdvanceLoadingBar() =>
        SceneLoading.AdvanceBar(LoadingSantaFill?.GetComponent<Engine.UI.Image>(), loadoper);

    // The scene could not be had (the engine has logged why): the error panel says so, and Back leads to where the choice was made.
    private void LoadFailed(Engine.SceneFiles.SceneLoadOperation op)
    {
        Loading2 = false;
        loadoper = null;
        ShowLoadFailed(op.Scene?.Name ?? "build index " + scenLoad);
    }

    private void ReturnFromLoading()
    {
        Loading?.GameObject.SetActive(false);
        if (_fromMainScreen)
        {
            _fromMainScreen = false;
            return;
        }
        BeginSlide(MainMenu, OffLeft, LevelSelect, Centre);
        MtoStory = true;
    }
}
