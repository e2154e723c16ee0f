using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// Keeps the camera gently swaying between four small orientations. They are taken about the
/// camera's own rotation of its first frame, so a pitched, turned level camera sways in place.
/// With the player's reduced motion the camera rests at that rotation instead.
/// </summary>
public sealed class ShipCamera : Behaviour
{
    public Transform? CamTr;
    public bool b1;
    public bool b2;
    public bool b3;
    public bool b4;
    public float speed;
    public bool sp;
    public float tiiim = 1f;

    public static readonly Vector3 Target1 = new(4, 2, 2);
    public static readonly Vector3 Target2 = new(-4, -2, -2);
    public static readonly Vector3 Target3 = new(3, -2, 5);
    public static readonly Vector3 Target4 = new(-3, 2, -5);

    private Quaternion q1, q2, q3, q4;
    private Quaternion rest;

    protected override void OnFirstFrame()
    {
        CamTr = Transform;
        speed = 0.008f;
        b1 = true;
        rest = CamTr.Rotation;
        var e = CamTr.EulerAngles;
        q1 = Rotations.Euler(e + Target1);
        q2 = Rotations.Euler(e + Target2);
        q3 = Rotations.Euler(e + Target3);
        q4 = Rotations.Euler(e + Target4);
    }

    protected override void OnAfterFrame()
    {
        if (CamTr == null) return;
        if (Menus.PlayerOptions.Of(World).ReducedMotion)
        {
            CamTr.Rotation = rest;
            return;
        }
        tiiim -= Time.DeltaTime;
        if (tiiim <= 0f)
        {
            speed += (-1f - speed) * 0.0001f;
            if (speed <= 0.003f)
            {
                int k = Random.Range(1, 5);
                b1 = k == 3;
                b2 = k == 1;
                b3 = k == 2;
                b4 = k == 4;
                tiiim = 1f;
                sp = true;
            }
        }
        if (sp)
        {
            speed += (1f - speed) * 0.001f;
            if (speed >= 0.008f)
            {
                speed = 0.008f;
                sp = false;
            }
        }
        var target = b1 ? q1 : b2 ? q2 : b3 ? q3 : q4;
        CamTr.Rotation = Quaternion.Slerp(CamTr.Rotation, target, speed);
    }
}
