using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>Level 3's opening: Santa is set straight on the track and leaps off; a later trigger gives control back.</summary>
public sealed class IntroLevel3 : Behaviour
{
    public GameObject? PL;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var target = PL ?? other.GameObject;
        var santa = target.GetComponent<SantaGo>();
        if (santa == null) return;
        santa.cntrlOn = false;
        target.Transform.SetParent(null);
        target.Transform.Rotation = Quaternion.Identity;
        santa.jumpQTE = 12f;
        santa.go = 1;
        santa.jjjjjp();
        var p = target.Transform.Position;
        target.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }
}
