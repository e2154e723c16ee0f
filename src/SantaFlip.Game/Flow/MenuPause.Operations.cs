using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

// The operations the buttons, Santa, the finish and the services call, each handed to its screen.
// A level whose flow was switched off by a fault does nothing.
public partial class MenuPause
{
    /// <summary>The title of a finished level, whatever the stars: a finish is never called a failure.</summary>
    public const string TitleComplete = "Complete";
    public const string TitleFailed = "Failed";
    public const string TitleResults = "Results";
    public const string OutOfLivesText = LivesButtonView.OutOfLivesText;

    /// <summary>The colour of a title that celebrates, and of its shadow.</summary>
    public static readonly Color TitleColor = Color.FromBytes(40, 146, 255);
    public static readonly Color TitleShadowColor = Color.FromBytes(255, 0, 0, 128);

    /// <summary>The mixer whose "VolumeSound" the sound slider sets; the world's own when the scene names none.</summary>
    public AudioMixer? mixerAudio;

    public void PausedGame()
    {
        if (Working) _screens.Pause.Open();
    }

    public void UNPausedGame()
    {
        if (Working) _screens.Pause.Close();
    }

    public void OptionsRun()
    {
        if (Working) _screens.Pause.OpenOptions();
    }

    public void OptionsClose()
    {
        if (Working) _screens.Pause.CloseOptions();
    }

    /// <summary>1: the canvas is drawn over everything; any other value: in camera mode by the main camera.</summary>
    public void CanvRenderChange(int one)
    {
        var canvas = canv;
        if (canvas == null) return;
        if (one == 1)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            return;
        }
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = GetComponent<Camera>();
    }

    public void CompleateLvl()
    {
        // A second call must not save again or retitle the panel.
        if (!Working || _panels.Ended) return;
        _panels.End();
        if (_practice != null) _screens.Results.PracticeCompleted();
        else _screens.Results.Completed();
    }

    public void FailedLevel()
    {
        if (!Working || _panels.Ended) return;
        // In practice a death is not the end: Santa comes back at his last checkpoint.
        if (_practice != null)
        {
            _practice.Died();
            return;
        }
        _panels.End();
        if (RunnerMode) _screens.Results.RunEnded();
        else _screens.Results.StoryFailed();
    }

    /// <summary>Stars for c coins: 1 from one coin, 2 from <see cref="one_starCoins"/>, 3 from <see cref="two_starCoins"/>; none leaves the count as it was.</summary>
    public void RateStars(int c)
    {
        if (c >= 1 && c < one_starCoins) lvlStarsthis = new AB_Settings(1, Random);
        if (c >= one_starCoins && c < two_starCoins) lvlStarsthis = new AB_Settings(2, Random);
        if (c >= two_starCoins) lvlStarsthis = new AB_Settings(3, Random);
        var stars = STar;
        if (stars == null || GoldStar == null) return;
        int n = lvlStarsthis;
        for (int i = 0; i < n && i < stars.Length; i++)
            if (stars[i] != null) stars[i].Sprite = GoldStar;
    }

    /// <summary>Four points a second played (pauses left out) and one a coin, halves to even.</summary>
    public static int RunnerScore(float seconds, int coins) => RunnerResults.Score(seconds, coins);

    /// <summary>Coins, the time as minutes:seconds (all the minutes of a long run) and the score, a blank line between.</summary>
    public static string ResultsText(int coins, float seconds, int score) => RunnerResults.Text(coins, seconds, score);

    public void WindowLoad(int w) => wind = w;

    public void LoadingLevel(int lvl)
    {
        if (Working) _screens.Loading.Load(lvl);
    }

    /// <summary>Restart: the scene that is playing, by its build index, or by its name when it has none (the test track).</summary>
    public void RestartLevel()
    {
        // Practice restarts as practice.
        if (_practice != null) RestartPractice();
        else if (Working) _screens.Loading.Restart();
    }

    /// <summary>Next level: story level N goes on to N + 1; anything else goes back to the main menu.</summary>
    public void NextLevel()
    {
        int index = World.Scenes.ActiveBuildIndex;
        LoadingLevel(index >= 2 && index <= 10 ? index + 1 : 0);
    }

    public void MainPauseToAds_Buy(int ch)
    {
        if (Working) _screens.OutOfLives.Open();
    }

    public void Ads_toMainMenu()
    {
        if (Working) _screens.OutOfLives.Close();
    }

    /// <summary>The lives logic this controller forwards to (null until the controller is created).</summary>
    public Lives? LivesClock => _screens.Lives;

    /// <summary>The lives count in memory.</summary>
    public AB_Settings healthPl => _screens.Lives?.healthPl ?? default;

    /// <summary>The regeneration countdown is running.</summary>
    public bool healthLerp => _screens.Lives?.healthLerp ?? false;

    public DateTime nowTimeGlobal => _screens.Lives?.nowTimeGlobal ?? default;
    public TimeSpan diff => _screens.Lives?.diff ?? default;
    public AB_Settings2 healthRealOstTime => _screens.Lives?.healthRealOstTime ?? default;
    public AB_Settings2 tempAmount => _screens.Lives?.tempAmount ?? default;
    public AB_Settings2 timeFornew => _screens.Lives?.timeFornew ?? default;

    public void HealthCalculate(int g2) => _screens.Lives?.HealthCalculate(g2);

    public void MinusHealth() => _screens.Lives?.MinusHealth();

    public void PlusHealth() => _screens.Lives?.PlusHealth();

    public void FpsMax(int fps) => MaxFPS = fps;

    public void QualitylvlChange(int level) => QualityLevel = level;

    public void ResolutionChange(float factor) => ResolutionDpi = factor;

    public void SoundChange(float volume) => SoundVol = volume;

    /// <summary>Switches between a window and the full screen at once (a desktop setting of the host, not stored with the four).</summary>
    public void FullscreenChange() => _screens.Options.ToggleFullscreen();

    /// <summary>Stores the pending settings, writes the store to disk and applies them.</summary>
    public void ApplySettings() => _screens.Options.Apply();

    /// <summary>Reads the stored settings into the engine and the options panel, brings the lives up to date and places the HUD.</summary>
    public void LoadingSettings() => _screens.Options.Load();

    /// <summary>
    /// The stored resolution factor (0.4 … 2, 2 the sharpest) as the host's render scale: the factor
    /// halved, within the host's own limits. The one place this mapping is written.
    /// </summary>
    public static float RenderScale(float factor) => Engine.Platform.ResolutionScaling.Clamp(factor / 2f);

    /// <summary>Places the coin counter and the pause button for the aspect ratio r; later rows win where they overlap.</summary>
    public void PlaceHud(float r) => _screens.Hud.Place(r);

    public void StopCarLvl2() => _screens.Hazards.StopCarLvl2();

    public void StartCarLvl2() => _screens.Hazards.StartCarLvl2();

    public void StopLvl3() => _screens.Hazards.StopLvl3();

    public void StartLvl3() => _screens.Hazards.StartLvl3();

    public void StopLevel4() => _screens.Hazards.SetClipSpeed(0f);

    public void StartLevel4() => _screens.Hazards.SetClipSpeed(1f);

    public void StopLevel5() => _screens.Hazards.SetConveyors(false);

    public void StartLevel5() => _screens.Hazards.SetConveyors(true);

    /// <summary>The control keys and the pad would press now, or null.</summary>
    public Selectable? Focused => _screens.Keys.Focused;

    internal float Now => Time.Seconds;
    internal InputState InputNow => Input;
    internal LevelHazards Hazards => _screens.Hazards;
    internal OutOfLivesScreen OutOfLives => _screens.OutOfLives;
    internal LevelHud Hud => _screens.Hud;
}
