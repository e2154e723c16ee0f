using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Player;

/// <summary>Santa dropped from 3 m onto the floor, a jump or flip pressed on the way down.</summary>
public sealed class InputBufferTests
{
    public enum Move { JumpKey, JumpSwipe, FlipKey, FlipSwipe }

    private static SantaCase Dropped(bool buffer)
    {
        var c = new SantaCase(ceiling: false);
        PlayerOptions.Of(c.W).SetInputBuffer(buffer);
        c.S.Transform.Position = new Vector3(0, 3f, 0);
        return c;
    }

    // Frames from the drop until the frame whose step finds the floor.
    private static int LandingFrame()
    {
        var c = Dropped(buffer: false);
        int frames = 0;
        do { c.Step(); frames++; } while (!c.S.Grounded && frames < 500);
        return frames;
    }

    /// <summary>Makes the move so that it is asked for in the given frame after the drop.</summary>
    private static void MakeAt(SantaCase c, Move m, int frame)
    {
        // A swipe is recognised in the step of its second frame.
        bool swipe = m is Move.JumpSwipe or Move.FlipSwipe;
        c.Step(frame - (swipe ? 2 : 1));
        switch (m)
        {
            case Move.JumpKey: c.Press(Key.UpArrow); break;
            case Move.FlipKey: c.Press(Key.DownArrow); break;
            case Move.JumpSwipe: c.Swipe(new Vector2(0, 60)); break;
            default: c.Swipe(new Vector2(0, -60)); break;
        }
    }

    private static bool Made(SantaCase c, Move m) => m is Move.JumpKey or Move.JumpSwipe ? c.S.Jmp < 0.5f : c.S.gravch;

    public static TheoryData<Move, float, bool, bool> Presses()
    {
        var data = new TheoryData<Move, float, bool, bool>();
        foreach (var m in Enum.GetValues<Move>())
        {
            // move, seconds before landing, buffer on, made
            data.Add(m, 0.1f, true, true);
            data.Add(m, 0.2f, true, false);
            data.Add(m, 0.1f, false, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void With_the_buffer_a_press_just_before_landing_is_made_on_landing_and_one_earlier_is_not(Move m, float early, bool buffer, bool made)
    {
        int landing = LandingFrame();
        var c = Dropped(buffer);
        int pressAt = landing - (int)MathF.Round(early / SantaCase.Dt);
        MakeAt(c, m, pressAt);
        Assert.False(c.S.Grounded, "the press was not made in the air");
        Assert.False(Made(c, m), "the move was made in the air");
        c.Step(landing + 15 - pressAt);
        Assert.Equal(made, Made(c, m));
        Assert.False(c.S.JumpKept || c.S.FlipKept, "a press is still kept after landing");
    }

    [Fact]
    public void The_buffer_is_off_out_of_the_box_and_holds_for_the_tuned_time()
    {
        var c = new SantaCase();
        Assert.False(PlayerOptions.Of(c.W).InputBuffer);
        Assert.Equal(0.12f, SantaTuning.InputBufferSeconds);
    }
}
