/*
 * Loads example.json through a scene catalogue and checks that its values, references, hierarchy,
 * looks and prefabs arrive in the world. LoadExample gives each test that uses it a new world with
 * the scene loaded and one frame run. The expected values mirror the file, so a change to either
 * must be matched in the other. Two further tests need no file: one creates prefabs from code, the
 * other runs the warm-up.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

public class SceneFileTests
{
    private static string ExamplePath => Path.Combine(SceneFixtures.RepositoryRoot(), "tests", "SantaFlip.Engine.Tests", "SceneFiles", "Files", "example.json");

    private static World LoadExample(out MemoryLogSink log)
    {
        var catalog = new SceneCatalog().AddFile(0, "Example", ExamplePath, SceneFixtures.Registries());
        var w = SceneFixtures.World(out log, catalog);
        // The request is followed by a frame before anything is read, so the tests see the scene
        // after it has started running.
        w.Scenes.LoadScene(0);
        w.Frame(1f / 60f);
        return w;
    }

    [Fact]
    public void Every_kind_of_value_in_a_file_arrives_in_the_scene()
    {
        var w = LoadExample(out var log);
        Assert.Empty(log.Lines);
        Assert.Equal("Example", w.Scenes.ActiveName);
        var santa = w.Find("Santa")!;
        Assert.Equal("Player", santa.Tag);
        var g = santa.GetComponent<Gadget>()!;
        Assert.Equal(7.5f, g.Speed);
        Assert.Equal(0.125, g.Precise);
        Assert.Equal(-3, g.Count);
        // Nine billion is more than an int can hold (2,147,483,647), so this fails if the number
        // is narrowed on the way.
        Assert.Equal(9000000000L, g.Big);
        // The largest value the field takes; 256 is refused in the validation tests.
        Assert.Equal(255, g.Small);
        Assert.True(g.Flag);
        Assert.Equal("Ho ho", g.Text);
        Assert.Equal(Mood.Jolly, g.Mood);
        Assert.Equal(new Vector2(1, 2), g.Flat);
        Assert.Equal(new Vector3(0.5f, 1.5f, -2), g.Offset);
        // A yaw of +90 turns +z into +x.
        var fwd = Vector3.Transform(Vector3.UnitZ, g.Turn);
        Assert.Equal(1f, fwd.X, 4);
        // The alpha of 128 out of 255 comes to about 0.502, so the expected value is written as
        // the division and not as 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), g.Tint);
        Assert.Equal(new Color(0, 0.5f, 1, 1), g.Shade);
        Assert.Equal(new[] { 1, 2, 3 }, g.Numbers);
        Assert.Equal(new[] { "a", "b" }, g.Names);
        Assert.Equal(4, g.Plan!.Stops);
        Assert.Equal("north", g.Plan.Label);
        Assert.Equal(new Vector2(3, 4), g.Plan.Size);
        Assert.Equal(new[] { 10, 20 }, g.Plan.Times);
        // References are resolved inside nested plain objects too, not only in a component's own
        // fields.
        Assert.Same(w.Find("Floor"), g.Plan.Stop);
        Assert.Equal(-1f, g.Range.Min);
        Assert.Equal(1f, g.Range.Max);
        Assert.Null(g.Maybe);
        Assert.Equal(2.5f, g.Scaled);

        var lamp = w.Find("Lamp")!;
        Assert.Same(lamp, g.Target);
        // The file names an object, and the field's type decides what is taken from it: the object
        // itself for Target, its transform here, and a component for Buddy and Look.
        Assert.Same(w.Find("Snowbank")!.Transform, g.Anchor);
        var wall = w.Find("Left wall")!;
        Assert.Same(wall.GetComponent<Gadget>(), g.Buddy);
        Assert.Same(lamp.GetComponent<MeshRenderer>(), g.Look);
        // Find passes over inactive objects, so this one needs the wider search. A reference in
        // the file can still point at it, as the two lists below show.
        var hidden = w.FindIncludingInactive("Hidden")!;
        Assert.Equal(new[] { w.Find("Level")!, hidden }, g.Others);
        Assert.Equal(new[] { wall.GetComponent<Gadget>()!, hidden.GetComponent<Gadget>()! }, g.Friends);
        Assert.Equal("box", g.Shape!.Name);
        // Two users of one named material get the same instance, so recolouring it through either
        // changes both.
        Assert.Same(w.Find("Snowbank")!.GetComponent<MeshRenderer>()!.Material, g.Paint);

        // Fields and references are in place before the first call into the component.
        Assert.Equal(7.5f, g.SpeedAtCreate);
        Assert.Same(lamp, g.TargetAtCreate);
    }

    [Fact]
    public void Objects_get_their_hierarchy_placement_looks_and_prefabs()
    {
        var w = LoadExample(out _);
        var level = w.Find("Level")!;
        Assert.Equal("Respawn", level.Tag);
        var floor = w.Find("Floor")!;
        Assert.Same(level.Transform, floor.Transform.Parent);
        Assert.Same(level.Transform, w.Find("Snowbank")!.Transform.Parent);
        Assert.Equal(8, floor.Layer);
        // Placement in the file is relative to the parent, so the local values are the ones to
        // compare.
        Assert.Equal(new Vector3(0, -0.5f, 0), floor.Transform.LocalPosition);
        Assert.Equal(90f, floor.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(40, 1, 4), floor.Transform.LocalScale);
        var fr = floor.GetComponent<MeshRenderer>()!;
        Assert.Equal("box", fr.Mesh!.Name);
        // Each pair of hex digits is divided by 255: 0x3A is 58, which gives about 0.227.
        Assert.Equal(new Color(0x3A / 255f, 0x7D / 255f, 0x44 / 255f), fr.Material!.Color);

        var lamp = w.Find("Lamp")!.GetComponent<MeshRenderer>()!;
        Assert.False(lamp.CastShadows);
        Assert.Equal(0.75f, lamp.Material!.Emission);
        Assert.True(lamp.Material.Unlit);
        Assert.True(lamp.Material.IsTransparent);
        Assert.Equal(1, w.Find("Lamp")!.ComponentCount - 1);

        var wall = w.Find("Left wall")!;
        // The Wall prefab turns its width argument into the x scale, so a width of 6.5 shows up
        // here.
        Assert.Equal(new Vector3(6.5f, 3f, 0.2f), wall.Transform.LocalScale);
        Assert.Equal(new Vector3(-10, 0, 0), wall.Transform.Position);
        Assert.NotNull(wall.Transform.Find("Body"));
        // The file's entry set the prefab's own component instead of adding a second.
        var wallGadget = wall.GetComponent<Gadget>()!;
        Assert.Equal(2, wallGadget.Count);
        Assert.Equal("from prefab", wallGadget.Text);
        var list = new List<Gadget>();
        wall.GetComponents(list);
        // GetComponent would return one Gadget even if there were two, so the whole list is
        // fetched and counted.
        Assert.Single(list);

        var hidden = w.FindIncludingInactive("Hidden")!;
        Assert.False(hidden.ActiveSelf);
        // The object's active state and the component's enabled state are separate switches, and
        // both arrive switched off.
        Assert.False(hidden.GetComponent<Gadget>()!.Enabled);
        Assert.Null(w.Find("Hidden"));
        Assert.True(w.Find("Services")!.SurvivesLoads);
    }

    [Fact]
    public void Named_materials_are_shared_within_a_load_and_fresh_in_the_next()
    {
        var w = LoadExample(out _);
        var first = w.Find("Snowbank")!.GetComponent<MeshRenderer>()!.Material!;
        // Recolouring the first material makes a leak visible: if the second load reused this
        // instance, the snowbank would come back red and not in the file's colour.
        first.Color = Color.Red;
        w.Scenes.LoadScene(0);
        w.Frame(1f / 60f);
        var second = w.Find("Snowbank")!.GetComponent<MeshRenderer>()!.Material!;
        Assert.NotSame(first, second);
        Assert.Equal(new Color(0.9f, 0.95f, 1f), second.Color);
    }

    [Fact]
    public void Code_makes_prefabs_by_name_with_defaults_and_checked_arguments()
    {
        var r = SceneFixtures.Registries();
        var w = SceneFixtures.World(out _);
        // Only the width is given, so the height falls back to its default of 3, as the y scale
        // below shows.
        var wall = r.Prefabs.Create(w, "Wall", new PrefabArgs("Wall").With("width", 2f));
        Assert.Equal(new System.Numerics.Vector3(2f, 3f, 0.2f), wall.Transform.LocalScale);
        // Width has no default, so creating the prefab without it is refused.
        Assert.Contains("needs argument 'width'", Assert.Throws<ArgumentException>(() => r.Prefabs.Create(w, "Wall")).Message);
        // Arguments are checked by type and not converted: the text "2" is refused where a float
        // (Single) is wanted.
        Assert.Contains("takes Single, not String", Assert.Throws<ArgumentException>(() => r.Prefabs.Create(w, "Wall", new PrefabArgs("Wall").With("width", "2"))).Message);
        Assert.Throws<KeyNotFoundException>(() => r.Prefabs.Create(w, "Tower"));
        // A prefab name can be registered once; a second attempt throws and does not replace the
        // first.
        Assert.Throws<ArgumentException>(() => r.Prefabs.Register("Wall", static (world, _) => world.CreateObject("Again")));
    }

    /// <summary>
    /// The registries are new and hold none of the test types, so the warm-up has to manage with
    /// what the engine itself provides.
    /// </summary>
    [Fact]
    public void The_start_up_warm_up_reads_and_builds_its_scene_cleanly() =>
        // A refusal would mean its names or values no longer fit the engine's types.
        Assert.Null(Record.Exception(() => SceneFile.WarmUp(new SceneRegistries())));
}
