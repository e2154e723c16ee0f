namespace SantaFlip.Engine.UI;

/// <summary>Where a canvas is painted.</summary>
public enum CanvasRenderMode
{
    /// <summary>On top of everything, after every camera.</summary>
    ScreenSpaceOverlay,
    /// <summary>Right after its camera's 3D view (the main camera when none is set), under overlay canvases.</summary>
    ScreenSpaceCamera,
}
