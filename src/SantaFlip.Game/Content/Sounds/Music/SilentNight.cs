namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Silent Night (Gruber), for the house while its people sleep: a music box and plucked strings on
/// tiptoe, hushed, twice through. Counted in eighths, six to the bar.
/// </summary>
public static class SilentNight
{
    const string Melody =
        "G4:3 A4:1 G4:2 | E4:6 | G4:3 A4:1 G4:2 | E4:6 |" +
        "D5:4 D5:2 | B4:6 | C5:4 C5:2 | G4:6 |" +
        "A4:4 A4:2 | C5:3 B4:1 A4:2 | G4:3 A4:1 G4:2 | E4:6 |" +
        "A4:4 A4:2 | C5:3 B4:1 A4:2 | G4:3 A4:1 G4:2 | E4:6 |" +
        "D5:4 D5:2 | F5:3 D5:1 B4:2 | C5:6 | E5:6 |" +
        "C5:3 G4:1 E4:2 | G4:3 F4:1 D4:2 | C4:6 | r:6 |";

    const string Chords =
        "C:6 | C:6 | C:6 | C:6 |" +
        "G:6 | G:6 | C:6 | C:6 |" +
        "F:6 | F:6 | C:6 | C:6 |" +
        "F:6 | F:6 | C:6 | C:6 |" +
        "G:6 | G7:6 | C:6 | C:6 |" +
        "C:6 | G7:6 | C:6 | G7:6 |";

    public static Tune Create() => new("Silent Night", 176f, 6, 0, Melody, Chords,
    [
        new Pass(LeadVoice.MusicBox, Octave: 1, Arpeggio: true, ArpWith: ArpVoice.Pizzicato, Drums: Groove.Tiptoe),
        new Pass(LeadVoice.Celesta, Octave: 1, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, Drums: Groove.Tiptoe),
    ]);
}
