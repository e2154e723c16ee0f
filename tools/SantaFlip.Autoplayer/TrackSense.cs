using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.level;
using SantaFlip.Game.player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// What the autoplayer knows of the track ahead, read through the engine's queries: the boxes of
/// the obstacles and of the gifts near Santa, and the height of the floor and the ceiling along x.
/// </summary>
public sealed class TrackSense
{
    private const float ProbeStep = 0.25f;
    private const int ProbeCount = 96;
    private const float NoSurface = float.NaN;

    private readonly List<StenaDeath> _walls = new();
    private readonly List<Coins_Gift> _gifts = new();
    private readonly List<Bounds> _hazards = new(64);
    private readonly List<Bounds> _giftBoxes = new(128);
    private readonly float[] _floor = new float[ProbeCount];
    private readonly float[] _ceiling = new float[ProbeCount];
    private float _probeX0;
    private int _scanAge = int.MaxValue;

    public IReadOnlyList<Bounds> Hazards => _hazards;
    public IReadOnlyList<Bounds> Gifts => _giftBoxes;

    /// <summary>Reads the scene around Santa: obstacles and gifts within reach, floor and ceiling ahead.</summary>
    public void Refresh(World world, SantaGo santa, float ahead)
    {
        var p = santa.Transform.Position;
        if (_scanAge++ > 8)
        {
            _scanAge = 0;
            _walls.Clear();
            world.FindObjectsOfType(_walls);
            _gifts.Clear();
            world.FindObjectsOfType(_gifts);
        }
        _hazards.Clear();
        for (int i = 0; i < _walls.Count; i++)
        {
            var w = _walls[i];
            if (w.IsDestroyed || !w.IsActiveAndEnabled) continue;
            var box = w.GetComponent<BoxCollider>();
            if (box == null || !box.IsActiveAndEnabled) continue;
            var b = box.Bounds;
            if (b.Max.X < p.X - 1f || b.Min.X > p.X + ahead) continue;
            _hazards.Add(b);
        }
        _giftBoxes.Clear();
        for (int i = 0; i < _gifts.Count; i++)
        {
            var g = _gifts[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            var c = g.GetComponent<Collider>();
            if (c == null) continue;
            var b = c.Bounds;
            if (b.Max.X < p.X - 1f || b.Min.X > p.X + ahead) continue;
            _giftBoxes.Add(b);
        }
        ProbeSurfaces(world, santa, p);
    }

    private void ProbeSurfaces(World world, SantaGo santa, Vector3 p)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        _probeX0 = p.X - 1f;
        // From inside Santa's height: a floor above that is a wall, a ceiling below it a beam.
        float mid = p.Y + 1.2f;
        for (int i = 0; i < ProbeCount; i++)
        {
            var at = new Vector3(_probeX0 + i * ProbeStep, mid, p.Z);
            _floor[i] = physics.Raycast(at, -Vector3.UnitY, out var down, 40f, santa.grndMask) ? down.Point.Y : NoSurface;
            _ceiling[i] = physics.Raycast(at, Vector3.UnitY, out var up, 40f, santa.grndMask) ? up.Point.Y : NoSurface;
        }
    }

    /// <summary>Floor height at x (NaN over a gap or past what was probed).</summary>
    public float FloorAt(float x) => Sample(_floor, x);

    /// <summary>Ceiling height at x (NaN where there is none).</summary>
    public float CeilingAt(float x) => Sample(_ceiling, x);

    private float Sample(float[] line, float x)
    {
        int i = (int)MathF.Round((x - _probeX0) / ProbeStep);
        return i < 0 || i >= ProbeCount ? NoSurface : line[i];
    }

    /// <summary>How far ahead the surfaces were probed, metres of x from Santa.</summary>
    public float ProbedAhead => ProbeStep * ProbeCount - 1f;
}
