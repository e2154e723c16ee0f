namespace SantaFlip.Game.Player;

/// <summary>The result of a bind, and the action it concerns: the one that has the key when it was taken.</summary>
public readonly record struct BindOutcome(BindResult Result, PlayerAction Action);
