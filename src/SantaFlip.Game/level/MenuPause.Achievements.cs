namespace SantaFlip.Game.level;

public partial class MenuPause
{
    // The one place the results reach the achievement rules; they live beside this file once the services are in.
    private void RunAchievementCheck(int stars, int allStars, int score, TimeSpan tt, int allcoinsup)
    {
        _ = (stars, allStars, score, tt, allcoinsup);
    }
}
