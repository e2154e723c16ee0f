/*
 * Plays a drawn workshop clip against a clock that ignores time scale and reports how it ended.
 * Begin stores the request, prepares the box sprites, calls Build to create the canvas once and
 * poses it at time zero. From then on OnFrame advances _t and Animate works out the poses from it;
 * only the snowflakes move on from their own last positions. Reaching _length and leaving through
 * SkipNow both end in End, which closes the overlay and tells the client. Begin must come before
 * the first frame, because Animate uses the objects Build creates.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>
/// The workshop clip on a full-screen canvas: the elf wraps the boxes the belt brings, the belt
/// carries the gifts off to the sack, snow falls past the window. A countdown shows the seconds
/// left and a skip button (or Escape, or the pad's B) leaves early. Runs on real time.
/// </summary>
public sealed class RewardClipOverlay : Behaviour
{
    public const string SkipButtonName = "RewardClipSkip";
    /// <summary>
    /// Boxes may not exceed the number of entries in Wraps, since Begin picks a colour by box
    /// number.
    /// </summary>
    private const int Boxes = 4, Flakes = 24, Stripes = 14, Sparkles = 5;
    /// <summary>
    /// A box takes Cycle seconds for one trip from -BeltHalf to BeltHalf. With four boxes spread
    /// evenly over 3.2 seconds, one reaches the elf every 0.8 seconds.
    /// </summary>
    private const float BeltY = -170f, BeltHalf = 760f, Cycle = 3.2f;

    private static readonly Color Night = new(0.05f, 0.07f, 0.16f);
    private static readonly Color Kraft = new(0.72f, 0.55f, 0.36f);
    private static readonly Color[] Wraps =
    [
        new(0.85f, 0.12f, 0.15f), new(0.16f, 0.5f, 0.3f), new(0.2f, 0.35f, 0.8f), new(0.6f, 0.2f, 0.65f),
    ];
    /// <summary>
    /// Ready-made texts, so the countdown formats no string per frame. The last entry is the
    /// ceiling: a longer clip shows "10" until fewer than ten seconds remain.
    /// </summary>
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    private LocalRewardedClips? _client;
    private string _placement = "";
    /// <summary>
    /// Both are in seconds. _t starts at zero and is pinned to _length when the clip finishes.
    /// </summary>
    private float _length, _t;
    /// <summary>
    /// Set by End and never cleared, so one showing reports one result.
    /// </summary>
    private bool _ended;

    private readonly RectTransform[] _boxes = new RectTransform[Boxes];
    private readonly Image[] _boxImages = new Image[Boxes];
    private readonly RectTransform[] _flakes = new RectTransform[Flakes];
    private readonly RectTransform[] _stripes = new RectTransform[Stripes];
    private readonly Image[] _sparkles = new Image[Sparkles];
    private RectTransform _armLeft = null!, _armRight = null!, _head = null!;
    private Image _ring = null!, _bar = null!;
    private Text _count = null!;
    private Sprite? _plain;
    private readonly Sprite?[] _gifts = new Sprite?[Boxes];

    /// <summary>Seconds of the clip played so far.</summary>
    public float Played => _t;

    public float Length => _length;

    /// <summary>
    /// Null until Build has run, so read it only after Begin.
    /// </summary>
    public Button Skip { get; private set; } = null!;

    /// <summary>
    /// The sprites come before Build, which hands _plain to the boxes. The closing Animate spreads
    /// out boxes and slats that Build leaves stacked in one place, and fills in the countdown
    /// before the first OnFrame.
    /// </summary>
    internal void Begin(LocalRewardedClips client, string placement, float seconds, bool testMode)
    {
        _client = client;
        _placement = placement;
        _length = seconds;
        var lib = GameSprites.Register(World);
        // The with expression makes a changed copy, so the library's own panel keeps its look for
        // other users.
        _plain = lib.Find("RoundedPanel")! with { Fill = Kraft, Corner = 0.08f, Outline = new Color(0.45f, 0.32f, 0.2f), OutlineWidth = 0.05f };
        var gift = lib.Find(GameSprites.GiftIcon)!;
        for (int i = 0; i < Boxes; i++) _gifts[i] = gift with { Fill = Wraps[i], Accent = i % 2 == 0 ? new Color(1f, 0.85f, 0.3f) : new Color(0.96f, 0.96f, 1f) };
        Build(lib, testMode);
        Animate();
    }

    /// <summary>
    /// Creation order is the layering: later pictures cover earlier ones. Moving the sack above the
    /// boxes, for example, would leave the gifts visible at the end of the belt.
    /// </summary>
    private void Build(SpriteLibrary lib, bool testMode)
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortOrder = 900;
        GameCanvas.Fit(canvas);
        var root = Transform;
        var back = UiBuilder.CreateImage(root, "ClipBackdrop", Vector2.Zero, Vector2.Zero, Night);
        back.RectTransform.Stretch();

        // The workshop: a warm wall, a window on the night, a floor.
        UiBuilder.CreateImage(root, "Wall", new Vector2(0, 60), new Vector2(1700, 760), new Color(0.42f, 0.22f, 0.14f), lib.Find("RoundedPanel")! with { Corner = 0.03f });
        UiBuilder.CreateImage(root, "Window", new Vector2(-560, 220), new Vector2(380, 300), new Color(0.1f, 0.16f, 0.36f), lib.Find("RoundedPanel")! with { Corner = 0.06f, Outline = new Color(0.9f, 0.8f, 0.6f), OutlineWidth = 0.04f });
        UiBuilder.CreateImage(root, "Moon", new Vector2(-480, 300), new Vector2(70, 70), new Color(1f, 0.96f, 0.8f), lib.Find("Circle"));
        // A constant seed gives the same starting snow at each showing.
        var rng = new Engine.Math.GameRandom(11);
        for (int i = 0; i < Flakes; i++)
        {
            // The ranges keep flakes within x -730 to -390 and y 80 to 360, inside the window's
            // -750 to -370 and 70 to 370, so a 10-unit flake does not start over the wall.
            var f = UiBuilder.CreateImage(root, "Flake", new Vector2(-560 + rng.Range(-170f, 170f), 220 + rng.Range(-140f, 140f)), new Vector2(10, 10), Color.White, lib.Find("Circle"));
            f.RaycastTarget = false;
            _flakes[i] = f.RectTransform;
        }
        UiBuilder.CreateImage(root, "Floor", new Vector2(0, -330), new Vector2(1700, 240), new Color(0.3f, 0.16f, 0.1f));

        // The elf behind the belt.
        UiBuilder.CreateImage(root, "ElfBody", new Vector2(0, -30), new Vector2(170, 220), new Color(0.2f, 0.6f, 0.3f), lib.Find(GameSprites.Panel)! with { Fill = Color.White, Outline = new Color(0.1f, 0.3f, 0.15f), Corner = 0.3f });
        UiBuilder.CreateImage(root, "ElfBelt", new Vector2(0, -60), new Vector2(172, 26), new Color(0.15f, 0.1f, 0.05f));
        _armLeft = UiBuilder.CreateImage(root, "ElfArmLeft", new Vector2(-95, -40), new Vector2(44, 150), new Color(0.18f, 0.52f, 0.27f), lib.Find("RoundedPanel")! with { Corner = 0.5f }).RectTransform;
        _armRight = UiBuilder.CreateImage(root, "ElfArmRight", new Vector2(95, -40), new Vector2(44, 150), new Color(0.18f, 0.52f, 0.27f), lib.Find("RoundedPanel")! with { Corner = 0.5f }).RectTransform;
        // An empty parent for face and hat, so Animate can bob and tilt the whole head by moving
        // one transform.
        _head = UiBuilder.CreateRect(root, "ElfHead", new Vector2(0, 140), new Vector2(140, 140));
        var face = UiBuilder.CreateImage(_head.Transform, "Face", Vector2.Zero, new Vector2(130, 130), new Color(1f, 0.84f, 0.7f), lib.Find("Circle"));
        UiBuilder.CreateImage(face.Transform, "EarLeft", new Vector2(-70, 10), new Vector2(40, 60), new Color(1f, 0.8f, 0.66f), lib.Find("Triangle")! with { Rotation = 90f });
        UiBuilder.CreateImage(face.Transform, "EarRight", new Vector2(70, 10), new Vector2(40, 60), new Color(1f, 0.8f, 0.66f), lib.Find("Triangle")! with { Rotation = -90f });
        UiBuilder.CreateImage(face.Transform, "EyeLeft", new Vector2(-25, 10), new Vector2(16, 20), new Color(0.1f, 0.08f, 0.1f), lib.Find("Circle"));
        UiBuilder.CreateImage(face.Transform, "EyeRight", new Vector2(25, 10), new Vector2(16, 20), new Color(0.1f, 0.08f, 0.1f), lib.Find("Circle"));
        UiBuilder.CreateImage(face.Transform, "Smile", new Vector2(0, -30), new Vector2(44, 10), new Color(0.55f, 0.2f, 0.2f), lib.Find("RoundedPanel")! with { Corner = 0.5f });
        UiBuilder.CreateImage(_head.Transform, "Hat", new Vector2(0, 95), new Vector2(130, 120), new Color(0.16f, 0.55f, 0.28f), lib.Find("Triangle"));
        UiBuilder.CreateImage(_head.Transform, "HatBand", new Vector2(0, 42), new Vector2(140, 26), Color.White, lib.Find("RoundedPanel")! with { Corner = 0.5f });
        UiBuilder.CreateImage(_head.Transform, "Bobble", new Vector2(0, 158), new Vector2(34, 34), Color.White, lib.Find("Circle"));

        // The belt, its moving slats and the boxes on it.
        UiBuilder.CreateImage(root, "Belt", new Vector2(0, BeltY - 50), new Vector2(2 * BeltHalf, 44), new Color(0.18f, 0.18f, 0.2f), lib.Find("RoundedPanel")! with { Corner = 0.5f });
        // The slats all start at the belt's centre; Animate spaces them out from their index.
        for (int i = 0; i < Stripes; i++)
            _stripes[i] = UiBuilder.CreateImage(root, "Slat", new Vector2(0, BeltY - 50), new Vector2(14, 40), new Color(0.35f, 0.35f, 0.38f)).RectTransform;
        for (int i = 0; i < Boxes; i++)
        {
            _boxImages[i] = UiBuilder.CreateImage(root, "Box", new Vector2(-BeltHalf, BeltY + 20), new Vector2(110, 100), Color.White, _plain);
            _boxes[i] = _boxImages[i].RectTransform;
        }
        // The sack stands in front of the belt's end, so the gifts drop out of sight into it.
        UiBuilder.CreateImage(root, "Sack", new Vector2(720, -120), new Vector2(230, 250), new Color(0.62f, 0.14f, 0.12f), lib.Find("Circle")! with { Outline = new Color(0.35f, 0.06f, 0.05f), OutlineWidth = 0.03f });
        UiBuilder.CreateImage(root, "SackNeck", new Vector2(720, 10), new Vector2(120, 50), new Color(0.62f, 0.14f, 0.12f), lib.Find("Triangle")! with { Rotation = 180f });
        UiBuilder.CreateImage(root, "SackTie", new Vector2(720, -2), new Vector2(90, 18), new Color(1f, 0.82f, 0.3f), lib.Find("RoundedPanel")! with { Corner = 0.5f });
        // Five sparkles stand 45 units apart from -90 to 90, the odd ones 35 higher. Alpha starts
        // at zero, and Animate changes only that.
        for (int i = 0; i < Sparkles; i++)
            _sparkles[i] = UiBuilder.CreateImage(root, "Sparkle", new Vector2(-90 + 45 * i, BeltY + 150 + (i % 2) * 35), new Vector2(34, 34), new Color(1f, 0.9f, 0.4f, 0f), lib.Find(GameSprites.StarGold));

        // What this is, said plainly, and the controls.
        var title = UiBuilder.CreateText(root, "ClipTitle", new Vector2(0, 470), new Vector2(1600, 70), "Santa's workshop", 54f);
        title.Color = new Color(1f, 0.93f, 0.75f);
        title.Shadow = true;
        // The testMode flag affects this wording and nothing else in the clip.
        var note = UiBuilder.CreateText(root, "ClipNote", new Vector2(0, 415), new Vector2(1600, 40),
            testMode ? "A short clip of this game (trial mode) - watch it to the end for one life" : "A short clip of this game - watch it to the end for one life", 28f);
        note.Color = new Color(0.85f, 0.88f, 0.95f);
        // Shares its centre and size with the seconds text, which is created after it and so reads
        // on top of the ring.
        _ring = UiBuilder.CreateImage(root, "ClipCountdown", new Vector2(820, 440), new Vector2(110, 110), new Color(1f, 0.85f, 0.3f), lib.Find(GameSprites.QteRing));
        _ring.FillMethod = ImageFill.Radial;
        _ring.FillOrigin = 2;
        _ring.RaycastTarget = false;
        _count = UiBuilder.CreateText(root, "ClipSeconds", new Vector2(820, 440), new Vector2(110, 110), "", 48f);
        _count.Color = Color.White;
        var barBack = UiBuilder.CreateImage(root, "ClipBarBack", new Vector2(-120, -480), new Vector2(1300, 26), Color.White, lib.Find(GameSprites.LoadingBarBack));
        barBack.RaycastTarget = false;
        // A child of the bar's background, so its stretched size follows the background's and
        // FillAmount alone shows progress.
        _bar = UiBuilder.CreateImage(barBack.Transform, "ClipBar", Vector2.Zero, Vector2.Zero, Color.White, lib.Find(GameSprites.LoadingBarFill));
        _bar.RectTransform.Stretch(4f);
        _bar.FillMethod = ImageFill.Horizontal;
        Skip = UiBuilder.CreateButton(root, SkipButtonName, new Vector2(760, -470), new Vector2(240, 80), null, lib.Find(GameSprites.Button));
        var label = UiBuilder.CreateText(Skip.Transform, "Label", Vector2.Zero, new Vector2(240, 80), "Skip", 38f);
        label.Color = new Color(1f, 0.95f, 0.85f);
        Skip.OnClick.AddListener(SkipNow);
    }

    protected override void OnFrame()
    {
        if (_ended) return;
        // Leaving is checked before time moves on, so a press on the very frame the clip would
        // have finished counts as Skipped.
        if (Input.GetKeyDownWithheld(Key.Escape) || Input.GetKeyDownWithheld(Key.GamepadEast)) { SkipNow(); return; }
        // Unscaled time keeps the clip running even when the game's time scale is zero.
        _t += Time.UnscaledDeltaTime;
        if (_t >= _length)
        {
            // A frame can overshoot the end. At 8.03 of 8 seconds the bar would be filled to
            // 1.004; pinning gives exactly full, an empty ring and "0".
            _t = _length;
            Animate();
            End(ShowResult.Finished);
            return;
        }
        Animate();
    }

    /// <summary>Leaves the clip before its end.</summary>
    public void SkipNow()
    {
        // A click and a key press can both arrive, and the check makes the second one do nothing.
        if (!_ended) End(ShowResult.Skipped);
    }

    /// <summary>
    /// The flag is set before any outside call, so a callback that reaches SkipNow cannot report a
    /// second result. The client hears last, once the overlay is already marked for destruction.
    /// </summary>
    private void End(ShowResult result)
    {
        _ended = true;
        World.GetSystem<PlatformServices>().HoldModal();
        World.Destroy(GameObject);
        _client?.Ended(this, _placement, result);
    }

    /// <summary>
    /// Poses everything for the current _t. Apart from the snow it keeps no state between calls, so
    /// calling it again at the same time gives the same picture.
    /// </summary>
    private void Animate()
    {
        float t = _t;
        // Rounding up shows a started second as whole: 7.2 seconds left reads "8", and "0" appears
        // only when the time is used up.
        int left = (int)MathF.Ceiling(_length - t);
        _count.Value = Seconds[Math.Clamp(left, 0, Seconds.Length - 1)];
        // A zero length would divide zero by zero, so it is treated as already over: ring empty,
        // bar full.
        _ring.FillAmount = _length > 0f ? 1f - t / _length : 0f;
        _bar.FillAmount = _length > 0f ? t / _length : 1f;

        // Boxes ride in, wait under the elf's hands while he wraps them, and ride on to the sack.
        float beltShift = 0f;
        for (int i = 0; i < Boxes; i++)
        {
            // Each box runs a quarter cycle ahead of the one before it. At t = 1.6 the phases are
            // 0.5, 0.75, 0 and 0.25.
            float phase = (t / Cycle + i / (float)Boxes) % 1f;
            float x;
            bool wrapped;
            // The trip has three stretches: 1.12 seconds riding in to the centre, 0.8 seconds
            // waiting there, 1.28 seconds riding out. The box turns into a gift during the wait,
            // once phase passes 0.5. The position is continuous at both joins, so changing one
            // limit means changing the divisor beside it.
            if (phase < 0.35f) { x = -BeltHalf + (BeltHalf) * (phase / 0.35f); wrapped = false; }
            else if (phase < 0.6f) { x = 0f; wrapped = phase > 0.5f; }
            else { x = BeltHalf * ((phase - 0.6f) / 0.4f); wrapped = true; }
            // Half a sine wave lifts the box as it becomes a gift: 40 units up at phase 0.55 and
            // back to zero at 0.6, so it leaves the centre level.
            float hop = phase is > 0.5f and < 0.6f ? MathF.Sin((phase - 0.5f) / 0.1f * MathF.PI) * 40f : 0f;
            _boxes[i].AnchoredPosition = new Vector2(x, BeltY + 20 + hop);
            var img = _boxImages[i];
            img.Sprite = wrapped ? _gifts[i] : _plain;
            // The shift depends on time alone, so setting it for one box is enough.
            if (i == 0) beltShift = t * 230f;
        }
        for (int i = 0; i < Stripes; i++)
        {
            float span = 2 * BeltHalf;
            // The remainder brings a slat that runs off the right end back in on the left. Slat 13
            // starts 1411 units along the 1520-unit belt; a shift of 230 takes it to 1641, which
            // wraps to 121, or x = -639.
            float x = ((i * span / Stripes + beltShift) % span) - BeltHalf;
            _stripes[i].AnchoredPosition = new Vector2(x, BeltY - 50);
        }

        // Arms work while a box waits; the head bobs with the tune in his head.
        float work = MathF.Sin(t * 9f);
        // One sine drives both arms in mirror image: the left swings between -55 and -5 degrees,
        // the right between 5 and 55.
        _armLeft.Transform.LocalEulerAngles = new Vector3(0, 0, -30f + 25f * work);
        _armRight.Transform.LocalEulerAngles = new Vector3(0, 0, 30f - 25f * work);
        _head.AnchoredPosition = new Vector2(0, 140 + 6f * MathF.Sin(t * 4f));
        _head.Transform.LocalEulerAngles = new Vector3(0, 0, 5f * MathF.Sin(t * 2f));

        // The wave repeats every 0.8 seconds, as often as a box is wrapped, and starts rising at
        // that same moment. Max cuts off the negative half, leaving the sparkles dark in between.
        float glow = MathF.Max(0f, MathF.Sin(t * MathF.PI * 2f / Cycle * Boxes));
        for (int i = 0; i < Sparkles; i++)
        {
            var c = _sparkles[i].Color;
            // Adding the index to the angle makes the sparkles twinkle out of step, while glow
            // sets the upper limit for them all.
            _sparkles[i].Color = new Color(c.R, c.G, c.B, glow * (0.5f + 0.5f * MathF.Sin(t * 7f + i)));
        }
        for (int i = 0; i < Flakes; i++)
        {
            // Snow continues from its last position, so it needs this frame's time step rather
            // than _t.
            var p = _flakes[i].AnchoredPosition;
            float y = p.Y - 60f * Time.UnscaledDeltaTime;
            // Adding the window's 270-unit fall, instead of setting a fixed top, keeps the flakes'
            // uneven spacing when they wrap.
            if (y < 90f) y += 270f;
            _flakes[i].AnchoredPosition = new Vector2(p.X + 8f * MathF.Sin(t + i) * Time.UnscaledDeltaTime, y);
        }
    }
}
