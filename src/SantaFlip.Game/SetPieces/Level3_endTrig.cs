namespace SantaFlip.Game.SetPieces;

/// <summary>Level 3's finish: Santa turns to face the camera.</summary>
public sealed class Level3_endTrig : EndTurn
{
}
