/*
 * Calls Santa's tutorial methods directly in a SantaCase and checks the stage kept in tootor, the
 * panels, the input switch and his speed. TootorialCheck is what a prompt point triggers: it moves
 * to the next stage and freezes him, while totorQTE is the answer that sets him running again. The
 * saved PerviuZapusk value decides whether prompts still appear.
 */
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(1, "SlideUI")]
    [InlineData(2, "ChangeUI")]
    [InlineData(3, "JumpUI")]
    [InlineData(4, "ChangeUI")]
    [InlineData(5, "ChangeUI")]
    public void Each_prompt_point_freezes_Santa_and_shows_its_stage_with_input_on(int stage, string panel)
    {
        var c = new SantaCase();
        c.Step(5);
        var ui = TutorialCase.Panels(c);
        // The check itself adds one, so the stage before is set: for stage 4 tootor starts at 3.
        c.S.tootor = stage - 1;
        c.S.TootorialCheck();
        Assert.Equal(stage, c.S.tootor);
        Assert.False(ui.GameUI!.ActiveSelf);
        Assert.True(c.W.Find(panel)!.ActiveSelf);
        Assert.True(c.S.cntrlOn);
        Assert.Equal(0f, c.S.speed);
        // With speed 0 the position must stay exactly equal over 30 steps, so no tolerance is
        // given.
        var at = c.Pos;
        c.Step(30);
        Assert.Equal(at, c.Pos);
    }

    [Fact]
    public void From_stage_6_the_prompt_is_the_quick_time_button_and_input_stays_off()
    {
        var c = new SantaCase();
        c.Step(5);
        var ui = TutorialCase.Panels(c);
        c.S.tootor = 5;
        c.S.TootorialCheck();
        Assert.Equal(6, c.S.tootor);
        Assert.True(ui.Qte_butt!.ActiveSelf && ui.QTE_Hand!.ActiveSelf);
        Assert.False(c.S.cntrlOn);
        Assert.False(c.S.GetComponent<QTEScriptQTE>()!.str);
        c.S.totorQTE();
        Assert.False(ui.Qte_butt.ActiveSelf || ui.QTE_Hand.ActiveSelf);
        Assert.True(c.S.speed > 0f);
        Assert.Equal(6, c.S.tootor);
    }

    /// <summary>
    /// From 16 the check shows stage 17, and the answer resets tootor to 0 and saves 1. From 15 it
    /// shows 16, and the answer leaves the stage at 16 with 0 saved.
    /// </summary>
    [Theory]
    [InlineData(16, 17, 1)]
    [InlineData(15, 16, 0)]
    public void The_answer_given_at_stage_17_ends_the_tutorial_and_counts_it_saved(int before, int shown, int saved)
    {
        var c = new SantaCase();
        c.Step(5);
        TutorialCase.Panels(c);
        c.S.tootor = before;
        c.S.TootorialCheck();
        Assert.Equal(shown, c.S.tootor);
        c.S.totorQTE();
        Assert.Equal(saved == 1 ? 0 : shown, c.S.tootor);
        Assert.Equal(saved, SavedKeys.PerviuZapusk.Get(c.W.Prefs));
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(5, 4, true)]
    [InlineData(2, 6, false)]
    public void Once_the_tutorial_is_done_a_prompt_point_turns_input_on_up_to_stage_5_and_leaves_no_stage_open(int done, int stage, bool on)
    {
        var c = new SantaCase();
        c.Step(5);
        var ui = TutorialCase.Panels(c);
        SavedKeys.PerviuZapusk.Set(c.W.Prefs, done);
        // Input is switched off first, so a true afterwards can only come from the check. Starting
        // at 4 the point is stage 5 and turns it on; starting at 6 it is past stage 5 and leaves
        // it off.
        c.S.cntrlOn = false;
        c.S.tootor = stage;
        c.S.TootorialCheck();
        Assert.Equal(0, c.S.tootor);
        Assert.Equal(on, c.S.cntrlOn);
        Assert.True(ui.GameUI!.ActiveSelf);
        Assert.True(c.S.speed > 0f);
    }

    [Fact]
    public void At_stage_1_the_end_of_any_slide_turns_input_off()
    {
        var c = new SantaCase();
        c.Step(5);
        c.S.tootor = 1;
        c.S.slide();
        c.S.Unslide();
        Assert.False(c.S.cntrlOn);
    }

    [Fact]
    public void A_prompt_point_without_panels_logs_and_plays_on()
    {
        var c = new SantaCase();
        c.Step(5);
        // Panels was not called here, so the check must log the missing manager instead of
        // throwing.
        c.S.TootorialCheck();
        Assert.Contains(c.LogLines.Lines, l => l.Contains("no tutrMang"));
        Assert.Equal(0, c.W.ExceptionCount);
    }
}
