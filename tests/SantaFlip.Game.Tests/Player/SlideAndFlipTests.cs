/*
 * Drives Santa's slide and gravity flip by key and by direct call, then checks the collider shape,
 * speed, gravity, timers and model pose that result. Tests start from Grounded, because a slide
 * needs the floor. A flip goes through a strong pull of 60, a settle at 20 and a turn of the model
 * that runs on its own, so the tests step until the flags for these clear before they go on. Other
 * cases cover moves that are refused, deferred, frozen part-way or made from the handcar.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class SlideAndFlipTests
{
    private static SantaCase Grounded(ulong seed = 7)
    {
        var c = new SantaCase(seed);
        c.Step(5);
        return c;
    }

    /// <summary>
    /// The starts lie on both sides of 4, so the slide must set the speed and not merely cap it: 2
    /// goes up to 4 as 9 comes down.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(9f)]
    [InlineData(2f)]
    public void A_slide_takes_the_low_shape_at_4_and_its_clip_ends_it_at_3_5_whatever_the_speed_before(float start)
    {
        var c = Grounded();
        c.S.speed = start;
        c.Press(Key.RightArrow);
        Assert.True(c.S.Sliding);
        var cc = c.S.Controller!;
        // Half of 0.95 below a centre of 0.5 puts the collider's bottom at 0.025, against 1.01 -
        // 0.95 = 0.06 standing. The feet stay about where they were while the top drops from 1.96
        // to 0.975.
        Assert.Equal((0.95f, 0.45f, 0.5f), (cc.Height, cc.Radius, cc.Center.Y));
        Assert.Equal(4f, c.S.speed);
        // Exclusive or: exactly one of the two slide clips is chosen.
        Assert.True(c.S.Anim!.GetBool("slide1") ^ c.S.Anim.GetBool("slide2"));
        // The slide clip's last event stands him up.
        Assert.True(c.StepUntil(() => !c.S.Sliding, 300), "the slide clip never ended the slide");
        Assert.Equal((1.9f, 0.44f, 1.01f), (cc.Height, cc.Radius, cc.Center.Y));
        Assert.Equal(3.5f, c.S.speed);
        Assert.False(c.S.Anim.GetBool("slide1") || c.S.Anim.GetBool("slide2"));
    }

    [Fact]
    public void Slide2_is_drawn_four_times_in_ten()
    {
        int two = 0, n = 40;
        for (ulong seed = 1; seed <= (ulong)n; seed++)
        {
            var c = Grounded(seed);
            c.S.slide();
            if (c.S.Anim!.GetBool("slide2")) two++;
        }
        // Four in ten of 40 draws is 16, and the range allows 8 either way. A new world per seed
        // gives one draw each.
        Assert.InRange(two, 8, 24);
    }

    [Fact]
    public void No_slide_in_the_air_on_the_handcar_or_twice()
    {
        var c = Grounded();
        c.S.drezina = true;
        c.S.slide();
        Assert.False(c.S.Sliding);
        c.S.drezina = false;
        c.S.slide();
        Assert.True(c.S.Sliding);
        // 7 is a marker: a slide that began again would put the speed back to 4.
        c.S.speed = 7f;
        c.S.slide();
        Assert.Equal(7f, c.S.speed);
        var air = Grounded();
        air.Press(Key.UpArrow);
        // The ground check reaches 0.2 below his feet, so he needs a few steps to rise clear of
        // it.
        air.Step(3);
        air.S.slide();
        Assert.False(air.S.Sliding);
    }

    [Fact]
    public void A_flip_pulls_at_60_for_0_3_seconds_then_settles_at_20_and_turns_the_model_over()
    {
        var c = Grounded();
        c.Press(Key.DownArrow);
        Assert.True(c.S.gravch);
        Assert.Equal(-60f, c.S.gravity);
        // His jump pushes away from the ceiling, as high as it was.
        Assert.Equal(-SantaTuning.JumpSpeed, c.S.jumpSpeed);
        Assert.True(c.S.Anim!.GetBool("rot"));
        // Taken after the step that flipped him, so the strong pull may already be a step old. The
        // range around 0.3 leaves room for this and for the 0.02 step.
        float t0 = c.W.Time.Seconds;
        Assert.True(c.StepUntil(() => c.S.gravity == -20f, 40));
        Assert.InRange(c.W.Time.Seconds - t0, 0.28f, 0.34f);
        // The camera is asked for its tilt a little after the settle.
        Assert.True(c.StepUntil(() => c.Cam.Tilting, 10));
        Assert.InRange(c.W.Time.Seconds - t0, 0.3f, 0.4f);
        Assert.True(c.StepUntil(() => !c.S.TurningOver, 60), "the model turn took over a second");
        var v = c.S.visibleChar!;
        Assert.True(Rotations.Angle(v.LocalRotation, Rotations.Euler(0, 90, 180)) < 0.01f);
        // Rolling the model by 180 about its feet would hang it below the root, so it is raised by
        // 2 to fill the same space upside down.
        Assert.Equal(new Vector3(0, 2, 0), v.LocalPosition);
        // On the ceiling: the check above his head finds it.
        Assert.True(c.StepUntil(() => c.S.Grounded, 100));
        // His root stays at the lower end of the body, so with his feet on the ceiling it is near
        // 5 - 2 = 3. The bound of 2.7 leaves 0.3 to spare.
        Assert.True(c.Pos.Y > SantaCase.CeilingY - 2.3f);
    }

    [Fact]
    public void Flipping_twice_comes_back_to_normal_with_the_scenes_jump_speed_and_the_model_upright()
    {
        var c = Grounded();
        // Set before the first flip, so that the way back has to return to this value and not to
        // the negative one used on the ceiling.
        c.S.jumpSpeed = 7f;
        c.Press(Key.DownArrow);
        // The turn must be over, since a flip asked while the model turns is ignored.
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningOver && !c.S.Settling, 200));
        c.Press(Key.S);
        Assert.Equal(60f, c.S.gravity);
        Assert.False(c.S.gravch);
        Assert.True(c.StepUntil(() => c.S.gravity == 20f, 40));
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningBack, 200));
        Assert.Equal(7f, c.S.jumpSpeed);
        Assert.True(Rotations.Angle(c.S.visibleChar!.LocalRotation, Rotations.Euler(0, 90, 0)) < 0.01f);
        Assert.Equal(Vector3.Zero, c.S.visibleChar.LocalPosition);
        Assert.True(c.Pos.Y < 0.3f);
    }

    [Fact]
    public void A_second_flip_while_the_model_turns_is_ignored_but_a_portal_flip_is_not()
    {
        var c = Grounded();
        c.Press(Key.DownArrow);
        c.Step(2);
        c.S.ChangeGrav();
        Assert.True(c.S.gravch);
        // This flag lets the call through although the model is still turning, and gravity goes
        // straight to the strong pull the other way.
        c.S.portalGravbool1 = true;
        c.S.ChangeGrav();
        Assert.False(c.S.gravch);
        Assert.Equal(60f, c.S.gravity);
    }

    [Fact]
    public void A_flip_asked_while_sliding_in_the_air_comes_when_the_slide_ends_on_the_ground()
    {
        var c = Grounded();
        c.S.slide();
        // With the floor under him a sliding Santa refuses the flip and does not remember it.
        // FlipDeferred is set only in the later call, made off the ground.
        c.S.ChangeGrav();
        Assert.False(c.S.gravch);
        Assert.False(c.S.FlipDeferred);
        // Off the ground while sliding: a drop under him.
        var floor = c.W.Find("Floor")!;
        floor.SetActive(false);
        c.Step(2);
        c.S.ChangeGrav();
        Assert.True(c.S.FlipDeferred);
        floor.SetActive(true);
        // He fell while the floor was off, so he is put back at his starting height and not left
        // inside or under the slab.
        c.S.Transform.Position = new Vector3(c.Pos.X, 0.1f, 0);
        c.Step(2);
        Assert.True(c.S.Grounded);
        c.S.Unslide();
        Assert.True(c.S.gravch);
        Assert.False(c.S.FlipDeferred);
    }

    [Fact]
    public void Freezing_mid_flip_and_unfreezing_restores_speed_velocity_and_the_strong_pull_exactly()
    {
        var c = Grounded();
        c.Press(Key.DownArrow);
        // Five steps with the key press, about 0.1 s, so the freeze lands inside the 0.3 s of
        // strong pull.
        c.Step(4);
        Assert.Equal(-60f, c.S.gravity);
        var v = c.S.MoveDirection;
        float speed = c.S.speed;
        c.S.PausedGame();
        Assert.Equal((0f, 0f, Vector3.Zero), (c.S.speed, c.S.gravity, c.S.MoveDirection));
        Assert.False(c.S.cntrlOn);
        Assert.Equal(0f, c.S.Anim!.Speed);
        var frozenAt = c.Pos;
        // One second, over three times the strong pull: a settle timer still running would have
        // set gravity to -20 by now.
        c.Step(50);
        Assert.True(Vector3.Distance(frozenAt, c.Pos) < 0.01f, "a frozen Santa moved");
        Assert.Equal(0f, c.S.gravity);
        c.S.UNPausedGame();
        Assert.Equal((speed, -60f, v), (c.S.speed, c.S.gravity, c.S.MoveDirection));
        Assert.True(c.S.cntrlOn);
        Assert.Equal(1f, c.S.Anim.Speed);
        // The pull lasts its full 0.3 s again from the unfreeze. The 0.1 s spent before the freeze
        // is not taken off, which would have left about 0.2.
        float t0 = c.W.Time.Seconds;
        Assert.True(c.StepUntil(() => c.S.gravity == -20f, 40));
        Assert.InRange(c.W.Time.Seconds - t0, 0.28f, 0.34f);
    }

    [Fact]
    public void A_flip_on_the_handcar_gets_off_it_first()
    {
        var c = Grounded();
        c.S.DrezOn();
        // Cleared by hand so that the 1 read below must come from getting off the handcar.
        c.S.go = 0;
        c.S.ChangeGrav();
        Assert.False(c.S.drezina);
        Assert.Equal(1, c.S.go);
        Assert.True(c.S.gravch);
        Assert.True(c.S.Anim!.GetBool("run"));
    }
}
