namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>One sung or spoken syllable: an optional breathy "h", then a voiced vowel that glides in pitch.</summary>
/// <param name="Start">Seconds from the start of the sound.</param>
/// <param name="Seconds">Voiced length.</param>
/// <param name="PitchFrom">Pitch at the start of the vowel, hertz.</param>
/// <param name="PitchTo">Pitch at its end, hertz.</param>
/// <param name="Vowel">The vowel's resonances.</param>
/// <param name="Breath">Length of the breathy onset before the voice, seconds (0 for none).</param>
/// <param name="Loudness">0..1.</param>
/// <param name="GlideTo">A vowel the mouth moves to over the syllable ("oh" closing to "oo"); none holds the vowel.</param>
public readonly record struct Syllable(float Start, float Seconds, float PitchFrom, float PitchTo, Vowel Vowel, float Breath, float Loudness, Vowel? GlideTo = null);
