namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The monkey in every story level of the catalogue.</summary>
public sealed class SimMonkeyStoryLevelsTests : SimMonkeyRuns
{
    public static TheoryData<string> StoryLevels() => CatalogScenes(storyLevels: true);

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_monkey_breaks_nothing_in_a_minute_of_any_scene(string scene) => AssertAMinuteBreaksNothing(scene);
}
