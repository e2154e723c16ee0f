using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;
using SantaFlip.Game.Runner;
using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>
/// A headless runner track built in code: a start room, two pools of plain rooms with a few coin
/// spawn points each, one spawner, and a Santa whose position is moved by a stand-in runner.
/// </summary>
internal sealed class RoomRig
{
    public const float StartLength = 30f;
    public const float RoomLength = 24f;

    public readonly MemoryLogSink LogLines = new();
    public readonly World World;
    public readonly GameObject Templates;
    public readonly GameObject Coin;
    public readonly SantaGo Santa;
    public readonly StandInRunner Mover;
    public readonly Rooms_Runner Start;
    public readonly RunnerScript Spawner;

    /// <param name="walls">Rooms with walls; names S0, S1, ...</param>
    /// <param name="bare">Rooms without walls; names B0, B1, ...</param>
    /// <param name="coins">Spawn points per room.</param>
    /// <param name="ceilingRooms">Names of the rooms that start on the ceiling.</param>
    public RoomRig(int walls = 3, int bare = 3, int coins = 3, bool steni = true, ulong seed = 11,
        float speed = 0f, string[]? ceilingRooms = null, Action<RunnerScript>? configure = null, bool realSanta = false)
    {
        var log = new Log();
        log.AddSink(LogLines);
        World = new World(new WorldOptions { Seed = seed, Log = log });

        Templates = World.CreateObject("Templates");
        Templates.SetActive(false);
        Coin = World.CreateObject("CoinTemplate", Templates.Transform);
        Coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        World.CreateObject("Sparkle", Coin.Transform).Transform.LocalPosition = new Vector3(0, 0.3f, 0);

        GameObject santaGo;
        if (realSanta)
        {
            // Santa himself on a floor under a ceiling, running on his own physics.
            Slab("Floor", new Vector3(400, 1, 4), new Vector3(150, -0.5f, 0));
            Slab("Ceiling", new Vector3(400, 1, 4), new Vector3(150, RoomBuilder.CeilingY + 0.5f, 0));
            santaGo = SantaPrefab.Build(World, null);
            santaGo.Transform.Position = new Vector3(0, 0.1f, 0);
            Santa = santaGo.GetComponent<SantaGo>()!;
            Santa.speed = speed;
            Mover = null!;
        }
        else
        {
            santaGo = World.CreateObject("Santa");
            santaGo.Tag = "Player";
            Santa = santaGo.AddComponent<SantaGo>();
            // The stand-in moves him; his own step stays out of the way.
            Santa.Enabled = false;
            Santa.speed = speed;
            Santa.gravity = 20f;
            Mover = santaGo.AddComponent<StandInRunner>();
            Mover.Santa = Santa;
        }

        Start = Room("Start", StartLength, 0, start: true);
        Start.Transform.Position = new Vector3(-15f, 0, 0);

        var ceiling = new HashSet<string>(ceilingRooms ?? Array.Empty<string>());
        var spawnerGo = World.CreateObject("Spawner");
        spawnerGo.SetActive(false);
        Spawner = spawnerGo.AddComponent<RunnerScript>();
        Spawner.Player = santaGo.Transform;
        Spawner.Steni = steni;
        Spawner.Spawned_Rooms.Add(Start);
        for (int i = 0; i < walls; i++) Spawner.RoomsP_Steni.Add(PoolRoom("S" + i, coins, ceiling));
        for (int i = 0; i < bare; i++) Spawner.RoomsP_BEZ.Add(PoolRoom("B" + i, coins, ceiling));
        configure?.Invoke(Spawner);
        spawnerGo.SetActive(true);
    }

    private Rooms_Runner PoolRoom(string name, int coins, HashSet<string> ceiling)
    {
        var r = Room(name, RoomLength, coins, start: false);
        r.verhstart = ceiling.Contains(name);
        // Pooled rooms wait far off, switched off.
        r.Transform.Position = new Vector3(-1000f, -50f, 0);
        r.GameObject.SetActive(false);
        return r;
    }

    /// <summary>A room root with its markers at both ends and spawn points along it, entry 2 m above the root.</summary>
    public Rooms_Runner Room(string name, float length, int coins, bool start)
    {
        var root = World.CreateObject(name);
        var room = root.AddComponent<Rooms_Runner>();
        room.Startroom = start;
        room.Begin = Child(root, "Begin", new Vector3(0, 2f, 0));
        room.End = Child(root, "End", new Vector3(length, 2f, 0));
        room.GiftsSpawnCord = new Transform[coins];
        for (int i = 0; i < coins; i++)
        {
            var p = Child(root, "Gift" + i, new Vector3(3f + i * 2f, 1f + i * 0.5f, 0));
            p.GameObject.AddComponent<Runner_GiftPref>().Pref = Coin;
            room.GiftsSpawnCord[i] = p;
        }
        return room;
    }

    public GameObject Slab(string name, Vector3 size, Vector3 at)
    {
        var go = World.CreateObject(name);
        go.Layer = PropPhysics.GroundLayer;
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private Transform Child(GameObject root, string name, Vector3 at)
    {
        var go = World.CreateObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    public IEnumerable<Rooms_Runner> Pooled => Spawner.RoomsP_Steni.Concat(Spawner.RoomsP_BEZ);

    public float EndX => Spawner.Spawned_Rooms[^1].End!.Position.X;

    public int VerhLines => LogLines.Lines.Count(l => l == "verh;;;;;;;");

    public void Frame(float dt = 1f / 60f) => World.Frame(dt);

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) World.Frame(dt);
    }

    /// <summary>One frame with a key held (released on the next).</summary>
    public void Press(Key key, float dt = 0.02f)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, true);
        World.Frame(dt);
        World.Input.BeginFrame();
        World.Input.SetKey(key, false);
    }

    /// <summary>Brings the end of the chain to 20 m minus a hair ahead of Santa, so the next frame places a room.</summary>
    public void PlaceNext()
    {
        var end = Spawner.Spawned_Rooms[^1].End!;
        var p = end.Position;
        end.Position = new Vector3(Santa.Transform.Position.X + RunnerScript.Lookahead - 0.05f, p.Y, p.Z);
    }

    /// <summary>Puts Santa at x, keeping his height.</summary>
    public void MoveSanta(float x)
    {
        var p = Santa.Transform.Position;
        Santa.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Frames until one more room is in the chain's history; fails after a limit.</summary>
    public void PlaceOne()
    {
        int before = Spawner.Placements;
        MoveSanta(EndX - RunnerScript.Lookahead + 0.01f);
        Frame();
        Assert.Equal(before + 1, Spawner.Placements);
    }

    /// <summary>Every room is in exactly one of the two pools and the chain.</summary>
    public void AssertConsistent()
    {
        var s = Spawner;
        var all = s.RoomsP_Steni.Concat(s.RoomsP_BEZ).Concat(s.Spawned_Rooms).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Same(Start, s.Spawned_Rooms[0]);
        Assert.InRange(s.Spawned_Rooms.Count, 1, RunnerScript.MaxRooms - 1);
        Assert.All(s.RoomsP_Steni, r => Assert.StartsWith("S", r.Name));
        Assert.All(s.RoomsP_BEZ, r => Assert.StartsWith("B", r.Name));
        for (int i = 2; i < s.Spawned_Rooms.Count; i++)
            Assert.NotEqual(s.Spawned_Rooms[i - 1].Name[0], s.Spawned_Rooms[i].Name[0]);
        for (int i = 1; i < s.Spawned_Rooms.Count; i++)
        {
            Assert.True(s.Spawned_Rooms[i].GameObject.ActiveSelf, $"{s.Spawned_Rooms[i].Name} in play is on");
            Assert.False(s.Spawned_Rooms[i].dstr);
        }
    }
}
