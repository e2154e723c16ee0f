using SantaFlip.Engine.Objects;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>The game-services component on the persistent services object.</summary>
public partial class GPServiceStart : Behaviour
{
    /// <summary>Attaches the current scene's leaderboard and achievements buttons.</summary>
    public void ReloadButtons() => WireButtons();
}
