/*
 * Feeds touches, keys and stick values to Santa frame by frame and checks which command comes out.
 * A drag is measured from an anchor, StartTouch, which moves to the finger whenever the threshold
 * is passed. Commands show up both as a logged word and as a change in Santa's state. While a
 * tutorial prompt waits, input answers the prompt instead, so those tests first attach
 * TutorialCase panels and raise the stage through TootorialCheck.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class SwipeTests
{
    private static SantaCase Grounded()
    {
        var c = new SantaCase();
        c.Step(5);
        Assert.True(c.S.Grounded);
        return c;
    }

    /// <summary>
    /// The length must be over 20, so exactly 20 gives nothing. The pair 14.2, 14.2 is about 20.08
    /// long and passes that test, yet it gives no command because neither axis is the larger.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, null)]
    [InlineData(20.01f, 0f, "Right")]
    [InlineData(-20.01f, 0f, "Left")]
    [InlineData(0f, 20.01f, "Up")]
    [InlineData(0f, -20.01f, "Down")]
    [InlineData(30f, 30f, null)]
    [InlineData(-30f, 30f, null)]
    [InlineData(14.2f, 14.2f, null)]
    public void A_swipe_is_longer_than_20_pixels_and_not_on_the_diagonal(float dx, float dy, string? word)
    {
        var c = Grounded();
        var at = new Vector2(600, 400);
        c.FingerDown(at);
        c.Step();
        c.FingerTo(at + new Vector2(dx, dy));
        c.Step();
        // All four words are counted together, so a swipe that gave a second, wrong command would
        // fail too.
        int words = c.LogLines.Lines.Count(l => l is "Left" or "Right" or "Up" or "Down");
        Assert.Equal(word == null ? 0 : 1, words);
        if (word != null) Assert.Equal(1, c.Count(word));
        // Over the threshold the drag is anchored again at the finger, diagonal included.
        bool over = new Vector2(dx, dy).Length() > 20f;
        Assert.Equal(over ? at + new Vector2(dx, dy) : at, c.S.StartTouch);
        Assert.Equal(word == "Right", c.S.Sliding);
        Assert.Equal(word == "Down", c.S.gravch);
        // Jmp at 0 right after the swipe is the sign that a jump has begun.
        Assert.Equal(word == "Up", c.S.Jmp == 0f);
    }

    [Fact]
    public void One_long_drag_gives_a_command_each_time_it_passes_20_pixels_from_the_last_anchor()
    {
        var c = Grounded();
        var at = new Vector2(600, 300);
        c.FingerDown(at);
        c.Step();
        // 25 passes the threshold and becomes the anchor, and 50 is 25 further on and does the
        // same. 70 is exactly 20 from there, which is not enough, so two commands come and the
        // anchor stays at 50.
        foreach (float y in new[] { 25f, 50f, 70f })
        {
            c.FingerTo(at + new Vector2(0, y));
            c.Step();
        }
        Assert.Equal(2, c.Count("Up"));
        Assert.Equal(at + new Vector2(0, 50), c.S.StartTouch);
    }

    [Fact]
    public void Lifting_the_finger_ends_the_drag_and_a_new_one_starts_from_the_new_touch()
    {
        var c = Grounded();
        c.FingerDown(new Vector2(100, 100));
        c.Step();
        Assert.True(c.S.isDraging);
        c.FingerUp();
        c.Step();
        Assert.False(c.S.isDraging);
        Assert.Equal(Vector2.Zero, c.S.StartTouch);
        c.FingerDown(new Vector2(900, 500));
        c.Step();
        Assert.Equal(new Vector2(900, 500), c.S.StartTouch);
    }

    [Fact]
    public void While_input_is_off_swipes_do_nothing_and_the_drag_resumes_from_its_old_anchor()
    {
        var c = Grounded();
        var at = new Vector2(600, 400);
        c.FingerDown(at);
        c.Step();
        c.S.cntrlOn = false;
        // The finger goes 40 to the right while input is off, and the anchor stays behind. Once
        // input is back, those 40 pixels count at the next step though the finger is still.
        c.FingerTo(at + new Vector2(40, 0));
        c.Step(3);
        Assert.Equal(0, c.Count("Right"));
        Assert.Equal(at, c.S.StartTouch);
        Assert.False(c.S.Sliding);
        c.S.cntrlOn = true;
        c.Step();
        Assert.Equal(1, c.Count("Right"));
        Assert.True(c.S.Sliding);
    }

    [Fact]
    public void Only_the_first_finger_is_read()
    {
        var c = Grounded();
        c.FingerDown(new Vector2(600, 400), 0);
        c.FingerDown(new Vector2(200, 200), 1);
        c.Step();
        // 100 pixels upward would be a clear Up if the second finger were read.
        c.FingerTo(new Vector2(200, 300), 1);
        c.Step();
        Assert.Equal(0, c.Count("Up"));
        Assert.Equal(new Vector2(600, 400), c.S.StartTouch);
    }

    [Fact]
    public void A_touch_first_seen_as_ended_starts_no_drag()
    {
        var c = Grounded();
        // The frame is fed by hand because SantaCase's finger methods only make touches that
        // begin, move or rest.
        c.W.Input.BeginFrame();
        c.W.Input.AddTouch(new Touch(0, TouchPhase.Ended, new Vector2(5, 5), Vector2.Zero));
        c.W.Frame(SantaCase.Dt);
        Assert.False(c.S.isDraging);
    }

    /// <summary>
    /// Stage 1 takes a swipe right, 2 down, 3 up, and 4 and 5 down. A wrong swipe leaves Santa
    /// frozen.
    /// </summary>
    [Theory]
    [InlineData(1, 20.01f, 0f, true)]
    [InlineData(1, 0f, -30f, false)]
    [InlineData(2, 0f, -30f, true)]
    [InlineData(2, 0f, 30f, false)]
    [InlineData(3, 0f, 30f, true)]
    [InlineData(3, 30f, 0f, false)]
    [InlineData(4, 0f, -30f, true)]
    [InlineData(5, 0f, -30f, true)]
    public void A_waiting_prompt_takes_only_its_own_swipe_and_it_unfreezes_Santa(int stage, float dx, float dy, bool answers)
    {
        var c = Grounded();
        var ui = TutorialCase.Panels(c);
        // TootorialCheck moves the stage on by one and freezes him, so the stage before the wanted
        // one is set.
        c.S.tootor = stage - 1;
        c.S.TootorialCheck();
        Assert.Equal(stage, c.S.tootor);
        Assert.Equal(0f, c.S.speed);
        c.Swipe(new Vector2(dx, dy));
        Assert.Equal(answers, c.S.speed > 0f);
        // The game's own UI is hidden while the prompt waits and returns with the right answer.
        Assert.Equal(!answers, !ui.GameUI!.ActiveSelf);
        // The prompt's swipe never also gives its own command.
        Assert.False(c.S.Sliding);
        Assert.False(c.S.gravch);
        if (answers)
        {
            // Stage 5 is the last of this run: its answer gives control back and resets tootor to
            // 0. Stages 1 to 4 keep their number and leave control off after the answer.
            Assert.Equal(stage == 5, c.S.cntrlOn);
            Assert.Equal(stage == 5 ? 0 : stage, c.S.tootor);
            if (stage == 3) Assert.Equal(c.S.jumpSpeed, c.S.jumpQTE);
        }
    }

    /// <summary>
    /// These keys all slide, while stage 3 waits for a jump, so the slide must happen and the stage
    /// must stay.
    /// </summary>
    [Theory]
    [InlineData(Key.RightArrow)]
    [InlineData(Key.D)]
    [InlineData(Key.GamepadWest)]
    [InlineData(Key.GamepadRightShoulder)]
    public void Keys_call_their_command_whatever_stage_a_prompt_does_not_ask_for_them(Key key)
    {
        var c = Grounded();
        // A stage set without its freeze: the key's own conditions hold.
        c.S.tootor = 3;
        c.Press(key);
        Assert.True(c.S.Sliding);
        Assert.Equal(3, c.S.tootor);
    }

    [Theory]
    [InlineData(Key.RightArrow, 1)]
    [InlineData(Key.DownArrow, 2)]
    [InlineData(Key.S, 4)]
    [InlineData(Key.GamepadEast, 5)]
    [InlineData(Key.UpArrow, 3)]
    [InlineData(Key.Space, 3)]
    public void The_key_a_prompt_names_answers_it_like_its_swipe(Key key, int stage)
    {
        var c = Grounded();
        var ui = TutorialCase.Panels(c);
        c.S.tootor = stage - 1;
        c.S.TootorialCheck();
        c.Press(key);
        Assert.True(c.S.speed > 0f);
        Assert.True(ui.GameUI!.ActiveSelf);
        // This matters most for the right arrow, which would otherwise slide: the prompt uses the
        // press up.
        Assert.False(c.S.Sliding);
    }

    [Theory]
    [InlineData(0f, 1f, "up")]
    [InlineData(1f, 0f, "right")]
    [InlineData(0f, -1f, "down")]
    public void A_flick_of_the_stick_is_a_press_and_needs_to_come_back_before_the_next(float h, float v, string what)
    {
        var c = Grounded();
        c.W.Input.SetRawAxes(h, v);
        c.Step();
        // A jump may show as requested, begun or already off the ground, depending on how far the
        // step got, so any of the three counts.
        bool did = what switch { "up" => c.S.Jmp == 0f || c.S.JumpRequested || !c.S.Grounded, "right" => c.S.Sliding, _ => c.S.gravch };
        Assert.True(did, $"a flick {what} did nothing");
        if (what == "down")
        {
            // Held over, it does not flick again: gravity stays inverted.
            c.Step(80);
            Assert.True(c.S.gravch);
            // Bringing the stick to the middle for a step is what allows the next flick.
            c.W.Input.SetRawAxes(0, 0);
            c.Step();
            c.W.Input.SetRawAxes(h, v);
            c.Step();
            Assert.True(c.S.gravch || c.S.TurningBack);
        }
    }

    [Fact]
    public void Without_input_allowed_keys_do_nothing()
    {
        var c = Grounded();
        c.S.cntrlOn = false;
        c.Press(Key.RightArrow);
        c.Press(Key.DownArrow);
        c.Press(Key.UpArrow);
        // One more step, so that a command held over from the last key would also show.
        c.Step();
        Assert.False(c.S.Sliding || c.S.gravch || c.S.JumpRequested || c.S.Jmp == 0f);
    }
}
