namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    /// <summary>The runner's lives logic, for the clock of the next life; null before the first frame.</summary>
    public Save.Lives? LivesLogic => _screens.Lives;
}
