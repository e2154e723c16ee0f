using SantaFlip.Game.Practice;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

// Practice and progress: how far along the track Santa is, the best saved for it, and a level
// played as practice (flags, respawns, nothing saved). The normal run's flow is untouched by it.
public partial class MenuPause
{
    public const string TitlePracticeComplete = "Practice complete";
    public const string PracticeLabel = "Practice";
    public const string PlayForStarsLabel = "Play for stars";

    private LevelProgress _progress = new();
    private PracticeRun? _practice;

    /// <summary>The practice run when this level is played as practice, or null.</summary>
    public PracticeRun? Practice => _practice;

    /// <summary>How far along the track Santa is, 0 to 1 (0 where there is no finish to measure to).</summary>
    public float ProgressFraction => plS == null ? 0f : _progress.Fraction(plS.Transform.Position.X, Finished);

    /// <summary>Whole percent of the way, 100 only for a finish.</summary>
    public int ProgressPercent => plS == null ? 0 : _progress.Percent(plS.Transform.Position.X, Finished);

    /// <summary>False where there is no track to the finish to measure (the runner).</summary>
    public bool ProgressKnown => !RunnerMode && _progress.Known;

    /// <summary>The story level (1 to 10) this scene is, or 0 (the runner, the test track).</summary>
    public int LevelNumber => RunnerMode ? 0 : SavedKeys.LevelOfStarsKey(ThislvlPrefs);

    private bool Finished => _panels.Ended && plS != null && !plS.death;

    // Asked for before the level came to life: the practice run sits beside this controller.
    private void TakePractice()
    {
        if (RunnerMode || !World.GetSystem<PracticeRequest>().Take(World.Scenes.ActiveName, out int fromFlag)) return;
        _practice = GameObject.AddComponent<PracticeRun>();
        _practice.StartFlag = fromFlag;
    }

    private void BeginProgress()
    {
        if (plS != null) _progress.Begin(World, plS.Transform.Position.X);
    }

    /// <summary>Restart as practice: this level again, with checkpoints and nothing saved.</summary>
    public void RestartPractice()
    {
        if (!Working || _panels.Leaving || RunnerMode) return;
        World.GetSystem<PracticeRequest>().Ask(World.Scenes.ActiveName);
        _screens.Loading.Restart();
        // A restart that did not start (no life in the runner) must not leave the request behind.
        if (!_panels.Leaving) World.GetSystem<PracticeRequest>().Clear();
    }

    /// <summary>The run for stars: this level again, from its start, as a normal run.</summary>
    public void PlayForStars()
    {
        if (!Working || _panels.Leaving) return;
        World.GetSystem<PracticeRequest>().Clear();
        _screens.Loading.Restart();
    }

    /// <summary>The pause panel's switch: into practice from a normal run, out of it to the run for stars.</summary>
    public void SwitchPractice()
    {
        if (_practice != null) PlayForStars();
        else RestartPractice();
    }
}
