/*
 * Gives the monkey a minute in story levels 1 to 5; the lower bound drops other scenes, whose
 * number is 0.
 */
namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The monkey in story levels 1 to 5.</summary>
public sealed class SimMonkeyEarlyLevelsTests : SimMonkeyRuns
{
    public static TheoryData<string> StoryLevels() => CatalogScenes(s => StoryLevel(s) is >= 1 and <= 5);

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_monkey_breaks_nothing_in_a_minute_of_any_scene(string scene) => AssertAMinuteBreaksNothing(scene);
}
