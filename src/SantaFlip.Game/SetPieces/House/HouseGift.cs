using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>A gift lying in the house; Santa picks it up by walking into it.</summary>
public sealed class HouseGift : Behaviour
{
    /// <summary>Degrees a second the gift turns about y while it waits.</summary>
    public float Spin = 60f;

    public HouseRules? Rules;

    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        e.Y += Spin * Time.DeltaTime;
        Transform.LocalEulerAngles = e;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || Rules == null || Rules.Over) return;
        Rules.GiftTaken();
        GameObject.SetActive(false);
    }
}
