/*
 * Turns keys, pad and on-screen buttons into calls on the walking Santa, and shows the gift count,
 * the seen mark and the results. The first frame looks up Santa and the camera by tag and wires
 * the buttons; after that OnFrame polls input and passes on walking and actions. HouseRules drives
 * the display through ShowGifts, ShowSeen and ShowResults. ShowResults sets _over, after which
 * OnFrame accepts only the keys for again and menu, both of which load a scene.
 */
using System.Globalization;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>
/// The house level's controls and results: held on-screen arrows and the arrow keys (A/D, pad)
/// walk Santa, the action button and Up (W, pad A) take the spot's action, and at the end the
/// results panel offers to go again or back to the menu.
/// </summary>
public sealed class HouseInterface : Behaviour
{
    public Button? LeftBut, RightBut, HideBut;
    public Button? WardrobeBut, ClockBut, WindowBut;
    public Text? GiftText, HintText;
    public GameObject? Controls, ResultsPanel;
    public Text? ResultsTitle, ResultsLine;
    public Button? AgainBut, MenuBut;

    /// <summary>A red "!" over the head of the resident who saw Santa.</summary>
    public Text? SeenMark;

    /// <summary>Scene the "Menu" button and Escape go back to.</summary>
    public int MenuBuildIndex = 0;

    private PlScript? _santa;
    private Engine.Objects.Transform? _seenBy;
    private Engine.Rendering.Camera? _camera;
    /// <summary>
    /// Last direction sent to Santa: -1, 0 or 1. walkH is called only when the new value differs.
    /// </summary>
    private float _walk;
    private bool _over;
    /// <summary>
    /// Starts at -1, a count no real call carries, so the first ShowGifts with 0 gifts still writes
    /// the texts.
    /// </summary>
    private int _shownGifts = -1;
    private bool _shownDelivered;

    protected override void OnFirstFrame()
    {
        _santa = World.FindWithTag("Player")?.GetComponent<PlScript>();
        if (_santa == null) Log.Line("house: no walking Santa (tag \"Player\") for the controls");
        var s = _santa;
        if (s != null)
        {
            // Hide and Wardrobe share one handler; whether Santa goes to the wall or into a
            // wardrobe is settled in PlScript by L and R, not by the button.
            HideBut?.OnClick.AddListener(s.PressPodsteny);
            WardrobeBut?.OnClick.AddListener(s.PressPodsteny);
            ClockBut?.OnClick.AddListener(s.PressClock);
            WindowBut?.OnClick.AddListener(s.WindowsGo);
        }
        // Wired outside the Santa check, so the results panel's buttons work even when no Santa
        // was found.
        AgainBut?.OnClick.AddListener(Again);
        MenuBut?.OnClick.AddListener(ToMenu);
        ResultsPanel?.SetActive(false);
        SeenMark?.GameObject.SetActive(false);
        _camera = World.FindWithTag("MainCamera")?.GetComponent<Engine.Rendering.Camera>();
    }

    /// <summary>Marks the resident who has seen Santa.</summary>
    public void ShowSeen(Engine.Objects.Transform resident)
    {
        _seenBy = resident;
        SeenMark?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Repositions the mark every frame, since the resident's place on screen shifts as the camera
    /// moves.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (_seenBy == null || SeenMark == null || _camera == null) return;
        var p = _camera.WorldToScreenPoint(_seenBy.Position + new System.Numerics.Vector3(0f, 2.1f, 0f));
        var canvas = SeenMark.RectTransform.Canvas;
        float scale = canvas != null && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var rt = SeenMark.RectTransform;
        // With both anchors at the canvas corner, the position counts from there. Screen pixels
        // are divided by the canvas scale: pixel 960 at scale 0.5 becomes 1920 canvas units.
        rt.AnchorMin = rt.AnchorMax = System.Numerics.Vector2.Zero;
        rt.AnchoredPosition = new System.Numerics.Vector2(p.X, p.Y) / scale;
    }

    protected override void OnFrame()
    {
        var input = Input;
        if (_over)
        {
            if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadSouth)) Again();
            else if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadEast)) ToMenu();
            return;
        }
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadSelect)) { ToMenu(); return; }
        // HouseRules disables Santa when the round ends, which stops walking and actions during
        // the wait before the results. Escape is handled above this, so it still leaves.
        if (_santa == null || !_santa.Enabled) return;

        float walk = 0f;
        // Left and right held together cancel to 0, and then the stick decides below.
        if (input.GetKey(Key.LeftArrow) || input.GetKey(Key.A) || input.GetKey(Key.GamepadLeft) || Held(LeftBut)) walk -= 1f;
        if (input.GetKey(Key.RightArrow) || input.GetKey(Key.D) || input.GetKey(Key.GamepadRight) || Held(RightBut)) walk += 1f;
        if (walk == 0f)
        {
            float axis = input.GetAxisRaw("Horizontal");
            if (axis < -0.5f) walk = -1f;
            else if (axis > 0.5f) walk = 1f;
        }
        if (walk != _walk)
        {
            _walk = walk;
            _santa.walkH(walk);
        }
        if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.W) || input.GetKeyDown(Key.GamepadSouth) || input.GetKeyDown(Key.GamepadUp))
            Action(_santa);
    }

    /// <summary>The spot's action: the window at a window, the pose at a clock or vase, else the wall or wardrobe.</summary>
    public static void Action(PlScript santa)
    {
        // The window is tested first, so a spot marked as a window wins over Clock and Vaza.
        var spot = santa.Spot;
        if (spot != null && spot.Window) santa.WindowsGo();
        else if (santa.Clock || santa.Vaza) santa.PressClock();
        else santa.PressPodsteny();
    }

    /// <summary>
    /// Polled rather than taken from OnClick, because walking lasts as long as the button is down.
    /// A hidden or disabled button never counts as held.
    /// </summary>
    private static bool Held(Button? b) => b != null && b.IsActiveAndEnabled && b.State == SelectableState.Pressed;

    /// <summary>
    /// Returns early when count and delivery are unchanged, leaving the texts alone. With 4 gifts
    /// in all, 3 carried keeps the searching hint, 4 points to the tree, and delivered overrides
    /// both.
    /// </summary>
    public void ShowGifts(int carried, int total, bool delivered)
    {
        if (carried == _shownGifts && delivered == _shownDelivered) return;
        _shownGifts = carried;
        _shownDelivered = delivered;
        if (GiftText != null)
            GiftText.Value = delivered ? "Gifts under the tree!" : string.Create(CultureInfo.InvariantCulture, $"Gifts {carried} / {total}");
        if (HintText != null)
            HintText.Value = delivered ? "Back up the chimney, unseen!"
                : carried >= total ? "Take them to the tree"
                : "Find every gift and keep out of sight";
    }

    /// <summary>
    /// A best of 0 means no saved time, so a loss then shows the hiding tip instead. On a win
    /// HouseRules has already stored any record, so best is never slower than this run.
    /// </summary>
    public void ShowResults(bool won, float seconds, float best)
    {
        _over = true;
        Controls?.SetActive(false);
        SeenMark?.GameObject.SetActive(false);
        if (ResultsTitle != null) ResultsTitle.Value = won ? "Delivered unseen!" : "You were seen!";
        if (ResultsLine != null)
            ResultsLine.Value = won
                ? string.Create(CultureInfo.InvariantCulture, $"Time {seconds:0.0} s    Best {best:0.0} s")
                : best > 0f ? string.Create(CultureInfo.InvariantCulture, $"Best {best:0.0} s") : "Hide at the wall when someone comes";
        ResultsPanel?.SetActive(true);
    }

    public bool ResultsShown => ResultsPanel != null && ResultsPanel.ActiveSelf;

    /// <summary>
    /// Reloads the running scene by name, falling back to "House" when the active name is empty.
    /// </summary>
    private void Again() => Scenes.LoadScene(Scenes.ActiveName.Length > 0 ? Scenes.ActiveName : "House");

    private void ToMenu() => Scenes.LoadScene(MenuBuildIndex);
}
