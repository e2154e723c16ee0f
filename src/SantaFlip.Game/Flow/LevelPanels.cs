namespace SantaFlip.Game.Flow;

/// <summary>
/// Which of the level's panels stand over the play: the rules of the level's screens without
/// their widgets. The pause lasts from the press until the pause panel has left again, through the
/// options; the out-of-lives panel covers the pause or the results panel; the results, once shown,
/// and the leaving, once begun, last as long as the scene.
/// </summary>
public sealed class LevelPanels
{
    /// <summary>From a pause until the pause panel has left again.</summary>
    public bool Paused { get; private set; }

    /// <summary>The options panel is open or opening.</summary>
    public bool OptionsOpen { get; private set; }

    /// <summary>The out-of-lives panel is open or opening.</summary>
    public bool OutOfLivesOpen { get; private set; }

    /// <summary>The level has ended (finished, failed or the run is over) and its results show.</summary>
    public bool Ended { get; private set; }

    /// <summary>A press has started leaving the level.</summary>
    public bool Leaving { get; private set; }

    /// <summary>The scene asked for could not be loaded: its error panel stands over the loading screen until Back.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Santa runs: nothing covers the level.</summary>
    public bool InPlay => !Paused && !Ended && !Leaving && !LoadFailed;

    /// <summary>The panel keys act on: the one on top.</summary>
    public LevelPanel KeyPanel =>
        LoadFailed ? LevelPanel.LoadFailed
        : Leaving ? LevelPanel.None
        : OutOfLivesOpen ? LevelPanel.OutOfLives
        : Ended ? LevelPanel.Results
        : OptionsOpen ? LevelPanel.Options
        : Paused ? LevelPanel.Pause
        : LevelPanel.None;

    public void Pause() => Paused = true;

    public void Resumed() => Paused = false;

    public void OpenOptions() => OptionsOpen = true;

    public void CloseOptions() => OptionsOpen = false;

    public void OpenOutOfLives() => OutOfLivesOpen = true;

    public void OutOfLivesClosed() => OutOfLivesOpen = false;

    public void End() => Ended = true;

    public void Leave() => Leaving = true;

    /// <summary>The load ended without its scene: leaving is over, and the error panel takes the keys.</summary>
    public void FailedToLoad()
    {
        Leaving = false;
        LoadFailed = true;
    }

    public void LoadFailedClosed() => LoadFailed = false;
}
