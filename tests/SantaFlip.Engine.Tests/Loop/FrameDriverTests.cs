/*
 * Checks how frame time becomes game time and fixed steps of 0.02 s, under long frames, time scale
 * and play speed. Each test runs a fresh world and compares its clocks, or the calls a StepCounter
 * received, with hand-worked numbers.
 */
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Loop;

public class FrameDriverTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Fixed, Frames;
        public float LastFixedDelta;
        /// <summary>
        /// DeltaTime read inside a fixed step is the step's length, not the frame's, whatever frame
        /// length the test uses.
        /// </summary>
        protected internal override void OnFixedStep() { Fixed++; LastFixedDelta = Time.DeltaTime; }
        protected internal override void OnFrame() => Frames++;
    }

    /// <summary>
    /// One frame of 0.5 s is cut to 0.333 s, which holds 16 whole steps (16.67). Three such frames
    /// make 1 s and 50 steps, not 48, because the remainder is carried over.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 144f, 144, 50)]
    [InlineData(0.5f, 1, 16)] // a hitch: capped at 1/3 s of game time
    [InlineData(0.5f, 3, 50)]
    public void Fixed_steps_follow_game_time_at_fifty_a_second(float dt, int frames, int expectedSteps)
    {
        var w = TestWorlds.Create();
        var c = w.CreateObject("C").AddComponent<StepCounter>();
        w.Run(frames, dt);
        Assert.Equal(expectedSteps, c.Fixed);
        Assert.Equal(frames, c.Frames);
        Assert.Equal(0.02f, c.LastFixedDelta);
    }

    [Fact]
    public void A_long_frame_advances_at_most_a_third_of_a_second()
    {
        var w = TestWorlds.Create();
        w.Frame(5f);
        Assert.Equal(1f / 3f, w.Time.Seconds, 4);
        // The cap applies to the game clock only; the unscaled clock takes the full 5 s.
        Assert.Equal(5f, w.Time.UnscaledSeconds, 4);
        Assert.Equal(1, w.Time.FrameCount);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    public void Time_scale_scales_the_game_clock_and_the_fixed_steps(float scale, int expectedSteps)
    {
        var w = TestWorlds.Create();
        var c = w.CreateObject("C").AddComponent<StepCounter>();
        w.Time.TimeScale = scale;
        // 60 frames of the default length make 1 s unscaled. OnFrame still runs 60 times at scale
        // 0, when no fixed step does.
        w.Run(60);
        Assert.Equal(expectedSteps, c.Fixed);
        Assert.Equal(scale, w.Time.Seconds, 3);
        Assert.Equal(1f, w.Time.UnscaledSeconds, 3);
        Assert.Equal(60, c.Frames);
    }

    /// <summary>
    /// Speed and scale multiply: 0.7 * 0.5 gives 0.35 s, which holds 17 whole steps (17.5). A speed
    /// of NaN reads back as 1.
    /// </summary>
    [Theory]
    // play speed, time scale: fixed steps in a second of frames
    [InlineData(0.8f, 1f, 40)]
    [InlineData(0.7f, 0.5f, 17)]
    [InlineData(0.8f, 0f, 0)]
    [InlineData(float.NaN, 1f, 50)]
    public void The_play_speed_multiplies_the_time_scale_and_survives_its_changes(float speed, float scale, int expectedSteps)
    {
        var w = TestWorlds.Create();
        var c = w.CreateObject("C").AddComponent<StepCounter>();
        w.Time.PlaySpeed = speed;
        // Written and then replaced, to show that setting the time scale does not overwrite the
        // play speed.
        w.Time.TimeScale = 0.25f;
        w.Time.TimeScale = scale;
        w.Run(60);
        Assert.Equal(expectedSteps, c.Fixed);
        float played = float.IsNaN(speed) ? 1f : speed;
        Assert.Equal(played * scale, w.Time.Seconds, 3);
        Assert.Equal(played, w.Time.PlaySpeed);
        Assert.Equal(1f, w.Time.UnscaledSeconds, 3);
    }

    [Fact]
    public void A_negative_time_scale_reads_as_frozen()
    {
        var w = TestWorlds.Create();
        w.Time.TimeScale = -1f;
        Assert.Equal(0f, w.Time.TimeScale);
    }
}
