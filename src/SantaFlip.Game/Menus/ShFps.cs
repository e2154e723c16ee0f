using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>Measures the frame rate for the first-run benchmark and shows "Please Wait" over the level.</summary>
public sealed class ShFps : Behaviour
{
    public const string Message = "Please Wait";

    /// <summary>The benchmark fed with each measurement.</summary>
    public GpahicksTest? sc;

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    protected override void OnFrame() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGui()
    {
        if (sc != null && deltaTime > 0f) sc.fps = 1f / deltaTime;
        int w = World.Platform.ScreenWidth, h = World.Platform.ScreenHeight;
        World.GetSystem<UiSystem>().Gui.Label(new UiRect(w / 2, h / 2, 0, 0), Message, 2 * h / 10, Color.White, TextAnchor.MiddleCenter);
    }
}
