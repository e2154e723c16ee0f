/*
 * Checks which button a finger or pointer reaches and what that button reports through its
 * listeners, click count, state and paint colour. TwoButtons supplies an overlapping pair in a
 * laid-out world; a test changes the pair, then drives it with Tap or Touch, or fills the input by
 * hand between BeginFrame and Frame. The later sibling lies on top, and a click needs press and
 * release on the same button. Because input is read during a frame, results are checked after one
 * has run.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The middle of the 1280×720 window in pixels, where both buttons lie.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>Two buttons overlapping in the middle of a 1280×720 window: Back first, Front over it; x 480 is only Back, 800 only Front.</summary>
    private static (World W, Button Back, Button Front) TwoButtons()
    {
        var w = UiWorlds.Create(1280, 720);
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        // At scale 2/3 Back spans x 440 to 706.7 and Front 573.3 to 840, so the overlap around 640
        // belongs to both. Moving or resizing either one can invalidate the pixels 480 and 800
        // used by the tests.
        var back = UiBuilder.CreateButton(canvas.Transform, "Back", new Vector2(-100, 0), new Vector2(400, 200), "back");
        var front = UiBuilder.CreateButton(canvas.Transform, "Front", new Vector2(100, 0), new Vector2(400, 200), "front");
        w.Frame(1f / 60f);
        return (w, back, front);
    }

    /// <summary>
    /// A Front that can't respond does not swallow the press: whether it is non-interactable,
    /// disabled or both, the click passes to Back beneath it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Front")]
    [InlineData(false, true, "Back")]
    [InlineData(true, false, "Back")]
    [InlineData(false, false, "Back")]
    public void The_topmost_interactable_button_under_the_finger_takes_the_click(bool frontInteractable, bool frontEnabled, string expected)
    {
        var (w, back, front) = TwoButtons();
        front.Interactable = frontInteractable;
        front.Enabled = frontEnabled;
        var clicked = new List<string>();
        back.OnClick.AddListener(() => clicked.Add("Back"));
        front.OnClick.AddListener(() => clicked.Add("Front"));
        w.Tap(Centre);
        Assert.Equal(new[] { expected }, clicked);
        if (!frontInteractable) Assert.Equal(SelectableState.Disabled, front.State);
    }

    [Fact]
    public void A_panel_over_a_button_stops_the_press()
    {
        var (w, back, front) = TwoButtons();
        var canvas = back.Transform.Parent!;
        // Added last, the panel lies above both buttons, and at the full reference size it covers
        // the whole window.
        var panel = UiBuilder.CreateImage(canvas, "LoadingBG", Vector2.Zero, new Vector2(1920, 1080), Color.Black);
        w.Tap(Centre);
        Assert.Equal(0, back.ClickCount);
        // Not a raycast target: the press goes through to the buttons.
        panel.RaycastTarget = false;
        w.Frame(1f / 60f);
        w.Tap(Centre);
        // Back stays at zero even with the panel out of the way, because Front is still above it
        // at the centre.
        Assert.Equal((0, 1), (back.ClickCount, front.ClickCount));
    }

    [Fact]
    public void A_press_and_release_in_the_same_frame_clicks_once_and_leaves_the_button_unpressed()
    {
        var (w, _, front) = TwoButtons();
        // The input is filled by hand because Tap puts press and release in separate frames, and
        // this case needs both in one.
        w.Input.BeginFrame();
        w.Input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(800, 360), Vector2.Zero));
        w.Input.AddTouch(new Touch(1, TouchPhase.Ended, new Vector2(800, 360), Vector2.Zero));
        w.Frame(1f / 60f);
        Assert.Equal(1, front.ClickCount);
        Assert.Equal(SelectableState.Normal, front.State);
        // A quiet frame follows to show that the finished touch is not counted again.
        w.Input.BeginFrame();
        w.Frame(1f / 60f);
        Assert.Equal(1, front.ClickCount);
    }

    [Fact]
    public void A_press_on_one_button_and_a_release_on_another_clicks_neither()
    {
        var (w, back, front) = TwoButtons();
        // The press lands on Back alone and the release on Front alone. The plain tap afterwards
        // shows that the abandoned press left nothing behind that blocks the next one.
        w.Tap(new Vector2(480, 360), new Vector2(800, 360));
        Assert.Equal(0, back.ClickCount);
        Assert.Equal(0, front.ClickCount);
        w.Tap(new Vector2(480, 360));
        Assert.Equal(1, back.ClickCount);
    }

    [Fact]
    public void A_press_on_the_label_clicks_its_button_and_shows_the_pressed_look()
    {
        var (w, _, front) = TwoButtons();
        var label = front.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // As a raycast target the label can be hit in place of the button's own image, so the
        // press has to find its way from the child to the parent button.
        label.RaycastTarget = true;
        w.Frame(1f / 60f);
        // Touch runs a single phase, which leaves the finger down so that the pressed look can be
        // read before the release.
        w.Touch(TouchPhase.Began, new Vector2(800, 360));
        Assert.Equal(SelectableState.Pressed, front.State);
        var image = front.GetComponent<Image>()!;
        Assert.Equal(front.PressedColor, image.PaintColor);
        w.Touch(TouchPhase.Ended, new Vector2(800, 360));
        Assert.Equal(1, front.ClickCount);
        Assert.Equal(SelectableState.Normal, front.State);
    }

    [Fact]
    public void The_pointer_over_a_button_gives_it_the_hovered_look_and_leaving_takes_it_away()
    {
        var (w, back, front) = TwoButtons();
        // Moving the pointer without adding a touch is what makes this a hover and not a press.
        w.Input.PointerPosition = new Vector2(800, 360);
        w.Frame(1f / 60f);
        Assert.Equal(SelectableState.Hovered, front.State);
        Assert.Equal(SelectableState.Normal, back.State);
        Assert.Equal(front.HoveredColor, front.GetComponent<Image>()!.PaintColor);
        w.Input.PointerPosition = new Vector2(10, 10);
        w.Frame(1f / 60f);
        Assert.Equal(SelectableState.Normal, front.State);
        Assert.Equal(front.NormalColor, front.GetComponent<Image>()!.PaintColor);
    }

    [Fact]
    public void Listeners_are_added_and_removed_at_run_time_and_changes_during_a_click_wait_for_the_next()
    {
        var (w, _, front) = TwoButtons();
        int a = 0, b = 0;
        // The delegates are kept in variables because removal has to be given the same one that
        // was added.
        Action la = () => a++;
        Action lb = () => b++;
        front.OnClick.AddListener(la);
        front.OnClick.AddListener(() => front.OnClick.AddListener(lb));
        w.Tap(new Vector2(800, 360));
        // The second listener adds lb while the click is being delivered, and lb must not run in
        // that same click, so b is still 0.
        Assert.Equal((1, 0), (a, b));
        front.OnClick.RemoveListener(la);
        w.Tap(new Vector2(800, 360));
        Assert.Equal((1, 1), (a, b));
        // After la is removed, the second click runs the adder and lb, and the adder appends lb
        // again. That leaves the adder and two copies of lb: repeated additions are kept, not
        // merged.
        Assert.Equal(3, front.OnClick.ListenerCount);
    }

    [Fact]
    public void A_bound_call_reaches_the_named_method_with_its_argument()
    {
        var (w, _, front) = TwoButtons();
        var target = w.CreateObject("Main Camera");
        var menu = target.AddComponent<FakeMenu>();
        // The call names its method as a string and is resolved on the target object, so FakeMenu
        // is reached without a direct reference. Both calls run from one click, in the order they
        // were added.
        front.Calls.Add(new UiCall(target, "LoadingLevel", SantaFlip.Engine.Animation.MethodArgument.Of(12)));
        front.Calls.Add(new UiCall(target, "WindowLoad", SantaFlip.Engine.Animation.MethodArgument.Of(2)));
        w.Tap(new Vector2(800, 360));
        Assert.Equal(new[] { "LoadingLevel(12)", "WindowLoad(2)" }, menu.Calls);
    }

    [Fact]
    public void A_button_hidden_after_layout_takes_no_press()
    {
        var (w, back, front) = TwoButtons();
        // No frame runs between hiding and pressing, so the press must respect the active state
        // and not rely on the earlier layout.
        front.GameObject.SetActive(false);
        w.Tap(new Vector2(800, 360));
        Assert.Equal(0, front.ClickCount);
        Assert.Equal(0, back.ClickCount);
        w.Tap(Centre);
        Assert.Equal(1, back.ClickCount);
    }

    [Fact]
    public void A_copy_of_a_button_is_laid_out_where_its_template_says_and_keeps_its_own_listeners()
    {
        var (w, _, front) = TwoButtons();
        int originals = 0, copies = 0;
        front.OnClick.AddListener(() => originals++);
        // The template is hidden so that it can't compete with the copy at the same spot. The copy
        // is made from a hidden object, which is why it is switched on separately below.
        front.GameObject.SetActive(false);
        var copy = w.Instantiate(front.GameObject, front.Transform.Parent).GetComponent<Button>()!;
        copy.GameObject.SetActive(true);
        copy.OnClick.AddListener(() => copies++);
        w.Frame(1f / 60f);
        w.Tap(new Vector2(800, 360));
        // A zero for the first counter means the listener added to the template at run time was
        // not carried over to the copy.
        Assert.Equal((0, 1), (originals, copies));
        Assert.Equal(1, copy.ClickCount);
    }

    /// <summary>
    /// Records calls as text, so name, argument and order can be compared together. UiCall finds
    /// these methods by name, so renaming one breaks the bound call at run time, not at compile
    /// time.
    /// </summary>
    public sealed class FakeMenu : Behaviour
    {
        public readonly List<string> Calls = new();
        public void LoadingLevel(int lvl) => Calls.Add($"LoadingLevel({lvl})");
        public void WindowLoad(int w) => Calls.Add($"WindowLoad({w})");
        public void SoundChange(float v) => Calls.Add($"SoundChange({v})");
    }
}
