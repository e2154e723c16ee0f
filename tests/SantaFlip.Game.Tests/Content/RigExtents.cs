using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Tests.Content;

/// <summary>Where a rig's drawn vertices are now, in world space: what the player sees of its pose.</summary>
public static class RigExtents
{
    public static (Vector3 Min, Vector3 Max) Of(GameObject root, bool withChildren = true)
    {
        var renderers = new List<MeshRenderer>();
        if (withChildren) root.GetComponentsInChildren(renderers);
        else renderers.Add(root.GetComponent<MeshRenderer>()!);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var m = r.Transform.LocalToWorld;
            foreach (var v in r.Mesh!.Vertices)
            {
                var p = Vector3.Transform(v, m);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }
        return (lo, hi);
    }

    /// <summary>Every part's local rotation, by path, to compare two moments of a clip.</summary>
    public static Dictionary<string, Quaternion> Pose(GameObject root)
    {
        var d = new Dictionary<string, Quaternion>();
        void Walk(Transform t, string path)
        {
            d[path] = t.LocalRotation;
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), path + "/" + t.GetChild(i).GameObject.Name);
        }
        Walk(root.Transform, "");
        return d;
    }
}
