using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Objects;

public sealed partial class Transform
{
    /// <summary>Moves this transform under a new parent (null: to the root). By default the world placement stays.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }
        if (_parent != null) _parent.ChildList.Remove(this);
        else World.Graph.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null) parent.ChildList.Add(this);
        else World.Graph.AddRoot(GameObject);
        _dirty = false;
        MarkDirty();
        if (worldPositionStays)
        {
            Rotation = rot;
            Position = pos;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        if (!GameObject.UnderConstruction) World.Graph.RefreshHierarchy(GameObject);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent.ChildList.Remove(this);
        _parent = null;
    }

    internal void SetParentRaw(Transform parent)
    {
        _parent = parent;
        parent.ChildList.Add(this);
        _dirty = false;
        MarkDirty();
    }

    /// <summary>True when other is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.ChildList.Count; i++)
            {
                if (segment.SequenceEqual(current.ChildList[i].GameObject.Name)) { next = current.ChildList[i]; break; }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    /// <summary>A local direction turned into world space (not scaled).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    /// <summary>A world direction turned into local space (not scaled).</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Moves by a distance, in world axes or (selfAxes) along this transform's own axes.</summary>
    public void Translate(Vector3 delta, bool selfAxes = true) =>
        Position += selfAxes ? TransformDirection(delta) : delta;

    /// <summary>Turns by Euler angles in degrees, about this transform's own axes or (worldAxes) the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldAxes = false)
    {
        var q = Rotations.Euler(eulerDegrees);
        if (worldAxes) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    /// <summary>Turns so that forward points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns forward (+z) towards target with up towards worldUp.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp) => Rotation = Rotations.LookRotation(target - Position, worldUp);
}
