namespace SantaFlip.Game.levels;

/// <summary>Level 6's finish: Santa turns to face the camera on the far quay.</summary>
public sealed class EndTrigLevel6 : EndTurn
{
}
