namespace SantaFlip.Game.levels;

/// <summary>Level 3's finish: Santa turns to face the camera.</summary>
public sealed class Level3_endTrig : EndTurn
{
}
