/*
 * Gives the monkey a minute in story levels from 6 up; without an upper bound, further numbered
 * catalogue levels join by themselves.
 */
namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The monkey in story levels 6 to 10.</summary>
public sealed class SimMonkeyLaterLevelsTests : SimMonkeyRuns
{
    public static TheoryData<string> StoryLevels() => CatalogScenes(s => StoryLevel(s) >= 6);

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_monkey_breaks_nothing_in_a_minute_of_any_scene(string scene) => AssertAMinuteBreaksNothing(scene);
}
