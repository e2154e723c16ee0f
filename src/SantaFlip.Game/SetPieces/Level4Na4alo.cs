using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Level 4's opening in three triggers: a leap in (role 1), straightening out over the next
/// stretch (role 2), and the handover that clears the run-in walls and gives control (role 3).
/// </summary>
public sealed class Level4Na4alo : Behaviour
{
    public bool na4alo1;
    public bool na4alo2;
    public bool na4alo3;
    public BoxCollider? bxCol1;
    public BoxCollider? bxCol2;
    public Transform? pl;
    public bool go;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var santa = other.GameObject.GetComponent<SantaGo>();
        if (na4alo1)
        {
            pl = other.Transform;
            if (santa != null)
            {
                santa.jumpQTE = 12f;
                santa.jjjjjp();
            }
        }
        if (na4alo2)
        {
            pl = other.Transform;
            go = true;
        }
        if (na4alo3)
        {
            bxCol1?.GameObject.SetActive(false);
            bxCol2?.GameObject.SetActive(false);
            if (santa != null) santa.cntrlOn = true;
            other.Transform.Rotation = Quaternion.Identity;
            var p = other.Transform.Position;
            other.Transform.Position = new Vector3(p.X, p.Y, 0f);
            GameObject.SetActive(false);
        }
    }

    protected override void OnFixedStep()
    {
        if (go && pl != null) pl.Rotation = Rotations.Slerp(pl.Rotation, Quaternion.Identity, 0.1f);
    }
}
