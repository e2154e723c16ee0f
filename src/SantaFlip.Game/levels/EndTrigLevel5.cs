/*
 * The player's entry stores the Transform and sets go, which is not cleared here, so OnFixedStep
 * keeps calling EndTurn.Step even after the player leaves the trigger.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.levels;

/// <summary>Level 5's finish: Santa turns to face the camera.</summary>
public sealed class EndTrigLevel5 : Behaviour
{
    public Transform? pl;
    public bool go;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        pl = other.Transform;
        go = true;
    }

    protected override void OnFixedStep()
    {
        if (go && pl != null) EndTurn.Step(pl);
    }
}
