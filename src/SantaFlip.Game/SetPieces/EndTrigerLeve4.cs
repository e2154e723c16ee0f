using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>Level 4's finish: Santa turns to face the camera and, four seconds on, jumps for joy.</summary>
public sealed class EndTrigerLeve4 : EndTurn
{
    protected override void Entered(GameObject santa) => StartSequence(JumpLater(santa.GetComponent<SantaGo>()));

    private IEnumerator<Wait> JumpLater(SantaGo? santa)
    {
        yield return Wait.Seconds(4f);
        if (santa == null) yield break;
        santa.cntrlOn = false;
        santa.jumpQTE = 8f;
        santa.jjjjjp();
    }
}
