/*
 * Puts one damaged or unusual file into a new data folder, runs the main menu on it through the
 * simulator's command line in this same process, and reads the summary and error text. Every case
 * must exit with 0 and no exceptions. What differs is the file's fate: either it is moved aside
 * unchanged and the notice names it, or it is read as it is and no notice appears.
 */
using System.Text.Json;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game;
using SantaFlip.Game.Save;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests;

/// <summary>Damaged saved files as the game meets them on a player's machine: each is kept aside or read as it stands, and the game starts.</summary>
public sealed class SavedDataTests : IDisposable
{
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-saved-" + Guid.NewGuid().ToString("N"));

    public SavedDataTests() => Directory.CreateDirectory(_tmp);

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    /// <summary>
    /// Values of the wrong type, a missing key and text cut off midway make a file count as
    /// damaged. A leading byte order mark or an achievement id the game does not know does not.
    /// </summary>
    public static TheoryData<string, string, bool> DamagedFiles() => new()
    {
        // file, content, kept aside (false: read as it stands)
        { "prefs.json", "{\"version\":\"1\",\"entries\":[]}", true },
        { "prefs.json", "{\"version\":1,\"entries\":[7]}", true },
        { "prefs.json", "{\"version\":1,\"entries\":[{\"int\":3}]}", true },
        { "prefs.json", "{\"version\":1,\"entries\":[{\"key\":\"PerviuZapusk\",\"int\":\"3\"}]}", true },
        { "prefs.json", "{\"version\":1,\"entries\":[{\"key\":5,\"int\":3}]}", true },
        { "prefs.json", "{\"version\":1,\"entries\":[{\"key\":\"PerviuZapusk\",\"in", true },
        { "prefs.json", "\uFEFF{\"version\":1,\"entries\":[{\"key\":\"PerviuZapusk\",\"int\":2}]}", false },
        { "services.json", "{\"format\":\"1\"}", true },
        { "services.json", "{\"format\":1,\"achievements\":[]}", true },
        { "services.json", "{\"format\":1,\"leaderboard\":[{\"score\":\"9\",\"utc\":\"2026-12-24T09:00:00Z\"}]}", true },
        { "services.json", "{\"format\":1,\"achievements\":{\"santaflip.achievement.from_a_newer_game\":\"2027-01-01T00:00:00Z\"}}", false },
        { "services.json", "\uFEFF{\"format\":1}", false },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_the_game_starts_and_the_first_screen_says_so(string file, string content, bool keptAside)
    {
        string data = Path.Combine(_tmp, "data");
        Directory.CreateDirectory(data);
        var bytes = System.Text.Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(Path.Combine(data, file), bytes);
        // A measured install, so the menu opens rather than the first-run benchmark.
        if (file != "prefs.json")
        {
            // Skipped for the prefs.json rows, where saving would overwrite the damaged file under
            // test.
            var prefs = new FilePreferenceStore(data, new Log());
            SavedKeys.PerviuZapusk.Set(prefs, 2);
            prefs.Save();
        }

        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var registries = GameScenes.CreateRegistries();
        // Thirty frames of the menu are enough for the files to be loaded and the notice to reach
        // the summary.
        int code = SimCli.Run(["--scene", "MainMenu", "--frames", "30", "--data", data], GameScenes.CreateCatalog(), stdout, stderr, registries);

        Assert.Equal(0, code);
        using var summary = JsonDocument.Parse(stdout.ToString());
        Assert.Equal(0, summary.RootElement.GetProperty("exceptions").GetInt32());
        var aside = Directory.GetFiles(data, file + ".damaged-*");
        if (!keptAside)
        {
            Assert.Empty(aside);
            Assert.False(summary.RootElement.TryGetProperty("notice", out _), stdout.ToString());
            return;
        }
        // Exactly one copy, equal byte for byte, so the player's data can still be recovered by
        // hand.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
        // The notice on screen gives the file name alone, while the error line gives the full
        // path.
        Assert.Equal(SaveFolder.SetAsideNotice + Path.GetFileName(aside[0]), summary.RootElement.GetProperty("notice").GetString());
        Assert.Contains(stderr.ToString().Split('\n'), l => l.Contains("could not be read") && l.Contains("kept as " + aside[0]));
    }
}
