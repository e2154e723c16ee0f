/*
 * Holds the carol as two text scores, 16 bars of melody and 16 of chords at four beats a bar, and
 * builds one Tune whose three passes differ in lead voice and added parts.
 */
namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Deck the Halls (traditional Welsh), three times through: flute, then bells, then the music box.</summary>
public static class DeckTheHalls
{
    /// <summary>
    /// Lengths in a bar must total 4 for NoteScript, as in 1.5 + 0.5 + 1 + 1.
    /// </summary>
    const string Melody =
        "G5:1.5 F5:0.5 E5:1 D5:1 | C5:1 D5:1 E5:1 C5:1 | D5:0.5 E5:0.5 F5:0.5 D5:0.5 E5:1.5 D5:0.5 | C5:1 B4:1 C5:2 |" +
        "G5:1.5 F5:0.5 E5:1 D5:1 | C5:1 D5:1 E5:1 C5:1 | D5:0.5 E5:0.5 F5:0.5 D5:0.5 E5:1.5 D5:0.5 | C5:1 B4:1 C5:2 |" +
        "D5:1.5 E5:0.5 F5:1 D5:1 | E5:1.5 F5:0.5 G5:1 D5:1 | E5:0.5 F#5:0.5 G5:1 A5:0.5 B5:0.5 C6:1 | B5:1 A5:1 G5:2 |" +
        "G5:1.5 F5:0.5 E5:1 D5:1 | C5:1 D5:1 E5:1 C5:1 | A5:0.5 A5:0.5 A5:0.5 A5:0.5 G5:1.5 F5:0.5 | E5:1 D5:1 C5:2 |";

    /// <summary>
    /// Bars match the melody's by position: the F#5 in bar 11 falls within D:2.
    /// </summary>
    const string Chords =
        "C:4 | F:1 G:1 C:2 | G:2 C:2 | F:1 G:1 C:2 |" +
        "C:4 | F:1 G:1 C:2 | G:2 C:2 | F:1 G:1 C:2 |" +
        "G:4 | C:2 G:2 | D:2 G:2 | G:1 D:1 G:2 |" +
        "C:4 | F:1 G:1 C:2 | F:2 C:1 G7:1 | C:1 G:1 C:2 |";

    public static Tune Create() => new("Deck the Halls", 116f, 4, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Flute),
        new Pass(LeadVoice.Bells, Harmony: true, Arpeggio: true),
        new Pass(LeadVoice.MusicBox, Harmony: true, Jingle: true),
    ]);
}
