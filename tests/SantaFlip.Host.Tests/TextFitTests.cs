/*
 * Loads one scene per case into a fresh world, runs a few frames, then measures the text under its
 * canvases with the display fixture's renderer. Each label is checked with what it holds at that
 * moment, plus the longest texts that Written lists for its path, since play may not have reached
 * those yet. Path ties the two together by giving a label's place in the hierarchy. Lines that are
 * too wide are gathered and reported in a single assertion per scene.
 */
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;

namespace SantaFlip.Host.Tests;

/// <summary>Every word the screens show fits inside its own box, measured in the font the game draws with.</summary>
[Collection(DisplayCollection.Name)]
public sealed class TextFitTests
{
    private readonly DisplayFixture _display;

    public TextFitTests(DisplayFixture display) => _display = display;

    // Lines the game writes into labels as it runs, at their longest, by the end of the label's path.
    private static readonly Dictionary<string, string[]> Written = new()
    {
        ["PendingNote"] = new[] { "Apply to use 30 frames a second, low quality, sharpness 100 %, sound 100 %" },
        ["ResultsNote"] = new[] { "Stars not saved: finish the level to keep them", "18 more stars open the next level" },
        ["Buy_ads_textmessage"] = new[] { LivesButtonView.OfferText(0), LivesButtonView.OfferText(1), LivesButtonView.OfferText(9) },
        ["NextLife"] = new[] { "Next life in 59:59" },
        ["SecondsLeft"] = new[] { "Measuring again, a little lower: 15 s left" },
        ["HouseUI/Results/Title"] = new[] { "Delivered unseen!", "You were seen!" },
        ["HouseUI/Results/Line"] = new[] { "Time 999.9 s    Best 999.9 s", "Hide at the wall when someone comes" },
        ["HouseUI/GiftCounter"] = new[] { "Gifts under the tree!", "Gifts 4 / 4" },
        ["HouseUI/Hint"] = new[] { "Back up the chimney, unseen!", "Find every gift and keep out of sight" },
        ["failed_compleate"] = new[] { "Complete", "Failed", "Results" },
    };

    /// <summary>
    /// Each name must exist in the game's catalog, because the test uses the found scene without a
    /// null check.
    /// </summary>
    public static TheoryData<string> Scenes => new() { "MainMenu", "Level1", "Level2", "Runner", "House", "BookMenu", "TestTrack" };

    [DisplayTheory]
    [MemberData(nameof(Scenes))]
    public void Every_label_fits_its_box(string scene)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the world is built, so the scene's code finds the value from its first
        // frame.
        SavedKeys.PerviuZapusk.Set(prefs, 2);
        var w = new World(new WorldOptions { Seed = 5, Catalog = GameScenes.CreateCatalog(), Prefs = prefs });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find(scene)!);
        for (int i = 0; i < 3; i++) w.Frame(1f / 60f);

        var canvases = new List<Canvas>();
        w.FindObjectsOfType(canvases);
        var texts = new List<Text>();
        foreach (var c in canvases) c.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        var misfits = new List<string>();
        // A label under nested canvases may be gathered more than once; Distinct keeps it to one
        // report.
        foreach (var t in texts.Distinct())
        {
            // Only width is checked. A 300 wide label directly under a button 80 high has 300 - 20
            // = 280 left, so with the tolerance below a line passes up to 284.
            float room = t.RectTransform.Size.X;
            // On a button the words keep clear of its rounded ends.
            if (t.GetComponentInParent<Button>() is { } b && ReferenceEquals(t.Transform.Parent, b.Transform))
                room -= 0.25f * b.RectTransform.Size.Y;
            var lines = new List<string>(t.IsString ? t.Value.Split('\n') : new[] { t.Chars.ToString() });
            string path = Path(t.Transform);
            // The slash makes a key match whole path segments: "NextLife" matches "Menu/NextLife"
            // but not "Menu/OldNextLife".
            foreach (var (end, more) in Written)
                if (path == end || path.EndsWith("/" + end, StringComparison.Ordinal))
                    foreach (var m in more) lines.AddRange(m.Split('\n'));
            foreach (var line in lines)
            {
                if (line.Length == 0) continue;
                float width = _display.Renderer.MeasureLine(line, t.FontSize);
                // A pixel or two of the glyphs' own side bearing is no overflow.
                if (width > room + 4f) misfits.Add($"{path}: '{line}' is {width:0} wide in a box of {room:0}");
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>
    /// Recurses to the root first, so names run from root to label and Written's keys can match the
    /// end.
    /// </summary>
    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}
