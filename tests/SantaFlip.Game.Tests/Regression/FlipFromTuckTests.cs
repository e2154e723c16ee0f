using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Player;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// Mended: a flip that cut a jump short left Santa in the jump's tuck, his capsule short, so he
/// hung above the surface he landed on and could not jump again.
/// </summary>
public sealed class FlipFromTuckTests
{
    [Fact]
    public void A_flip_made_while_the_jump_has_him_tucked_stands_him_up_so_he_can_land_and_jump_again()
    {
        var c = new SantaCase();
        c.Step(10);
        var cc = c.S.GetComponent<Engine.Physics.CharacterController>()!;
        // The jump clip's tuck event, as it fires 0.1 s into a jump.
        c.S.Jair1();
        Assert.Equal(1.39f, cc.Height, 3);
        c.S.ChangeGrav();
        Assert.True(c.S.gravch);
        Assert.Equal(1.9f, cc.Height, 3);
        Assert.Equal(1.01f, cc.Center.Y, 3);
    }

    [Fact]
    public void A_jump_off_the_ceiling_cut_short_by_a_flip_lands_him_standing_on_the_floor_and_the_next_jump_leaves_it()
    {
        var c = new SantaCase();
        c.Step(10);
        var cc = c.S.GetComponent<Engine.Physics.CharacterController>()!;
        c.Press(Key.DownArrow);
        Assert.True(c.StepUntil(() => c.S.gravch && c.S.Grounded && !c.S.TurningOver, 150), "he never reached the ceiling");
        c.Step(20);
        // A jump and, a frame later while he still touches the ceiling, the flip back down: the
        // jump's tuck comes during the flip, after the flip's own stand-up.
        c.Press(Key.UpArrow);
        c.Press(Key.DownArrow);
        Assert.False(c.S.gravch, "the flip was not taken");
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningBack, 150), $"he never landed on the floor; y {c.Pos.Y}");
        // Long past the jump clip's tuck: standing on the floor, not hanging above it.
        c.Step(30);
        Assert.Equal(1.9f, cc.Height, 3);
        float onFloor = cc.Bounds.Min.Y;
        Assert.InRange(onFloor, -0.01f, 0.1f);
        c.Press(Key.UpArrow);
        Assert.True(c.StepUntil(() => cc.Bounds.Min.Y > onFloor + 0.3f, 30), "the next jump did not leave the floor");
    }

    [Fact]
    public void A_jump_off_the_floor_cut_short_by_a_flip_stands_him_on_the_ceiling_and_the_next_jump_leaves_it()
    {
        var c = new SantaCase();
        c.Step(10);
        var cc = c.S.GetComponent<Engine.Physics.CharacterController>()!;
        // A jump and, a frame later while he still touches the floor, the flip up.
        c.Press(Key.UpArrow);
        c.Press(Key.DownArrow);
        Assert.True(c.S.gravch, "the flip was not taken");
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningOver, 150), $"he never reached the ceiling; y {c.Pos.Y}");
        c.Step(30);
        Assert.Equal(1.9f, cc.Height, 3);
        float onCeiling = cc.Bounds.Max.Y;
        Assert.InRange(onCeiling, SantaCase.CeilingY - 0.1f, SantaCase.CeilingY + 0.01f);
        c.Press(Key.UpArrow);
        Assert.True(c.StepUntil(() => cc.Bounds.Max.Y < onCeiling - 0.3f, 30), "the next jump did not leave the ceiling");
    }
}
