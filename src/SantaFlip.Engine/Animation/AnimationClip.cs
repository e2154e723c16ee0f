using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Animation;

/// <summary>
/// Keyed motion of a rig and calls at moments of it. Data only: one clip can drive any number
/// of rigs whose parts have the same names.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private float _length;

    /// <summary>A clip of length seconds (0: as long as its last key) that plays once, loops or ping-pongs.</summary>
    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip has a name.", nameof(name));
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is 0 or more seconds.");
        Name = name;
        _length = length;
        WrapMode = wrapMode;
    }

    /// <summary>The name it is known by.</summary>
    public string Name { get; }

    /// <summary>Seconds; at least the time of the last key or event.</summary>
    public float Length => _length;

    /// <summary>How the legacy player and looping animator states wrap this clip.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The clip's tracks, one per animated part and property.</summary>
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds a track; the clip lasts at least until its last key. Returns the clip for chaining.</summary>
    public AnimationClip AddTrack(ClipTrack track)
    {
        _tracks.Add(track);
        if (track.EndTime > _length) _length = track.EndTime;
        return this;
    }

    /// <summary>Keys local positions (metres) of the part at path.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Position(path, Interpolation.Linear, keys);

    /// <summary>Adds a local position track for the part at path: key times in seconds, positions in metres.</summary>
    public AnimationClip Position(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVectors(path, ClipProperty.LocalPosition, interpolation, keys);

    /// <summary>Keys local rotations as Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Euler)[] keys) => Rotation(path, Interpolation.Linear, keys);

    /// <summary>Adds a local rotation track for the part at path: key times in seconds, Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, Interpolation interpolation, params (float Time, Vector3 Euler)[] keys) =>
        AddVectors(path, ClipProperty.LocalRotation, interpolation, keys);

    /// <summary>Adds a linear local scale track for the part at path: key times in seconds.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Scale(path, Interpolation.Linear, keys);

    /// <summary>Adds a local scale track for the part at path: key times in seconds.</summary>
    public AnimationClip Scale(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddVectors(path, ClipProperty.LocalScale, interpolation, keys);

    /// <summary>Keys the colour of the part's renderer material. Give the part its own material if others share it.</summary>
    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) => Color(path, Interpolation.Linear, keys);

    /// <summary>Adds a material colour track for the part at path (its renderer's material): key times in seconds, colours 0 to 1.</summary>
    public AnimationClip Color(string path, Interpolation interpolation, params (float Time, Color Value)[] keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            var c = keys[i].Value;
            values[i] = new Vector4(c.R, c.G, c.B, c.A);
        }
        return AddTrack(new ClipTrack(path, ClipProperty.MaterialColor, interpolation, times, values));
    }

    /// <summary>Calls the named public method at time seconds; the argument is optional.</summary>
    public AnimationClip Event(float time, string method, MethodArgument argument = default)
    {
        var e = new ClipEvent(time, method, argument);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, e);
        if (time > _length) _length = time;
        return this;
    }

    private AnimationClip AddVectors(string path, ClipProperty property, Interpolation interpolation, (float Time, Vector3 Value)[] keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Value, 0f);
        }
        return AddTrack(new ClipTrack(path, property, interpolation, times, values));
    }

    /// <inheritdoc/>
    public override string ToString() => $"clip '{Name}' ({_length:0.###} s)";
}
