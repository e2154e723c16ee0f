namespace SantaFlip.Game.Flow;

/// <summary>The level's panel slides, in the order each frame steps them.</summary>
public enum LevelSlide
{
    /// <summary>The out-of-lives panel comes in over the pause or results panel (<c>PauseToAds_buy</c>).</summary>
    OutOfLivesIn,
    /// <summary>The out-of-lives panel goes, the panel it covered comes back (<c>Ads_Buyto_Pause</c>).</summary>
    OutOfLivesOut,
    /// <summary>The results panel of a story level comes in (<c>FailedUIboll</c>).</summary>
    StoryResultsIn,
    /// <summary>The results panel of a runner run comes in (<c>runnerUI</c>).</summary>
    RunnerResultsIn,
    /// <summary>The loading screen comes in, the pause or results panel leaves (<c>Loading1</c>).</summary>
    LoadingIn,
    /// <summary>The pause panel comes in (<c>PauseMenu</c>).</summary>
    PauseIn,
    /// <summary>The pause panel goes, the options panel comes in (<c>MtoOptions</c>).</summary>
    OptionsIn,
    /// <summary>The options panel goes, the pause panel comes back (<c>OpttoMenu</c>).</summary>
    OptionsOut,
    /// <summary>The pause panel goes and play resumes (<c>Unpausedb</c>).</summary>
    PauseOut,
}
