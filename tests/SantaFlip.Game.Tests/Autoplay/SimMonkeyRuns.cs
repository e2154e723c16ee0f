using static SantaFlip.Game.Tests.Autoplay.SimRuns;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// A minute of the monkey (random keys, taps and swipes from the seed) in a scene of the
/// catalogue; the catalogue is split over two classes so that they run side by side.
/// </summary>
public abstract class SimMonkeyRuns : IDisposable
{
    private readonly string _tmp = NewFolder("monkey");

    public void Dispose() => DeleteFolder(_tmp);

    protected string File(string name) => Path.Combine(_tmp, name);

    /// <summary>The catalogue's scenes that pick says yes to.</summary>
    protected static TheoryData<string> CatalogScenes(Func<string, bool> pick)
    {
        var data = new TheoryData<string>();
        foreach (var e in GameScenes.CreateCatalog().Entries)
            if (pick(e.Name)) data.Add(e.Name);
        return data;
    }

    /// <summary>The story level's number, or 0 for any other scene.</summary>
    protected static int StoryLevel(string scene) =>
        scene.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(scene.AsSpan(5), out int n) ? n : 0;

    protected void AssertAMinuteBreaksNothing(string scene)
    {
        var s = Run("--scene", scene, "--seconds", "60", "--frame-dt", "0.02", "--monkey", "--seed", "3", "--log", File("monkey.log"));
        Assert.False(s.LoadFailed);
        Assert.True(s.Exceptions == 0, System.IO.File.ReadAllText(File("monkey.log")));
    }
}
