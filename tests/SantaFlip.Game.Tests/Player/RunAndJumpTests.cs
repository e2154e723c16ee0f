/*
 * Covers Santa's running and jumping on flat ground and off a ledge. The tests press keys or swipe
 * through SantaCase, step the scene and read his position, MoveDirection and jump counter. A key
 * only leaves a request, which a later physics step turns into a jump once he is grounded and the
 * counter, set to 0 by each jump, has passed 0.55.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class RunAndJumpTests
{
    [Fact]
    public void Santa_runs_along_his_own_x_at_his_speed_and_stays_on_the_floor()
    {
        var c = new SantaCase();
        c.Step(20);
        Assert.True(c.S.Grounded);
        float x0 = c.Pos.X;
        c.Step(50);
        // 50 steps of 20 ms make one second, so the distance covered is his speed, 6, to one
        // decimal.
        Assert.Equal(6f, c.Pos.X - x0, 1);
        Assert.InRange(c.Pos.Y, 0f, 0.2f);
        Assert.Equal(0f, c.Pos.Z, 3);
        Assert.True(c.S.Anim!.GetBool("go"));
    }

    [Fact]
    public void Standing_Santa_on_the_ground_has_no_velocity_and_go_is_false()
    {
        var c = new SantaCase();
        c.S.go = 0;
        c.Step(10);
        Assert.Equal(Vector3.Zero, c.S.MoveDirection);
        Assert.False(c.S.Anim!.GetBool("go"));
    }

    [Fact]
    public void Jump_counter_crosses_half_at_the_51st_step_and_0_55_at_the_56th()
    {
        // The sums are single precision: that is what places the crossings.
        float jmp = 0f;
        int over50 = 0, over55 = 0;
        for (int i = 1; i <= 60; i++)
        {
            // In exact numbers the 50th sum is 0.5 and the 55th 0.55, neither of them above its
            // limit; rounding could tip either over, which would move a crossing one step earlier.
            jmp += 0.01f;
            if (over50 == 0 && jmp > 0.5f) over50 = i;
            if (over55 == 0 && jmp > 0.55f) over55 = i;
        }
        Assert.Equal((51, 56), (over50, over55));
    }

    [Theory]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.W)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadSouth)]
    public void A_jump_is_allowed_at_once_and_the_next_one_56_steps_after_it(Key key)
    {
        var c = new SantaCase();
        c.Step(10);
        c.Press(key);
        // The key sets the request in the frame; the next frame's physics step jumps.
        c.Step();
        Assert.Equal(0f, c.S.Jmp);
        Assert.Equal(8f, c.S.MoveDirection.Y);
        long first = c.W.Time.FixedStepCount;
        // Keep tapping the key every other frame: it asks again as soon as it may.
        long second = 0;
        // Each turn takes two frames, one in Press and one in Step, and the jump can come in
        // either, so the counter is looked at after both.
        for (int i = 0; i < 60 && second == 0; i++)
        {
            c.Press(key);
            if (c.S.Jmp == 0f) second = c.W.Time.FixedStepCount;
            c.Step();
            if (second == 0 && c.S.Jmp == 0f) second = c.W.Time.FixedStepCount;
        }
        Assert.Equal(56, second - first);
    }

    [Fact]
    public void A_key_jump_asked_on_the_ground_survives_a_fall_and_fires_on_landing()
    {
        var c = new SantaCase(ceiling: false);
        // A ledge: Santa on a raised block runs off its end.
        c.Slab("Ledge", new Vector3(3, 1, 8), new Vector3(0, 0.5f, 0));
        // The block's top is at y 1 and its end at x 1.5, so half a unit is left, about four steps
        // at 0.12 each.
        c.S.Transform.Position = new Vector3(1.0f, 1.15f, 0);
        c.Step(2);
        Assert.True(c.S.Grounded);
        // Leave the counter just past the key's 0.5 but short of the jump's 0.55 for the steps left on the ledge.
        typeof(SantaFlip.Game.Player.SantaGo).GetField("jmp", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(c.S, 0.501f);
        c.Press(Key.UpArrow);
        Assert.True(c.S.JumpRequested);
        Assert.True(c.StepUntil(() => !c.S.Grounded, 100), "never left the ledge");
        Assert.True(c.S.JumpRequested, "the request was dropped in the air");
        Assert.True(c.StepUntil(() => !c.S.JumpRequested, 200));
        Assert.True(c.Pos.Y < 0.5f, "the jump fired before landing on the floor");
        // A little under the jump speed of 8, to allow for gravity already pulling on him.
        Assert.True(c.S.MoveDirection.Y > 7f);
    }

    [Fact]
    public void Up_in_the_air_sets_no_request_and_a_swipe_up_in_the_air_is_lost()
    {
        var c = new SantaCase();
        c.Step(10);
        c.Press(Key.UpArrow);
        c.Step(5);
        Assert.False(c.S.Grounded);
        c.Press(Key.UpArrow);
        Assert.False(c.S.JumpRequested);
        c.Swipe(new Vector2(0, 40));
        Assert.True(c.StepUntil(() => c.S.Grounded, 200));
        // Gives a request wrongly kept through the air a few steps on the ground in which to fire.
        c.Step(3);
        Assert.True(c.S.Grounded, "a lost swipe or key made a jump on landing");
    }

    [Fact]
    public void A_scripted_jump_waits_for_the_ground_and_uses_its_own_speed()
    {
        var c = new SantaCase();
        c.Step(10);
        c.S.jumpQTE = 12f;
        // An ordinary jump puts him in the air first, so that the scripted one is asked for where
        // it cannot be made.
        c.Press(Key.UpArrow);
        c.Step();
        c.S.jjjjjp();
        c.Step();
        Assert.True(c.S.jmnytQTE, "a scripted jump fired in the air");
        Assert.True(c.StepUntil(() => !c.S.jmnytQTE, 300));
        // Compared as a whole number, which still tells 12 from the 8 of an ordinary jump.
        Assert.Equal(12f, c.S.MoveDirection.Y, 0);
    }
}
