using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>Gives every collider under an object a mesh of its shape, on a child so the collider's own transform stays unscaled.</summary>
public static class ColliderLooks
{
    /// <summary>Fixed boxes get the solid material, moving bodies and capsules the body one, fixed triggers a see-through copy that their colour switch recolours.</summary>
    public static void Dress(World world, GameObject root, Material solid, Material body, Material trigger)
    {
        var lib = world.GetSystem<SharedMeshes>();
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
        {
            var look = world.CreateObject(c.GameObject.Name + "Look", c.Transform);
            look.Transform.LocalPosition = c.Center;
            var r = look.AddComponent<MeshRenderer>();
            bool moves = c.GetComponentInParent<Rigidbody>() != null || c is CharacterController;
            switch (c)
            {
                case BoxCollider box:
                    r.Mesh = lib.Box;
                    look.Transform.LocalScale = box.Size;
                    break;
                case CapsuleCollider cap:
                    r.Mesh = lib.Capsule;
                    look.Transform.LocalScale = new Vector3(cap.Radius * 2f, cap.Height * 0.5f, cap.Radius * 2f);
                    break;
                case CharacterController cc:
                    r.Mesh = lib.Capsule;
                    look.Transform.LocalScale = new Vector3(cc.Radius * 2f, cc.Height * 0.5f, cc.Radius * 2f);
                    break;
                default:
                    world.Destroy(look);
                    continue;
            }
            // A living ragdoll's parts are triggers too: what moves gets the body look.
            if (c.IsTrigger && !moves)
            {
                // Each trigger gets its own copy: its colour switch recolours only that one.
                r.Material = trigger.Copy();
                var sw = c.GetComponent<ColorOnTrigger>();
                if (sw != null)
                {
                    sw.Renderer = r;
                    sw.Inside = sw.Inside.WithAlpha(trigger.Color.A);
                    sw.Outside = sw.Outside.WithAlpha(trigger.Color.A);
                    r.Material.Color = sw.Outside;
                }
            }
            else
            {
                r.Material = moves ? body : solid;
                r.IsStatic = !moves;
            }
        }
    }
}
