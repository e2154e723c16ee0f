using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>
/// Draws a world's scene through one camera with the one shader: static batches, instanced
/// buckets, then see-through renderers farthest first, then particles. Needs a live OpenGL 3.3
/// context (a window).
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private SceneShader? _plain, _detail, _shadowed;
    private SceneShader _s;
    private Raylib_cs.Material _material;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly DrawList _list = new();
    private readonly ParticleBillboards _particles = new();
    private readonly Mesh _quad = Primitives.Quad();
    private readonly Raylib_cs.Texture2D _white;
    private readonly Raylib_cs.Texture2D _softDot;
    private readonly Raylib_cs.Texture2D _haloRound, _haloBox;
    private readonly HaloBillboards _halos = new();
    private ShadowMap? _shadow;
    private bool _shadowTried;
    private readonly Matrix4x4[] _one = new Matrix4x4[1];

    public SceneRenderer()
    {
        // The plain variant is made at once: a context that cannot compile it cannot draw the game.
        _plain = new SceneShader(detail: false, shadows: false);
        _s = _plain;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _s.Shader;
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        _softDot = MakeSoftDot(32);
        _haloRound = HaloTextures.Round(64);
        _haloBox = HaloTextures.Box(64);
        _material.Maps[(int)Raylib_cs.MaterialMapIndex.Metalness].Texture = _white;
        // Merged static geometry goes straight to the GPU, through one set of scratch arrays.
        _list.Statics.UploadOnMerge = true;
    }

    /// <summary>The variant for this frame's quality and shadows.</summary>
    private SceneShader Variant(bool shadows) =>
        Quality <= 0 ? _plain! : shadows ? _shadowed ??= new SceneShader(true, true) : _detail ??= new SceneShader(true, false);

    /// <summary>Quality 1 lights with more detail and draws the sun's shadows; quality 0 is the plain, cheaper light with blob shadows.</summary>
    public int Quality { get; set; } = 1;

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public DrawList List => _list;

    /// <summary>Stopwatch ticks spent planning draws (not drawing), summed over frames.</summary>
    public long BuildTicks { get; set; }

    /// <summary>Draws the scene into the current target of the given size in pixels. Returns false when there is no camera.</summary>
    public bool Draw(World world, int width, int height)
    {
        DrawCalls = 0;
        _meshes.Log = world.Log;
        // Find, never create: a world with nothing to draw stays without a render registry.
        var reg = world.FindSystem<RenderRegistry>();
        var cam = reg?.MainCamera;
        if (cam == null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(new RColor(0, 0, 0, 255));
            return false;
        }
        float aspect = width / (float)height;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        bool shadows = Quality > 0 && Shadows(reg!.Sun);
        _list.Build(world, cam, aspect, skipBlobs: shadows);
        BuildTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        if (shadows) DrawShadowMap(cam, aspect, reg!.Sun!, width, height);
        _shadowsNow = shadows;
        _s = Variant(false);
        _material.Shader = _s.Shader;
        Raylib.ClearBackground(ToBytes(cam.ClearColor));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Left-handed meshes wind clockwise on screen: OpenGL's front faces are our back faces.
        Rlgl.SetCullFace(0);
        // Surfaces the shadows fall on take the shadowed variant, the rest the plainer one; both get the frame's light.
        if (shadows)
        {
            Use(Variant(true));
            SetFrameUniforms(cam, reg!.Sun, aspect, true);
            Use(Variant(false));
        }
        SetFrameUniforms(cam, reg!.Sun, aspect, false);

        DrawBuckets();
        DrawStatics();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawTransparent();
        DrawParticles(world, cam);
        DrawHalos(reg, cam);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        FreeReleased();
        _meshes.EndFrame();
        return true;
    }

    private bool _shadowsNow;

    /// <summary>Draws from here on with that variant (a receiver of shadows or not, when shadows are on).</summary>
    private void Use(SceneShader v)
    {
        if (ReferenceEquals(v, _s)) return;
        _s = v;
        _material.Shader = v.Shader;
    }

    /// <summary>The variant for a batch of renderers that do or do not take shadows.</summary>
    private void UseFor(bool receives) => Use(Variant(_shadowsNow && receives));

    private void SetFrameUniforms(Camera cam, DirectionalLight? sun, float aspect, bool shadows)
    {
        if (shadows)
        {
            Raylib.SetShaderValueMatrix(_s.Shader, _s.LightViewProj, _shadow!.LightViewProj);
            SetVec3(_s.ShadowParams, new Vector3(1f, _shadow.TexelUv, 0.25f));
        }
        // The map sits in its slot for every draw; a variant that does not read it leaves it be.
        _material.Maps[(int)Raylib_cs.MaterialMapIndex.Metalness].Texture = _shadowsNow ? _shadow!.Texture : _white;
        Raylib.SetShaderValueMatrix(_s.Shader, _s.ViewProj, Projection.ViewProjection(cam, aspect));
        Vector3 dir = sun != null && sun.IsActiveAndEnabled ? sun.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var lc = sun != null && sun.IsActiveAndEnabled ? sun.Color * sun.Intensity : Color.Black;
        var amb = sun?.Ambient ?? new Color(0.6f, 0.6f, 0.65f);
        SetVec3(_s.LightDir, dir);
        SetVec3(_s.LightColor, new Vector3(lc.R, lc.G, lc.B));
        SetVec3(_s.Ambient, new Vector3(amb.R, amb.G, amb.B));
        SetVec3(_s.Camera, cam.Transform.Position);
        var fc = cam.FogColor;
        // Quality 0 keeps fog (it hides the far end) but thins it a little.
        float fogAmount = cam.Fog ? (Quality > 0 ? 1f : 0.85f) : 0f;
        SetVec4(_s.Fog, new Vector4(fc.R, fc.G, fc.B, fogAmount));
        Raylib.SetShaderValue(_s.Shader, _s.FogRange, new Vector2(cam.FogStart, cam.FogEnd), Raylib_cs.ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// For draws that use a material directly. Its colour goes into the uniform, so the instance
    /// tint has to be white or colour would be applied twice.
    /// </summary>
    private void SetLook(Material m) => SetLook(m.Color, m.Texture, m.Emission, m.Unlit, LookKey.UvOf(m));

    private void SetLook(Color color, Texture? texture, float emission, bool unlit, Vector4 uv)
    {
        SetVec4(_s.Color, new Vector4(color.R, color.G, color.B, color.A));
        SetVec4(_s.Uv, uv);
        Raylib.SetShaderValue(_s.Shader, _s.Glow, new Vector2(emission, unlit ? 1f : 0f), Raylib_cs.ShaderUniformDataType.Vec2);
        _material.Maps[0].Texture = texture != null ? _textures.Get(texture) : _white;
    }

    private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(_s.Shader, loc, v, Raylib_cs.ShaderUniformDataType.Vec3);

    private void SetVec4(int loc, Vector4 v) => Raylib.SetShaderValue(_s.Shader, loc, v, Raylib_cs.ShaderUniformDataType.Vec4);

    /// <summary>
    /// Adding 0.5 before truncating rounds to nearest: 0.5 becomes 128. The clamp stops colours
    /// above 1 from wrapping.
    /// </summary>
    private static RColor ToBytes(Color c) => new(
        (byte)System.Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)System.Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    /// <summary>
    /// Even a single mesh goes through the instanced call, because the shader reads its placement
    /// only from the instance attribute.
    /// </summary>
    private void DrawOne(Raylib_cs.Mesh mesh, in Matrix4x4 world, Color tint)
    {
        _one[0] = InstanceBucket.WithTint(world, tint);
        fixed (Matrix4x4* p = _one) Raylib.DrawMeshInstanced(mesh, _material, p, 1);
        DrawCalls++;
    }

    private static Raylib_cs.Texture2D MakeSoftDot(int size)
    {
        var img = Raylib.GenImageColor(size, size, new RColor(255, 255, 255, 0));
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the dot's centre in units of its radius, measured at the pixel's
                // middle: near 0 at the centre, 1 at the rim, more in the corners.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                // Full strength up to about 0.29 of the radius, then a fall to 0 at the rim.
                // Halfway out a is 0.7, and squaring it gives an alpha of 124.
                float a = System.Math.Clamp(1.4f - d * 1.4f, 0f, 1f);
                Raylib.ImageDrawPixel(ref img, x, y, new RColor((byte)255, (byte)255, (byte)255, (byte)(a * a * 255)));
            }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
        return tex;
    }

    public void Dispose()
    {
        FreeReleased();
        foreach (var b in _list.Statics.Batches)
            foreach (var c in b.Chunks) if (c.Uploaded) Raylib.UnloadMesh(c.Gpu);
        _meshes.Dispose();
        _textures.Dispose();
        Raylib.UnloadTexture(_softDot);
        Raylib.UnloadTexture(_haloRound);
        Raylib.UnloadTexture(_haloBox);
        _shadow?.Dispose();
        _plain?.Dispose();
        _detail?.Dispose();
        _shadowed?.Dispose();
    }
}
