/*
 * Checks that a faulty scene file is refused with a message naming the file, the object and the
 * field, and that the running scene is left as it was. BadFiles supplies file texts with the
 * message parts they must cause, and one theory loads each through the scene catalog while another
 * scene is active. The remaining tests cover a component name shared by two types, a fault met
 * during an asynchronous load, and a file that is not there. Files are written to a temporary
 * folder that the constructor makes and Dispose removes.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

public sealed class SceneFileValidationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder, and the
    /// random name keeps runs side by side from meeting.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-scenes-" + Guid.NewGuid().ToString("N"));

    public SceneFileValidationTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A valid object that comes ahead of the faulty one. If a refused file left anything in the
    /// world, this object would show it.
    /// </summary>
    private const string Newcomer = """{ "name": "Newcomer", "components": { "Witness": { "Label": "new" } } }""";

    /// <summary>
    /// Puts Newcomer first in the list, so the object under test is the second one. That is why an
    /// object without a name is reported as '#2'.
    /// </summary>
    private static string Objects(string objects) => "{ \"objects\": [ " + Newcomer + ", " + objects + " ] }";

    /// <summary>
    /// Wraps the fields in a Gadget component on an object named Santa, for rows whose fault lies
    /// in a single field value.
    /// </summary>
    private static string Santa(string fields) => Objects("{ \"name\": \"Santa\", \"components\": { \"Gadget\": { " + fields + " } } }");

    /// <summary>
    /// Each row holds a file text and the parts that must all appear in the message. In the first
    /// row the trailing comma is accepted, so the fault is the early end: the text is 32 bytes long
    /// and byte 33 is the first place past it. Nested places are written as paths: 'A/B' for a
    /// child, 'Plan.Stps' for a member, and 'Numbers[1]' for the second item, as lists count from
    /// 0. 1e38 fits a double but is past the limit of 1e9, while -1e400 does not fit at all and
    /// gets a message of its own.
    /// </summary>
    public static TheoryData<string, string[]> BadFiles => new()
    {
        { "{ \"objects\": [ { \"name\": \"A\", } ", new[] { "bad.json: not valid JSON at line 1, byte 33: " } },
        { "{\n  \"objects\": [\n    { \"name\": \"A\" } x\n  ]\n}", new[] { "bad.json: not valid JSON at line 3, " } },
        { "{ \"objets\": [] }", new[] { "bad.json: unknown key \"objets\"" } },
        { "[]", new[] { "bad.json: the file must hold one object" } },
        { Objects("{ \"tag\": \"x\" }"), new[] { "object '#2'", "needs a \"name\"" } },
        { Objects("{ \"name\": \"A/B\" }"), new[] { "object 'A/B'", "cannot contain '/'" } },
        { Objects("{ \"name\": \"A\", \"postion\": [0, 0, 0] }"), new[] { "bad.json: object 'A': unknown key \"postion\"" } },
        { Objects("{ \"name\": \"A\", \"layer\": 40 }"), new[] { "object 'A', field 'layer': 40 is outside 0 to 31" } },
        { Objects("{ \"name\": \"A\", \"position\": [0, 0] }"), new[] { "object 'A', field 'position': expected [x, y, z], found a list of 2" } },
        { Objects("{ \"name\": \"A\", \"active\": \"yes\" }"), new[] { "field 'active': expected true or false, found the text \"yes\"" } },
        { Objects("{ \"name\": \"A\", \"children\": [ { \"name\": \"B\", \"scale\": \"big\" } ] }"), new[] { "object 'A/B', field 'scale': expected [x, y, z]" } },
        { Objects("{ \"name\": \"A\", \"components\": { \"Gizmo\": {} } }"), new[] { "object 'A', component 'Gizmo': no component type named 'Gizmo'" } },
        { Santa("\"Sped\": 1"), new[] { "object 'Santa', component 'Gadget', field 'Sped': Gadget has no public field", "Speed" } },
        { Santa("\"Speed\": \"fast\""), new[] { "component 'Gadget', field 'Speed': expected a number, found the text \"fast\"" } },
        { Santa("\"Speed\": 1, \"Speed\": 2"), new[] { "field 'Speed': set twice" } },
        { Santa("\"Count\": 1.5"), new[] { "field 'Count': expected a whole number, found 1.5" } },
        // Numbers out of range: no scene needs them, and they break the physics.
        { Santa("\"Speed\": 1e38"), new[] { "object 'Santa', component 'Gadget', field 'Speed': 1e38 is outside -1e9 to 1e9" } },
        { Santa("\"Speed\": -1e400"), new[] { "field 'Speed': -1e400 is too large" } },
        { Santa("\"Offset\": [0, 2e9, 0]"), new[] { "field 'Offset': 2e9 is outside -1e9 to 1e9" } },
        { Objects("{ \"name\": \"A\", \"position\": [1e30, 0, 0] }"), new[] { "object 'A', field 'position': 1e30 is outside" } },
        { Objects("{ \"name\": \"A\", \"components\": { \"BoxCollider\": { \"Size\": [1, -2, 1] } } }"),
            new[] { "bad.json: object 'A', component 'BoxCollider', field 'Size': -2 is outside 0 to 100000, the values this field takes" } },
        { Objects("{ \"name\": \"A\", \"components\": { \"CharacterController\": { \"Height\": 5000 } } }"),
            new[] { "component 'CharacterController', field 'Height': 5000 is outside 0 to 1000" } },
        { Santa("\"Small\": 256"), new[] { "field 'Small': 256 is outside 0 to 255" } },
        { Santa("\"Flag\": null"), new[] { "field 'Flag': expected true or false, found null" } },
        { Santa("\"Mood\": \"Happy\""), new[] { "field 'Mood': expected one of Calm, Jolly, Grumpy, found \"Happy\"" } },
        { Santa("\"Mood\": \"1\""), new[] { "field 'Mood': expected one of Calm, Jolly, Grumpy" } },
        { Santa("\"Offset\": [1, 2]"), new[] { "field 'Offset': expected [x, y, z]" } },
        { Santa("\"Turn\": [0, \"up\", 0]"), new[] { "field 'Turn': expected [x, y, z] of numbers" } },
        { Santa("\"Tint\": \"#GG0000\""), new[] { "field 'Tint': expected a colour as \"#RRGGBB\"" } },
        { Santa("\"Shade\": [1, 1]"), new[] { "field 'Shade': expected a colour" } },
        { Santa("\"Numbers\": [1, \"two\", 3]"), new[] { "field 'Numbers[1]': expected a whole number, found the text \"two\"" } },
        { Santa("\"Plan\": { \"Stps\": 2 }"), new[] { "field 'Plan.Stps': Schedule has no public field" } },
        { Santa("\"Range\": { \"Min\": true }"), new[] { "field 'Range.Min': expected a number, found true" } },
        { Santa("\"Target\": \"Nobody\""), new[] { "field 'Target': no object named 'Nobody' in this file" } },
        { Santa("\"Target\": 3"), new[] { "field 'Target': expected the name or path of an object" } },
        { Santa("\"Plan\": { \"Stop\": \"Nowhere/Door\" }"), new[] { "field 'Plan.Stop': no object named 'Nowhere'" } },
        { Objects("{ \"name\": \"Twin\" }, { \"name\": \"Twin\" }, { \"name\": \"S\", \"components\": { \"Gadget\": { \"Target\": \"Twin\" } } }"),
            new[] { "object 'S', component 'Gadget', field 'Target': 'Twin' is ambiguous" } },
        { Objects("{ \"name\": \"A\", \"parent\": \"B\" }, { \"name\": \"B\" }"), new[] { "object 'A', field 'parent': the parent 'B' must come earlier" } },
        { Objects("{ \"name\": \"A\", \"prefab\": \"Tower\" }"), new[] { "object 'A', field 'prefab': no prefab named 'Tower'" } },
        { Objects("{ \"name\": \"A\", \"prefab\": \"Wall\" }"), new[] { "object 'A', prefab 'Wall', field 'width': this argument is required" } },
        { Objects("{ \"name\": \"A\", \"prefab\": \"Wall\", \"args\": { \"width\": \"wide\" } }"), new[] { "prefab 'Wall', field 'width': expected a number" } },
        { Objects("{ \"name\": \"A\", \"prefab\": \"Wall\", \"args\": { \"width\": 1, \"depth\": 1 } }"), new[] { "field 'depth': prefab 'Wall' has no parameter 'depth' (it takes: width, height)" } },
        { Objects("{ \"name\": \"A\", \"args\": { \"width\": 1 } }"), new[] { "object 'A': \"args\" are for a prefab" } },
        { Objects("{ \"name\": \"A\", \"mesh\": \"sphere\" }"), new[] { "object 'A', field 'mesh': no mesh named 'sphere' (known: box, wallbox)" } },
        { Objects("{ \"name\": \"A\", \"mesh\": \"box\", \"material\": \"Gold\" }"), new[] { "object 'A', field 'material': no material named 'Gold'" } },
        { Objects("{ \"name\": \"A\", \"material\": \"#FFFFFF\" }"), new[] { "object 'A': a material needs a mesh" } },
        { Objects("{ \"name\": \"A\", \"mesh\": \"box\", \"material\": { \"colour\": \"#FFFFFF\" } }"), new[] { "field 'material.colour': unknown key" } },
        { Objects("{ \"name\": \"A\", \"survivesLoads\": true, \"parent\": \"Newcomer\" }"), new[] { "object 'A': only an object without a parent can survive loads" } },
        // Faults found while building: the half-built scene is thrown away.
        { Objects("{ \"name\": \"Plain\" }, { \"name\": \"S\", \"components\": { \"Gadget\": { \"Buddy\": \"Plain\" } } }"),
            new[] { "object 'S', component 'Gadget', field 'Buddy': object 'Plain' has no Gadget component" } },
        { Objects("{ \"name\": \"W\", \"prefab\": \"Wall\", \"args\": { \"width\": 2 } }, { \"name\": \"S\", \"components\": { \"Gadget\": { \"Target\": \"W/Door\" } } }"),
            new[] { "object 'S', component 'Gadget', field 'Target': no object at 'W/Door'" } },
        { Objects("{ \"name\": \"A\", \"prefab\": \"Broken\" }"), new[] { "object 'A': prefab 'Broken' failed: InvalidOperationException: no bricks" } },
        { Objects("{ \"name\": \"A\", \"components\": { \"Fragile\": {} } }"), new[] { "object 'A', component 'Fragile': could not be created: InvalidOperationException: cracked" } },
    };

    /// <summary>
    /// Loads a good scene, then the bad file over it. The refusal must reach the log as one line
    /// and not as an exception, and the old scene must keep its name, its object count and its
    /// Keeper.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_one_line_and_the_scene_stays(string text, string[] expected)
    {
        string path = Path.Combine(_dir, "bad.json");
        File.WriteAllText(path, text);
        var journal = new List<string>();
        // Label is set after AddComponent has returned, yet the journal reads "Create old", so the
        // entry is written later than the AddComponent call. One entry at the end shows that
        // Keeper was not created a second time.
        var catalog = new SceneCatalog()
            .Add(0, "Old", w => { var k = w.CreateObject("Keeper").AddComponent<Witness>(); k.Journal = journal; k.Label = "old"; })
            .Add(SceneEntry.FromFile(1, "Bad", path, SceneFixtures.Registries()));
        var world = SceneFixtures.World(out var log, catalog);
        world.Scenes.LoadScene(0);
        world.Frame(0.02f);
        int objects = world.Graph.ObjectCount;
        // Cleared so that the single line expected below can come from the bad load alone.
        log.Lines.Clear();

        world.Scenes.LoadScene(1);
        world.Frame(0.02f);

        string line = Assert.Single(log.Lines);
        // Taking the file name off the path leaves the folder with its separator. The message goes
        // on with "bad.json: ", which many of the expected parts check for themselves.
        Assert.StartsWith("scenes: 'Bad' refused, staying in 'Old': " + path.Replace("bad.json", "", StringComparison.Ordinal), line);
        foreach (var part in expected) Assert.Contains(part, line, StringComparison.Ordinal);
        Assert.Equal("Old", world.Scenes.ActiveName);
        Assert.Equal(objects, world.Graph.ObjectCount);
        Assert.NotNull(world.Find("Keeper"));
        // Inactive objects are searched too, so a Newcomer left behind switched off would also
        // fail the test.
        Assert.Null(world.FindIncludingInactive("Newcomer"));
        Assert.Equal(new[] { "Create old" }, journal);
    }

    [Fact]
    public void A_short_name_shared_by_two_types_must_be_written_in_full()
    {
        // The registries already know one Gadget. Adding the second makes the short name fit two
        // types, and Parse must then refuse it and list both full names instead of picking one.
        var r = SceneFixtures.Registries();
        r.Components.Add(typeof(Other.Gadget));
        var e = Assert.Throws<SceneLoadException>(() =>
            SceneFile.Parse("{ \"objects\": [ { \"name\": \"A\", \"components\": { \"Gadget\": {} } } ] }", "two.json", r));
        Assert.Contains("two.json: object 'A', component 'Gadget': 'Gadget' is ambiguous (SantaFlip.Engine.Tests.SceneFiles.Gadget, SantaFlip.Engine.Tests.SceneFiles.Other.Gadget)", e.Message);

        // The same registries accept the full name. Parse gives a plan and touches no world; Build
        // then creates the objects. Both Gadget types have a Count, so the typed lookup below is
        // what proves that the right one was made.
        var plan = SceneFile.Parse("{ \"objects\": [ { \"name\": \"A\", \"components\": { \"SantaFlip.Engine.Tests.SceneFiles.Other.Gadget\": { \"Count\": 4 } } } ] }", "two.json", r);
        var w = SceneFixtures.World(out _);
        plan.Build(w);
        Assert.Equal(4, w.Find("A")!.GetComponent<Other.Gadget>()!.Count);
    }

    /// <summary>
    /// The same kind of fault, met by a load that runs over several frames. The caller learns of it
    /// from the operation and not from an exception.
    /// </summary>
    [Fact]
    public void A_bad_file_ends_an_asynchronous_load_with_its_message_and_the_scene_stays()
    {
        string path = Path.Combine(_dir, "late.json");
        File.WriteAllText(path, Santa("\"Speed\": \"fast\""));
        var catalog = new SceneCatalog()
            .Add(0, "Old", w => w.CreateObject("Keeper").AddComponent<Witness>().Label = "old")
            .AddFile(1, "Late", path, SceneFixtures.Registries());
        var world = SceneFixtures.World(out var log, catalog);
        world.Scenes.LoadScene(0);
        world.Frame(0.02f);
        log.Lines.Clear();

        var op = world.Scenes.LoadSceneAsync("Late");
        // The load has 15 frames to end by itself. A refused load must count as done, so code that
        // waits for IsDone is not left hanging, with Succeeded telling the two outcomes apart.
        for (int i = 0; i < 15; i++) world.Frame(0.02f);

        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        // The message starts with the full path, which differs from run to run, so its end is
        // compared.
        Assert.EndsWith("late.json: object 'Santa', component 'Gadget', field 'Speed': expected a number, found the text \"fast\"", op.Error);
        // The log line is the usual refusal prefix followed by the very text held in Error, so the
        // two must stay in step.
        Assert.Equal("scenes: 'Late' refused, staying in 'Old': " + op.Error, Assert.Single(log.Lines));
        Assert.Equal("Old", world.Scenes.ActiveName);
        Assert.NotNull(world.Find("Keeper"));
        // A refused load must not stay pending.
        Assert.False(world.Scenes.IsLoadPending);
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        // The folder exists but this file is not written, so the failure comes from opening the
        // file and not from its content.
        string path = Path.Combine(_dir, "missing.json");
        // SceneFile.Read is called directly here, without a catalog or a world, so the failure
        // comes out as a SceneLoadException. A scene manager would turn it into a log line.
        var e = Assert.Throws<SceneLoadException>(() => SceneFile.Read(path, SceneFixtures.Registries()));
        Assert.StartsWith(path + ": cannot be read", e.Message);
    }
}
