using System.Globalization;
using static SantaFlip.Game.Tests.Autoplay.SimRuns;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>The autoplayer in the runner's endless rooms through the simulator.</summary>
public sealed class SimBotRunnerTests : IDisposable
{
    private readonly string _data = NewFolder("runner-data");

    public void Dispose() => DeleteFolder(_data);

    // Seeds whose first rooms ask for a flip back down the moment Santa lands on the ceiling.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(16)]
    public void The_bot_keeps_running_through_the_first_minute_of_runner_rooms(int seed)
    {
        var s = Run("--scene", "12", "--seconds", "60", "--frame-dt", "0.02", "--bot", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--until", "dead", "--data", _data);
        Assert.Equal(0, s.Exceptions);
        Assert.False(s.Santa!.Dead, $"died at x {s.Santa.X} after {s.GameTime} s");
    }
}
