using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>
/// Puts a frame together: the 3D scene at the window size times the resolution scale (into an
/// off-screen target that is stretched to the window), or straight into the window at full
/// scale; then the interface at full resolution on top. At quality 1 the scene always goes
/// through the target, and on its way to the window an edge-smoothing pass softens jagged edges.
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private Raylib_cs.RenderTexture2D _target;
    private int _targetW, _targetH;
    private bool _useTarget;
    private readonly StatsOverlay _stats;
    private readonly UiPainter _ui;
    private Raylib_cs.Shader _smooth;
    private int _locTexel = -1;
    private bool _smoothTried;
    private bool _smoothNow;

    public FrameComposer(Fonts fonts)
    {
        Scene = new SceneRenderer();
        Text = new TextPainter(fonts);
        _stats = new StatsOverlay(Text);
        _ui = new UiPainter(Text);
    }

    public UiPainter Interface => _ui;

    public SceneRenderer Scene { get; }
    public TextPainter Text { get; }

    /// <summary>The stats line in the top-left corner (F3).</summary>
    public bool ShowStats { get; set; }

    /// <summary>A notice drawn over everything while it says so (the data folder's, when saving is off).</summary>
    public NoticeOverlay? Notice { get; set; }

    /// <summary>Size of the last 3D render in pixels.</summary>
    public (int Width, int Height) SceneSize => _useTarget ? (_targetW, _targetH) : (0, 0);

    /// <summary>Step one, outside any drawing target: renders the scene off-screen when it is scaled (or always, when asked).</summary>
    public void RenderScene(World world, int outW, int outH, bool alwaysOffscreen)
    {
        outW = System.Math.Max(1, outW);
        outH = System.Math.Max(1, outH);
        Scene.Quality = world.Platform.QualityLevel;
        float scale = world.Platform.ResolutionScale;
        _smoothNow = Scene.Quality > 0 && EdgeSmoothing();
        _useTarget = alwaysOffscreen || _smoothNow || ResolutionScaling.Clamp(scale) < 0.999f;
        if (!_useTarget) return;
        var (w, h) = ResolutionScaling.TargetSize(outW, outH, scale);
        if (w != _targetW || h != _targetH || _target.Id == 0)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Bilinear);
            _targetW = w;
            _targetH = h;
        }
        Raylib.BeginTextureMode(_target);
        Scene.Draw(world, w, h);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws a newly loaded scene once, as a frame would, into the window's back buffer, which the
    /// next frame clears before it is ever shown: its merged geometry, meshes, textures, shadow map,
    /// shader variants (made per target) and interface shapes are all made now, behind the loading
    /// screen, instead of in the scene's first frames.
    /// </summary>
    public void Prepare(World world, int outW, int outH)
    {
        RenderScene(world, outW, outH, alwaysOffscreen: false);
        Raylib.BeginDrawing();
        Present(world, System.Math.Max(1, outW), System.Math.Max(1, outH), 0f);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Step two, inside the final target: the scene (stretched, or drawn now), then the interface.</summary>
    public void Present(World world, int outW, int outH, float frameMs)
    {
        outW = System.Math.Max(1, outW);
        outH = System.Math.Max(1, outH);
        if (_useTarget)
        {
            Raylib.ClearBackground(new RColor(0, 0, 0, 255));
            if (_smoothNow)
            {
                Raylib.BeginShaderMode(_smooth);
                Raylib.SetShaderValue(_smooth, _locTexel, new System.Numerics.Vector2(1f / _targetW, 1f / _targetH), Raylib_cs.ShaderUniformDataType.Vec2);
            }
            // Render textures are stored bottom-up: a negative source height flips them.
            Raylib.DrawTexturePro(_target.Texture, new Raylib_cs.Rectangle(0, 0, _targetW, -_targetH),
                new Raylib_cs.Rectangle(0, 0, outW, outH), System.Numerics.Vector2.Zero, 0f, new RColor(255, 255, 255, 255));
            if (_smoothNow) Raylib.EndShaderMode();
        }
        else
        {
            Scene.Draw(world, outW, outH);
        }
        Rlgl.DrawRenderBatchActive();
        _ui.Paint(world, outW, outH);
        if (ShowStats) _stats.Draw(world, Scene, frameMs);
        if (Notice != null && Notice.Update(world, frameMs / 1000f)) Notice.Draw(Text, outW, outH);
    }

    /// <summary>The edge-smoothing shader, made on first need; false where it does not compile.</summary>
    private bool EdgeSmoothing()
    {
        if (!_smoothTried)
        {
            _smoothTried = true;
            _smooth = Raylib.LoadShaderFromMemory(null, ShaderCode.EdgeSmoothFragment);
            if (Raylib.IsShaderValid(_smooth)) _locTexel = Raylib.GetShaderLocation(_smooth, "texel");
            else _smooth = default;
        }
        return _smooth.Id != 0 && _locTexel >= 0;
    }

    public void Dispose()
    {
        if (_smooth.Id != 0) Raylib.UnloadShader(_smooth);
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Scene.Dispose();
    }
}
