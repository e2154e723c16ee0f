using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.UI;

/// <summary>Headless worlds with a chosen window size, and a finger that presses and lifts between frames.</summary>
internal static class UiWorlds
{
    public static World Create(int width = 1920, int height = 1080)
    {
        var l = new Log();
        l.AddSink(new MemoryLogSink());
        return new World(new WorldOptions { Seed = 9, Log = l, Platform = new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height } });
    }

    /// <summary>Runs one frame with a single touch in that phase at that pixel.</summary>
    public static void Touch(this World w, TouchPhase phase, Vector2 pixel, int finger = 1)
    {
        w.Input.BeginFrame();
        w.Input.AddTouch(new Touch(finger, phase, pixel, Vector2.Zero));
        w.Frame(1f / 60f);
    }

    /// <summary>Presses at one pixel and lifts at another, one frame each, then a quiet frame.</summary>
    public static void Tap(this World w, Vector2 down, Vector2? up = null)
    {
        w.Touch(TouchPhase.Began, down);
        w.Touch(TouchPhase.Ended, up ?? down);
        w.Input.BeginFrame();
        w.Frame(1f / 60f);
    }
}
