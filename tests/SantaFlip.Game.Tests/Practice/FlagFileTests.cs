/*
 * Writes small scene files as text, parses them and loads them into an empty world to test the
 * numbering rule for flags. Flags builds the text, Broken pairs each bad numbering with the
 * message expected, and the last test shows that a correct file loads.
 */
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>A level file's flags are numbered 1, 2, 3 … along the track, each once; any other numbering is refused naming the file, the flag and the field.</summary>
public sealed class FlagFileTests
{
    private static string Flags(params (string Name, int Index, float X)[] flags)
    {
        var rows = new List<string>();
        foreach (var (name, index, x) in flags)
            rows.Add($$"""{ "name": "{{name}}", "position": [{{x}}, 0, 1.7], "components": { "BoxCollider": { "Size": [0.6, 7, 4], "IsTrigger": true }, "CheckpointFlag": { "Index": {{index}}, "speed": 6 } } }""");
        return "{ \"objects\": [" + string.Join(", ", rows) + "] }";
    }

    /// <summary>
    /// The rows are a number used twice, numbers falling as x grows, a 3 among only two flags, and
    /// a 0 below the first valid number.
    /// </summary>
    public static TheoryData<string, string, string> Broken() => new()
    {
        { Flags(("Flag1", 1, 10), ("Flag2", 1, 30)), "Flag", "is also the number of" },
        { Flags(("Flag1", 2, 10), ("Flag2", 1, 30)), "Flag", "out of order along the track" },
        { Flags(("Flag1", 1, 10), ("Flag2", 3, 30)), "Flag2", "past the level's 2 flags" },
        { Flags(("Flag1", 0, 10)), "Flag1", "is not a flag's place along the track" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Flags_numbered_otherwise_than_along_the_track_are_refused(string text, string flag, string says)
    {
        // Parsing stands outside the Throws check, so the refusal has to come from the load, when
        // the plan is built.
        var plan = SceneFile.Parse(text, "Flags.json", GameScenes.CreateRegistries());
        var world = new Engine.World();
        var e = Assert.Throws<SceneLoadException>(() => world.Scenes.LoadNow(new SceneEntry(null, "Flags", plan.Build)));
        // The quote after the name is left open, so "Flag" accepts either Flag1 or Flag2 where two
        // flags clash.
        Assert.Contains("Flags.json: object '" + flag, e.Message);
        Assert.Contains("component 'CheckpointFlag', field 'Index'", e.Message);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void Flags_numbered_along_the_track_load()
    {
        var plan = SceneFile.Parse(Flags(("Flag1", 1, 10), ("Flag2", 2, 30), ("Flag3", 3, 55)), "Flags.json", GameScenes.CreateRegistries());
        var world = new Engine.World();
        world.Scenes.LoadNow(new SceneEntry(null, "Flags", plan.Build));
        Assert.NotNull(world.Find("Flag3"));
    }
}
