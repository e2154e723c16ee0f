using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>
/// This frame's plan for one camera, in plain managed code: static batches, instanced buckets of
/// the moving opaque renderers, and the see-through ones sorted farthest first. It never calls
/// the GPU, so tests check it headless; the renderer carries it out.
/// </summary>
internal sealed class DrawList
{
    private readonly Dictionary<LookKey, InstanceBucket> _buckets = new();
    private readonly List<InstanceBucket> _active = new();
    private readonly List<LookKey> _idle = new();
    private TransparentItem[] _transparent = new TransparentItem[64];
    private long _frame;
    // Made once: sorting with a comparer object would wrap it in a new delegate every call.
    private readonly Comparison<TransparentItem> _farthestFirst = TransparentItem.FarthestFirst.Instance.Compare;

    public StaticBatcher Statics { get; } = new();

    /// <summary>Buckets with at least one instance this frame.</summary>
    public IReadOnlyList<InstanceBucket> Buckets => _active;

    public int TransparentCount { get; private set; }

    public ref TransparentItem Transparent(int i) => ref _transparent[i];

    public Frustum Frustum { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    /// <summary>Renderers drawn this frame (batched ones counted one by one).</summary>
    public int RendererCount { get; private set; }

    /// <summary>Plans the frame; with skipBlobs the round blob shadows are left out (the sun's shadow map draws real ones).</summary>
    public void Build(World world, Camera camera, float aspect, bool skipBlobs = false)
    {
        var blob = skipBlobs ? world.FindSystem<ShadowDiscs>()?.Material : null;
        _frame++;
        _active.Clear();
        TransparentCount = 0;
        RendererCount = 0;
        Frustum = Frustum.FromCamera(camera, aspect);
        CameraPosition = camera.Transform.Position;
        var statics = Statics;
        statics.BeginFrame();
        var list = world.FindSystem<RenderRegistry>()?.Renderers;
        for (int i = 0; list != null && i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            var mat = r.Material;
            if (mesh == null || mat == null || mesh.Vertices.Length == 0) continue;
            var c = mat.Color;
            if (c.A <= 0.001f || ReferenceEquals(mat, blob)) continue;
            if (!mat.IsTransparent && r.IsStatic && statics.Track(r)) { RendererCount++; continue; }
            if (!r.IsVisible) continue;
            RendererCount++;
            if (mat.IsTransparent)
            {
                AddTransparent(r, i);
                continue;
            }
            var key = LookKey.Of(mesh, mat, r.CastShadows, r.ReceiveShadows);
            if (!_buckets.TryGetValue(key, out var b))
            {
                b = new InstanceBucket(key);
                _buckets[key] = b;
            }
            if (b.Frame != _frame)
            {
                b.Frame = _frame;
                b.Count = 0;
                _active.Add(b);
            }
            b.Add(r.Transform.LocalToWorld, c);
        }
        statics.EndFrame();
        if (TransparentCount > 1) _transparent.AsSpan(0, TransparentCount).Sort(_farthestFirst);
        if (_frame % 600 == 0) DropIdleBuckets();
    }

    private void AddTransparent(MeshRenderer r, int order)
    {
        if (TransparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
        var (min, max) = r.WorldBounds();
        ref var item = ref _transparent[TransparentCount++];
        item.Renderer = r;
        item.World = r.Transform.LocalToWorld;
        item.DistanceSq = Vector3.DistanceSquared((min + max) * 0.5f, CameraPosition);
        item.Order = order;
    }

    private void DropIdleBuckets()
    {
        foreach (var kv in _buckets) if (_frame - kv.Value.Frame > 600) _idle.Add(kv.Key);
        for (int i = 0; i < _idle.Count; i++) _buckets.Remove(_idle[i]);
        _idle.Clear();
    }
}
