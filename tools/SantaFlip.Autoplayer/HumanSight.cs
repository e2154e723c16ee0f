using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Autoplayer;

/// <summary>
/// What a person at the screen knows of the track: a hazard, gift or portal counts once its near
/// edge has been inside the camera's view at the window's shape and a reaction time (drawn per
/// thing) has passed; the floor and ceiling are known up to the first of their ends (a gap, a
/// ceiling's end, a step) that has not been seen and taken in yet, and are taken to go on past it.
/// </summary>
internal sealed class HumanSight : ITrackKnowledge
{
    // The band of heights the track uses: a thing is looked for where it meets the track.
    private const float Low = -0.5f, High = 5.6f;
    private const float Cell = 0.1f;
    private const int EndsKept = 128;

    private readonly HumanProfile _profile;
    private readonly Gauss _gauss;
    private readonly Dictionary<Component, float> _knownAt = new(4096, ReferenceEqualityComparer.Instance);
    private readonly float[] _endX = new float[EndsKept], _endY = new float[EndsKept], _endKnownAt = new float[EndsKept];
    private int _endCount, _version = -1;
    private float _scannedTo = float.NegativeInfinity, _scannedFrom;
    private Frustum _view;
    private bool _hasView;
    private float _now, _before = float.NegativeInfinity;

    public HumanSight(HumanProfile profile, Gauss gauss)
    {
        _profile = profile;
        _gauss = gauss;
    }

    /// <summary>Hazards, portals and surface ends that became known since the last look (a reason to think again).</summary>
    public int NewlyKnown { get; private set; }

    /// <summary>Gifts that became known since the last look.</summary>
    public int NewlyKnownGifts { get; private set; }

    /// <summary>The soonest moment a thing already seen will be taken in; infinity when none waits.</summary>
    public float NextKnownAt { get; private set; } = float.PositiveInfinity;

    /// <summary>Game seconds the latest thing seen took to be taken in, for traces.</summary>
    public float LastReaction { get; private set; }

    /// <summary>Starts a look at the scene as the main camera shows it now.</summary>
    public void Look(World world, float now)
    {
        _before = _now;
        _now = now;
        NewlyKnown = 0;
        NewlyKnownGifts = 0;
        NextKnownAt = float.PositiveInfinity;
        var cam = world.GetSystem<RenderRegistry>().MainCamera;
        _hasView = cam != null;
        if (cam != null) _view = Frustum.FromCamera(cam, cam.Aspect);
    }

    /// <summary>Forgets everything, for a new scene or a new Santa.</summary>
    public void Reset()
    {
        _knownAt.Clear();
        _endCount = 0;
        _version = -1;
        _now = 0f;
        _before = float.NegativeInfinity;
    }

    public bool Knows(Component thing, in Bounds b)
    {
        bool gift = thing is Game.Flow.Coins_Gift;
        if (_knownAt.TryGetValue(thing, out float at)) return Taken(at, gift);
        if (!Seen(b)) return false;
        at = _now + Reaction();
        _knownAt[thing] = at;
        return Taken(at, gift);
    }

    private bool Taken(float at, bool gift = false)
    {
        if (_now >= at)
        {
            // Taken in since the last look: the frame it happens is the frame it is thought about.
            if (at > _before)
            {
                if (gift) NewlyKnownGifts++;
                else NewlyKnown++;
            }
            return true;
        }
        if (at < NextKnownAt) NextKnownAt = at;
        return false;
    }

    // Reaction times are real seconds; the game clock runs at the time scale (a quick-time ring halves it).
    private float Reaction()
    {
        float r = MathF.Max(0.08f, _gauss.Next(_profile.ReactionMean, _profile.ReactionSd));
        LastReaction = r;
        return r;
    }

    // Its near edge where it meets the track, at the lane's depth, inside the view.
    private bool Seen(in Bounds b)
    {
        if (!_hasView) return true;
        float lo = Math.Clamp(b.Min.Y, Low, High), hi = Math.Clamp(b.Max.Y, Low, High);
        float z = (b.Min.Z + b.Max.Z) * 0.5f;
        return In(b.Min.X, lo, z) || In(b.Min.X, hi, z) || In(b.Min.X, (lo + hi) * 0.5f, z);
    }

    private bool In(float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        return _view.Intersects(p, p);
    }

    /// <summary>How far ahead of from the track is in view now (at Santa's depth), metres of x.</summary>
    public float SeenTo(float from, float z)
    {
        if (!_hasView) return float.PositiveInfinity;
        float x = from;
        while (x < from + 60f && (In(x + 0.5f, 1f, z) || In(x + 0.5f, 4f, z))) x += 0.5f;
        return x;
    }

    /// <summary>
    /// How far along x the floor and ceiling the sense reads are known: the first end between from
    /// and to (a surface appearing, ending or changing height) not yet seen and taken in. The track
    /// is read for ends once, as it comes within reach; version says when the sense read it afresh.
    /// </summary>
    public float SurfaceHorizon(TrackSense sense, float from, float to, float z, int version)
    {
        if (version != _version || from < _scannedFrom - Cell)
        {
            // Read afresh (a drawbridge came down, he turned over): what it showed of the ends is stale.
            _version = version;
            _endCount = 0;
            _scannedTo = float.NegativeInfinity;
        }
        Prune(from);
        Scan(sense, MathF.Max(from, _scannedTo), to);
        _scannedFrom = from;
        for (int i = 0; i < _endCount; i++)
        {
            float x = _endX[i];
            if (x < from) continue;
            if (_endKnownAt[i] == float.PositiveInfinity)
            {
                // Not seen yet: once it is, it is taken in after a reaction of its own.
                if (_hasView && !In(x, Math.Clamp(_endY[i], Low, High), z)) return x - Cell * 0.5f;
                _endKnownAt[i] = _now + Reaction();
            }
            if (!Taken(_endKnownAt[i])) return x - Cell * 0.5f;
        }
        return float.PositiveInfinity;
    }

    private void Scan(TrackSense sense, float from, float to)
    {
        if (to <= from) return;
        int first = (int)MathF.Round(from / Cell), last = (int)MathF.Round(to / Cell);
        float prevFloor = sense.TrueFloorAt(first * Cell), prevCeil = sense.TrueCeilingAt(first * Cell);
        for (int c = first + 1; c <= last; c++)
        {
            float x = c * Cell;
            float floor = sense.TrueFloorAt(x), ceil = sense.TrueCeilingAt(x);
            if (Changed(prevFloor, floor)) AddEnd(x - Cell * 0.5f, Surface(prevFloor, floor));
            if (Changed(prevCeil, ceil)) AddEnd(x - Cell * 0.5f, Surface(prevCeil, ceil));
            prevFloor = floor;
            prevCeil = ceil;
        }
        _scannedTo = last * Cell;
    }

    private void AddEnd(float x, float y)
    {
        if (_endCount == EndsKept) return;
        _endX[_endCount] = x;
        _endY[_endCount] = y;
        _endKnownAt[_endCount++] = float.PositiveInfinity;
    }

    private static bool Changed(float a, float b) => float.IsNaN(a) != float.IsNaN(b) || (!float.IsNaN(a) && MathF.Abs(a - b) > 0.3f);

    private static float Surface(float a, float b) => float.IsNaN(a) ? b : a;

    // Ends behind him are of no more use.
    private void Prune(float from)
    {
        int kept = 0;
        for (int i = 0; i < _endCount; i++)
        {
            if (_endX[i] < from - 2f) continue;
            _endX[kept] = _endX[i];
            _endY[kept] = _endY[i];
            _endKnownAt[kept++] = _endKnownAt[i];
        }
        _endCount = kept;
    }
}
