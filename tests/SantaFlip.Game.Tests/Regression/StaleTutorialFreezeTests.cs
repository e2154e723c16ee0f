using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Save;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Tests.Player;

namespace SantaFlip.Game.Tests.Regression;

/// <summary>
/// Mended: on a later play of level 1, the quick-time trigger left the tutorial at its flip stage
/// with no prompt open, so Santa's next flip "answered" it and gave him back the speed of a pause
/// that never happened: he stood frozen for good.
/// </summary>
public sealed class StaleTutorialFreezeTests
{
    [Fact]
    public void After_the_tutorial_is_done_the_first_flip_past_the_quick_time_trigger_keeps_Santa_running()
    {
        var c = new SantaCase();
        TutorialCase.Panels(c);
        SavedKeys.PerviuZapusk.Set(c.W.Prefs, 2);
        // The level's quick-time trigger, as level 1 lays it: it sets the flip stage and checks the prompt.
        var trigger = c.W.CreateObject("QteTutorial");
        trigger.Transform.Position = new Vector3(3f, 1f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 2f, 4f);
        box.IsTrigger = true;
        var act = trigger.AddComponent<TrigActive>();
        act.Tootor2 = true;
        act.ActObj = c.S.GameObject;

        Assert.True(c.StepUntil(() => c.Pos.X > 5f, 100), "Santa never ran through the trigger");
        Assert.Equal(0, c.S.tootor);
        c.Press(Key.DownArrow);
        Assert.True(c.StepUntil(() => c.S.gravch && c.S.Grounded, 150), "the flip never landed");
        float x = c.Pos.X;
        c.Step(50);
        Assert.True(c.Pos.X > x + 4f, $"Santa stands at x {c.Pos.X}: frozen after his flip");
        Assert.Equal(6f, c.S.speed, 3);
        Assert.True(c.S.cntrlOn);
    }
}
