namespace SantaFlip.Engine.Audio;

/// <summary>
/// Named volume controls in decibels, and the two groups every voice plays through. A group is
/// routed through a chain of parameters (for example Music through "VolumeSound" and "VolumeMusic")
/// and its gain is the product of theirs. 0 dB is full volume, -80 dB or lower is silence.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Decibels at and below which a parameter is silence (gain 0).</summary>
    public const float SilentDb = -80f;
    private readonly Dictionary<string, float> _db = new(StringComparer.Ordinal);
    private readonly string[][] _routes = [[], []];

    /// <summary>Sets a parameter, clamped to -80..20 dB; NaN is refused (false).</summary>
    public bool SetFloat(string name, float db)
    {
        if (float.IsNaN(db)) return false;
        _db[name] = System.Math.Clamp(db, SilentDb, 20f);
        return true;
    }

    /// <summary>False when the parameter was never set.</summary>
    public bool GetFloat(string name, out float db) => _db.TryGetValue(name, out db);

    /// <summary>Removes a parameter, so it counts as 0 dB (gain 1) again.</summary>
    public void ClearFloat(string name) => _db.Remove(name);

    /// <summary>The linear gain of a parameter: 1 when unset, 0 at -80 dB or lower.</summary>
    public float Gain(string? name)
    {
        if (name == null || !_db.TryGetValue(name, out float db)) return 1f;
        return DbToGain(db);
    }

    /// <summary>Sends a group through these parameters, in place of its earlier route; none leaves it at full volume.</summary>
    public void Route(AudioGroup group, params string[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        _routes[Index(group)] = (string[])parameters.Clone();
    }

    /// <summary>The parameters a group goes through.</summary>
    public IReadOnlyList<string> RouteOf(AudioGroup group) => _routes[Index(group)];

    /// <summary>The linear gain of a group: the product of its parameters' gains (1 with no route).</summary>
    public float GroupGain(AudioGroup group)
    {
        var route = _routes[Index(group)];
        float g = 1f;
        for (int i = 0; i < route.Length; i++) g *= Gain(route[i]);
        return g;
    }

    private static int Index(AudioGroup group) =>
        group is AudioGroup.Sounds or AudioGroup.Music ? (int)group : throw new ArgumentOutOfRangeException(nameof(group));

    /// <summary>Linear gain of a level in decibels: 0 dB is 1, -6 dB about 0.5, <see cref="SilentDb"/> and below 0.</summary>
    public static float DbToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>A linear gain in decibels; 0 or less reads -80 dB.</summary>
    public static float GainToDb(float gain) => gain <= 1e-4f ? SilentDb : MathF.Max(SilentDb, 20f * MathF.Log10(gain));
}
