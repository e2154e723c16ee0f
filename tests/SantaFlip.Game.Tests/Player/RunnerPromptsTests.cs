/*
 * Builds the runner's on-screen prompts in a SantaCase world and checks their layout, their
 * wording and how the quick-time button is answered. RunnerPrompts.Build makes the panel tree,
 * whose children the tests look up by path. The layout and wording tests use the tree alone, while
 * the last one also hands its TotorUIManager to Santa so that his tutorial code can drive it.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class RunnerPromptsTests
{
    [Theory]
    [InlineData(-845, -415)]
    [InlineData(844, 414)]
    [InlineData(0, 0)]
    [InlineData(844, -415)]
    public void The_quick_time_ring_and_its_hint_stay_on_screen_wherever_the_ring_is_put(int x, int y)
    {
        var c = new SantaCase();
        var prompts = RunnerPrompts.Build(c.W, null);
        var but = prompts.Transform.Find("QteButton")!.GameObject;
        but.SetActive(true);
        but.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
        // The position is written raw, so steps must run before the reads for any correction to
        // have been applied.
        c.Step(2);
        var hint = but.Transform.Find("Hint")!.GetComponent<RectTransform>()!;
        var b = but.GetComponent<RectTransform>()!;
        // The hint is a child of the ring, so its offset is added to the ring's to get a place on
        // the screen, which spans 960 either side of the middle and 540 up and down.
        Vector2 centre = b.AnchoredPosition + hint.AnchoredPosition;
        Assert.InRange(centre.X - hint.SizeDelta.X / 2, -960f, 960f);
        Assert.InRange(centre.X + hint.SizeDelta.X / 2, -960f, 960f);
        // The sign picks the hint's edge farther from the ring: a hint below gives -1, so its
        // bottom edge is the one held inside 540.
        Assert.InRange(centre.Y + MathF.Sign(centre.Y - b.AnchoredPosition.Y) * hint.SizeDelta.Y / 2, -540f, 540f);
        Assert.InRange(MathF.Abs(b.AnchoredPosition.X) + b.SizeDelta.X / 2, 0f, 960f);
        Assert.InRange(MathF.Abs(b.AnchoredPosition.Y) + b.SizeDelta.Y / 2, 0f, 540f);
    }

    [Theory]
    [InlineData("SlideUI", "Swipe right or press →")]
    [InlineData("ChangeUI", "Swipe down or press ↓")]
    [InlineData("JumpUI", "Swipe up or press ↑")]
    public void Each_prompt_names_the_swipe_and_the_key(string panel, string line)
    {
        var c = new SantaCase();
        var prompts = RunnerPrompts.Build(c.W, null);
        var texts = new List<Text>();
        prompts.Transform.Find(panel)!.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        Assert.Contains(texts, t => t.Value == line);
        Assert.NotNull(prompts.Transform.Find(panel + "/Arrow")!.GetComponent<PromptMotion>());
    }

    [Fact]
    public void The_tutorial_button_and_the_enter_key_answer_a_quick_time_prompt()
    {
        var c = new SantaCase();
        var prompts = RunnerPrompts.Build(c.W, null);
        var ui = prompts.GetComponent<TotorUIManager>()!;
        // TootorialCheck reaches the panels through this field, so it is set before the stage is.
        c.S.tutrMang = ui;
        c.Step(5);
        c.S.tootor = 16;
        c.S.TootorialCheck();
        Assert.True(ui.Qte_butt!.ActiveSelf);
        c.Press(SantaFlip.Engine.Input.Key.Return);
        Assert.False(ui.Qte_butt.ActiveSelf);
        Assert.Equal(0, c.S.tootor);
    }
}
