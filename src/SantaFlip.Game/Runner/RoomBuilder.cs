using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Runner;

/// <summary>
/// Lays out one runner room from the kit's pieces: floor and ceiling runs, gaps with a deadly drop
/// behind them, walls that trip or crash, gifts in lines and arcs, and the town behind the track.
/// Distances are metres along the room from its entry; the floor's running surface is y = 0 and the
/// ceiling's is <see cref="CeilingY"/>.
/// </summary>
internal sealed class RoomBuilder
{
    public const float CeilingY = 5f;
    public const float Depth = 3f;
    /// <summary>Gifts float this far off the surface they lie on.</summary>
    public const float GiftLift = 0.8f;
    private const float SlabThickness = 1f;
    // A drop reaches these before Santa has left the picture.
    private const float PitY = -3.5f, SkyY = CeilingY + 4.5f;

    private readonly World _world;
    private readonly GameObject _root;
    private readonly Transform _track, _town, _gifts;
    private Transform? _later, _early;
    private Transform _trackNow;
    private readonly GameObject _template;
    private readonly List<Transform> _points = new();
    private readonly List<Vector2> _floors = new();
    private readonly float _length;
    private int _look;

    public RoomBuilder(World world, Transform? parent, string name, float length)
    {
        _world = world;
        _length = length;
        _root = PropKit.Node(world, parent, name);
        _track = PropKit.Node(world, _root.Transform, "Track").Transform;
        _trackNow = _track;
        _town = PropKit.Node(world, _root.Transform, "Town").Transform;
        _gifts = PropKit.Node(world, _root.Transform, "Gifts").Transform;
        var templates = PropKit.Node(world, _root.Transform, "Templates");
        templates.SetActive(false);
        _template = RunnerGift.Build(world, templates.Transform);
    }

    public float Length => _length;

    public RoomBuilder Floor(float from, float to, FloorSide side = FloorSide.Brick) => Slab(from, to, side, false);

    public RoomBuilder Ceiling(float from, float to, FloorSide side = FloorSide.Brick) => Slab(from, to, side, true);

    /// <summary>Floor and ceiling over the whole room.</summary>
    public RoomBuilder Corridor(FloorSide side = FloorSide.Brick) => Floor(0, _length, side).Ceiling(0, _length, side);

    private RoomBuilder Slab(float from, float to, FloorSide side, bool ceiling)
    {
        if (!ceiling) _floors.Add(new Vector2(from, to));
        var size = new Vector3(to - from, SlabThickness, Depth);
        var slab = FloorProp.Build(_world, _trackNow, size, side, ceiling);
        slab.Transform.LocalPosition = new Vector3((from + to) * 0.5f, ceiling ? CeilingY : 0f, 0);
        return this;
    }

    /// <summary>A hole in the floor: falling into it trips Santa out of the run.</summary>
    public RoomBuilder Pit(float from, float to) => Drop(from, to, PitY, "Pit");

    /// <summary>A hole in the ceiling for a Santa running upside down.</summary>
    public RoomBuilder SkyHole(float from, float to) => Drop(from, to, SkyY, "SkyHole");

    private RoomBuilder Drop(float from, float to, float y, string name)
    {
        var go = PropKit.Node(_world, _trackNow, name, new Vector3((from + to) * 0.5f, y, 0));
        // A little wider than the hole so a body that falls at its edge still meets it.
        PropPhysics.Trigger(go, new Vector3(to - from + 1f, 2f, Depth + 2f), Vector3.Zero);
        go.AddComponent<StenaDeath>().Spotk = true;
        if (name == "Pit")
        {
            // The street far below shows through: the hole wears the warning posts and lips, no shaft.
            var edge = GapProp.Build(_world, _trackNow, to - from, Depth, water: true);
            edge.Transform.LocalPosition = new Vector3((from + to) * 0.5f, 0f, 0f);
        }
        return this;
    }

    /// <summary>A low rail to jump: it always trips.</summary>
    public RoomBuilder Hurdle(float x, bool onCeiling = false)
    {
        var wall = WallProp.Build(_world, _trackNow, WallProp.TripSize with { Z = Depth * 0.8f }, WallKind.Trip, onCeiling);
        wall.Transform.LocalPosition = new Vector3(x, onCeiling ? CeilingY : 0f, 0);
        wall.AddComponent<StenaDeath>().Spotk = true;
        return this;
    }

    /// <summary>A brick wall standing on the floor (or hanging from the ceiling) of this height: jump it when low, flip past it when tall.</summary>
    public RoomBuilder Wall(float x, float height, bool hanging = false)
    {
        var wall = WallProp.Build(_world, _trackNow, new Vector3(0.6f, height, Depth * 0.8f), WallKind.Crash, hanging);
        wall.Transform.LocalPosition = new Vector3(x, hanging ? CeilingY : 0f, 0);
        wall.AddComponent<StenaDeath>().Stena = true;
        return this;
    }

    /// <summary>A beam down from the ceiling leaving this much headroom over the floor: slide under it.</summary>
    public RoomBuilder Beam(float x, float headroom = 1.2f) => Wall(x, CeilingY - headroom, hanging: true);

    /// <summary>Gifts evenly along a straight line, ends included.</summary>
    public RoomBuilder Line(float x0, float y0, float x1, float y1, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0f : i / (float)(count - 1);
            Gift(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
        }
        return this;
    }

    /// <summary>A row of gifts along the floor (or the ceiling).</summary>
    public RoomBuilder Row(float x0, float x1, int count, bool onCeiling = false)
    {
        float y = onCeiling ? CeilingY - GiftLift - 0.6f : GiftLift;
        return Line(x0, y, x1, y, count);
    }

    /// <summary>Gifts on a jump's arc from x0 to x1, highest by rise in the middle; downward from the ceiling when onCeiling.</summary>
    public RoomBuilder Arc(float x0, float x1, float rise, int count, bool onCeiling = false)
    {
        float baseY = onCeiling ? CeilingY - GiftLift - 0.6f : GiftLift;
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            float lift = 4f * t * (1f - t) * rise;
            Gift(x0 + (x1 - x0) * t, onCeiling ? baseY - lift : baseY + lift);
        }
        return this;
    }

    private void Gift(float x, float y)
    {
        var p = PropKit.Node(_world, _gifts, "Gift" + (_points.Count + 1), new Vector3(x, y, 0));
        p.AddComponent<Runner_GiftPref>().Pref = _template;
        // Turned a little each, so a row reads as a heap of presents, not a copy.
        p.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f * (_look++ % 5));
        _points.Add(p.Transform);
    }

    /// <summary>The street behind and below the track, laid from a seed so each room looks its own; lay the floors first, the piers carry them.</summary>
    public RoomBuilder Town(int seed, bool trees = true)
    {
        RunnerTown.Street(_world, _town, _length, seed, trees, _floors);
        return this;
    }

    /// <summary>Garlands strung under the ceiling between these x.</summary>
    public RoomBuilder Garland(float from, float to)
    {
        var g = GarlandProp.Build(_world, _trackNow, to - from, (int)((to - from) * 1.5f));
        g.Transform.LocalPosition = new Vector3(from, CeilingY - 0.05f, Depth * 0.5f - 0.2f);
        return this;
    }

    /// <summary>Hazards that only a room placed far along the track has (see <see cref="LaterHazards"/>).</summary>
    public RoomBuilder Later(Action<RoomBuilder> hazards)
    {
        _later ??= PropKit.Node(_world, _root.Transform, "Later").Transform;
        var track = _track;
        // The pieces go under the group while it is being laid.
        SetTrack(_later);
        hazards(this);
        SetTrack(track);
        return this;
    }

    /// <summary>A floor piece that only an early room has: later a drop opens there.</summary>
    public RoomBuilder Crumbles(float from, float to)
    {
        _early ??= PropKit.Node(_world, _root.Transform, "Early").Transform;
        var track = _track;
        SetTrack(_early);
        Floor(from, to, FloorSide.Wood);
        SetTrack(track);
        return Pit(from, to);
    }

    private void SetTrack(Transform t) => _trackNow = t;

    // Under the floor and over the ceiling along the whole room, a little past both ends so that
    // neighbouring rooms overlap: a Santa who leaves the track anywhere ends his run.
    private void KillVolumes()
    {
        foreach (var (name, y0, y1) in new[] { ("KillBelow", PitY - 8f, PitY - 1f), ("KillAbove", SkyY - 2f, SkyY + 6f) })
        {
            var go = PropKit.Node(_world, _track, name, new Vector3(_length * 0.5f, (y0 + y1) * 0.5f, 0));
            PropPhysics.Trigger(go, new Vector3(_length + 1f, y1 - y0, Depth + 6f), Vector3.Zero);
            go.AddComponent<KillVolume>();
        }
    }

    /// <summary>The finished room, switched off for its pool (the start room stays on).</summary>
    public GameObject Build(bool startroom = false, bool verhstart = false)
    {
        KillVolumes();
        var begin = PropKit.Node(_world, _root.Transform, "Begin");
        var end = PropKit.Node(_world, _root.Transform, "End", new Vector3(_length, 0, 0));
        if (_later != null || _early != null)
        {
            var later = _root.AddComponent<LaterHazards>();
            if (_later != null) later.Later = new[] { _later.GameObject };
            if (_early != null) later.Early = new[] { _early.GameObject };
        }
        var room = _root.AddComponent<Rooms_Runner>();
        room.Begin = begin.Transform;
        room.End = end.Transform;
        room.Startroom = startroom;
        room.verhstart = verhstart;
        room.GiftsSpawnCord = startroom ? Array.Empty<Transform>() : _points.ToArray();
        // Rooms travel along the chain: merged static batches would be rebuilt at every placement.
        var renderers = new List<MeshRenderer>();
        _root.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++) renderers[i].IsStatic = false;
        if (!startroom) _root.SetActive(false);
        return _root;
    }
}
