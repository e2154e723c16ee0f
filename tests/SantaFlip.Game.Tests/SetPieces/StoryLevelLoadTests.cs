using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// Every story level loads clean through the simulator as a player starts it and runs its first
/// seconds: nothing refused, warned of or thrown, every object of its file in the scene. What the
/// load costs in time is the bench tool's (level-load).
/// </summary>
public sealed class StoryLevelLoadTests
{
    public static TheoryData<int> Levels() => StoryLevelTable.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_story_level_loads_clean_and_its_first_seconds_run_clean(int level)
    {
        string name = StoryLevelTable.Name(level);
        var echo = new StringWriter();
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        var s = runner.Run(SimOptions.Parse(["--scene", name, "--seconds", "8", "--frame-dt", "0.02"]), echo);
        var lines = echo.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.False(s.LoadFailed, echo.ToString());
        Assert.Equal(0, s.Exceptions);
        Assert.Equal(name, s.SceneAtEnd);
        var unexpected = SceneChatter.Unexpected(name, lines);
        Assert.True(unexpected.Count == 0, string.Join(" | ", unexpected));
        string file = Path.Combine(GameContentFiles.ScenesFolder(), name + ".json");
        Assert.True(s.ObjectsLoaded >= SceneFile.Read(file, GameScenes.CreateRegistries()).ObjectCount);
    }
}
