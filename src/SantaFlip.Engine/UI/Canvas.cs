using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>
/// The root of a screen interface. Its rectangle covers the window; one canvas unit is
/// ScaleFactor pixels, chosen so that the reference size fits the window's height (with the
/// default match of 1), so a 1920×1080 layout keeps its height on any window and gains or loses
/// width on wider or narrower ones.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The render mode.</summary>
    public CanvasRenderMode RenderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Camera mode: the camera it is drawn after; null means the main camera.</summary>
    public Camera? WorldCamera;

    /// <summary>Camera mode: metres in front of the camera where the canvas stands (for the host's depth).</summary>
    public float PlaneDistance = 100f;

    /// <summary>Canvases of one mode are painted in ascending order; later ones lie on top.</summary>
    public int SortOrder;

    /// <summary>Canvas units of the layout's design size.</summary>
    public Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>0 scales by width, 1 by height, between blends the two (logarithmically); read in <see cref="CanvasScaleMode.MatchWidthOrHeight"/> mode.</summary>
    public float MatchWidthOrHeight = 1f;

    /// <summary>How the reference size is fitted to the window.</summary>
    public CanvasScaleMode ScaleMode = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit, from the latest layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units, from the latest layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>This canvas's elements in the UI system's draw list: [DrawStart, DrawStart + DrawCount).</summary>
    public int DrawStart { get; internal set; }
    /// <summary>How many draw there are.</summary>
    public int DrawCount { get; internal set; }

    /// <summary>False for a canvas inside another canvas, which is laid out as a plain element.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The rect transform.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The camera a camera-mode canvas is drawn with; null in overlay mode.</summary>
    public Camera? EffectiveCamera =>
        RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera ?? World.GetSystem<RenderRegistry>().MainCamera : null;

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<UiSystem>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<UiSystem>().Remove(this);

    internal void LayOutRoot(RectTransform rt)
    {
        float w = World.Platform.ScreenWidth, h = World.Platform.ScreenHeight;
        if (!(w >= 1f)) w = 1f;
        if (!(h >= 1f)) h = 1f;
        var r = ReferenceResolution;
        float sw = r.X > 0f ? w / r.X : 1f, sh = r.Y > 0f ? h / r.Y : 1f;
        float m = Math.Mathx.Clamp01(MatchWidthOrHeight);
        float scale = ScaleMode == CanvasScaleMode.Expand ? MathF.Min(sw, sh)
            : m >= 1f ? sh : m <= 0f ? sw : MathF.Pow(2f, (1f - m) * MathF.Log2(sw) + m * MathF.Log2(sh));
        ScaleFactor = scale;
        Size = new Vector2(w / scale, h / scale);
        rt.ComputeAsRoot(this, Size, scale);
    }
}
