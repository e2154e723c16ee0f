namespace SantaFlip.Game.SetPieces;

/// <summary>Level 5's finish: Santa turns to face the camera.</summary>
public sealed class EndTrigLevel5 : EndTurn
{
}
