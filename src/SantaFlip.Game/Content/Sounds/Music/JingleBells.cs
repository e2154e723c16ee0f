/*
 * Joins separately written verse and chorus scores into one 32-bar melody with matching chords,
 * 128 beats in all, and builds a Tune that gives it two passes.
 */
namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>Jingle Bells (traditional), verse and chorus, twice through, with sleigh bells.</summary>
public static class JingleBells
{
    /// <summary>
    /// The closing bar line matters because Chorus is appended directly: without it, r:2 and E5:1
    /// would fuse into one unreadable token. The final r:2 fills the last bar to 4 beats.
    /// </summary>
    const string Verse =
        "G4:1 E5:1 D5:1 C5:1 | G4:3 G4:0.5 G4:0.5 | G4:1 E5:1 D5:1 C5:1 | A4:4 |" +
        "A4:1 F5:1 E5:1 D5:1 | B4:4 | G5:1 G5:1 F5:1 D5:1 | E5:4 |" +
        "G4:1 E5:1 D5:1 C5:1 | G4:4 | G4:1 E5:1 D5:1 C5:1 | A4:3 A4:1 |" +
        "A4:1 F5:1 E5:1 D5:1 | G5:1 G5:1 G5:1 G5:1 | A5:1 G5:1 F5:1 D5:1 | C5:2 r:2 |";

    const string Chorus =
        "E5:1 E5:1 E5:2 | E5:1 E5:1 E5:2 | E5:1 G5:1 C5:1.5 D5:0.5 | E5:4 |" +
        "F5:1 F5:1 F5:1.5 F5:0.5 | F5:1 E5:1 E5:1 E5:0.5 E5:0.5 | E5:1 D5:1 D5:1 E5:1 | D5:2 G5:2 |" +
        "E5:1 E5:1 E5:2 | E5:1 E5:1 E5:2 | E5:1 G5:1 C5:1.5 D5:0.5 | E5:4 |" +
        "F5:1 F5:1 F5:1.5 F5:0.5 | F5:1 E5:1 E5:1 E5:0.5 E5:0.5 | G5:1 G5:1 F5:1 D5:1 | C5:4 |";

    /// <summary>
    /// Has 16 bars like Verse; a bar added to only one of them would shift the chorus chords
    /// against the melody.
    /// </summary>
    const string VerseChords = "C:4 | C:4 | C:4 | F:4 | F:4 | G:4 | G7:4 | C:4 | C:4 | C:4 | C:4 | F:4 | F:4 | G:4 | G7:4 | C:4 |";
    const string ChorusChords = "C:4 | C:4 | C:4 | C:4 | F:4 | C:4 | D7:4 | G7:4 | C:4 | C:4 | C:4 | C:4 | F:4 | C:4 | G7:4 | C:4 |";

    public static Tune Create() => new("Jingle Bells", 150f, 4, 0, Verse + Chorus, VerseChords + ChorusChords,
    [
        new Pass(LeadVoice.Celesta, Jingle: true),
        new Pass(LeadVoice.Bells, Harmony: true, Arpeggio: true, Jingle: true),
    ]);
}
