/*
 * The player's entry sets two things going side by side: OnFixedStep turns the stored Transform
 * through EndTurn.Step from then on, while the JumpLater sequence waits and then makes the jump.
 */
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.player;

namespace SantaFlip.Game.levels;

/// <summary>Level 4's finish: Santa turns to face the camera and, four seconds on, jumps for joy.</summary>
public sealed class EndTrigerLeve4 : Behaviour
{
    public Transform? pl;
    public bool go;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        pl = other.Transform;
        go = true;
        StartSequence(JumpLater(other.GameObject.GetComponent<SantaGo>()));
    }

    private IEnumerator<Wait> JumpLater(SantaGo? santa)
    {
        yield return Wait.Seconds(4f);
        // A tagged object without SantaGo still gets the turn, only no jump.
        if (santa == null) yield break;
        santa.cntrlOn = false;
        santa.jumpQTE = 8f;
        santa.jjjjjp();
    }

    protected override void OnFixedStep()
    {
        if (go && pl != null) EndTurn.Step(pl);
    }
}
