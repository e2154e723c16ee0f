using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>A see-through renderer queued for drawing after the opaque ones, farthest first.</summary>
internal struct TransparentItem
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    /// <summary>Squared distance from the camera to the bounds' centre, metres².</summary>
    public float DistanceSq;
    /// <summary>Position in the registry, to keep equal distances in a stable order.</summary>
    public int Order;

    public sealed class FarthestFirst : IComparer<TransparentItem>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentItem a, TransparentItem b)
        {
            int c = b.DistanceSq.CompareTo(a.DistanceSq);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }
}
