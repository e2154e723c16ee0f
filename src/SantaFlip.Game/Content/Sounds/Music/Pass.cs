namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>One time through the tune, and how it is dressed.</summary>
/// <param name="Lead">Instrument of the melody.</param>
/// <param name="Octave">Octaves to move the melody by.</param>
/// <param name="Harmony">A second voice on the chord tone just under the melody.</param>
/// <param name="Arpeggio">Broken chords in the middle register.</param>
/// <param name="Jingle">Sleigh bells on the beat.</param>
/// <param name="Backing">The pad and the plucked bass; off for a bare solo.</param>
public readonly record struct Pass(LeadVoice Lead, int Octave = 0, bool Harmony = false, bool Arpeggio = false, bool Jingle = false, bool Backing = true);
