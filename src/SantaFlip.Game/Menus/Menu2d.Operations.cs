using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

// The operations the menu's buttons and the rewarded video call, each handed to its screen.
public partial class Menu2d
{
    /// <summary>Chooses a story level (build index 2 to 11) or the runner mode (12).</summary>
    public void LoadingLevel(int lvl) => _screens.Loading.Choose(lvl);

    /// <summary>Practises a story level (build index 2 to 11): straight into it, with checkpoints and nothing saved.</summary>
    public void PracticeLevel(int lvl) => _screens.Loading.Practice(lvl);

    /// <summary>
    /// Opens a scene outside the build list (the storybook, the house) behind the loading screen,
    /// as a level is; an unknown name logs a line and the menu stays.
    /// </summary>
    public void OpenByName(string scene) => _screens.Loading.OpenByName(scene);

    /// <summary>Deletes every saved value; the screen keeps what it shows until the next refresh.</summary>
    public void delAllPrefs()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        // The controls and assists held for this game go back to their own with the rest.
        PlayerOptions.Of(World).Load();
    }

    /// <summary>Closes the game through the platform (the store is saved on the way out).</summary>
    public void QuitGame()
    {
        Prefs.Save();
        World.Platform.Quit();
    }

    /// <summary>Refreshes the level-select screen from the saved coins; opens levels and the runner, never closes them.</summary>
    public void LoadingProgress() => _screens.LevelSelect.Refresh();

    /// <summary>Opens the out-of-lives panel; 1 slides it in over the level-select screen.</summary>
    public void LevelSelToAds_Buy(int ch) => _screens.OutOfLives.Open(ch);

    /// <summary>Slides the out-of-lives panel back out, the level-select screen back in.</summary>
    public void Ads_toMainMenu() => _screens.OutOfLives.Close();

    /// <summary>The lives logic this menu carries.</summary>
    public Lives Lives => _screens.Lives ??= new Lives(World, _screens.OutOfLives.LivesView);

    public DateTime nowTimeGlobal => Lives.nowTimeGlobal;
    public TimeSpan diff => Lives.diff;
    public bool healthLerp => Lives.healthLerp;
    public AB_Settings2 timeFornew => Lives.timeFornew;
    public AB_Settings2 healthRealOstTime => Lives.healthRealOstTime;
    public AB_Settings2 tempAmount => Lives.tempAmount;

    /// <summary>Loads the count and, below 10, brings it up to date from the device clock.</summary>
    public void HealthCalculate(int g2)
    {
        Lives.HealthCalculate(g2);
        healthPl = Lives.healthPl;
    }

    public void HeathCalculateTime(int g)
    {
        Lives.HeathCalculateTime(g);
        healthPl = Lives.healthPl;
    }

    public void HealthLerpIcon() => Lives.HealthLerpIcon();

    /// <summary>Spends one life, but only once a level load has begun (the menu's own rule).</summary>
    public void MinusHealth()
    {
        Lives.MinusHealthWhileLoading(Loading1);
        healthPl = Lives.healthPl;
    }

    /// <summary>Grants one life (a finished rewarded video), then closes the panel.</summary>
    public void PlusHealth()
    {
        Lives.PlusHealth();
        healthPl = Lives.healthPl;
    }

    public void FpsMax(int fps) => MaxFPS = fps;

    public void QualitylvlChange(int q) => QualityLevel = q;

    public void ResolutionChange(float dpi) => ResolutionDpi = dpi;

    public void SoundChange(float vol) => SoundVol = vol;

    /// <summary>Stores the pending values, writes the store to disk and loads them back into the engine and the controls.</summary>
    public void ApplySettings()
    {
        GameSettings.Store(World, MaxFPS, QualityLevel, ResolutionDpi, SoundVol, MusicVol);
        LoadingSettings();
    }

    /// <summary>Borderless fullscreen on and off; the desktop's extra, applied at once.</summary>
    public void FullscreenToggle() => GameSettings.SetFullscreen(World, !GameSettings.Fullscreen(World));

    /// <summary>Reads the stored settings and applies them to the engine and the controls.</summary>
    public void LoadingSettings()
    {
        var controls = new SettingsControls(ResolSlider, fpsCurrentText, fps30, fps60, QualityCurrentText, QualityHightBut, QualityLowBut, SoundSlider, MusicSlider);
        // The menu moves its sliders as a player would, so their listeners hear of it.
        var s = SettingsPanel.Show(World, controls, mixerAudio ?? World.GetSystem<Engine.Audio.AudioSystem>().Mixer, GameSettings.MinResolution, notify: true);
        Log.Debug(Num(s.Resolution) + "   Slider: " + Num(ResolSlider?.MaxValue ?? 0f) + "   SliderValue: " + Num(ResolSlider?.Value ?? 0f));
        MaxFPS = s.FpsMax;
        QualityLevel = s.Quality;
        // The slider's event sets this too, but only if the value changed: a slider already at the
        // stored value would otherwise leave 0 pending for the next apply.
        ResolutionDpi = s.Resolution;
        SoundVol = s.Sounds;
        MusicVol = s.Music;
        Log.Debug("End Settings");
    }

    private static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stars for a level's best coins, or -1 when the coins are 0 or less (the level keeps what it had).</summary>
    internal static int StarsFor(int level, int coins) => coins <= 0 ? -1 : StarTable.For(level).Stars(coins);

    /// <summary>The derived stars of story level n (1 to 10).</summary>
    public int GetStars(int n) => _screens.LevelSelect.Stars(n);
}
