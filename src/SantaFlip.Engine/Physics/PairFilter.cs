using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// Which shape pairs the simulation may make contacts for: never a trigger, never a character
/// with the bodies of its own rig, never two bodies joined by a joint.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        if (ca is CharacterController && cb.Transform.IsChildOf(ca.Transform)) return false;
        if (cb is CharacterController && ca.Transform.IsChildOf(cb.Transform)) return false;
        var ra = ca.Attached;
        var rb = cb.Attached;
        if (ra != null && rb != null && ra.Jointed.Contains(rb)) return false;
        return true;
    }
}
