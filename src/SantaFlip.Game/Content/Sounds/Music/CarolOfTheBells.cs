/*
 * Holds one tune as data: a melody and a chord line, written as name:beats with bars split by bars
 * of "|", which Create passes to a new Tune with three passes that vary the instruments over the
 * same notes.
 */
namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Carol of the Bells (after Leontovych's Shchedryk), for the clock tower: the four-note ostinato on
/// tubular bells over ticking woodblocks and strings, climbing and falling, three times through.
/// </summary>
public static class CarolOfTheBells
{
    /// <summary>
    /// Each bar adds up to 3 beats, as in 1 + 0.5 + 0.5 + 1, and the 24 bars make 72, matching
    /// Chords; lengthen one string alone and the harmony slips.
    /// </summary>
    const string Melody =
        "Bb4:1 A4:0.5 Bb4:0.5 G4:1 | Bb4:1 A4:0.5 Bb4:0.5 G4:1 | Bb4:1 A4:0.5 Bb4:0.5 G4:1 | Bb4:1 A4:0.5 Bb4:0.5 G4:1 |" +
        "D5:1 C5:0.5 D5:0.5 Bb4:1 | D5:1 C5:0.5 D5:0.5 Bb4:1 | D5:1 C5:0.5 D5:0.5 Bb4:1 | D5:1 C5:0.5 D5:0.5 Bb4:1 |" +
        "G5:1 F5:0.5 G5:0.5 Eb5:1 | G5:1 F5:0.5 G5:0.5 Eb5:1 | F5:1 Eb5:0.5 F5:0.5 D5:1 | F5:1 Eb5:0.5 F5:0.5 D5:1 |" +
        "Eb5:1 D5:0.5 Eb5:0.5 C5:1 | Eb5:1 D5:0.5 Eb5:0.5 C5:1 | D5:1 C5:0.5 D5:0.5 Bb4:1 | D5:1 C5:0.5 D5:0.5 A4:1 |" +
        "G5:0.5 G5:0.5 G5:0.5 F5:0.5 Eb5:0.5 D5:0.5 | C5:0.5 C5:0.5 C5:0.5 Bb4:0.5 A4:0.5 G4:0.5 | A4:0.5 A4:0.5 A4:0.5 Bb4:0.5 C5:0.5 A4:0.5 | D5:3 |" +
        "Bb4:1 A4:0.5 Bb4:0.5 G4:1 | Bb4:1 A4:0.5 Bb4:0.5 G4:1 | Bb4:1 A4:0.5 Bb4:0.5 G4:1 | G4:3 |";

    /// <summary>
    /// Bar 16 is D7, so the melody's figure there drops to A4, a chord tone, instead of Bb4.
    /// </summary>
    const string Chords =
        "Gm:3 | Gm7:3 | Eb:3 | Cm:3 |" +
        "Gm:3 | F:3 | Bb:3 | Gm:3 |" +
        "Eb:3 | Eb:3 | Bb:3 | Bb:3 |" +
        "Cm:3 | Cm:3 | Gm:3 | D7:3 |" +
        "Eb:3 | Cm:3 | D7:3 | D:3 |" +
        "Gm:3 | Gm7:3 | Eb:3 | Gm:3 |";

    /// <summary>
    /// With 3 beats to a bar, DrumKit's Clock groove ticks high, low, high and restarts high at
    /// each bar line.
    /// </summary>
    public static Tune Create() => new("Carol of the Bells", 156f, 3, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Bells, PadWith: PadVoice.Strings, Drums: Groove.Clock),
        new Pass(LeadVoice.Pizzicato, Octave: 1, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, PadWith: PadVoice.Strings, Drums: Groove.Clock),
        new Pass(LeadVoice.Bells, Harmony: true, Arpeggio: true, PadWith: PadVoice.Strings, Drums: Groove.Clock),
    ]);
}
