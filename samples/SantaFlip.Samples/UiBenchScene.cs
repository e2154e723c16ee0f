/*
 * Builds a canvas of panels, buttons, sliders and labels, then drives and times it without a user.
 * Build fills the canvas and hands the buttons and sliders to FingerSweep, which feeds one
 * synthetic touch into the world's input each frame. MeterBefore and MeterAfter bracket the
 * systems ordered between them, in both the BeforeFrame and LateFrame phases, and MeterAfter logs
 * the average and worst cost. The Order values -100, -50 and 50 carry the design: touch first,
 * then start mark, measured work, end mark.
 */
using System.Diagnostics;
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Samples;

/// <summary>
/// The interface benchmark: 200 elements (buttons with labels, sliders, panels, texts) under one
/// canvas, a finger that keeps tapping buttons and dragging sliders, and a meter that logs the
/// time spent in layout and pointer routing every 1000 frames.
/// </summary>
public static class UiBenchScene
{
    /// <summary>
    /// Only printed in the log line, not derived from the counts below, so keep it in step by hand
    /// when they change.
    /// </summary>
    public const int ElementCount = 200;
    private const int Buttons = 40, Sliders = 20, Panels = 40, Labels = 20;

    public static void Build(World world)
    {
        var canvas = UiBuilder.CreateCanvas(world, "BenchCanvas");
        var counter = canvas.GameObject.AddComponent<ClickCounter>();
        var sprites = world.GetSystem<SpriteLibrary>();
        var panel = sprites.Find("RoundedPanel");
        var sweep = world.GetSystem<FingerSweep>();
        for (int i = 0; i < Panels; i++)
        {
            var p = UiBuilder.CreateImage(canvas.Transform, "Panel" + i, Grid(i, 10, 180f, -300f), new Vector2(170, 90), new Color(0.2f, 0.3f, 0.5f, 0.6f), panel);
            // Cycles through the fill methods with values 0 to 3, so that neighbouring panels
            // differ.
            p.FillMethod = (ImageFill)(i % 4);
            p.FillAmount = 0.5f;
        }
        for (int i = 0; i < Buttons; i++)
        {
            var b = UiBuilder.CreateButton(canvas.Transform, "Button" + i, Grid(i, 10, 180f, 0f), new Vector2(160, 80), "Go " + i, panel);
            b.OnClick.AddListener(counter.Hit);
            // Buttons 3, 10, 17, 24, 31 and 38 are not interactable, yet they stay among the
            // sweep's targets.
            b.Interactable = i % 7 != 3;
            sweep.Targets.Add(b.RectTransform);
        }
        for (int i = 0; i < Sliders; i++)
        {
            var s = UiBuilder.CreateSlider(canvas.Transform, "Slider" + i, Grid(i, 5, 360f, 340f), new Vector2(320, 30), 0f, 10f, 5f);
            s.OnValueChanged.AddListener(counter.Changed);
            sweep.Targets.Add(s.RectTransform);
        }
        for (int i = 0; i < Labels; i++)
        {
            var t = UiBuilder.CreateText(canvas.Transform, "Label" + i, Grid(i, 10, 180f, -420f), new Vector2(170, 40), "Label " + i, 28f);
            t.Shadow = true;
        }
        // The results are dropped; asking for the meters is what brings them into the world.
        world.GetSystem<MeterBefore>();
        world.GetSystem<MeterAfter>();
    }

    /// <summary>Clicks the bench buttons have had so far.</summary>
    public static int Clicks(World world) => world.FindObjectOfType<ClickCounter>()?.Clicks ?? 0;

    /// <summary>
    /// Centres each row on x = 0 and starts a new row every 90 units. With 10 columns and step 180,
    /// i = 13 gives column 3, x = (3 - 4.5) * 180 = -270, and row 1, y + 90.
    /// </summary>
    private static Vector2 Grid(int i, int columns, float step, float y) =>
        new((i % columns - (columns - 1) * 0.5f) * step, y + (i / columns) * 90f);

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public int Changes;
        public void Hit() => Clicks++;
        public void Changed(float v) => Changes++;
    }

    /// <summary>Before routing: one finger that goes down on a target, moves along it for two frames and lifts.</summary>
    private sealed class FingerSweep : EngineSystem
    {
        public readonly List<RectTransform> Targets = new();
        private int _frame;

        public override int Order => -100;

        protected override void BeforeFrame()
        {
            if (Targets.Count == 0) return;
            var input = World.Input;
            input.BeginFrame();
            int phase = _frame % 4;
            // Each target keeps the finger for four frames, so 60 targets take 240 frames before
            // the sweep starts over.
            var target = Targets[(_frame / 4) % Targets.Count];
            if (target.IsDestroyed) return;
            var centre = target.LocalToScreen(Vector2.Zero);
            // Phases 0 to 3 give x offsets of -30, -10, 10 and 30 around the centre.
            var p = centre + new Vector2((phase - 1.5f) * 20f, 0f);
            var tp = phase switch { 0 => TouchPhase.Began, 3 => TouchPhase.Ended, _ => TouchPhase.Moved };
            input.AddTouch(new Touch(7, tp, p, Vector2.Zero));
            input.PointerPosition = p;
            _frame++;
        }
    }

    private sealed class MeterBefore : EngineSystem
    {
        /// <summary>
        /// Overwritten in LateFrame, so MeterAfter must read it within the same phase.
        /// </summary>
        public long Start;
        public override int Order => -50;
        protected override void BeforeFrame() => Start = Stopwatch.GetTimestamp();
        protected override void LateFrame() => Start = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds up the ticks between the two meters around the interface system's phases.</summary>
    private sealed class MeterAfter : EngineSystem
    {
        private long _sum, _worst, _frameTicks;
        private int _frames;

        public override int Order => 50;

        protected override void BeforeFrame() => _frameTicks = Stopwatch.GetTimestamp() - World.GetSystem<MeterBefore>().Start;

        protected override void LateFrame()
        {
            // Joins the BeforeFrame span saved earlier this frame to the LateFrame span ending
            // now.
            long t = _frameTicks + Stopwatch.GetTimestamp() - World.GetSystem<MeterBefore>().Start;
            // The first frames warm up the code; they are not counted.
            if (World.Time.FrameCount <= 10) return;
            _sum += t;
            if (t > _worst) _worst = t;
            if (++_frames < 1000) return;
            // Milliseconds per timer tick; at 10,000,000 ticks a second, a sum of 2,000,000 over
            // 1000 frames prints 0.2000 ms.
            double ms = 1000.0 / Stopwatch.Frequency;
            World.Log.Line($"UiBench: {ElementCount} elements, layout and routing {_sum * ms / _frames:0.0000} ms a frame on average over {_frames} frames, worst {_worst * ms:0.0000} ms");
            _sum = _worst = 0;
            _frames = 0;
        }
    }
}
