/*
 * Covers components that check their own fields during a load. CheckedGadget returns a fault or
 * null from CheckLoaded; a fault surfaces from LoadNow as a SceneLoadException naming file, object
 * and component, and the scene loaded before by LoadedWorld must still be there. Its counters show
 * how often the check and OnCreate ran.
 */
using SantaFlip.Engine.Scene;
using SantaFlip.Engine.Scenes;

namespace SantaFlip.Engine.Tests.Scenes;

/// <summary>A component that needs its target and a positive count, and fills a default from its target at load.</summary>
public sealed class CheckedGadget : Behaviour, ILoadChecked
{
    public GameObject? Target;
    public int Count = 1;
    public string Taken = "";
    public int Calls;
    public int CreatedCalls;

    public LoadFault? CheckLoaded()
    {
        Calls++;
        // Target is checked first, so a file with both fields wrong reports only Target. Taken is
        // filled only once both checks pass.
        if (Target == null) return new LoadFault(nameof(Target), "names nothing");
        if (Count <= 0) return new LoadFault(nameof(Count), $"{Count} is not above 0");
        Taken = Target.Name;
        return null;
    }

    protected internal override void OnCreate() => CreatedCalls++;
}

public sealed class LoadCheckTests
{
    private static SceneRegistries Registries()
    {
        var r = new SceneRegistries();
        // Registers from the whole test assembly, which is how the files below can name
        // CheckedGadget.
        r.Components.Add(typeof(LoadCheckTests).Assembly);
        return r;
    }

    private static World LoadedWorld(out SceneEntry good)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        good = new SceneEntry(null, "Good", SceneFile.Parse("""{ "objects": [ { "name": "Kept" } ] }""", "Good.json", Registries()).Build);
        world.Scenes.LoadNow(good);
        return world;
    }

    /// <summary>
    /// The first case leaves Target unset; the second sets it, so that the check gets as far as
    /// Count.
    /// </summary>
    [Theory]
    [InlineData("""{ "Count": 2 }""", "field 'Target': names nothing")]
    [InlineData("""{ "Target": "Other", "Count": 0 }""", "field 'Count': 0 is not above 0")]
    public void A_component_that_finds_its_fields_wrong_refuses_the_file_and_the_scene_stays(string fields, string fault)
    {
        var world = LoadedWorld(out _);
        // With two dollar signs only doubled braces insert a value; single ones are plain JSON.
        string text = $$"""{ "objects": [ { "name": "Other" }, { "name": "Box", "components": { "CheckedGadget": {{fields}} } } ] }""";
        var entry = new SceneEntry(null, "Bad", SceneFile.Parse(text, "Bad.json", Registries()).Build);
        // The text was already parsed above without error, so the refusal comes from the load
        // itself.
        var e = Assert.Throws<SceneLoadException>(() => world.Scenes.LoadNow(entry));
        Assert.Equal("Bad.json: object 'Box', component 'CheckedGadget', " + fault, e.Message);
        Assert.NotNull(world.Find("Kept"));
        // Searches inactive objects too, so a leftover of the refused scene could not hide by
        // being inactive.
        Assert.Null(world.FindIncludingInactive("Box"));
    }

    [Fact]
    public void A_component_that_checks_out_sees_every_field_of_the_file_before_it_comes_to_life()
    {
        var world = LoadedWorld(out _);
        // The target is declared after the component that names it.
        string text = """{ "objects": [ { "name": "Box", "components": { "CheckedGadget": { "Target": "Later" } } }, { "name": "Later" } ] }""";
        world.Scenes.LoadNow(new SceneEntry(null, "Ok", SceneFile.Parse(text, "Ok.json", Registries()).Build));
        var g = world.Find("Box")!.GetComponent<CheckedGadget>()!;
        // Taken holds the target's name, so the check ran after the reference to the later object
        // was resolved.
        Assert.Equal("Later", g.Taken);
        Assert.Equal(1, g.Calls);
        Assert.Equal(1, g.CreatedCalls);
    }
}
