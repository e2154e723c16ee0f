using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

internal sealed unsafe partial class SceneRenderer
{
    private static readonly Matrix4x4 IdentityWhite = InstanceBucket.WithTint(Matrix4x4.Identity, Color.White);

    private void DrawStatics()
    {
        var batches = _list.Statics.Batches;
        var fr = _list.Frustum;
        // Near batches first: a software rasteriser skips shading what the depth test already hides.
        int n = 0;
        if (_order.Length < batches.Count) { _order = new int[batches.Count * 2]; _orderKey = new float[batches.Count * 2]; }
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Chunks.Count == 0 || !fr.Intersects(b.Min, b.Max)) continue;
            _order[n] = i;
            _orderKey[n] = NearestDistanceSq(b.Min, b.Max, _list.CameraPosition);
            n++;
        }
        Array.Sort(_orderKey, _order, 0, n);
        for (int k = 0; k < n; k++)
        {
            var b = batches[_order[k]];
            SetLook(b.Material);
            for (int c = 0; c < b.Chunks.Count; c++)
            {
                var chunk = b.Chunks[c];
                if (!chunk.Uploaded) chunk.Upload();
                DrawOne(chunk.Gpu, IdentityWhite, Color.White);
            }
        }
    }

    private int[] _order = new int[64];
    private float[] _orderKey = new float[64];

    private static float NearestDistanceSq(Vector3 min, Vector3 max, Vector3 p) => Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p);

    private void DrawBuckets()
    {
        var buckets = _list.Buckets;
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            if (!_meshes.TryGet(b.Key.Mesh, out var gpu)) continue;
            SetLook(Color.White, b.Key.Texture, b.Key.Emission, b.Key.Unlit, b.Key.UvTransform);
            fixed (Matrix4x4* p = b.Items) Raylib.DrawMeshInstanced(gpu, _material, p, b.Count);
            DrawCalls++;
        }
    }

    private void DrawTransparent()
    {
        for (int i = 0; i < _list.TransparentCount; i++)
        {
            ref var item = ref _list.Transparent(i);
            var r = item.Renderer;
            if (r.Mesh == null || r.Material == null || !_meshes.TryGet(r.Mesh, out var gpu)) continue;
            SetLook(r.Material);
            DrawOne(gpu, item.World, Color.White);
        }
    }

    private void DrawParticles(World world, Camera cam)
    {
        var emitters = world.FindSystem<RenderRegistry>()?.Emitters;
        if (emitters == null || emitters.Count == 0 || !_meshes.TryGet(_quad, out var quad)) return;
        var facing = cam.Transform.Rotation;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            int n = _particles.Fill(e, facing);
            if (n == 0) continue;
            SetVec4(_locColor, Vector4.One);
            SetVec4(_locUv, new Vector4(1, 1, 0, 0));
            Raylib.SetShaderValue(_shader, _locGlow, new Vector2(e.Emission, 0.6f), Raylib_cs.ShaderUniformDataType.Vec2);
            _material.Maps[0].Texture = _softDot;
            fixed (Matrix4x4* p = _particles.Items) Raylib.DrawMeshInstanced(quad, _material, p, n);
            DrawCalls++;
        }
    }

    private void FreeReleased()
    {
        var rel = _list.Statics.Released;
        for (int i = 0; i < rel.Count; i++)
        {
            if (rel[i].Uploaded) Raylib.UnloadMesh(rel[i].Gpu);
            rel[i].Uploaded = false;
        }
        rel.Clear();
    }
}
