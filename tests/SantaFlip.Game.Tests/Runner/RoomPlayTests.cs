using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using System.Text.RegularExpressions;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;
using SantaFlip.Game.Runner;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>
/// Every room played by Santa himself with the keys a player would press, at the points along
/// the room where the gifts show the way: he comes out alive at the far end. Without the keys the
/// rooms that have hazards kill him.
/// </summary>
public class RoomPlayTests
{
    private const float Dt = 0.02f;
    // Where the start room ends (it begins at x -6) and the room under test begins.
    private const float RoomX = -6f + RunnerRooms.StartLength;

    // Where to press what, in metres from the room's entry; "start ceiling" flips in the start room first.
    // A jump keeps Santa in the air for a second (6 m at the run speed): a flip after one waits for the landing.
    public static TheoryData<string, string> Solutions => new()
    {
        { "B0", "up 8.9, up 18.9" },
        { "B1", "down 5.5, down 25" },
        { "B2", "up 5.9, up 13.9, up 21.9" },
        { "B3", "down -8, down 22" },
        { "B4", "up 12.9, down 19.2, down 29" },
        { "B5", "down 10, down 22" },
        { "S0", "up 6.6, up 15.6, up 24.6" },
        { "S1", "down 5.5, down 19.5" },
        { "S2", "right 8, up 14.6, right 20" },
        { "S3", "down -8, up 7.5, down 18, up 28.6" },
        { "S4", "up 4.6, down 11, up 19, down 26, up 34.6" },
        { "S5", "up 10.9, down 17.2, up 25, up 32.5" },
        { "S6", "" },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Each_room_can_be_run_through_with_the_right_moves(string layout, string moves) => Play(layout, moves, RoomX);

    // Far along the track some rooms grow hazards; the moves the gifts show still see Santa through.
    public static TheoryData<string, string> LaterSolutions => new()
    {
        { "B0", "up 8.9, up 18.9, up 25.9" },
        { "B5", "down 10, down 22" },
        { "S0", "up 6.6, up 15.6, up 24.6" },
        { "S1", "down 5.5, up 12, down 19.5" },
    };

    [Theory]
    [MemberData(nameof(LaterSolutions))]
    public void Far_along_the_track_the_harder_rooms_can_still_be_run_through(string layout, string moves) => Play(layout, moves, LaterX);

    [Theory]
    [InlineData("B0", "up 8.9, up 18.9")]
    [InlineData("B5", "")]
    [InlineData("S0", "down 2, up 11, up 20")]
    [InlineData("S1", "down 5.5, down 19.5")]
    public void Far_along_the_track_the_early_moves_no_longer_do(string layout, string moves)
    {
        Assert.True(Survives(layout, moves, RoomX));
        Assert.False(Survives(layout, moves, LaterX));
    }

    // Every slide and every portal leaves Santa at 3.5 m/s for the rest of the run: the rooms still go.
    public static TheoryData<string, string> SlowSolutions => new()
    {
        { "B0", "up 9.5, up 19.5" },
        { "B2", "up 6.5, up 14.5, up 22.5" },
        { "S0", "up 7.6, up 16.6, up 25.6" },
        { "S4", "up 5.6, down 10.5, up 19.8, down 26, up 35.6" },
        { "S5", "up 11.5, down 16, up 25.5, up 32.8" },
    };

    [Theory]
    [MemberData(nameof(SlowSolutions))]
    public void At_the_slower_speed_after_a_slide_the_rooms_still_go(string layout, string moves) => Play(layout, moves, RoomX, 3.5f);

    private const float LaterX = 624f;

    private static bool Survives(string layout, string moves, float at)
    {
        var (world, santa, end, _) = Track(layout, at);
        Drive(world, santa, end, at, Parse(moves));
        return !santa.death;
    }

    private static int Drive(World world, SantaGo santa, float end, float at, List<(float At, Key Key)> plan)
    {
        int next = 0;
        for (int f = 0; f < 3000 && santa.Transform.Position.X < end + 3f && !santa.death; f++)
        {
            world.Input.BeginFrame();
            float x = santa.Transform.Position.X - at;
            if (next < plan.Count && x >= plan[next].At)
            {
                world.Input.SetKey(plan[next].Key, true);
                next++;
            }
            world.Frame(Dt);
            world.Input.BeginFrame();
            foreach (var k in new[] { Key.UpArrow, Key.DownArrow, Key.RightArrow }) world.Input.SetKey(k, false);
        }
        return next;
    }

    private static void Play(string layout, string moves, float at, float speed = 6f)
    {
        var (world, santa, end, log) = Track(layout, at);
        santa.speed = speed;
        var plan = Parse(moves);
        int gifts0 = santa.CoinGft;
        int next = Drive(world, santa, end, at, plan);
        Assert.False(santa.death, $"{layout}: died at x {santa.Transform.Position.X - at:F1} m into the room; {string.Join(" | ", log.Lines)}");
        Assert.True(santa.Transform.Position.X >= end + 3f, $"{layout}: stopped at {santa.Transform.Position.X - at:F1}");
        Assert.Equal(plan.Count, next);
        Assert.True(santa.CoinGft - gifts0 >= 5, $"{layout}: only {santa.CoinGft - gifts0} gifts on the way");
    }

    [Theory]
    [InlineData("B0")]
    [InlineData("B2")]
    [InlineData("S0")]
    [InlineData("S1")]
    [InlineData("S2")]
    [InlineData("S4")]
    [InlineData("S5")]
    public void Running_through_without_a_move_ends_the_run(string layout)
    {
        var (world, santa, end, _) = Track(layout);
        for (int f = 0; f < 3000 && santa.Transform.Position.X < end + 3f && !santa.death; f++) world.Frame(Dt);
        Assert.True(santa.death, $"{layout}: ran through untouched");
    }

    /// <summary>
    /// The runner scene as shipped but silent (its music takes seconds to make), the spawner held
    /// still, and the one room laid after the start room, with a straight beyond it to land on.
    /// </summary>
    [Fact]
    public void The_portal_hall_carries_Santa_over_its_walls_by_the_ceiling_and_without_its_portals_he_crashes()
    {
        var (world, santa, end, _) = Track("S6");
        bool upside = false;
        for (int f = 0; f < 3000 && santa.Transform.Position.X < end + 3f && !santa.death; f++)
        {
            world.Frame(Dt);
            float x = santa.Transform.Position.X - RoomX;
            if (x > 10f && x < 20f && santa.gravch && santa.Transform.Position.Y > 2.5f) upside = true;
        }
        Assert.False(santa.death);
        Assert.True(upside, "ran the ceiling between the portals");
        Assert.False(santa.gravch);
        Assert.True(santa.cntrlOn, "the exit gave the controls back");

        var (world2, santa2, end2, _) = Track("S6");
        var portals = new List<LuckTransform>();
        world2.FindIncludingInactive("S6")!.GetComponentsInChildren(portals, includeInactive: true);
        Assert.Equal(4, portals.Count);
        foreach (var p in portals) p.Enabled = false;
        for (int f = 0; f < 3000 && santa2.Transform.Position.X < end2 + 3f && !santa2.death; f++) world2.Frame(Dt);
        Assert.True(santa2.death);
    }

    private static (World, SantaGo, float End, MemoryLogSink) Track(string layout, float at = RoomX)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var registries = GameScenes.CreateRegistries();
        string text = Regex.Replace(File.ReadAllText(GameScenes.ScenePath("Runner.json")), @"""playlist"": \[[^\]]*\]", @"""playlist"": []");
        var catalog = new SceneCatalog();
        catalog.Add(null, "Silent", w => SceneFile.Parse(text, "Runner.json", registries).Build(w));
        var world = new World(new WorldOptions { Seed = 9, Log = log, Catalog = catalog });
        world.Scenes.LoadNow(catalog.Find("Silent")!);
        var spawner = world.FindObjectOfType<RunnerScript>()!;
        spawner.Enabled = false;
        var start = spawner.Spawned_Rooms[0];
        Assert.Equal(RoomX, start.End!.Position.X);
        var santa = world.FindObjectOfType<SantaGo>()!;
        // Further along the track, start room, Santa and camera go along.
        var shift = new Vector3(at - RoomX, 0, 0);
        start.Transform.Position += shift;
        santa.Transform.Position += shift;
        world.FindIncludingInactive("Main Camera")!.Transform.Position += shift;
        var room = world.FindIncludingInactive(layout)!.GetComponent<Rooms_Runner>()!;
        room.Transform.Position = new Vector3(at, 0, 0) - (room.Begin!.Position - room.Transform.Position);
        room.SpawnCoins();
        room.GameObject.SetActive(true);
        float end = room.End!.Position.X;
        foreach (var (name, y) in new[] { ("AfterFloor", -0.5f), ("AfterCeiling", RoomBuilder.CeilingY + 0.5f) })
        {
            var slab = world.CreateObject(name);
            slab.Layer = SantaFlip.Game.Content.Prefabs.PropPhysics.GroundLayer;
            slab.Transform.Position = new Vector3(end + 20f, y, 0);
            slab.AddComponent<SantaFlip.Engine.Physics.BoxCollider>().Size = new Vector3(40f, 1f, 3f);
        }
        return (world, santa, end, sink);
    }

    private static List<(float At, Key Key)> Parse(string moves)
    {
        var list = new List<(float, Key)>();
        foreach (var m in moves.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = m.Split(' ');
            var key = parts[0] switch { "up" => Key.UpArrow, "down" => Key.DownArrow, "right" => Key.RightArrow, _ => throw new ArgumentException(m) };
            list.Add((float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), key));
        }
        return list;
    }
}
