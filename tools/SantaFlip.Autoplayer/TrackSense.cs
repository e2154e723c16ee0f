using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// What the autoplayer knows of the track ahead, read through the engine's queries: the boxes of
/// the obstacles and of the gifts near Santa, and the height of the floor and the ceiling along x.
/// </summary>
public sealed class TrackSense
{
    private const float ProbeStep = 0.1f;
    private const int ProbeCount = 400;
    private const float NoSurface = float.NaN;

    private readonly List<StenaDeath> _walls = new(256);
    private readonly List<Coins_Gift> _gifts = new(1024);
    private readonly List<Bounds> _hazards = new(64);
    private readonly List<Bounds> _giftBoxes = new(128);
    private readonly List<LuckTransform> _portals = new(32);
    private readonly List<Bounds> _portalBoxes = new(8);
    private readonly List<BoxCollider?> _wallBoxes = new(256);
    private readonly List<Collider?> _giftColliders = new(1024);
    private readonly List<float> _giftX = new(1024);
    private readonly List<Collider?> _portalColliders = new(32);
    private readonly float[] _floor = new float[ProbeCount];
    private readonly float[] _ceiling = new float[ProbeCount];
    private readonly int[] _cellOf = CreateCells();
    private readonly float[] _probedAt = new float[ProbeCount];
    private PhysicsWorld? _physics;
    private LayerMask _mask;
    private float _z, _probeY;
    private int _age;
    private int _scanAge = int.MaxValue;

    private static int[] CreateCells()
    {
        var a = new int[ProbeCount];
        Array.Fill(a, int.MinValue);
        return a;
    }

    public IReadOnlyList<Bounds> Hazards => _hazards;
    public IReadOnlyList<Bounds> Gifts => _giftBoxes;
    /// <summary>Portal entrances ahead: once in one, the portal carries Santa on.</summary>
    public IReadOnlyList<Bounds> Portals => _portalBoxes;

    /// <summary>Refreshes between two scans of the scene for its obstacles, gifts and portals.</summary>
    public int ScanEvery { get; set; } = 10;

    /// <summary>Past this x the floor and ceiling are taken to go on as they are there (a player has not seen further).</summary>
    public float SurfaceHorizon { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Reads the scene around Santa: obstacles and gifts within reach, floor and ceiling ahead;
    /// with knowledge, only the things it knows of.
    /// </summary>
    public void Refresh(World world, SantaGo santa, float ahead, ITrackKnowledge? knowledge = null)
    {
        var p = santa.Transform.Position;
        if (_scanAge++ >= ScanEvery - 1)
        {
            _scanAge = 0;
            _walls.Clear();
            world.FindObjectsOfType(_walls);
            _gifts.Clear();
            world.FindObjectsOfType(_gifts);
            _portals.Clear();
            world.FindObjectsOfType(_portals);
            // Their colliders, found once a scan rather than at every look.
            _wallBoxes.Clear();
            for (int i = 0; i < _walls.Count; i++) _wallBoxes.Add(_walls[i].GetComponent<BoxCollider>());
            _giftColliders.Clear();
            _giftX.Clear();
            for (int i = 0; i < _gifts.Count; i++)
            {
                var c = _gifts[i].GetComponent<Collider>();
                _giftColliders.Add(c);
                _giftX.Add(c != null ? c.Bounds.Center.X : float.NaN);
            }
            _portalColliders.Clear();
            for (int i = 0; i < _portals.Count; i++) _portalColliders.Add(_portals[i].GetComponent<Collider>());
        }
        _portalBoxes.Clear();
        for (int i = 0; i < _portals.Count; i++)
        {
            var pt = _portals[i];
            if (pt.IsDestroyed || !pt.IsActiveAndEnabled || !pt.portalIN) continue;
            var c = _portalColliders[i];
            if (c == null || !c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            if (b.Max.X < p.X - 1f || b.Min.X > p.X + ahead) continue;
            if (knowledge != null && !knowledge.Knows(pt, b)) continue;
            _portalBoxes.Add(b);
        }
        _hazards.Clear();
        for (int i = 0; i < _walls.Count; i++)
        {
            var w = _walls[i];
            if (w.IsDestroyed || !w.IsActiveAndEnabled) continue;
            var box = _wallBoxes[i];
            if (box == null || !box.IsActiveAndEnabled) continue;
            var b = box.Bounds;
            if (b.Max.X < p.X - 1f || b.Min.X > p.X + ahead) continue;
            if (knowledge != null && !knowledge.Knows(w, b)) continue;
            _hazards.Add(b);
        }
        _giftBoxes.Clear();
        for (int i = 0; i < _gifts.Count; i++)
        {
            var g = _gifts[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            // A player's frequent looks take a gift's place along the track from the scan: gifts
            // spin where they stand, and working out a spinning box each look costs.
            if (knowledge != null && (_giftX[i] < p.X - 3f || _giftX[i] > p.X + ahead + 3f)) continue;
            var c = _giftColliders[i];
            if (c == null) continue;
            var b = c.Bounds;
            if (b.Max.X < p.X - 1f || b.Min.X > p.X + ahead) continue;
            if (knowledge != null && !knowledge.Knows(g, b)) continue;
            _giftBoxes.Add(b);
        }
        // Sorted by left edge, the prediction stops looking at the first box past the runner.
        SortByLeft(_hazards);
        SortByLeft(_giftBoxes);
        ProbeSurfaces(world, santa, p);
    }

    // Insertion sort: the scene lists things mostly in track order already.
    private static void SortByLeft(List<Bounds> boxes)
    {
        for (int i = 1; i < boxes.Count; i++)
        {
            var b = boxes[i];
            int j = i - 1;
            while (j >= 0 && boxes[j].Min.X > b.Min.X)
            {
                boxes[j + 1] = boxes[j];
                j--;
            }
            boxes[j + 1] = b;
        }
    }

    // Surfaces are probed lazily, one cell of x at a time, and kept until the cell is reused
    // or a while has passed (a bridge may come down).
    private void ProbeSurfaces(World world, SantaGo santa, Vector3 p)
    {
        _physics = world.GetSystem<PhysicsWorld>();
        _mask = santa.grndMask;
        _z = p.Z;
        // From inside Santa's height: a floor above that is a wall, a ceiling below it a beam.
        if (MathF.Abs(p.Y + 1.2f - _probeY) > 1.5f) SurfacesRead++;
        _probeY = p.Y + 1.2f;
        if (++_age > 50)
        {
            _age = 0;
            Array.Fill(_cellOf, int.MinValue);
        }
    }

    private float Probe(int cell, bool floor)
    {
        int slot = (int)((uint)cell % ProbeCount);
        if (_cellOf[slot] != cell || MathF.Abs(_probedAt[slot] - _probeY) > 1.5f)
        {
            _cellOf[slot] = cell;
            _probedAt[slot] = _probeY;
            var at = new Vector3(cell * ProbeStep, _probeY, _z);
            _floor[slot] = _physics!.Raycast(at, -Vector3.UnitY, out var down, 40f, _mask) ? down.Point.Y : NoSurface;
            _ceiling[slot] = _physics.Raycast(at, Vector3.UnitY, out var up, 40f, _mask) ? up.Point.Y : NoSurface;
        }
        return floor ? _floor[slot] : _ceiling[slot];
    }

    /// <summary>Drops every probed surface: the track ahead has moved.</summary>
    public void Forget()
    {
        Array.Fill(_cellOf, int.MinValue);
        SurfacesRead++;
    }

    /// <summary>Goes up whenever the surfaces are read afresh from a new height or after <see cref="Forget"/>.</summary>
    public int SurfacesRead { get; private set; }

    /// <summary>Floor height at x (NaN over a gap).</summary>
    public float FloorAt(float x) => Probe((int)MathF.Round(MathF.Min(x, SurfaceHorizon) / ProbeStep), true);

    /// <summary>Ceiling height at x (NaN where there is none).</summary>
    public float CeilingAt(float x) => Probe((int)MathF.Round(MathF.Min(x, SurfaceHorizon) / ProbeStep), false);

    /// <summary>Floor height at x as it is, whatever the horizon.</summary>
    internal float TrueFloorAt(float x) => Probe((int)MathF.Round(x / ProbeStep), true);

    /// <summary>Ceiling height at x as it is, whatever the horizon.</summary>
    internal float TrueCeilingAt(float x) => Probe((int)MathF.Round(x / ProbeStep), false);

    /// <summary>How far ahead the surfaces were probed, metres of x from Santa.</summary>
    public float ProbedAhead => 30f;
}
