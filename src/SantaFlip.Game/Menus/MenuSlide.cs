namespace SantaFlip.Game.Menus;

/// <summary>The main menu's screen slides, in the order each frame steps them.</summary>
public enum MenuSlide
{
    /// <summary>The out-of-lives panel comes up over the level-select screen (<c>LevelToAds_buy</c>).</summary>
    OutOfLivesIn,
    /// <summary>The out-of-lives panel goes down, the level-select screen comes back (<c>Ads_Buyto_Main</c>).</summary>
    OutOfLivesOut,
    /// <summary>The options screen goes up, the main screen comes back down (<c>SetToMain</c>).</summary>
    OptionsOut,
    /// <summary>The main screen goes up, the options screen comes in (<c>MaintoSetting</c>).</summary>
    OptionsIn,
    /// <summary>The level-select screen leaves for the loading screen (<c>Loading1</c>).</summary>
    LoadingIn,
    /// <summary>The main screen leaves to the left, the level-select screen comes in (<c>MtoStory</c>).</summary>
    LevelSelectIn,
    /// <summary>The level-select screen leaves to the left, the main screen comes back (<c>StorytoM</c>).</summary>
    LevelSelectOut,
}
