using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

public partial class ConveerPrizeSpawn
{
    /// <summary>The objects riding the belt; the first one's start is the conveyor's entry.</summary>
    public GameObject[] Prizes = Array.Empty<GameObject>();
    /// <summary>Metres per second along each prize's own forward.</summary>
    public float speedPrizes = 1f;
    public Vector3[] positionStart = Array.Empty<Vector3>();
    public Quaternion[] rotationStart = Array.Empty<Quaternion>();
    /// <summary>Seen by a camera: the belt moves only then.</summary>
    public bool vis;
    /// <summary>Waypoints in order; the last is the end of the belt.</summary>
    public GameObject[] PointChange = Array.Empty<GameObject>();
    /// <summary>How far toward a waypoint's heading a prize turns each frame it is there (1 at once).</summary>
    public float RotSpeed = 1f;
    public bool RandomRestX, RandomRestY, RandomRestZ;
    public bool distanceCheck;
    public float maxDistance = 999999f;

    /// <summary>Metres on each axis within which a prize is at a waypoint.</summary>
    public const float Reach = 0.4f;

    private MeshRenderer[] _renderers = Array.Empty<MeshRenderer>();

    protected override void OnCreate()
    {
        positionStart = new Vector3[Prizes.Length];
        rotationStart = new Quaternion[Prizes.Length];
        for (int i = 0; i < Prizes.Length; i++)
        {
            if (Prizes[i] == null) continue;
            positionStart[i] = Prizes[i].Transform.Position;
            rotationStart[i] = Prizes[i].Transform.Rotation;
        }
        // A belt whose looks sit on its children hears of its visibility through them.
        if (GetComponent<MeshRenderer>() == null)
        {
            var list = new List<MeshRenderer>();
            // Children may still be coming to life with this object: take them whether live or not.
            GameObject.GetComponentsInChildren(list, includeInactive: true);
            _renderers = list.ToArray();
        }
    }

    protected override void OnBecameVisible() => vis = true;

    protected override void OnBecameInvisible() => vis = false;

    protected override void OnFrame()
    {
        if (_renderers.Length > 0)
        {
            bool seen = false;
            for (int i = 0; i < _renderers.Length && !seen; i++) seen = _renderers[i] != null && _renderers[i].IsVisible;
            vis = seen;
        }
        if (!vis) return;
        float step = speedPrizes * Time.DeltaTime;
        for (int i = 0; i < Prizes.Length; i++)
        {
            var prize = Prizes[i];
            if (prize == null || prize.IsDestroyed) continue;
            var t = prize.Transform;
            t.Position += t.Forward * step;
            for (int k = 0; k < PointChange.Length; k++)
            {
                var point = PointChange[k];
                if (point == null) continue;
                var d = t.Position - point.Transform.Position;
                if (MathF.Abs(d.X) < Reach && MathF.Abs(d.Y) < Reach && MathF.Abs(d.Z) < Reach)
                {
                    if (k == PointChange.Length - 1) LoopBack(i);
                    else t.Rotation = Quaternion.Lerp(t.Rotation, point.Transform.Rotation, Math.Clamp(RotSpeed, 0f, 1f));
                }
                if (distanceCheck && positionStart.Length > 0 && Vector3.Distance(positionStart[0], t.Position) >= maxDistance) LoopBack(i);
            }
        }
    }

    // Back to its own start with one coordinate taken from the entry; when several axes are set the last decides.
    private void LoopBack(int i)
    {
        if (i >= positionStart.Length) return;
        var t = Prizes[i].Transform;
        var entry = positionStart[0];
        if (RandomRestX)
        {
            var p = positionStart[i];
            p.X = entry.X;
            t.SetPositionAndRotation(p, rotationStart[i]);
        }
        if (RandomRestY)
        {
            var p = positionStart[i];
            p.Y = entry.Y;
            t.SetPositionAndRotation(p, rotationStart[i]);
        }
        if (RandomRestZ)
        {
            var p = positionStart[i];
            p.Z = entry.Z;
            t.SetPositionAndRotation(p, rotationStart[i]);
        }
    }
}
