namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>The three lowest resonances of the vocal tract that make a vowel recognisable, in hertz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>"oh" of a deep adult voice.</summary>
    public static Vowel Oh => new(480f, 820f, 2500f);

    /// <summary>"oo" of a deep adult voice.</summary>
    public static Vowel Oo => new(360f, 700f, 2400f);

    /// <summary>"ee".</summary>
    public static Vowel Ee => new(300f, 2250f, 2950f);

    /// <summary>"eh".</summary>
    public static Vowel Eh => new(530f, 1840f, 2480f);

    /// <summary>"ah".</summary>
    public static Vowel Ah => new(730f, 1090f, 2440f);

    /// <summary>The same vowel from a smaller head: every resonance higher by <paramref name="factor"/>.</summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
