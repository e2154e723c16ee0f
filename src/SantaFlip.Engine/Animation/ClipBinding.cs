/*
 * Resolves a clip's track paths and event method names against one object's hierarchy, then poses
 * that hierarchy on request. The constructor looks up the parts once, so Apply only samples keys
 * and writes values. ClipPlayer creates one binding per clip state, calls BindEvents straight
 * away, then steps the cursor and applies the pose each frame. The cursor calls Fire while it
 * steps, so a step's events run before its pose is written.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Animation;

/// <summary>One clip's tracks resolved to the parts of one rig, and its events to that rig's methods.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Both part arrays run parallel to Clip.Tracks, and _events to Clip.Events. They are sized
    /// once, so the clip must keep its track and event counts and order while bound. A null part
    /// means Apply passes over that track.
    /// </summary>
    private readonly Transform?[] _transforms;
    private readonly MeshRenderer?[] _renderers;
    private readonly MethodInvoker?[] _events;
    private readonly GameObject _root;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        _root = root;
        var tracks = clip.Tracks;
        _transforms = new Transform?[tracks.Count];
        _renderers = new MeshRenderer?[tracks.Count];
        _events = new MethodInvoker?[clip.Events.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var tr = tracks[i];
            var t = tr.Path.Length == 0 ? root.Transform : root.Transform.Find(tr.Path);
            if (t == null)
            {
                root.World.Log.Line($"{clip}: track '{tr.Path}' names no part under '{root.Name}'; it is skipped");
                continue;
            }
            if (tr.Property == ClipProperty.MaterialColor)
            {
                // The renderer is kept rather than its material, because Apply reads Material
                // afresh on each call.
                _renderers[i] = t.GameObject.GetComponent<MeshRenderer>();
                if (_renderers[i]?.Material == null)
                    root.World.Log.Line($"{clip}: part '{tr.Path}' of '{root.Name}' has no renderer material to colour; the track is skipped");
            }
            else _transforms[i] = t;
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the rig at time seconds, blended over the current pose by weight 0..1.</summary>
    public void Apply(float time, float weight)
    {
        var tracks = Clip.Tracks;
        // Below full weight the result depends on the pose already there, so repeated calls creep
        // closer: from 0 towards 8 at weight 0.25 gives 2, then 3.5.
        bool full = weight >= 1f;
        for (int i = 0; i < tracks.Count; i++)
        {
            var tr = tracks[i];
            switch (tr.Property)
            {
                case ClipProperty.LocalPosition:
                {
                    var t = _transforms[i];
                    if (t == null) break;
                    var v = tr.SampleVector(time);
                    var p = new Vector3(v.X, v.Y, v.Z);
                    t.LocalPosition = full ? p : Vector3.Lerp(t.LocalPosition, p, weight);
                    break;
                }
                case ClipProperty.LocalScale:
                {
                    var t = _transforms[i];
                    if (t == null) break;
                    var v = tr.SampleVector(time);
                    var s = new Vector3(v.X, v.Y, v.Z);
                    t.LocalScale = full ? s : Vector3.Lerp(t.LocalScale, s, weight);
                    break;
                }
                case ClipProperty.LocalRotation:
                {
                    var t = _transforms[i];
                    if (t == null) break;
                    var q = tr.SampleRotation(time);
                    // Slerp takes the shorter arc, unlike sampling between keys, which follows the
                    // Euler angles: half weight from 0 towards 270 degrees about one axis lands on
                    // -45, not 135.
                    t.LocalRotation = full ? q : Quaternion.Slerp(t.LocalRotation, q, weight);
                    break;
                }
                case ClipProperty.MaterialColor:
                {
                    var m = _renderers[i]?.Material;
                    if (m == null) break;
                    var v = tr.SampleVector(time);
                    var c = new Color(v.X, v.Y, v.Z, v.W);
                    m.Color = full ? c : Color.Lerp(m.Color, c, weight);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Binds every event whose method is there now, so the first firing in play looks nothing up;
    /// one without a receiver is left to its first firing, which says so in the log.
    /// </summary>
    public void BindEvents()
    {
        // Filled slots are kept, and a null result leaves the slot open for Invoker to bind later.
        var events = Clip.Events;
        for (int i = 0; i < _events.Length; i++)
            _events[i] ??= NamedMethodBinder.TryBind(_root, events[i].Method, events[i].Argument.Kind);
    }

    /// <summary>Calls event index's method; bound on its first firing unless bound before.</summary>
    public void Fire(int index) => Invoker(index).Invoke(Clip.Events[index].Argument, "clip event");

    private MethodInvoker Invoker(int index)
    {
        // The bound invoker is stored in its slot, so later firings reuse it without another
        // lookup.
        var e = Clip.Events[index];
        return _events[index] ??= NamedMethodBinder.Bind(_root, e.Method, e.Argument.Kind, $"{Clip} event at {e.Time:0.###} s");
    }
}
