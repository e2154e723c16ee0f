namespace SantaFlip.Game.levels;

/// <summary>The last level's finish at Santa's own front door: he turns to face the camera.</summary>
public sealed class EndTrigLevel10 : EndTurn
{
}
