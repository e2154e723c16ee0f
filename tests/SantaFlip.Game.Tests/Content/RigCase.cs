using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

/// <summary>
/// One rig as a scene would place it: the animated object with its model and animator, plus
/// what the game's code will ask of it (parameters, states, event methods).
/// </summary>
public sealed record RigCase(
    string Name,
    Func<World, GameObject> Build,
    string[] Events,
    string[] Bools,
    string[] Ints,
    string[] States)
{
    public override string ToString() => Name;

    public static World NewWorld() => new(new WorldOptions { Seed = 7 });

    // What the game's code will ask of each rig, written out here rather than read from the rigs.
    public static readonly RigCase[] All =
    {
        Of("santa runner", new[] { "go", "jump", "slide1", "slide2", "rot", "drez", "run", "death1", "death2" }, Array.Empty<string>(), Array.Empty<string>()),
        Of("santa cutscene", new[] { "obor", "what" }, Array.Empty<string>(), new[] { "obor" }),
        Of("elf intro", new[] { "pickup", "pickup2", "go", "siting" }, Array.Empty<string>(), new[] { "PickUp2" }),
        Of("elf", new[] { "go", "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        Of("house walker", new[] { "walk", "walkZ", "podsteny", "clock", "vaza" }, Array.Empty<string>(), Array.Empty<string>()),
        Of("resident man", new[] { "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        Of("resident woman", new[] { "siting" }, Array.Empty<string>(), Array.Empty<string>()),
        Of("bird", Array.Empty<string>(), new[] { "AnimNum" }, new[] { "NewAnim" }),
    };

    private static RigCase Of(string name, string[] bools, string[] ints, string[] states)
    {
        var e = RigCatalog.Find(name)!;
        return new RigCase(name, w => e.Build(w, null), e.EventMethods.ToArray(), bools, ints, states);
    }

    public static TheoryData<RigCase> Cases()
    {
        var d = new TheoryData<RigCase>();
        foreach (var c in All) d.Add(c);
        return d;
    }

    public static RigCase Named(string name) => Array.Find(All, c => c.Name == name)!;
}
