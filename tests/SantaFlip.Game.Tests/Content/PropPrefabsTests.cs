/*
 * Checks the props as prefabs that can be made by name, from the registry up to a scene file. The
 * name lists at the top drive both the completeness check and the build theory, so they have to be
 * kept in step with what the game registers. The later tests write a small JSON scene to a
 * temporary folder, load it through a catalogue and judge the world and its log. Bad arguments
 * show up in two ways: an exception from a direct Create, a log line when a scene is loaded.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class PropPrefabsTests
{
    /// <summary>
    /// A newly registered prop has to be added here, or the count in the registration test no
    /// longer matches.
    /// </summary>
    private static readonly string[] Registered =
    {
        "Gift", "Sparkle", "Car", "Locomotive", "Wagon", "Handcar", "PortalIn", "PortalOut", "Portals", "Wall", "Gap", "Wreck", "Floor",
        "SwingDoor", "Door", "House", "Conveyor", "Water", "Snow", "Garland", "FloorButton", "ChristmasTree", "LampPost",
        "Fence", "Puzzle15", "Book", "Wardrobe", "Clock", "Vase", "Window", "CheckpointFlag",
        // The runner and his prompts, placed by scene files like the props.
        "Santa", "RunnerPrompts",
    };

    // Of the names above, those the props' own registry does not hold.
    private static readonly string[] NotProps = { "Santa", "RunnerPrompts" };

    public static TheoryData<string> Names() => new(Registered);

    /// <summary>
    /// Arguments that have no default, by prefab name. The name of each argument is chosen where
    /// the table is used, and the values must have the exact type the prefab expects, such as 3f
    /// and not 3.
    /// </summary>
    private static readonly Dictionary<string, object> Required = new()
    {
        ["Portals"] = new Vector3(6, 3, 0), ["Wall"] = new Vector3(0.8f, 2.6f, 2f), ["Floor"] = new Vector3(10, 1, 3), ["Gap"] = 3f,
    };

    [Fact]
    public void The_game_registers_every_prop_once()
    {
        var props = new PrefabRegistry();
        PropPrefabs.Register(props);
        // Together with the Contains checks below, the equal count means that the registry holds
        // these names and no others.
        Assert.Equal(Registered.Length - NotProps.Length, props.Count);
        // The game's catalogue holds every prop, beside the prefabs of the other parts of the game.
        var r = GameScenes.CreateRegistries().Prefabs;
        foreach (var n in Registered)
        {
            // IndexOf gives -1 for a prop, which must then be present; \"Santa\" gives 0 and must
            // be absent from the props' own registry.
            Assert.Equal(Array.IndexOf(NotProps, n) < 0, props.Contains(n));
            Assert.True(r.Contains(n), n);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_prefab_builds_from_its_defaults(string name)
    {
        var world = PropFixture.NewWorld();
        var args = new PrefabArgs(name);
        foreach (var (k, v) in Required)
            if (k == name) args.With(k switch { "Portals" => "exit", "Gap" => "width", _ => "size" }, v);
        var go = GameScenes.CreateRegistries().Prefabs.Create(world, name, args);
        Assert.Null(go.Transform.Parent);
        // A prefab has to yield something: child parts, a mesh of its own, or the snow's emitter.
        Assert.True(go.Transform.ChildCount > 0 || go.GetComponent<Engine.Rendering.MeshRenderer>() != null || PropFixture.EmitterOnly(name));
    }

    [Fact]
    public void A_wall_without_its_size_or_with_a_wrong_kind_is_refused()
    {
        var r = GameScenes.CreateRegistries().Prefabs;
        Assert.Throws<ArgumentException>(() => r.Create(PropFixture.NewWorld(), "Wall"));
        // The size is valid here; the kind is the text \"Trip\" and not a WallKind, and that is
        // refused. In a scene file the kind is written as text, as in the next test.
        Assert.Throws<ArgumentException>(() => r.Create(PropFixture.NewWorld(), "Wall",
            new PrefabArgs("Wall").With("size", new Vector3(1, 1, 1)).With("kind", "Trip")));
    }

    [Fact]
    public void A_scene_file_places_props_by_name_and_keeps_their_tags_layers_and_parts()
    {
        // A fresh GUID gives each run its own folder, so tests running at the same time do not
        // meet.
        string dir = Path.Combine(Path.GetTempPath(), "santaflip-props-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "PropsLevel.json");
        File.WriteAllText(path, """
        {
          "objects": [
            { "name": "Ground", "prefab": "Floor", "args": { "size": [30, 1, 3], "side": "Wood" } },
            { "name": "Hurdle", "prefab": "Wall", "args": { "size": [0.5, 0.4, 2], "kind": "Trip" }, "position": [4, 0, 0] },
            { "name": "Train", "prefab": "Locomotive", "position": [-8, 0, 2], "rotation": [0, 90, 0] },
            { "name": "Board", "prefab": "Puzzle15", "args": { "layout": [1,2,3,4,5,6,7,8,9,10,11,12,13,14,0,15] } },
            { "name": "Present", "prefab": "Gift", "args": { "look": 2 }, "position": [2, 1.2, 0] }
          ]
        }
        """);
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var catalog = new SceneCatalog().AddFile(0, "PropsLevel", path, GameScenes.CreateRegistries());
        var world = new World(new WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        world.Scenes.LoadScene(0);
        for (int i = 0; i < 5; i++) world.Frame(0.02f);
        // Removed after the scene has loaded and run, but before the checks, so a failed assertion
        // leaves no folder behind.
        Directory.Delete(dir, true);

        Assert.Equal(0, world.ExceptionCount);
        Assert.Empty(sink.Lines);
        var ground = world.Find("Ground")!;
        Assert.Equal(PropPhysics.GroundLayer, ground.Layer);
        var train = world.Find("Train")!;
        Assert.Equal(TrainProp.LocomotiveTag, train.Tag);
        Assert.Equal(8, TrainProp.WheelCount(train));
        var hurdle = world.Find("Hurdle")!.GetComponent<BoxCollider>()!;
        // Placed at x = 4 with a size of 0.5, the hurdle ends at 4.25, which shows that both the
        // position and the size argument arrived.
        Assert.Equal(4.25f, hurdle.Bounds.Max.X, 3);
        Assert.True(hurdle.Bounds.Max.Y < 0.5f);
        Assert.NotNull(world.Find("Board")!.Transform.Find("Tiles/Tile15"));
        // The same mesh object and not an equal one: the look argument picks from the world's
        // shared set.
        Assert.Same(GiftProp.Looks(world)[2], world.Find("Present")!.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh);
        // The mask limits the ray to the ground layer, so the floor's surface at y = 0 is measured
        // whatever else stands in the way.
        Assert.True(world.GetSystem<PhysicsWorld>().Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out var hit, 5f, LayerMask.Of(PropPhysics.GroundLayer)));
        Assert.Equal(0f, hit.Point.Y, 3);
    }

    /// <summary>
    /// The first layout has too few numbers and a repeat. The second holds each number from 0 to 15
    /// once, but swapping 14 and 15 with the gap in the last place is the classic order that no
    /// sliding can solve, so it fails on parity.
    /// </summary>
    [Theory]
    [InlineData("[1, 1, 2]", "layout")]
    [InlineData("[1,2,3,4,5,6,7,8,9,10,11,12,13,15,14,0]", "parity")]
    public void A_scene_file_with_a_broken_puzzle_layout_is_refused_naming_the_file_object_and_argument(string layout, string says)
    {
        string dir = Path.Combine(Path.GetTempPath(), "santaflip-props-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "BadBoard.json");
        // A plain raw string with a word to replace lets the JSON keep its own braces, which
        // interpolation would require to be marked.
        File.WriteAllText(path, """
        { "objects": [ { "name": "Board", "prefab": "Puzzle15", "args": { "layout": LAYOUT } } ] }
        """.Replace("LAYOUT", layout));
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var catalog = new SceneCatalog().AddFile(0, "BadBoard", path, GameScenes.CreateRegistries());
        var world = new World(new WorldOptions { Seed = 3, Log = log, Catalog = catalog });
        // Nothing is thrown to the caller here: the refusal is seen only through the missing
        // object and the log.
        world.Scenes.LoadScene(0);
        for (int i = 0; i < 3; i++) world.Frame(0.02f);
        Directory.Delete(dir, true);

        Assert.Null(world.Find("Board"));
        // All the parts must be in one line, so that a single message is enough to find the faulty
        // argument.
        Assert.Contains(sink.Lines, l => l.Contains("BadBoard.json") && l.Contains("'Board'") && l.Contains("layout") && l.Contains(says));
    }
}
