using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// How long each hazard the perfect player answers has been in view, at the window's shape: from
/// when its near edge first came inside the camera's view to the player's press for it (the gift
/// line's moment) and to the last moment a press of that move would still have got Santa past it.
/// Give one to <see cref="Autoplayer.Views"/> before a run.
/// </summary>
public sealed class ViewCheck
{
    /// <summary>A hazard answered: its object, where it starts, the move, and game seconds of its moments (NaN when never in view).</summary>
    public readonly record struct Entry(string Hazard, float X, Move Move, float InView, float Pressed, float LastSafe)
    {
        /// <summary>Seconds the hazard was in view before the last moment that would do.</summary>
        public float Lead => LastSafe - InView;
        /// <summary>Seconds the hazard was in view before the gift line's press for it.</summary>
        public float PressLead => Pressed - InView;
    }

    private const float Low = -0.5f, High = 5.6f;
    private readonly List<StenaDeath> _hazards = new(256);
    private readonly Dictionary<StenaDeath, float> _inView = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _entries = new();
    private int _scanAge = int.MaxValue;

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>The shape the view was measured at, width over height.</summary>
    public float Aspect { get; private set; }

    // Each frame: every hazard whose near edge is in view for the first time is stamped now.
    internal void Watch(World world, SantaGo santa)
    {
        var cam = world.GetSystem<RenderRegistry>().MainCamera;
        if (cam == null) return;
        if (_scanAge++ > 25)
        {
            _scanAge = 0;
            _hazards.Clear();
            world.FindObjectsOfType(_hazards);
        }
        Aspect = cam.Aspect;
        var view = Frustum.FromCamera(cam, cam.Aspect);
        float x = santa.Transform.Position.X, t = world.Time.Seconds;
        for (int i = 0; i < _hazards.Count; i++)
        {
            var h = _hazards[i];
            if (h.IsDestroyed || !h.IsActiveAndEnabled || _inView.ContainsKey(h)) continue;
            var box = h.GetComponent<BoxCollider>();
            if (box == null) continue;
            var b = box.Bounds;
            // The kill volumes along the whole level are nothing anybody looks out for.
            if (b.Max.X < x - 2f || b.Min.X > x + 60f || b.Size.X > 100f) continue;
            float lo = Math.Clamp(b.Min.Y, Low, High), hi = Math.Clamp(b.Max.Y, Low, High), z = (b.Min.Z + b.Max.Z) * 0.5f;
            if (In(view, b.Min.X, lo, z) || In(view, b.Min.X, hi, z) || In(view, b.Min.X, (lo + hi) * 0.5f, z)) _inView[h] = t;
        }
    }

    private static bool In(in Frustum view, float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        return view.Intersects(p, p);
    }

    // A press made against the hazard whose far side is at clearX.
    internal void Answered(Move move, float clearX, float pressed, float lastSafe)
    {
        StenaDeath? hit = null;
        float best = float.MaxValue;
        for (int i = 0; i < _hazards.Count; i++)
        {
            var h = _hazards[i];
            if (h.IsDestroyed) continue;
            var box = h.GetComponent<BoxCollider>();
            if (box == null) continue;
            float d = MathF.Abs(box.Bounds.Max.X + RunnerModel.Radius - clearX);
            if (d < best) { best = d; hit = h; }
        }
        if (hit == null || best > 0.05f) return;
        var bb = hit.GetComponent<BoxCollider>()!.Bounds;
        float inView = _inView.TryGetValue(hit, out float t) ? t : float.NaN;
        // One entry a hazard: the first press made against it.
        for (int i = 0; i < _entries.Count; i++) if (_entries[i].Hazard == hit.Name && _entries[i].X == bb.Min.X) return;
        _entries.Add(new Entry(hit.Name, bb.Min.X, move, inView, pressed, lastSafe));
    }
}
