/*
 * Lays the achievement catalogue out as a grid of tiles and repaints them from the player's
 * unlocks and runner-mode totals. The constructor creates the widgets once, with empty notes and
 * summary, so Refresh has to run before the page has anything current to show. Refresh takes the
 * unlocked state from the client's saved data alone; the totals from the preference store only
 * drive the progress bar and its text. Progress and Clock turn those totals into words.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sprites;
using SantaFlip.Game.Save;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>The 24 achievements as tiles: unlocked ones bright with their date, locked ones dim with a lock and, on the ladders, how far along the totals are.</summary>
internal sealed class AchievementsPage
{
    /// <summary>
    /// Six columns put 24 achievements in four rows; a fifth row would be centred at y = 265 - 4 *
    /// 190 = -495, below the page's lower edge at -400.
    /// </summary>
    private const int Columns = 6;
    private static readonly Vector2 TileSize = new(270, 178);

    private readonly GameObject _root;
    private readonly Tile[] _tiles;
    private readonly Text _summary;
    private readonly Sprite? _panel, _icons;

    private sealed class Tile
    {
        public AchievementInfo Info = null!;
        /// <summary>
        /// The wrapped description is kept because Refresh rebuilds the whole note from it each
        /// time, adding either progress or a date.
        /// </summary>
        public string Description = "";
        public Image Back = null!, Icon = null!, Lock = null!, BarBack = null!, Bar = null!;
        public Text Title = null!, Note = null!;
    }

    public AchievementsPage(Transform parent, SpriteLibrary sprites)
    {
        _root = UiBuilder.CreateRect(parent, "AchievementsPage", new Vector2(0, -40), new Vector2(1680, 800)).GameObject;
        _panel = OverlayKit.Plate(sprites, 0.1f, new Color(1f, 1f, 1f, 0.35f), 0.012f);
        _icons = sprites.Find(GameSprites.LockIcon);
        _summary = OverlayKit.Label(_root.Transform, "AchievementsSummary", new Vector2(0, 385), new Vector2(1680, 40), "", 28f, OverlayKit.Muted, TextAnchor.MiddleCenter);
        var all = AchievementCatalog.All;
        _tiles = new Tile[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            int col = i % Columns, row = i / Columns;
            // Centres the columns around x = 0 with a 12-unit gap: column 0 lies at -2.5 * 282 =
            // -705 and column 5 at 705, so with half a tile added the grid exactly fills the 1680
            // width.
            var pos = new Vector2((col - (Columns - 1) * 0.5f) * (TileSize.X + 12), 265 - row * (TileSize.Y + 12));
            _tiles[i] = MakeTile(all[i], pos, sprites);
        }
    }

    public GameObject Root => _root;

    private Tile MakeTile(AchievementInfo info, Vector2 pos, SpriteLibrary sprites)
    {
        var t = new Tile { Info = info, Description = OverlayKit.Wrap(info.Description, 34) };
        t.Back = OverlayKit.Picture(_root.Transform, "Achievement " + info.Id, pos, TileSize, Color.White, _panel);
        var tr = t.Back.Transform;
        t.Icon = OverlayKit.Picture(tr, "Icon", new Vector2(-92, 46), new Vector2(64, 64), Color.White, sprites.Find(info.Icon));
        t.Lock = OverlayKit.Picture(tr, "Lock", new Vector2(-64, 22), new Vector2(28, 34), Color.White, _icons);
        t.Title = OverlayKit.Label(tr, "Title", new Vector2(40, 50), new Vector2(176, 60), OverlayKit.Wrap(info.Title, 13), 24f, OverlayKit.Cream);
        t.Note = OverlayKit.Label(tr, "Note", new Vector2(0, -22), new Vector2(250, 70), "", 16f, OverlayKit.Muted);
        t.BarBack = OverlayKit.Picture(tr, "ProgressBack", new Vector2(0, -74), new Vector2(240, 14), Color.White, sprites.Find(GameSprites.LoadingBarBack));
        // The fill is a child of its background and is stretched to it, so Refresh switches only
        // the background on or off.
        t.Bar = OverlayKit.Picture(t.BarBack.Transform, "Progress", Vector2.Zero, Vector2.Zero, Color.White, sprites.Find(GameSprites.LoadingBarFill));
        t.Bar.RectTransform.Stretch(2f);
        t.Bar.FillMethod = ImageFill.Horizontal;
        return t;
    }

    /// <summary>Brings every tile up to date; runs when the screen opens.</summary>
    public void Refresh(LocalGameServices? client, IPreferenceStore prefs, IDeviceClock clock)
    {
        float seconds = SavedKeys.AllTimeRunnerMode.Get(prefs);
        int gifts = SavedKeys.AllCoinsRunnerMode.Get(prefs);
        int unlocked = 0;
        for (int i = 0; i < _tiles.Length; i++)
        {
            var t = _tiles[i];
            // Needs a value up front, because without a client the lookup below is skipped and
            // never assigns it.
            DateTime when = default;
            bool on = client != null && client.Data.Unlocked.TryGetValue(t.Info.Id, out when);
            if (on) unlocked++;
            t.Back.Color = on ? new Color(0.2f, 0.42f, 0.3f) : new Color(0.24f, 0.27f, 0.4f);
            t.Icon.Color = on ? Color.White : OverlayKit.LockedTint;
            t.Title.Color = on ? OverlayKit.Gold : OverlayKit.Cream;
            t.Lock.GameObject.SetActive(!on);
            // An unlocked tile drops its bar even when it is on a ladder; its note then shows the
            // unlock date instead.
            bool ladder = t.Info.Ladder != AchievementLadder.None && !on;
            t.BarBack.GameObject.SetActive(ladder);
            if (ladder)
            {
                float have = t.Info.Ladder == AchievementLadder.RunnerTime ? seconds : gifts;
                // The clamp keeps the bar within its background: 450 seconds towards 600 fill
                // 0.75, and a total past the threshold stays at 1. The zero check avoids a
                // division by zero.
                t.Bar.FillAmount = t.Info.Threshold > 0 ? System.Math.Clamp(have / t.Info.Threshold, 0f, 1f) : 0f;
                t.Note.Value = t.Description + "\n" + Progress(t.Info, have);
            }
            else
            {
                // The stored moment is converted to local time only for display, and the invariant
                // culture keeps the month names the same on all systems.
                string date = on ? "\nUnlocked " + clock.ToLocal(when).ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture) : "";
                t.Note.Value = t.Description + date;
            }
        }
        // Without a client no tile counts as unlocked, so the summary says why; a client that is
        // not signed in still has its unlocks shown.
        string who = client == null ? "Achievements are not kept on this computer"
            : client.IsSignedIn ? $"{client.Profile} on this computer" : $"{client.Profile} (not signed in) on this computer";
        _summary.Value = $"{unlocked} of {_tiles.Length} unlocked   -   {who}";
    }

    private static string Progress(AchievementInfo info, float have)
    {
        // Capping at the threshold keeps the text from overshooting: 4,500 gifts against 4000 read
        // "4,000 / 4,000 gifts".
        if (info.Ladder == AchievementLadder.Gifts)
            return ((int)System.Math.Min(have, info.Threshold)).ToString("N0", CultureInfo.InvariantCulture) + " / " + info.Threshold.ToString("N0", CultureInfo.InvariantCulture) + " gifts";
        return Clock(System.Math.Min(have, info.Threshold)) + " / " + Clock(info.Threshold);
    }

    private static string Clock(float seconds)
    {
        var span = TimeSpan.FromSeconds(System.Math.Max(0f, seconds));
        // Hours come from the whole total rather than the hours part, so they do not wrap after a
        // day: 90000 seconds give "25:00:00", while 450 give "7:30".
        return span.TotalHours >= 1 ? $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}" : $"{span.Minutes}:{span.Seconds:00}";
    }
}
