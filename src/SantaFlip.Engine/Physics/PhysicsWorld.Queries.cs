using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The filters are built once; the state they read is set just before each query.
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.FindNearestFilterPre _nearPre = null!;
    private LayerMask _queryMask;
    private bool _queryTriggers;
    private Collider? _queryIgnore;

    private void BuildQueryFilters()
    {
        _rayPre = AcceptForQuery;
        _nearPre = AcceptForQuery;
        _sweepPre = AcceptForSweep;
        _solidPre = AcceptForSweep;
    }

    private bool AcceptForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        if (ReferenceEquals(c, _queryIgnore)) return false;
        if (c.IsTrigger && !_queryTriggers) return false;
        return _queryMask.Contains(c.GameObject.Layer);
    }

    /// <summary>
    /// The first collider along a ray. direction need not be unit length; maxDistance in metres.
    /// Triggers are skipped unless includeTriggers.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, bool includeTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        _queryMask = layerMask ?? LayerMask.Everything;
        _queryTriggers = includeTriggers;
        _queryIgnore = null;
        float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_jw.DynamicTree.RayCast(Conv.J(origin), Conv.J(dir), max, _rayPre, null, out var proxy, out var normal, out float lambda)
            || proxy is not ColliderShape shape)
            return false;
        var owner = shape.Owner;
        hit = new RaycastHit(owner, origin + dir * lambda, Vector3.Normalize(Conv.N(normal)), lambda);
        return true;
    }

    /// <summary>Whether a ray meets any collider on the mask within maxDistance metres.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// True when a capsule from point a to point b (centres of its caps) with this radius, metres,
    /// overlaps a collider on the mask. Touching without overlap does not count.
    /// </summary>
    public bool CheckCapsule(Vector3 a, Vector3 b, float radius, LayerMask layerMask, bool includeTriggers = false)
    {
        if (!(radius > 0f)) return false;
        var axis = b - a;
        float len = axis.Length();
        var rot = len > 1e-6f ? Math.Rotations.FromToRotation(Vector3.UnitY, axis / len) : Quaternion.Identity;
        var capsule = SupportPrimitives.CreateCapsule(radius, len * 0.5f);
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _queryIgnore = null;
        return _jw.DynamicTree.FindNearest(capsule, Conv.J(rot), Conv.J((a + b) * 0.5f), 0f, _nearPre, null,
            out _, out _, out _, out _, out _);
    }

    /// <summary>True when a sphere (centre, radius in metres) overlaps a collider on the mask.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, bool includeTriggers = false) =>
        CheckCapsule(center, center, radius, layerMask, includeTriggers);
}
