using System.Numerics;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

/// <summary>A run that cannot go on ends by itself; standing still on purpose does not.</summary>
public sealed class StallGuardTests
{
    // A step of floor too high to run up, from x 10 on: Santa runs into its side and stands there.
    private static SantaCase AtAStep()
    {
        var c = new SantaCase();
        c.Slab("Step", new Vector3(20, 1.2f, 8), new Vector3(20.5f, 0.6f, 0));
        return c;
    }

    [Fact]
    public void Santa_stuck_against_a_step_dies_three_seconds_later_with_one_line_saying_where()
    {
        var c = AtAStep();
        Assert.True(c.StepUntil(() => c.Pos.X > 9f, 200));
        Assert.True(c.StepUntil(() => c.S.death, 300), $"still alive at x {c.Pos.X}");
        // He reaches the step about 1.5 s in; three seconds of standing later the run ends.
        Assert.InRange(c.W.Time.Seconds, 4.4f, 5.2f);
        var lines = c.LogLines.Lines.Where(l => l.StartsWith("StallGuard")).ToList();
        Assert.Single(lines);
        Assert.Contains($"x {c.Pos.X:0.0}", lines[0]);
        Assert.False(c.Cam.activeCam);
        c.Step(300);
        Assert.Single(c.LogLines.Lines, l => l.StartsWith("StallGuard"));
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("stopped")]
    [InlineData("no control")]
    [InlineData("prompt")]
    public void Standing_still_on_purpose_is_left_alone(string why)
    {
        var c = AtAStep();
        c.Step(20);
        switch (why)
        {
            case "frozen": c.S.PausedGame(); break;
            case "stopped": c.S.StopSanta(); break;
            case "no control": c.S.cntrlOn = false; break;
            case "prompt": c.S.tootor = 1; break;
        }
        c.Step(500);
        Assert.False(c.S.death, $"{why}: the guard ended a run that was only waiting");
        Assert.DoesNotContain(c.LogLines.Lines, l => l.StartsWith("StallGuard"));
    }

    [Fact]
    public void A_slow_run_that_still_gets_on_is_left_alone()
    {
        var c = new SantaCase();
        c.S.speed = 0.2f;
        c.Step(600);
        Assert.False(c.S.death);
        Assert.True(c.Pos.X > 2f);
    }
}
