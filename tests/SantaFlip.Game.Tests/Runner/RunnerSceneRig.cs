using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;
using SantaFlip.Game.Runner;

namespace SantaFlip.Game.Tests.Runner;

/// <summary>The real runner scene, loaded headless by its build index, with a memory log.</summary>
internal sealed class RunnerSceneRig
{
    public const int BuildIndex = 12;
    public readonly MemoryLogSink LogLines = new();
    public readonly World World;
    public readonly RunnerScript Spawner;
    public readonly SantaGo Santa;

    public RunnerSceneRig(ulong seed = 12)
    {
        var log = new Log();
        log.AddSink(LogLines);
        World = new World(new WorldOptions { Seed = seed, Log = log, Catalog = GameScenes.CreateCatalog() });
        World.Scenes.LoadNow(World.Scenes.Catalog.Find(BuildIndex)!);
        Spawner = World.FindObjectOfType<RunnerScript>()!;
        Santa = World.FindObjectOfType<SantaGo>()!;
    }

    public IEnumerable<Rooms_Runner> AllRooms =>
        Spawner.Spawned_Rooms.Concat(Spawner.RoomsP_Steni).Concat(Spawner.RoomsP_BEZ);

    /// <summary>Every obstacle and drop of every room switched off, pooled rooms too.</summary>
    public int SwitchOffDeaths()
    {
        int n = 0;
        var g = World.Graph;
        for (int i = 0; i < g.ObjectCount; i++)
        {
            var d = g.GetObject(i).GetComponent<StenaDeath>();
            if (d == null) continue;
            d.Enabled = false;
            n++;
        }
        return n;
    }

    /// <summary>
    /// A solid floor and ceiling that follow Santa over every gap, so that with the deaths off he
    /// keeps running on the track's two surfaces for as long as the test likes.
    /// </summary>
    public void AddSafetyNet()
    {
        var net = World.CreateObject("SafetyNet");
        net.AddComponent<SafetyNet>().Santa = Santa.Transform;
        foreach (var (name, y) in new[] { ("NetFloor", -0.5f), ("NetCeiling", RoomBuilder.CeilingY + 0.5f) })
        {
            var slab = World.CreateObject(name, net.Transform);
            slab.Layer = PropPhysics.GroundLayer;
            slab.Transform.LocalPosition = new Vector3(0, y, 0);
            slab.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 3f);
        }
    }

    private sealed class SafetyNet : Behaviour
    {
        public Transform? Santa;

        protected override void OnFixedStep()
        {
            // Kept well ahead and behind, moved in whole steps so a move never happens under his feet.
            if (Santa == null) return;
            float x = MathF.Floor(Santa.Position.X / 100f) * 100f;
            if (Transform.Position.X != x) Transform.Position = new Vector3(x, 0, 0);
        }
    }

    /// <summary>Rooms in play, pools and the start room as the spawner's invariants say.</summary>
    public void AssertConsistent()
    {
        var s = Spawner;
        var all = AllRooms.ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(14, all.Count);
        Assert.True(s.Spawned_Rooms[0].Startroom);
        Assert.InRange(s.Spawned_Rooms.Count, 1, RunnerScript.MaxRooms - 1);
        Assert.All(s.RoomsP_Steni, r => Assert.Contains(r.Name, RunnerRooms.WithWalls));
        Assert.All(s.RoomsP_BEZ, r => Assert.Contains(r.Name, RunnerRooms.WithoutWalls));
        for (int i = 2; i < s.Spawned_Rooms.Count; i++)
            Assert.NotEqual(s.Spawned_Rooms[i - 1].Name[0], s.Spawned_Rooms[i].Name[0]);
        for (int i = 1; i < s.Spawned_Rooms.Count; i++)
            Assert.True(s.Spawned_Rooms[i].GameObject.ActiveSelf);
        // Once the oldest rooms have gone back, the start room is left behind the rest of the chain.
        for (int i = s.Placements < RunnerScript.MaxRooms - 1 ? 1 : 2; i < s.Spawned_Rooms.Count; i++)
            Assert.True(s.Spawned_Rooms[i].Begin!.Position.X == s.Spawned_Rooms[i - 1].End!.Position.X,
                $"{s.Spawned_Rooms[i].Name} begins where {s.Spawned_Rooms[i - 1].Name} ends");
    }
}
