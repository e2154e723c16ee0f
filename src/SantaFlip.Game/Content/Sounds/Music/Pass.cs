namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>One time through the tune, and how it is dressed.</summary>
/// <param name="Lead">Instrument of the melody.</param>
/// <param name="Octave">Octaves to move the melody by.</param>
/// <param name="Harmony">A second voice on the chord tone just under the melody.</param>
/// <param name="Arpeggio">Broken chords in the middle register.</param>
/// <param name="Jingle">Sleigh bells on the beat.</param>
/// <param name="Backing">The pad and the plucked bass; off for a bare solo.</param>
/// <param name="ArpWith">Instrument of the broken chords.</param>
/// <param name="PadWith">Instrument that holds the chords.</param>
/// <param name="Drums">The drums under it.</param>
public readonly record struct Pass(LeadVoice Lead, int Octave = 0, bool Harmony = false, bool Arpeggio = false, bool Jingle = false, bool Backing = true,
    ArpVoice ArpWith = ArpVoice.MusicBox, PadVoice PadWith = PadVoice.Pad, Groove Drums = Groove.None);
