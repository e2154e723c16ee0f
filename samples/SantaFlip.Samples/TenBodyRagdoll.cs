using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>
/// A ten-part ragdoll of boxes about 1.9 m tall, feet at its root: pelvis, chest (with head),
/// two upper arms, two forearms, two thighs, two shins. Body 1 is the chest, the one a death
/// throw pushes. Masses are heavy so that a push of 400,000 N over one step throws it a few m/s.
/// </summary>
public static class TenBodyRagdoll
{
    private const int Pelvis = 0, Chest = 1, ArmL = 2, ForearmL = 3, ArmR = 4, ForearmR = 5, ThighL = 6, ShinL = 7, ThighR = 8, ShinR = 9;

    /// <summary>Bodies in the order above. alive: kinematic bodies with trigger colliders, as on a running character.</summary>
    public static Rigidbody[] Build(World world, Transform? parent, Vector3 localPosition, bool alive, int layer = 0)
    {
        var root = world.CreateObject("Ragdoll", parent);
        root.Transform.LocalPosition = localPosition;
        root.Layer = layer;
        var b = new Rigidbody[10];
        b[Pelvis] = Part(world, root.Transform, "Pelvis", new Vector3(0f, 1.0f, 0f), new Vector3(0.4f, 0.25f, 0.25f), Vector3.Zero, 400f, alive, layer);
        b[Chest] = Part(world, b[Pelvis].Transform, "Chest", new Vector3(0f, 0.15f, 0f), new Vector3(0.45f, 0.7f, 0.3f), new Vector3(0f, 0.35f, 0f), 500f, alive, layer);
        b[ArmL] = Part(world, b[Chest].Transform, "ArmL", new Vector3(-0.3f, 0.6f, 0f), new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0f, -0.15f, 0f), 120f, alive, layer);
        b[ForearmL] = Part(world, b[ArmL].Transform, "ForearmL", new Vector3(0f, -0.32f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, -0.15f, 0f), 90f, alive, layer);
        b[ArmR] = Part(world, b[Chest].Transform, "ArmR", new Vector3(0.3f, 0.6f, 0f), new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0f, -0.15f, 0f), 120f, alive, layer);
        b[ForearmR] = Part(world, b[ArmR].Transform, "ForearmR", new Vector3(0f, -0.32f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, -0.15f, 0f), 90f, alive, layer);
        b[ThighL] = Part(world, b[Pelvis].Transform, "ThighL", new Vector3(-0.12f, -0.1f, 0f), new Vector3(0.16f, 0.43f, 0.16f), new Vector3(0f, -0.22f, 0f), 250f, alive, layer);
        b[ShinL] = Part(world, b[ThighL].Transform, "ShinL", new Vector3(0f, -0.45f, 0f), new Vector3(0.13f, 0.43f, 0.13f), new Vector3(0f, -0.22f, 0f), 180f, alive, layer);
        b[ThighR] = Part(world, b[Pelvis].Transform, "ThighR", new Vector3(0.12f, -0.1f, 0f), new Vector3(0.16f, 0.43f, 0.16f), new Vector3(0f, -0.22f, 0f), 250f, alive, layer);
        b[ShinR] = Part(world, b[ThighR].Transform, "ShinR", new Vector3(0f, -0.45f, 0f), new Vector3(0.13f, 0.43f, 0.13f), new Vector3(0f, -0.22f, 0f), 180f, alive, layer);

        Ball(b[Chest], b[Pelvis], Vector3.Zero, Vector3.UnitY, 30f, -25f, 25f);
        Ball(b[ArmL], b[Chest], Vector3.Zero, -Vector3.UnitY, 80f, -45f, 45f);
        Ball(b[ArmR], b[Chest], Vector3.Zero, -Vector3.UnitY, 80f, -45f, 45f);
        Ball(b[ThighL], b[Pelvis], Vector3.Zero, -Vector3.UnitY, 60f, -20f, 20f);
        Ball(b[ThighR], b[Pelvis], Vector3.Zero, -Vector3.UnitY, 60f, -20f, 20f);
        // Elbows bend forward (+z is forward, a negative turn about +x), knees backward.
        Hinge(b[ForearmL], b[ArmL], Vector3.UnitX, -130f, 0f);
        Hinge(b[ForearmR], b[ArmR], Vector3.UnitX, -130f, 0f);
        Hinge(b[ShinL], b[ThighL], Vector3.UnitX, 0f, 130f);
        Hinge(b[ShinR], b[ThighR], Vector3.UnitX, 0f, 130f);
        return b;
    }

    /// <summary>Turns the limbs into a running stride (degrees about the local x axes).</summary>
    public static void PoseRunning(Rigidbody[] b, float stride = 35f)
    {
        Turn(b[ThighL], -stride); Turn(b[ShinL], stride * 1.2f);
        Turn(b[ThighR], stride); Turn(b[ShinR], stride * 0.3f);
        Turn(b[ArmL], stride); Turn(b[ForearmL], -stride);
        Turn(b[ArmR], -stride); Turn(b[ForearmR], -stride);
        Turn(b[Chest], 10f);
    }

    /// <summary>What a death does: colliders turn solid, bodies dynamic under gravity.</summary>
    public static void Release(Rigidbody[] b)
    {
        for (int i = 0; i < b.Length; i++)
        {
            var c = b[i].GetComponent<BoxCollider>();
            if (c != null) c.IsTrigger = false;
            b[i].IsKinematic = false;
            b[i].UseGravity = true;
        }
    }

    private static void Turn(Rigidbody rb, float degrees) =>
        rb.Transform.LocalRotation = SantaFlip.Engine.Math.Rotations.Euler(degrees, 0f, 0f) * rb.Transform.LocalRotation;

    private static Rigidbody Part(World world, Transform parent, string name, Vector3 local, Vector3 size, Vector3 center, float mass, bool alive, int layer)
    {
        var go = world.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = local;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = alive;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = alive;
        rb.UseGravity = !alive;
        rb.ContinuousCollision = true;
        // Limbs lying on the floor otherwise keep spinning on the spot for a long time.
        rb.AngularDamping = 0.04f;
        return rb;
    }

    private static void Ball(Rigidbody part, Rigidbody parent, Vector3 anchor, Vector3 axis, float swing, float twistMin, float twistMax)
    {
        var j = part.GameObject.AddComponent<BallSocketJoint>();
        j.ConnectedBody = parent;
        j.Anchor = anchor;
        j.Axis = axis;
        j.SwingLimit = swing;
        j.TwistMin = twistMin;
        j.TwistMax = twistMax;
    }

    private static void Hinge(Rigidbody part, Rigidbody parent, Vector3 axis, float min, float max)
    {
        var j = part.GameObject.AddComponent<SantaFlip.Engine.Physics.HingeJoint>();
        j.ConnectedBody = parent;
        j.Anchor = Vector3.Zero;
        j.Axis = axis;
        j.MinAngle = min;
        j.MaxAngle = max;
    }
}
