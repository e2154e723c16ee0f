using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.Player;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// A jump pressed right after Santa came down onto the floor could do nothing: landing from a
/// fall he may rest on his capsule, 0.15 m lower than he starts, and from there the jump's first
/// step left his ground check still touching the floor, which took the jump back.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class JumpAfterLandingTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.05f)]
    public void A_jump_leaves_the_floor_from_however_low_he_rests_on_it(float restsAt)
    {
        var c = new SantaCase();
        c.S.jumpSpeed = 10f;
        // Where a fast fall from the ceiling leaves him (his capsule on the floor), or where he starts.
        c.S.Transform.Position = new Vector3(c.Pos.X, restsAt, 0);
        c.Step(2);
        Assert.True(c.S.Grounded);
        Assert.InRange(c.Pos.Y, restsAt - 0.01f, restsAt + 0.01f);

        float from = c.Pos.Y, highest = from;
        c.Press(Key.UpArrow);
        for (int i = 0; i < 60; i++)
        {
            c.Step();
            highest = MathF.Max(highest, c.Pos.Y);
        }
        // 10 m/s under 20 m/s² rises 2.5 m.
        Assert.InRange(highest - from, 2.2f, 2.8f);
    }
}
