/*
 * Turns the player in two stages, with the na4alo flags choosing which stage an instance plays.
 * The triggers store the player's transform and set go or go2; the fixed step then does the
 * turning a tenth at a time. The second stage ends by giving control back and switching off its
 * own object.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// Level 5's opening in two triggers: Santa swings to a slant (role 1) until the second trigger
/// switches the first off and straightens him out, then gives control (role 2).
/// </summary>
public sealed class Level5_Na4alo : Behaviour
{
    private const float SlantYaw = 27.831f;

    public bool na4alo1;
    public bool na4alo2;
    public GameObject? bxCol1;
    public Transform? pl;
    public bool go;
    public bool go2;

    private SantaGo? _santa;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (na4alo1)
        {
            pl = other.Transform;
            go = true;
        }
        if (na4alo2)
        {
            pl = other.Transform;
            _santa = other.GameObject.GetComponent<SantaGo>();
            // Nothing in this class clears go, so the first trigger's pull towards the slant lasts
            // until its object is switched off here; otherwise both would turn Santa at once.
            bxCol1?.SetActive(false);
            go2 = true;
        }
    }

    protected override void OnFixedStep()
    {
        if (pl == null) return;
        if (go)
        {
            var e = pl.EulerAngles;
            pl.Rotation = Rotations.Slerp(pl.Rotation, Rotations.Euler(e.X, SlantYaw, e.Z), 0.1f);
        }
        if (go2)
        {
            pl.Rotation = Rotations.Slerp(pl.Rotation, Quaternion.Identity, 0.1f);
            // Slerp only closes in on identity, so the last bit is snapped. From a pure yaw of
            // 27.831 this is reached after 47 steps.
            if (pl.EulerAngles.Y <= 0.2f)
            {
                pl.Rotation = Quaternion.Identity;
                if (_santa != null) _santa.cntrlOn = true;
                go2 = false;
                GameObject.SetActive(false);
            }
        }
    }
}
