/*
 * Builds a fixed table of score rows once, then only rewrites its texts and colours. The
 * constructor creates headings, rows and footer under one root object and leaves scores and dates
 * empty, so Refresh must run before the page shows any data. Refresh relies on the client's list
 * being sorted highest first: list index i fills row i, whose printed rank is i + 1. The page
 * keeps neither client nor clock, so a later score appears only at the next Refresh.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>The best 20 runner scores with their dates, the latest run's row lit, and the player's rank.</summary>
internal sealed class LeaderboardPage
{
    /// <summary>
    /// Tied to the cap on stored scores, so every kept score has a row and Refresh needs no
    /// scrolling or paging.
    /// </summary>
    private const int Rows = LocalServicesData.LeaderboardSize;
    private const float RowHeight = 33f;
    private static readonly string[] Ranks = MakeRanks();

    private readonly GameObject _root;
    private readonly Image[] _bands = new Image[Rows];
    private readonly Text[] _rank = new Text[Rows], _score = new Text[Rows], _date = new Text[Rows];
    private readonly Text _footer;

    public LeaderboardPage(Transform parent, SpriteLibrary sprites)
    {
        _root = UiBuilder.CreateRect(parent, "LeaderboardPage", new Vector2(0, -40), new Vector2(1100, 800)).GameObject;
        var t = _root.Transform;
        float top = 340f;
        OverlayKit.Label(t, "HeadRank", new Vector2(-400, top), new Vector2(200, 36), "Rank", 26f, OverlayKit.Gold);
        OverlayKit.Label(t, "HeadScore", new Vector2(-60, top), new Vector2(300, 36), "Score", 26f, OverlayKit.Gold, TextAnchor.MiddleRight);
        OverlayKit.Label(t, "HeadDate", new Vector2(300, top), new Vector2(360, 36), "When", 26f, OverlayKit.Gold);
        // One sprite serves all the rows; its white fill lets Refresh colour each row through the
        // image colour alone.
        var band = OverlayKit.Plate(sprites, 0.3f, Color.Clear, 0f);
        for (int i = 0; i < Rows; i++)
        {
            // Rows step down from the headings: the first sits at 340 - 44 = 296, the twentieth at
            // 296 - 19 * 33 = -331, above the footer at -385.
            float y = top - 44f - i * RowHeight;
            _bands[i] = OverlayKit.Picture(t, "Row " + (i + 1), new Vector2(0, y), new Vector2(1060, RowHeight - 3f), Color.White, band);
            _rank[i] = OverlayKit.Label(t, "Rank", new Vector2(-400, y), new Vector2(200, RowHeight), Ranks[i], 24f, OverlayKit.Cream);
            _score[i] = OverlayKit.Label(t, "Score", new Vector2(-60, y), new Vector2(300, RowHeight), "", 24f, OverlayKit.Cream, TextAnchor.MiddleRight);
            _date[i] = OverlayKit.Label(t, "Date", new Vector2(300, y), new Vector2(360, RowHeight), "", 22f, OverlayKit.Muted);
        }
        _footer = OverlayKit.Label(t, "LeaderboardFooter", new Vector2(0, -385), new Vector2(1100, 40), "", 28f, OverlayKit.Cream, TextAnchor.MiddleCenter);
    }

    public GameObject Root => _root;

    /// <summary>The footer line as last shown.</summary>
    public string Footer => _footer.Value;

    /// <summary>
    /// The row counts from 0, so rank 1 is row 0; an index outside the table throws.
    /// </summary>
    public string ScoreText(int row) => _score[row].Value;

    /// <summary>
    /// A null client counts as zero scores, so every row falls back to a dash and an empty date.
    /// </summary>
    public void Refresh(LocalGameServices? client, IDeviceClock clock)
    {
        var scores = client?.Data.Scores;
        int n = scores?.Count ?? 0;
        for (int i = 0; i < Rows; i++)
        {
            bool has = i < n;
            // LastRank is 0 before any score and for one below the kept ones, so no row lights up
            // then.
            bool latest = has && client!.LastRank == i + 1;
            _bands[i].Color = latest ? new Color(0.8f, 0.45f, 0.1f, 0.95f) : i % 2 == 0 ? new Color(0.25f, 0.3f, 0.48f, 0.9f) : new Color(0.2f, 0.24f, 0.4f, 0.9f);
            _score[i].Value = has ? scores![i].Score.ToString("N0", CultureInfo.InvariantCulture) : "-";
            _date[i].Value = has ? clock.ToLocal(scores![i].Utc).ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture) : "";
        }
        // The order matters: LastScore is -1 until this client receives a score, so that case must
        // come before the rank test, which would otherwise report a run that never happened.
        if (client == null) _footer.Value = "Scores are not kept on this computer";
        else if (client.LastScore < 0) _footer.Value = n == 0 ? "No runs yet: a runner run puts its score here" : $"{client.Profile}'s best runs on this computer";
        else if (client.LastRank > 0) _footer.Value = $"Your last run: {client.LastScore.ToString("N0", CultureInfo.InvariantCulture)} - rank {client.LastRank} of {n}";
        else _footer.Value = $"Your last run: {client.LastScore.ToString("N0", CultureInfo.InvariantCulture)} - below the best {Rows}";
    }

    private static string[] MakeRanks()
    {
        var r = new string[Rows];
        for (int i = 0; i < Rows; i++) r[i] = (i + 1).ToString(CultureInfo.InvariantCulture) + ".";
        return r;
    }
}
