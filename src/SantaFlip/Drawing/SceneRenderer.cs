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
    private readonly Raylib_cs.Shader _shader;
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
    private readonly int _locViewProj, _locUv, _locColor, _locLightDir, _locLightColor, _locAmbient, _locCamera, _locFog, _locFogRange, _locGlow, _locDetail;
    private readonly int _locLightViewProj, _locShadowParams;
    private readonly Matrix4x4[] _one = new Matrix4x4[1];

    public SceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderCode.Vertex, ShaderCode.Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the scene shader did not compile (OpenGL 3.3 is needed)");
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        // Colour goes through our own uniform (raylib's byte colour cannot glow above 1).
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse] = -1;
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixMvp] = -1;
        _locViewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _locUv = Raylib.GetShaderLocation(_shader, "uvTransform");
        _locColor = Raylib.GetShaderLocation(_shader, "matColor");
        _locLightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _locAmbient = Raylib.GetShaderLocation(_shader, "ambient");
        _locCamera = Raylib.GetShaderLocation(_shader, "cameraPos");
        _locFog = Raylib.GetShaderLocation(_shader, "fogColor");
        _locFogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _locGlow = Raylib.GetShaderLocation(_shader, "glowUnlit");
        _locDetail = Raylib.GetShaderLocation(_shader, "detail");
        _locLightViewProj = Raylib.GetShaderLocation(_shader, "lightViewProj");
        _locShadowParams = Raylib.GetShaderLocation(_shader, "shadowParams");
        // The shadow map rides in the material's second slot.
        _shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_shader, "shadowMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        _softDot = MakeSoftDot(32);
        _haloRound = HaloTextures.Round(64);
        _haloBox = HaloTextures.Box(64);
        _material.Maps[(int)Raylib_cs.MaterialMapIndex.Metalness].Texture = _white;
        // Merged static geometry goes straight to the GPU, through one set of scratch arrays.
        _list.Statics.UploadOnMerge = true;
    }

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
        Raylib.ClearBackground(ToBytes(cam.ClearColor));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Left-handed meshes wind clockwise on screen: OpenGL's front faces are our back faces.
        Rlgl.SetCullFace(0);
        SetFrameUniforms(cam, reg!.Sun, aspect, shadows);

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

    private void SetFrameUniforms(Camera cam, DirectionalLight? sun, float aspect, bool shadows)
    {
        if (shadows)
        {
            Raylib.SetShaderValueMatrix(_shader, _locLightViewProj, _shadow!.LightViewProj);
            SetVec3(_locShadowParams, new Vector3(1f, _shadow.TexelUv, 0.45f));
            _material.Maps[(int)Raylib_cs.MaterialMapIndex.Metalness].Texture = _shadow.Texture;
        }
        else
        {
            SetVec3(_locShadowParams, Vector3.Zero);
            _material.Maps[(int)Raylib_cs.MaterialMapIndex.Metalness].Texture = _white;
        }
        Raylib.SetShaderValueMatrix(_shader, _locViewProj, Projection.ViewProjection(cam, aspect));
        Vector3 dir = sun != null && sun.IsActiveAndEnabled ? sun.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var lc = sun != null && sun.IsActiveAndEnabled ? sun.Color * sun.Intensity : Color.Black;
        var amb = sun?.Ambient ?? new Color(0.6f, 0.6f, 0.65f);
        SetVec3(_locLightDir, dir);
        SetVec3(_locLightColor, new Vector3(lc.R, lc.G, lc.B));
        SetVec3(_locAmbient, new Vector3(amb.R, amb.G, amb.B));
        SetVec3(_locCamera, cam.Transform.Position);
        var fc = cam.FogColor;
        // Quality 0 keeps fog (it hides the far end) but thins it a little.
        float fogAmount = cam.Fog ? (Quality > 0 ? 1f : 0.85f) : 0f;
        SetVec4(_locFog, new Vector4(fc.R, fc.G, fc.B, fogAmount));
        Raylib.SetShaderValue(_shader, _locFogRange, new Vector2(cam.FogStart, cam.FogEnd), Raylib_cs.ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _locDetail, Quality > 0 ? 1f : 0f, Raylib_cs.ShaderUniformDataType.Float);
    }

    private void SetLook(Material m) => SetLook(m.Color, m.Texture, m.Emission, m.Unlit, LookKey.UvOf(m));

    private void SetLook(Color color, Texture? texture, float emission, bool unlit, Vector4 uv)
    {
        SetVec4(_locColor, new Vector4(color.R, color.G, color.B, color.A));
        SetVec4(_locUv, uv);
        Raylib.SetShaderValue(_shader, _locGlow, new Vector2(emission, unlit ? 1f : 0f), Raylib_cs.ShaderUniformDataType.Vec2);
        _material.Maps[0].Texture = texture != null ? _textures.Get(texture) : _white;
    }

    private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, Raylib_cs.ShaderUniformDataType.Vec3);

    private void SetVec4(int loc, Vector4 v) => Raylib.SetShaderValue(_shader, loc, v, Raylib_cs.ShaderUniformDataType.Vec4);

    private static RColor ToBytes(Color c) => new(
        (byte)System.Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)System.Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)System.Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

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
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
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
        Raylib.UnloadShader(_shader);
    }
}
