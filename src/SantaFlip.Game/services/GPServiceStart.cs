using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.services;

/// <summary>The game-services component on the persistent services object.</summary>
public partial class GPServiceStart : Behaviour
{
    /// <summary>Attaches the current scene's leaderboard and achievements buttons.</summary>
    public void ReloadButtons() => WireButtons();
}
