/*
 * Checks how a slider turns assignments and touches into value changes, and who hears of them.
 * Setup builds one slider from 0 to 1, at 0.5, on a 1920 by 1080 canvas and records its change
 * events in a list. The tests then set Value or feed touch frames, and compare that list with the
 * changes expected, in order.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class SliderTests
{
    private static (World W, Slider S, List<float> Seen) Setup(bool whole = false)
    {
        var w = UiWorlds.Create(1920, 1080);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        // Spans x 760..1160 on screen.
        var s = UiBuilder.CreateSlider(canvas.Transform, "SoundSlider", Vector2.Zero, new Vector2(400, 40), 0f, 1f, 0.5f);
        s.WholeNumbers = whole;
        var seen = new List<float>();
        // Attached after the slider has its start value, so the list holds only what the test
        // itself causes.
        s.OnValueChanged.AddListener(seen.Add);
        w.Frame(1f / 60f);
        return (w, s, seen);
    }

    [Fact]
    public void Setting_the_value_fires_only_when_it_changes()
    {
        var (_, s, seen) = Setup();
        s.Value = 0.5f;
        Assert.Empty(seen);
        s.Value = 0.75f;
        s.Value = 0.75f;
        // 7 clamps to the maximum 1 and fires; the next line assigns the same 1 and stays silent.
        s.Value = 7f;
        s.Value = 1f;
        s.SetValueWithoutNotify(0.25f);
        Assert.Equal(new[] { 0.75f, 1f }, seen);
        Assert.Equal(0.25f, s.Value);
    }

    [Fact]
    public void Dragging_moves_the_value_with_the_finger_and_fires_per_change()
    {
        var (w, s, seen) = Setup();
        // Position maps linearly over the 400 pixel span: (860 - 760) / 400 = 0.25, and 1060 gives
        // 0.75.
        w.Touch(TouchPhase.Began, new Vector2(860, 540));
        w.Touch(TouchPhase.Moved, new Vector2(1060, 540));
        w.Touch(TouchPhase.Stationary, new Vector2(1060, 540));
        // Past the end the value stays at the maximum.
        w.Touch(TouchPhase.Moved, new Vector2(1500, 540));
        w.Touch(TouchPhase.Ended, new Vector2(1500, 540));
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen);
        // The fill child now spans the whole slider.
        Assert.Equal(1f, s.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_finger()
    {
        var (w, s, seen) = Setup();
        s.Interactable = false;
        w.Touch(TouchPhase.Began, new Vector2(860, 540));
        w.Touch(TouchPhase.Ended, new Vector2(860, 540));
        Assert.Empty(seen);
        Assert.Equal(0.5f, s.Value);
    }

    [Fact]
    public void Whole_numbers_round_and_bound_calls_receive_the_value()
    {
        var (w, s, seen) = Setup();
        s.MaxValue = 10f;
        s.WholeNumbers = true;
        var target = w.CreateObject("Menu");
        var menu = target.AddComponent<PointerRoutingTests.FakeMenu>();
        s.Calls.Add(new UiCall(target, "SoundChange") { PassValue = true });
        // Values round before they are compared: 3.4 and 3.2 both give 3, so only the first fires.
        // 2.5 lands on 2, not 3, which is 2 / 10 = 0.2 normalized.
        s.Value = 3.4f;
        s.Value = 3.2f;
        s.Value = 2.5f;
        Assert.Equal(new[] { 3f, 2f }, seen);
        Assert.Equal(new[] { "SoundChange(3)", "SoundChange(2)" }, menu.Calls);
        Assert.Equal(0.2f, s.NormalizedValue, 5);
    }
}
