/*
 * Proves that a scene which cannot be loaded ends in an error panel with a way back to the menu.
 * Both tests register a scene file from a temporary folder in the rig's catalog, spoil that file,
 * then drive the flow controller with WindowLoad followed by LoadingLevel or RestartLevel. They
 * step frames until LoadFailedShown is set, check that the old scene is still active, and leave by
 * Escape or by the panel's button.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>Next, Restart or Menu with the scene file missing or damaged: an error panel and a way back, never an endless loading screen.</summary>
public sealed class LoadFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and Dispose can delete it whole.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-loadfail-" + Guid.NewGuid().ToString("N"));

    public LoadFailureTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Ends the level with the catalog already holding build index 4 for the given file.
    /// Registering the path does not need the file to exist, which lets the missing case get as far
    /// as the load.
    /// </summary>
    private FlowRig FinishedLevelWithNext(string nextFile)
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        rig.Catalog.AddFile(4, "Level3", Path.Combine(_dir, nextFile), FlowRig.Registries());
        rig.Santa.CoinGft = 4;
        rig.Flow.CompleateLvl();
        rig.Settle();
        return rig;
    }

    [Theory]
    [InlineData("missing.json", null, "Could not find file")]
    [InlineData("damaged.json", "{ \"objects\": [ { \"name\": ", "damaged.json: not valid JSON")]
    [InlineData("refused.json", "{ \"objects\": [ { \"name\": \"Santa\", \"components\": { \"SantaGo\": { \"speed\": 1e38 } } } ] }", "field 'speed': 1e38 is outside")]
    public void The_next_scene_missing_or_damaged_shows_the_error_panel_and_escape_goes_back_to_the_menu(string file, string? content, string why)
    {
        // Null content writes nothing, so the path stays absent; the other rows write broken JSON
        // or a value out of range.
        if (content != null) File.WriteAllText(Path.Combine(_dir, file), content);
        var rig = FinishedLevelWithNext(file);
        rig.Flow.WindowLoad(2);
        rig.Flow.LoadingLevel(4);

        Assert.True(rig.Until(() => rig.Flow.LoadFailedShown, 5f), "the error panel never came");
        // The failed load must not have torn down the finished level, because the panel is shown
        // from it.
        Assert.Equal(FlowRig.LevelName, rig.World.Scenes.ActiveName);
        Assert.True(rig.World.Find("LoadFailedUI")!.ActiveInHierarchy);
        Assert.Contains("'Level3' is missing or damaged", rig.Ui<Text>("LoadFailedText").Value);
        // The log names the file and why.
        Assert.Single(rig.LogLines.Lines, l => l.StartsWith("scenes: 'Level3' refused") && l.Contains(why) && l.Contains(file));
        Assert.Equal(0, rig.World.ExceptionCount);

        rig.Press(Key.Escape);
        Assert.True(rig.Until(() => rig.World.Scenes.ActiveName == "Menu", 5f), "Escape did not lead back to the menu");
    }

    [Fact]
    public void Restart_with_the_levels_own_file_gone_shows_the_panel_and_its_button_leads_back_to_the_menu()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f));
        string own = Path.Combine(_dir, "Level4.json");
        File.WriteAllText(own, FlowScene.Text(gifts: 0, endX: 200f));
        rig.Catalog.AddFile(5, "Level4", own, FlowRig.Registries());
        rig.World.Scenes.LoadNow(rig.Catalog.Find(5)!);
        rig.Frame();
        // The level is loaded and running before its file goes, so only the restart, which has to
        // read the file again, can meet the failure.
        File.Delete(own);
        rig.Flow.PausedGame();
        rig.Settle();
        rig.Flow.WindowLoad(1);
        rig.Flow.RestartLevel();

        Assert.True(rig.Until(() => rig.Flow.LoadFailedShown, 5f), "the error panel never came");
        Assert.Equal("Level4", rig.World.Scenes.ActiveName);
        rig.Click("LoadFailedBack");
        Assert.True(rig.Until(() => rig.World.Scenes.ActiveName == "Menu", 5f), "the button did not lead back to the menu");
    }
}
