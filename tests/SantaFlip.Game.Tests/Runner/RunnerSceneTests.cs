/*
 * Covers the runner scene from two sides. The first two tests take the scene RunnerSceneRig sets
 * up and look at its room lists, its music and the way the chain of rooms grows as Santa moves.
 * The others write a small scene as JSON with Scene, register it in a SceneCatalog and load it
 * into a fresh World. BadScenes feeds the variants that must be refused, each with the message
 * expected, and the last test loads a sound scene of the same shape, so a refusal can't come from
 * the shared text itself.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;
using SantaFlip.Game.Runner;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Runner;

public class RunnerSceneTests
{
    [Fact]
    public void The_runner_scene_holds_enough_rooms_of_each_kind_and_starts_its_chain_and_music()
    {
        var rig = new RunnerSceneRig(seed: 3);
        var s = rig.Spawner;
        // No frame is run in this test, so these checks see the scene as the rig leaves it: the
        // chain is the start room alone, and it is the active one.
        Assert.Single(s.Spawned_Rooms);
        Assert.True(s.Spawned_Rooms[0].Startroom);
        Assert.True(s.Spawned_Rooms[0].GameObject.ActiveSelf);
        Assert.InRange(s.RoomsP_Steni.Count, 4, 99);
        Assert.InRange(s.RoomsP_BEZ.Count, 4, 99);
        Assert.True(s.RoomsP_Steni.Concat(s.RoomsP_BEZ).Count(r => r.verhstart) >= 2);
        Assert.Contains(s.RoomsP_Steni, r => r.verhstart);
        Assert.Contains(s.RoomsP_BEZ, r => r.verhstart);
        // Rooms in the two lists wait their turn: inactive, not marked as start rooms, with 10 to
        // 60 gift points and at least 30 units along x from Begin to End. The room's name is
        // passed along so a short room can be found from the failure.
        Assert.All(s.RoomsP_Steni.Concat(s.RoomsP_BEZ), r =>
        {
            Assert.False(r.GameObject.ActiveSelf);
            Assert.False(r.Startroom);
            Assert.InRange(r.GiftsSpawnCord.Length, 10, 60);
            Assert.True(r.End!.Position.X - r.Begin!.Position.X >= 30f, r.Name);
        });
        // Rooms with walls carry walls; rooms without carry none, only drops.
        Assert.All(s.RoomsP_Steni, r => Assert.Contains(Deaths(r), d => d.Stena || d.Name.StartsWith("Wall", StringComparison.Ordinal)));
        // Assert.All passes on an empty list, so a room with no StenaDeath at all is fine here,
        // while the check on the walled rooms needs at least one match in each.
        Assert.All(s.RoomsP_BEZ, r => Assert.All(Deaths(r), d => Assert.True(d.Name is "Pit" or "SkyHole", $"{r.Name}: {d.Name}")));

        var music = s.MainMusic!;
        Assert.Equal(4, s.playlist.Length);
        Assert.Contains(music.Clip, s.playlist);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void The_chain_grows_one_room_a_frame_once_Santa_nears_the_start_rooms_end()
    {
        var rig = new RunnerSceneRig(seed: 4);
        var santa = rig.Santa.Transform;
        // The start room is long enough to leave the run's first seconds calm: at first it is the whole chain.
        rig.World.Frame(1f / 60f);
        Assert.Equal(0, rig.Spawner.Placements);
        // This is why nothing was placed: the End of the last room is still at least Lookahead in
        // front of Santa.
        Assert.True(rig.Spawner.Spawned_Rooms[0].End!.Position.X - santa.Position.X >= RunnerScript.Lookahead);
        // 150 frames of 1/60 s are 2.5 seconds of running, enough for one or two placements in
        // all.
        for (int f = 0; f < 150; f++)
        {
            // Taken before the frame, so the difference is what that single frame placed: none or
            // one, even when the chain is short.
            int before = rig.Spawner.Placements;
            rig.World.Frame(1f / 60f);
            Assert.InRange(rig.Spawner.Placements - before, 0, 1);
        }
        Assert.InRange(rig.Spawner.Placements, 1, 2);
        var last = rig.Spawner.Spawned_Rooms[^1];
        // With the run over, the newest room's End again lies at least Lookahead ahead, so the
        // chain has caught up.
        Assert.True(last.End!.Position.X - santa.Position.X >= RunnerScript.Lookahead);
        Assert.All(last.spwnCoins, c => Assert.True(c.ActiveInHierarchy));
        // One coin for each gift point. This also gives the check above its weight, since that one
        // would pass on an empty list.
        Assert.Equal(last.GiftsSpawnCord.Length, last.spwnCoins.Count);
        rig.AssertConsistent();
    }

    /// <summary>
    /// The rooms in the spawner's lists are inactive, so the search has to take in inactive objects
    /// or it would miss the deaths inside them.
    /// </summary>
    private static List<StenaDeath> Deaths(Rooms_Runner r)
    {
        var list = new List<StenaDeath>();
        r.GameObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>
    /// Ends with a comma because Scene always puts another object after it.
    /// </summary>
    private const string GoodRoom = """
        { "name": "Start", "components": { "Rooms_Runner": { "Startroom": true, "Begin": "Start/In", "End": "Start/Out" } },
          "children": [ { "name": "In" }, { "name": "Out", "position": [30, 0, 0] } ] },
        """;

    /// <summary>
    /// With two dollar signs only double braces are holes, so the single braces stay plain JSON.
    /// The rooms text must be empty or end with its own comma, as the Spawner object follows it.
    /// The spawner text must hold at least one field and no trailing comma, as it closes the
    /// component's list.
    /// </summary>
    private static string Scene(string rooms, string spawner) => $$"""
        { "objects": [
            { "name": "Templates", "active": false, "children": [ { "name": "Coin", "prefab": "Gift" } ] },
            { "name": "Santa", "prefab": "Santa" },
            {{GoodRoom}}
            {{rooms}}
            { "name": "Spawner", "components": { "RunnerScript": { "Player": "Santa", {{spawner}} } } }
        ] }
        """;

    /// <summary>
    /// Each row gives the room JSON, the spawner's fields and the part of the message that must
    /// appear. The message leads to the object, the component and the field, with a zero-based
    /// index for lists: in Loft, G1 has its Runner_GiftPref and G2 has not, so the field is
    /// GiftsSpawnCord[1]. In the last row Start stands once in each of two lists, and that already
    /// counts as listed twice.
    /// </summary>
    public static TheoryData<string, string, string> BadScenes => new()
    {
        {
            """{ "name": "Hall", "active": false, "components": { "Rooms_Runner": { "End": "Hall/Out" } }, "children": [ { "name": "Out" } ] },""",
            """ "Spawned_Rooms": ["Start"], "RoomsP_Steni": ["Hall"] """,
            "object 'Hall', component 'Rooms_Runner', field 'Begin': is not set"
        },
        {
            """{ "name": "Yard", "active": false, "components": { "Rooms_Runner": { "Begin": "Yard/In" } }, "children": [ { "name": "In" } ] },""",
            """ "Spawned_Rooms": ["Start"], "RoomsP_BEZ": ["Yard"] """,
            "object 'Yard', component 'Rooms_Runner', field 'End': is not set"
        },
        {
            """
            { "name": "Loft", "active": false,
              "components": { "Rooms_Runner": { "Begin": "Loft/In", "End": "Loft/Out", "GiftsSpawnCord": ["Loft/G1", "Loft/G2"] } },
              "children": [ { "name": "In" }, { "name": "Out" },
                { "name": "G1", "components": { "Runner_GiftPref": { "Pref": "Templates/Coin" } } }, { "name": "G2" } ] },
            """,
            """ "Spawned_Rooms": ["Start"], "RoomsP_Steni": ["Loft"] """,
            "object 'Loft', component 'Rooms_Runner', field 'GiftsSpawnCord[1]': spawn point 'G2' has no Runner_GiftPref"
        },
        {
            "",
            """ "Spawned_Rooms": [] """,
            "object 'Spawner', component 'RunnerScript', field 'Spawned_Rooms': is empty"
        },
        {
            "",
            """ "Spawned_Rooms": ["Start"], "RoomsP_Steni": ["Start"] """,
            "object 'Spawner', component 'RunnerScript', field 'RoomsP_Steni[0]': room 'Start' is listed twice"
        },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_broken_runner_scene_is_refused_at_load_naming_the_room(string rooms, string spawner, string expected)
    {
        var registries = GameScenes.CreateRegistries();
        var catalog = new SceneCatalog();
        string text = Scene(rooms, spawner);
        // Parsing sits inside the delegate, so the error comes out of LoadNow, where it is
        // expected, and not out of Add. The file name given here is the one the message must
        // carry.
        catalog.Add(null, "Broken", w => SceneFile.Parse(text, "BrokenRunner.json", registries).Build(w));
        var world = new World(new WorldOptions { Seed = 1, Catalog = catalog });
        var e = Assert.Throws<SceneLoadException>(() => world.Scenes.LoadNow(catalog.Find("Broken")!));
        Assert.Contains("BrokenRunner.json", e.Message);
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), e.Message);
        // A refused load leaves no objects behind, not even those that were sound.
        Assert.Equal(0, world.Graph.ObjectCount);
    }

    [Fact]
    public void The_same_scene_with_its_rooms_whole_loads()
    {
        var registries = GameScenes.CreateRegistries();
        var catalog = new SceneCatalog();
        string text = Scene("""
            { "name": "Loft", "active": false,
              "components": { "Rooms_Runner": { "Begin": "Loft/In", "End": "Loft/Out", "GiftsSpawnCord": ["Loft/G1"] } },
              "children": [ { "name": "In" }, { "name": "Out", "position": [20, 0, 0] },
                { "name": "G1", "components": { "Runner_GiftPref": { "Pref": "Templates/Coin" } } } ] },
            """, """ "Spawned_Rooms": ["Start"], "RoomsP_Steni": ["Loft"], "Steni": true """);
        catalog.Add(null, "Whole", w => SceneFile.Parse(text, "Whole.json", registries).Build(w));
        var world = new World(new WorldOptions { Seed = 1, Catalog = catalog });
        world.Scenes.LoadNow(catalog.Find("Whole")!);
        var santa = world.FindObjectOfType<SantaGo>()!;
        // Start's Out is placed at x = 30, so from 15 Santa has 15 units left, near enough for a
        // single frame to add the next room. Loft is the only room listed, so the result doesn't
        // hang on the seed.
        santa.Transform.Position = new System.Numerics.Vector3(15f, 0, 0);
        world.Frame(1f / 60f);
        var spawner = world.FindObjectOfType<RunnerScript>()!;
        Assert.Equal("Loft", spawner.Spawned_Rooms[^1].Name);
        Assert.Single(spawner.Spawned_Rooms[^1].spwnCoins);
    }
}
