using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>What a game-services client is initialised with. The game uses the defaults.</summary>
public sealed class GameServicesConfiguration
{
    /// <summary>The configuration every client starts from.</summary>
    public static GameServicesConfiguration Default() => new();

    /// <summary>Ask the player to sign in when the client cannot do it silently (a local client never asks).</summary>
    public bool AllowInteractiveSignIn { get; init; } = true;
}
