/*
 * Issues a frame's draw calls for the renderer, pass by pass. Draw runs the shadow map first, then
 * buckets, statics, see-through renderers, particles and halos, and last frees released chunks.
 * The passes share the current shader variant and one material, so what a pass sets stays in force
 * for the next until overwritten. They set little depth or blend state themselves and rely on Draw
 * to switch it between the solid and the blended passes.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Static chunks are drawn with vertices already in world space, so their instance matrix moves
    /// nothing.
    /// </summary>
    private static readonly Matrix4x4 IdentityWhite = InstanceBucket.WithTint(Matrix4x4.Identity, Color.White);

    private void DrawStatics()
    {
        var batches = _list.Statics.Batches;
        var fr = _list.Frustum;
        // Near batches first: a software rasteriser skips shading what the depth test already hides.
        int n = 0;
        // Both arrays grow together and lose their contents, which is harmless before the fill: 70
        // batches against 64 slots gives 140.
        if (_order.Length < batches.Count) { _order = new int[batches.Count * 2]; _orderKey = new float[batches.Count * 2]; }
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Chunks.Count == 0 || !fr.Intersects(b.Min, b.Max)) continue;
            _order[n] = i;
            _orderKey[n] = NearestDistanceSq(b.Min, b.Max, _list.CameraPosition);
            n++;
        }
        // Sorts only the first n slots, since those beyond may hold an earlier frame's entries;
        // the batch indices move along with their keys.
        Array.Sort(_orderKey, _order, 0, n);
        for (int k = 0; k < n; k++)
        {
            var b = batches[_order[k]];
            // The variant comes before the look, because SetLook writes its uniforms into
            // whichever shader is current.
            UseFor(b.ReceivesShadows);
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

    /// <summary>
    /// Clamping the point into the box gives the box's nearest point, so a camera inside scores 0.
    /// For a box from 0 to 2 on each axis and a camera at (5, 1, 1), the nearest point is (2, 1, 1)
    /// and the result 9.
    /// </summary>
    private static float NearestDistanceSq(Vector3 min, Vector3 max, Vector3 p) => Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p);

    private void DrawBuckets()
    {
        var buckets = _list.Buckets;
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            if (!_meshes.TryGet(b.Key.Mesh, out var gpu)) continue;
            UseFor(b.ReceivesShadows);
            SetLook(Color.White, b.Key.Texture, b.Key.Emission, b.Key.Unlit, b.Key.UvTransform);
            fixed (Matrix4x4* p = b.Items) Raylib.DrawMeshInstanced(gpu, _material, p, b.Count);
            DrawCalls++;
        }
    }

    private void DrawTransparent()
    {
        // Nothing after this picks a variant, so particles and halos also draw with the unshadowed
        // one.
        UseFor(false);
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
            // Each emitter refills the same instance array from its start, so it must be drawn
            // before the next Fill.
            int n = _particles.Fill(e, facing);
            if (n == 0) continue;
            SetVec4(_s.Color, Vector4.One);
            SetVec4(_s.Uv, new Vector4(1, 1, 0, 0));
            // The 0.6 takes the colour 60% of the way from lit to unlit: lit 0.5 over base 1 gives
            // 0.8, before emission is added.
            Raylib.SetShaderValue(_s.Shader, _s.Glow, new Vector2(e.Emission, 0.6f), Raylib_cs.ShaderUniformDataType.Vec2);
            _material.Maps[0].Texture = _softDot;
            fixed (Matrix4x4* p = _particles.Items) Raylib.DrawMeshInstanced(quad, _material, p, n);
            DrawCalls++;
        }
    }

    /// <summary>Whether the sun casts mapped shadows this frame (the map is made on first need; a driver that refuses it leaves blob shadows).</summary>
    private bool Shadows(DirectionalLight? sun)
    {
        if (sun == null || !sun.IsActiveAndEnabled || sun.Intensity <= 0f) return false;
        if (!_shadowTried)
        {
            // Set before the attempt, so a refusal is not retried and logged every frame.
            _shadowTried = true;
            // Making a framebuffer unbinds the one being drawn into.
            uint bound = Rlgl.GetActiveFramebuffer();
            var map = new ShadowMap();
            if (bound != 0) Rlgl.EnableFramebuffer(bound);
            else Rlgl.DisableFramebuffer();
            if (map.Ready) _shadow = map;
            else
            {
                map.Dispose();
                _meshes.Log?.Line("renderer: no depth-only framebuffer here; shadows stay round blobs");
            }
        }
        return _shadow != null;
    }

    /// <summary>The sun's view of what casts shadows near the camera: the moving renderers in view and the static batches in the map's box.</summary>
    private void DrawShadowMap(Camera cam, float aspect, DirectionalLight sun, int width, int height)
    {
        var map = _shadow!;
        // Fit must come first: Begin uploads the matrix it computes, and Covers tests the batches
        // against it.
        map.Fit(cam, aspect, sun.Transform.Forward);
        uint previous = map.Begin();
        var buckets = _list.Buckets;
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            if (!b.CastsShadows || !_meshes.TryGet(b.Key.Mesh, out var gpu)) continue;
            fixed (Matrix4x4* p = b.Items) map.Draw(gpu, p, b.Count);
            DrawCalls++;
        }
        var batches = _list.Statics.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            // Tested against the map's box and not the camera's frustum, as a batch out of view
            // can still throw a shadow into it.
            if (b.Chunks.Count == 0 || !b.CastsShadows || !map.Covers(b.Min, b.Max)) continue;
            for (int c = 0; c < b.Chunks.Count; c++)
            {
                var chunk = b.Chunks[c];
                if (!chunk.Uploaded) chunk.Upload();
                _one[0] = IdentityWhite;
                fixed (Matrix4x4* p = _one) map.Draw(chunk.Gpu, p, 1);
                DrawCalls++;
            }
        }
        map.End(previous, width, height);
    }

    /// <summary>Glows added over the picture: behind whatever stands in front of them, faded by the fog into nothing.</summary>
    private void DrawHalos(RenderRegistry reg, Camera cam)
    {
        var halos = reg.Halos;
        if (halos.Count == 0 || !_meshes.TryGet(_quad, out var quad)) return;
        _halos.Fill(halos, _list.Frustum, cam.Transform.Position, cam.Transform.Rotation);
        if (_halos.RoundCount + _halos.BoxCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        var fc = cam.FogColor;
        // Black fog, because additive drawing would otherwise add the fog's colour over the whole
        // quad; with black, distance only dims the glow.
        SetVec4(_s.Fog, new Vector4(0f, 0f, 0f, cam.Fog ? 1f : 0f));
        SetVec4(_s.Color, Vector4.One);
        SetVec4(_s.Uv, new Vector4(1, 1, 0, 0));
        Raylib.SetShaderValue(_s.Shader, _s.Glow, new Vector2(0f, 1f), Raylib_cs.ShaderUniformDataType.Vec2);
        if (_halos.RoundCount > 0)
        {
            _material.Maps[0].Texture = _haloRound;
            fixed (Matrix4x4* p = _halos.Round) Raylib.DrawMeshInstanced(quad, _material, p, _halos.RoundCount);
            DrawCalls++;
        }
        if (_halos.BoxCount > 0)
        {
            _material.Maps[0].Texture = _haloBox;
            fixed (Matrix4x4* p = _halos.Box) Raylib.DrawMeshInstanced(quad, _material, p, _halos.BoxCount);
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        // Uniforms outlast the draw, so the frame's real fog goes back, with the same amounts as
        // in SetFrameUniforms.
        SetVec4(_s.Fog, new Vector4(fc.R, fc.G, fc.B, cam.Fog ? (Quality > 0 ? 1f : 0.85f) : 0f));
    }

    /// <summary>
    /// Runs after the frame's last draw, and again on Dispose; chunks never uploaded have no GPU
    /// mesh to unload.
    /// </summary>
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
