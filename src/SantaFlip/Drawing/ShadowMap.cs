using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>
/// The sun's shadow map: a depth picture of the play area seen from the sun, fitted each frame
/// to the part of the camera's view near Santa and snapped to whole texels so shadow edges do not
/// crawl as the camera slides. Needs a framebuffer with only a depth texture; where the driver
/// refuses one, <see cref="Ready"/> stays false and the scene keeps its blob shadows.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels on a side.</summary>
    public const int Size = 2048;
    /// <summary>Metres from the camera the map reaches; past it nothing is shadowed.</summary>
    public const float Reach = 30f;

    private readonly uint _fbo;
    private readonly uint _depth;
    private readonly Raylib_cs.Shader _shader;
    private Raylib_cs.Material _material;
    private readonly int _locLightViewProj;

    public ShadowMap()
    {
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        _fbo = Rlgl.LoadFramebuffer();
        if (_fbo == 0 || _depth == 0) return;
        Rlgl.FramebufferAttach(_fbo, _depth, Raylib_cs.FramebufferAttachType.Depth, Raylib_cs.FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_fbo)) return;
        _shader = Raylib.LoadShaderFromMemory(ShaderCode.DepthVertex, ShaderCode.DepthFragment);
        if (!Raylib.IsShaderValid(_shader)) return;
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixMvp] = -1;
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse] = -1;
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MapAlbedo] = -1;
        _locLightViewProj = Raylib.GetShaderLocation(_shader, "lightViewProj");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        Ready = true;
    }

    /// <summary>Whether the map can be drawn and read.</summary>
    public bool Ready { get; }

    /// <summary>The depth texture the scene shader reads.</summary>
    public Raylib_cs.Texture2D Texture => new() { Id = _depth, Width = Size, Height = Size, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayscale };

    /// <summary>World to the map's clip space (row vectors, as the scene's matrices).</summary>
    public Matrix4x4 LightViewProj { get; private set; }

    /// <summary>Fits the map to the camera's view up to <see cref="Reach"/> metres, seen along the sun's direction.</summary>
    public void Fit(Camera cam, float aspect, Vector3 sunDirection)
    {
        var f = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(f.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        // The slice of the view near the camera, as corners in the sun's frame.
        var t = cam.Transform;
        var cf = t.Forward;
        var cr = t.Right;
        var cu = t.Up;
        float tv = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f), th = tv * aspect;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            float d = (i & 4) == 0 ? cam.NearClip : Reach;
            float sx = (i & 1) == 0 ? -1f : 1f, sy = (i & 2) == 0 ? -1f : 1f;
            var p = t.Position + cf * d + cr * (sx * th * d) + cu * (sy * tv * d);
            var l = new Vector3(Vector3.Dot(p, r), Vector3.Dot(p, u), Vector3.Dot(p, f));
            lo = Vector3.Min(lo, l);
            hi = Vector3.Max(hi, l);
        }
        // A square of fixed side (the slice hardly changes as the camera slides) moved in whole texels.
        float side = MathF.Ceiling(MathF.Max(hi.X - lo.X, hi.Y - lo.Y));
        float texel = side / Size;
        float cx = MathF.Floor((lo.X + hi.X) * 0.5f / texel) * texel, cy = MathF.Floor((lo.Y + hi.Y) * 0.5f / texel) * texel;
        // Casters up to 40 m sunward of the slice still shade it.
        float near = lo.Z - 40f, far = hi.Z + 1f;
        var view = new Matrix4x4(
            r.X, u.X, f.X, 0,
            r.Y, u.Y, f.Y, 0,
            r.Z, u.Z, f.Z, 0,
            -cx, -cy, -near, 1);
        var proj = Projection.Orthographic(side * 0.5f, 1f, 0.001f, far - near);
        LightViewProj = view * proj;
        TexelUv = 1f / Size;
    }

    /// <summary>Whether a world box falls inside the map's view (its corners seen from the sun).</summary>
    public bool Covers(Vector3 min, Vector3 max)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        var m = LightViewProj;
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector3.Transform(p, m);
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        return lo.X <= 1f && hi.X >= -1f && lo.Y <= 1f && hi.Y >= -1f && lo.Z <= 1f && hi.Z >= -1f;
    }

    /// <summary>One texel of the map in texture coordinates.</summary>
    public float TexelUv { get; private set; }

    /// <summary>Starts drawing into the map; <see cref="End"/> goes back to the target that was bound.</summary>
    public uint Begin()
    {
        Rlgl.DrawRenderBatchActive();
        uint previous = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both faces: thin props (fence boards, signs) must shade too.
        Rlgl.DisableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_shader, _locLightViewProj, LightViewProj);
        return previous;
    }

    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4* items, int count) => Raylib.DrawMeshInstanced(mesh, _material, items, count);

    public void End(uint previous, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (previous != 0) Rlgl.EnableFramebuffer(previous);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (Ready) Raylib.UnloadShader(_shader);
        if (_fbo != 0) Rlgl.UnloadFramebuffer(_fbo);
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
    }
}
