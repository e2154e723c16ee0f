/*
 * Provides a display whose text and layout change on every frame, as a moving load for interface
 * tests. Build makes the world, camera, canvas and widgets and hands the moving ones to the probe;
 * from then on each world frame calls OnFrame, which rewrites them from the frame count and the
 * clock.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Host.Tests;

/// <summary>A heads-up display that changes every frame: a counter, a timer and a panel that slides and grows.</summary>
public sealed class HudProbe : Behaviour
{
    /// <summary>
    /// Build fills these after adding the component and before any frame runs; OnFrame uses them
    /// without a null check.
    /// </summary>
    public Text Counter = null!, Timer = null!;
    public RectTransform Panel = null!;
    public int Count;

    protected internal override void OnFrame()
    {
        // Grows per frame, not per second, so the number differs each frame whatever the time
        // step.
        Count += 7;
        Counter.SetNumber(Count);
        Timer.SetClock(90f - Time.Seconds);
        float t = Time.Seconds;
        // Slides x between -800 and -400 while y stays at 300; the size below swings between 150
        // and 450 wide and 80 and 160 high.
        Panel.AnchoredPosition = new Vector2(-600f + 200f * MathF.Sin(t * 2f), 300f);
        Panel.SizeDelta = new Vector2(300f + 150f * MathF.Sin(t * 3f), 120f + 40f * MathF.Cos(t * 2.5f));
    }

    /// <summary>A world whose only content is this display, over a plain camera.</summary>
    public static (World World, HudProbe Hud) Build(ulong seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var cam = world.CreateObject("Main Camera").AddComponent<SantaFlip.Engine.Rendering.Camera>();
        cam.GameObject.Tag = "MainCamera";
        var canvas = UiBuilder.CreateCanvas(world, "Hud");
        var sprites = world.GetSystem<SpriteLibrary>();
        // The with expression makes a changed copy, so the library's own sprite keeps its look.
        var panelSprite = sprites.Find("RoundedPanel")! with { Corner = 0.3f, OutlineWidth = 0.05f, Outline = SantaFlip.Engine.Rendering.Color.White };
        var panel = UiBuilder.CreateImage(canvas.Transform, "Panel", new Vector2(-600f, 300f), new Vector2(300f, 120f),
            new SantaFlip.Engine.Rendering.Color(0.1f, 0.2f, 0.5f, 0.9f), panelSprite);
        var hud = canvas.GameObject.AddComponent<HudProbe>();
        hud.Panel = panel.RectTransform;
        // A child of the panel, so it moves along with it, while the timer hangs on the canvas and
        // stays put.
        hud.Counter = UiBuilder.CreateText(panel.Transform, "Counter", Vector2.Zero, new Vector2(280f, 60f), "0", 48f);
        hud.Counter.Shadow = true;
        hud.Timer = UiBuilder.CreateText(canvas.Transform, "Timer", new Vector2(700f, 450f), new Vector2(300f, 80f), "01:30", 56f);
        var star = UiBuilder.CreateImage(canvas.Transform, "Star", new Vector2(500f, 450f), new Vector2(80f, 80f), SantaFlip.Engine.Rendering.Color.White, sprites.Find("Star"));
        star.FillMethod = ImageFill.Radial;
        star.FillAmount = 0.6f;
        return (world, hud);
    }
}
