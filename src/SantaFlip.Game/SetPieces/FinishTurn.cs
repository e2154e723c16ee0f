namespace SantaFlip.Game.SetPieces;

/// <summary>The closing turn of a level whose finish adds nothing of its own: Santa turns to face the camera.</summary>
public sealed class FinishTurn : EndTurn
{
}
