using static SantaFlip.Game.Tests.Autoplay.SimRuns;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The monkey in every scene of the catalogue that is not a story level, and in the menu until it quits.</summary>
public sealed class SimMonkeyTests : SimMonkeyRuns
{
    public static TheoryData<string> OtherScenes() => CatalogScenes(s => StoryLevel(s) == 0);

    [Theory]
    [MemberData(nameof(OtherScenes))]
    public void The_monkey_breaks_nothing_in_a_minute_of_any_scene(string scene) => AssertAMinuteBreaksNothing(scene);

    [Fact]
    public void A_monkey_that_presses_quit_starts_the_game_again_and_plays_its_whole_time()
    {
        // Seed 8 finds the main menu's quit button within half a minute.
        var s = Run("--scene", "MainMenu", "--seconds", "30", "--frame-dt", "0.02", "--monkey", "--seed", "8", "--log", File("monkey.log"));
        var log = System.IO.File.ReadAllLines(File("monkey.log"));
        Assert.Contains(log, l => l.StartsWith("sim: the game quit at frame ", StringComparison.Ordinal));
        Assert.Equal(1500, s.Frames);
        Assert.Equal(0, s.Exceptions);
    }
}
