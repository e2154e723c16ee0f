using SantaFlip.Engine.Animation;

namespace SantaFlip.Engine.UI;

/// <summary>
/// The screen interface of a world. Before each frame it routes the touch list to buttons and
/// sliders by the layout the player saw; after animation it lays every canvas out and lists
/// what the host paints: <see cref="CanvasCount"/> canvases in paint order, each naming its range
/// of <see cref="GetDrawItem"/> graphics, painted first to last (later on top). Walking these
/// lists allocates nothing.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly LiveSet<Canvas> _canvases = new();
    private Canvas[] _paintCanvases = new Canvas[4];
    // Sized for a full menu, so the first frames do not grow them.
    private Graphic[] _draw = new Graphic[256];
    private RectTransform[] _hits = new RectTransform[256];
    private int _hitCount;
    private int _stamp;
    private bool _laidOut;

    private float _textScale = 1f;

    /// <summary>
    /// A player's larger text: the host draws every text this many times its font size, as far as
    /// the text's rectangle has room (a text never grows past its rectangle, nor shrinks below its
    /// own size). 1 to 2.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsNaN(value) ? 1f : System.Math.Clamp(value, 1f, 2f);
    }

    /// <summary>This frame's immediate-mode text commands.</summary>
    public Gui Gui { get; } = new();

    /// <summary>Root canvases in paint order: camera-mode ones first, then overlays, each by SortOrder.</summary>
    public int CanvasCount { get; private set; }

    /// <summary>The canvas asked for.</summary>
    public Canvas GetCanvas(int index) =>
        (uint)index < (uint)CanvasCount ? _paintCanvases[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Graphics in paint order over all canvases.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The draw item asked for.</summary>
    public Graphic GetDrawItem(int index) =>
        (uint)index < (uint)DrawCount ? _draw[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The control a finger pressing at this frame would reach (pixels, lower-left origin), or null.</summary>
    public Selectable? HitTest(System.Numerics.Vector2 pixel)
    {
        if (!_laidOut) Layout();
        return Route(pixel);
    }

    internal void Add(Canvas c) => _canvases.Add(c);
    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <inheritdoc/>
    protected internal override void OnAttached() => World.ScreenPoints ??= new UiScreenPointLocator(this);

    /// <inheritdoc/>
    protected internal override void BeforeFrame()
    {
        Gui.Clear();
        if (!_laidOut) Layout();
        RoutePointers();
    }

    /// <inheritdoc/>
    protected internal override void LateFrame() => Layout();

    /// <inheritdoc/>
    protected internal override void SceneUnloading()
    {
        // The lists point at objects about to go; the next frame lays out the new scene.
        ReleaseAllPointers();
        Array.Clear(_draw, 0, DrawCount);
        Array.Clear(_hits, 0, _hitCount);
        DrawCount = _hitCount = 0;
        _laidOut = false;
    }
}
