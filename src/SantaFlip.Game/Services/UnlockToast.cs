/*
 * Shows unlocked achievements one at a time at the top edge of the screen. Enqueue only stores an
 * entry in a fixed ring; Step, which the overlay calls each frame with unscaled time, takes the
 * oldest entry, sets its icon and title, and moves the plate by a timer. The constructor builds
 * the plate once and leaves it inactive, and Step switches it on and off.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>
/// The "achievement unlocked" note: slides down from the top edge, stays a moment, slides back;
/// several unlocks at once follow one another. Moving it allocates nothing.
/// </summary>
internal sealed class UnlockToast
{
    public const float SlideSeconds = 0.35f, HoldSeconds = 2.6f;
    /// <summary>
    /// Vertical offsets of the plate's centre from the top edge. The plate is 120 high, so at 130
    /// its lower edge is 70 above the screen, and at -80 its upper edge is 20 below the top.
    /// </summary>
    private const float Hidden = 130f, Shown = -80f;
    private const int QueueSize = 32;

    private readonly RectTransform _rect;
    private readonly Image _icon;
    private readonly Text _title;
    private readonly Sprite?[] _iconSprites;
    private readonly SpriteLibrary _sprites;
    private readonly AchievementInfo?[] _queue = new AchievementInfo?[QueueSize];
    /// <summary>
    /// Slot of the oldest waiting entry, and how many wait; the note on show has already left the
    /// ring.
    /// </summary>
    private int _head, _count;
    private AchievementInfo? _current;
    private float _t;

    public UnlockToast(Transform canvas, SpriteLibrary sprites)
    {
        _sprites = sprites;
        _rect = UiBuilder.CreateRect(canvas, "AchievementToast", new Vector2(0.5f, 1f), new Vector2(0, Hidden), new Vector2(700, 120));
        // Centred on its anchor so that it can hide wholly above the top edge.
        _rect.Pivot = new Vector2(0.5f, 0.5f);
        var back = OverlayKit.Picture(_rect.Transform, "ToastBack", Vector2.Zero, new Vector2(700, 120), new Color(0.1f, 0.13f, 0.26f, 0.95f), OverlayKit.Plate(sprites, 0.2f, OverlayKit.Gold, 0.03f));
        back.RectTransform.Stretch();
        _icon = OverlayKit.Picture(_rect.Transform, "ToastIcon", new Vector2(-280, 0), new Vector2(84, 84), Color.White, sprites.Find(GameSprites.Trophy));
        OverlayKit.Label(_rect.Transform, "ToastHeading", new Vector2(60, 26), new Vector2(540, 36), "Achievement unlocked", 26f, OverlayKit.Gold);
        _title = OverlayKit.Label(_rect.Transform, "ToastTitle", new Vector2(60, -18), new Vector2(540, 50), "", 36f, OverlayKit.Cream);
        // Looked up once, in catalogue order, so Step can index it with the catalogue's own
        // position.
        _iconSprites = new Sprite?[AchievementCatalog.All.Count];
        for (int i = 0; i < _iconSprites.Length; i++) _iconSprites[i] = sprites.Find(AchievementCatalog.All[i].Icon);
        _rect.GameObject.SetActive(false);
    }

    public RectTransform Rect => _rect;

    /// <summary>The achievement on show now, or null.</summary>
    public AchievementInfo? Current => _current;

    public int Waiting => _count;

    public void Enqueue(AchievementInfo info)
    {
        // With 32 waiting, a further unlock gets no note. Otherwise the slot wraps: head 30 with 3
        // waiting writes to slot 1.
        if (_count == QueueSize) return;
        _queue[(_head + _count) % QueueSize] = info;
        _count++;
    }

    /// <summary>Moves the note on by dt seconds of real time.</summary>
    public void Step(float dt)
    {
        if (_current == null)
        {
            if (_count == 0) return;
            _current = _queue[_head];
            _queue[_head] = null;
            _head = (_head + 1) % QueueSize;
            _count--;
            _t = 0f;
            _title.Value = _current!.Title;
            int at = AchievementCatalog.IndexOf(_current.Id);
            _icon.Sprite = at >= 0 ? _iconSprites[at] : _sprites.Find(GameSprites.Trophy);
            _rect.GameObject.SetActive(true);
        }
        _t += dt;
        float total = 2 * SlideSeconds + HoldSeconds;
        float y;
        if (_t < SlideSeconds) y = Ease(Hidden, Shown, _t / SlideSeconds);
        else if (_t < SlideSeconds + HoldSeconds) y = Shown;
        else if (_t < total) y = Ease(Shown, Hidden, (_t - SlideSeconds - HoldSeconds) / SlideSeconds);
        else
        {
            // Current stays null until the next Step, so the overlay sees a change, and plays its
            // sound, for each note that follows.
            y = Hidden;
            _current = null;
            _rect.GameObject.SetActive(false);
        }
        _rect.AnchoredPosition = new Vector2(0, y);
    }

    private static float Ease(float a, float b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        // Fast start, soft landing: halfway through the slide t becomes 0.75, so y going from 130
        // to -80 is already -27.5.
        t = 1f - (1f - t) * (1f - t);
        return a + (b - a) * t;
    }
}
