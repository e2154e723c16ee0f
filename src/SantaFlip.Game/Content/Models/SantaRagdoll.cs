using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Santa's ten-body ragdoll over the rig's parts. While he runs, the bodies are kinematic and
/// follow the animation and their boxes are triggers; death makes them solid and dynamic. The
/// masses are heavy on purpose: the death throw is 400,000 N for one 0.02 s step on the spine,
/// and about 2,300 kg in all turns that into a tumble of about 5 m/s.
/// </summary>
public static class SantaRagdoll
{
    /// <summary>The bones' own layer, to be left out of the runner's ground mask: Santa's shins are not ground.</summary>
    public const int Layer = 9;

    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>In <see cref="SantaRig.RagdollParts"/> order. Elbows bend forward (negative about +x), knees back.</summary>
    public static readonly ImmutableArray<RagdollBone> Bones =
    [
        new("Hips", -1, 400f, new(0, -0.06f, 0), new(0.5f, 0.34f, 0.44f), false, Vector3.UnitY, 0f, 0f, 0f),
        new("Spine", 0, 500f, new(0, 0.2f, 0.03f), new(0.48f, 0.46f, 0.5f), false, Vector3.UnitY, 30f, -25f, 25f),
        new("ArmL", 1, 120f, new(0, -0.14f, 0), new(0.18f, 0.3f, 0.18f), false, Down, 80f, -45f, 45f),
        new("ForearmL", 2, 90f, new(0, -0.17f, 0.01f), new(0.16f, 0.36f, 0.16f), true, Vector3.UnitX, 0f, -130f, 0f),
        new("ArmR", 1, 120f, new(0, -0.14f, 0), new(0.18f, 0.3f, 0.18f), false, Down, 80f, -45f, 45f),
        new("ForearmR", 4, 90f, new(0, -0.17f, 0.01f), new(0.16f, 0.36f, 0.16f), true, Vector3.UnitX, 0f, -130f, 0f),
        new("ThighL", 0, 250f, new(0, -0.21f, 0), new(0.22f, 0.4f, 0.24f), false, Down, 60f, -20f, 20f),
        new("ShinL", 6, 180f, new(0, -0.22f, 0.04f), new(0.2f, 0.42f, 0.3f), true, Vector3.UnitX, 0f, 0f, 130f),
        new("ThighR", 0, 250f, new(0, -0.21f, 0), new(0.22f, 0.4f, 0.24f), false, Down, 60f, -20f, 20f),
        new("ShinR", 8, 180f, new(0, -0.22f, 0.04f), new(0.2f, 0.42f, 0.3f), true, Vector3.UnitX, 0f, 0f, 130f),
    ];

    /// <summary>The head rides on the spine's body as a second box.</summary>
    public static readonly (Vector3 Center, Vector3 Size) HeadBox = (new(0, 0.64f, 0.1f), new(0.32f, 0.42f, 0.36f));

    /// <summary>
    /// Adds the bodies, boxes and joints to the parts under model. Build it while the rig stands
    /// in its bind pose (or near it): joints take the pose they are made in as their rest pose.
    /// </summary>
    public static SantaRagdollParts Build(GameObject model)
    {
        var bodies = new Rigidbody[Bones.Length];
        var colliders = new BoxCollider[Bones.Length + 1];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            var part = RigParts.FindDeep(model.Transform, bone.Part)
                ?? throw new ArgumentException($"Santa's model '{model.Name}' has no part '{bone.Part}'.", nameof(model));
            part.GameObject.Layer = Layer;
            colliders[i] = Box(part.GameObject, bone.Center, bone.Size);
            var rb = part.GameObject.AddComponent<Rigidbody>();
            rb.Mass = bone.Mass;
            rb.IsKinematic = true;
            rb.UseGravity = false;
            rb.ContinuousCollision = true;
            // Limbs lying on the floor otherwise keep spinning on the spot.
            rb.AngularDamping = 0.04f;
            bodies[i] = rb;
        }
        colliders[^1] = Box(bodies[1].GameObject, HeadBox.Center, HeadBox.Size);
        for (int i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            if (bone.Parent < 0) continue;
            Joint j;
            if (bone.Hinge)
            {
                var h = bodies[i].GameObject.AddComponent<HingeJoint>();
                h.MinAngle = bone.Min;
                h.MaxAngle = bone.Max;
                j = h;
            }
            else
            {
                var b = bodies[i].GameObject.AddComponent<BallSocketJoint>();
                b.SwingLimit = bone.Swing;
                b.TwistMin = bone.Min;
                b.TwistMax = bone.Max;
                j = b;
            }
            j.ConnectedBody = bodies[bone.Parent];
            j.Anchor = Vector3.Zero;
            j.Axis = bone.Axis;
        }
        return new SantaRagdollParts(bodies, colliders);
    }

    private static BoxCollider Box(GameObject go, Vector3 center, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
