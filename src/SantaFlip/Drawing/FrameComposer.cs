using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Typography;
using RColor = Raylib_cs.Color;

namespace SantaFlip.Drawing;

/// <summary>
/// Puts a frame together: the 3D scene at the window size times the resolution scale (into an
/// off-screen target that is stretched to the window), or straight into the window at full
/// scale; then the interface at full resolution on top.
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private Raylib_cs.RenderTexture2D _target;
    private int _targetW, _targetH;
    private bool _useTarget;
    private readonly StatsOverlay _stats;
    private readonly UiPainter _ui;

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
        _useTarget = alwaysOffscreen || ResolutionScaling.Clamp(scale) < 0.999f;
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

    /// <summary>Step two, inside the final target: the scene (stretched, or drawn now), then the interface.</summary>
    public void Present(World world, int outW, int outH, float frameMs)
    {
        outW = System.Math.Max(1, outW);
        outH = System.Math.Max(1, outH);
        if (_useTarget)
        {
            Raylib.ClearBackground(new RColor(0, 0, 0, 255));
            // Render textures are stored bottom-up: a negative source height flips them.
            Raylib.DrawTexturePro(_target.Texture, new Raylib_cs.Rectangle(0, 0, _targetW, -_targetH),
                new Raylib_cs.Rectangle(0, 0, outW, outH), System.Numerics.Vector2.Zero, 0f, new RColor(255, 255, 255, 255));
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

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Scene.Dispose();
    }
}
