using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.Player;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// Santa's jump once became 10 m/s at his first gravity flip whatever the scene had set, and stayed
/// so: a jump before the first flip was not the jump of the rest of the level.
/// </summary>
public sealed class JumpAfterFlipTests
{
    [Fact]
    public void A_jump_is_as_high_on_the_ceiling_and_after_coming_back_down_as_before_the_first_flip()
    {
        var c = new SantaCase();
        c.S.jumpSpeed = 10.5f;
        Assert.True(c.StepUntil(() => c.S.Grounded, 20));
        float before = Jump(c, up: true);

        c.Press(Key.DownArrow);
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningOver && !c.S.Settling, 200));
        float onCeiling = Jump(c, up: false);

        c.Press(Key.DownArrow);
        Assert.True(c.StepUntil(() => c.S.Grounded && !c.S.TurningBack && !c.S.Settling, 200));
        float after = Jump(c, up: true);

        // 10.5 m/s under 20 m/s² rises about 2.8 m; 10 m/s would rise 2.5 m.
        Assert.InRange(before, 2.7f, 2.95f);
        Assert.InRange(onCeiling, before - 0.05f, before + 0.05f);
        Assert.InRange(after, before - 0.05f, before + 0.05f);
        Assert.Equal(10.5f, c.S.jumpSpeed);
    }

    // The jump's height away from the surface he stands on, in metres.
    private static float Jump(SantaCase c, bool up)
    {
        Assert.True(c.StepUntil(() => c.S.Jmp > 0.6f, 100));
        float from = c.Pos.Y, furthest = 0f;
        c.Press(Key.UpArrow);
        for (int i = 0; i < 120 && !(i > 5 && c.S.Grounded); i++)
        {
            c.Step();
            furthest = MathF.Max(furthest, up ? c.Pos.Y - from : from - c.Pos.Y);
        }
        Assert.True(c.S.Grounded, "he never landed");
        return furthest;
    }
}
