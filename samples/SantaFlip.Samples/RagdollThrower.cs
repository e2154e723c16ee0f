using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>
/// Keeps a ragdoll busy: releases it with a death throw, and after a while puts it back on its
/// feet (kinematic) to throw it again.
/// </summary>
public sealed class RagdollThrower : Behaviour
{
    public Rigidbody[] Bodies = Array.Empty<Rigidbody>();
    /// <summary>Force in newtons over one step on the second body.</summary>
    public Vector3 Throw = new(-400000f, -400000f, 200000f);
    /// <summary>Seconds from one throw to the next; 0 throws once.</summary>
    public float Every = 6f;
    public float FirstAt = 0.1f;

    /// <summary>Throws so far.</summary>
    public int Throws;

    private Vector3[] _pos = Array.Empty<Vector3>();
    private Quaternion[] _rot = Array.Empty<Quaternion>();
    private float _next;
    private bool _standing = true;

    protected override void OnFirstFrame()
    {
        _pos = new Vector3[Bodies.Length];
        _rot = new Quaternion[Bodies.Length];
        for (int i = 0; i < Bodies.Length; i++)
        {
            _pos[i] = Bodies[i].Transform.LocalPosition;
            _rot[i] = Bodies[i].Transform.LocalRotation;
        }
        _next = FirstAt;
    }

    protected override void OnFixedStep()
    {
        if (Bodies.Length < 2 || Time.Seconds < _next) return;
        if (_standing)
        {
            TenBodyRagdoll.Release(Bodies);
            Bodies[1].AddForce(Throw);
            Throws++;
            _standing = false;
            _next = Every > 0f ? Time.Seconds + Every - 0.5f : float.PositiveInfinity;
        }
        else
        {
            for (int i = 0; i < Bodies.Length; i++)
            {
                Bodies[i].IsKinematic = true;
                Bodies[i].Transform.LocalPosition = _pos[i];
                Bodies[i].Transform.LocalRotation = _rot[i];
            }
            _standing = true;
            _next = Time.Seconds + 0.5f;
        }
    }
}
