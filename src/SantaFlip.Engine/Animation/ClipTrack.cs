using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Engine.Animation;

/// <summary>
/// Keys of one property of one part of a rig. The part is a path of object names below the
/// animated object, separated by '/'; the empty path is the animated object itself.
/// </summary>
public sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Quaternion[] _rotations;

    /// <param name="path">The animated part, a path of child names from the animated object ("" for the object itself).</param>
    /// <param name="property">What the track moves.</param>
    /// <param name="interpolation">How values between keys are found.</param>
    /// <param name="times">Key times in seconds from the clip's start, ascending.</param>
    /// <param name="values">Per key: position or scale in xyz, Euler degrees in xyz for rotations, or r, g, b, a.</param>
    public ClipTrack(string path, ClipProperty property, Interpolation interpolation, float[] times, Vector4[] values)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A track needs one value per key time and at least one key.");
        for (int i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f)) throw new ArgumentException($"Key {i} of '{path}' has time {times[i]}; times are 0 or more seconds.");
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException($"Keys of '{path}' are not in time order at key {i}.");
        }
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _times = (float[])times.Clone();
        _values = (Vector4[])values.Clone();
        _rotations = new Quaternion[values.Length];
        if (property == ClipProperty.LocalRotation)
            for (int i = 0; i < values.Length; i++) _rotations[i] = Rotations.Euler(values[i].X, values[i].Y, values[i].Z);
    }

    /// <summary>The animated part: child names from the animated object, separated by '/'.</summary>
    public string Path { get; }
    /// <summary>What the track moves.</summary>
    public ClipProperty Property { get; }
    /// <summary>How values between keys are found.</summary>
    public Interpolation Interpolation { get; }
    /// <summary>Number of keys.</summary>
    public int KeyCount => _times.Length;
    /// <summary>Time of the last key in seconds.</summary>
    public float EndTime => _times[^1];
    /// <summary>Time of key i in seconds.</summary>
    public float GetKeyTime(int i) => _times[i];

    /// <summary>The key pair around time and how far between them (0..1), eased for smooth tracks.</summary>
    private int Locate(float time, out float f)
    {
        var t = _times;
        if (time <= t[0] || t.Length == 1) { f = 0f; return 0; }
        if (time >= t[^1]) { f = 0f; return t.Length - 1; }
        int lo = 0, hi = t.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid;
        }
        float span = t[hi] - t[lo];
        f = span > 0f ? (time - t[lo]) / span : 1f;
        if (Interpolation == Interpolation.Smooth) f = f * f * (3f - 2f * f);
        return lo;
    }

    /// <summary>Position, scale or colour at time (seconds), held before the first key and after the last.</summary>
    public Vector4 SampleVector(float time)
    {
        int i = Locate(time, out float f);
        return f <= 0f ? _values[i] : Vector4.Lerp(_values[i], _values[i + 1], f);
    }

    /// <summary>
    /// Rotation at time (seconds). The Euler angles are interpolated, not the rotations, so a
    /// key pair of 0 and 180 degrees turns through 90 and keys beyond 360 make whole turns.
    /// </summary>
    public Quaternion SampleRotation(float time)
    {
        int i = Locate(time, out float f);
        if (f <= 0f) return _rotations[i];
        var e = Vector4.Lerp(_values[i], _values[i + 1], f);
        return Rotations.Euler(e.X, e.Y, e.Z);
    }
}
