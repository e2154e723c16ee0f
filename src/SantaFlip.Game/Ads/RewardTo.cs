namespace SantaFlip.Game.Ads;

/// <summary>Which controller a rewarded clip's life and messages go to; the numbers are those the scenes and buttons pass.</summary>
public enum RewardTo
{
    Nobody = 0,
    MainMenu = 1,
    Level = 2,
}
