namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// God Rest Ye Merry Gentlemen (traditional English), for the night market: a squeezebox over
/// plucked strings and a dancing drum, three times through.
/// </summary>
public static class GodRestYeMerryGentlemen
{
    // Bar 1 starts on "rest"; the pick-up "God" closes the last bar, so the loop leads straight back in.
    const string Melody =
        "E4:1 B4:1 B4:1 A4:1 | G4:1 F#4:1 E4:1 D4:1 | E4:1 F#4:1 G4:1 A4:1 | B4:3 E4:1 |" +
        "E4:1 B4:1 B4:1 A4:1 | G4:1 F#4:1 E4:1 D4:1 | E4:1 F#4:1 G4:1 A4:1 | B4:3 B4:1 |" +
        "C5:1 A4:1 B4:1 C5:1 | D5:1 E5:1 B4:1 A4:1 | G4:1 E4:1 F#4:1 G4:1 | A4:2 G4:1 A4:1 |" +
        "B4:2 C5:1 B4:1 | B4:1 A4:1 G4:1 F#4:1 | E4:2 G4:1 F#4:1 | E4:2 F#4:1 G4:1 |" +
        "A4:2 G4:1 A4:1 | B4:1 C5:1 D5:1 E5:1 | B4:1 A4:1 G4:1 F#4:1 | E4:3 E4:1 |";

    const string Chords =
        "Em:4 | Em:2 D:2 | Em:2 C:2 | B7:4 |" +
        "Em:4 | Em:2 D:2 | Em:2 C:2 | B7:4 |" +
        "C:2 G:2 | G:2 Em:2 | C:2 D:2 | D:2 C:2 |" +
        "G:2 Am:2 | Em:3 B7:1 | Em:3 D:1 | Em:2 D:2 |" +
        "Am:2 C:2 | Em:2 C:2 | G:1 Am:1 Em:1 B7:1 | Em:4 |";

    public static Tune Create() => new("God Rest Ye Merry Gentlemen", 138f, 4, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Reed, Arpeggio: true, ArpWith: ArpVoice.Pizzicato, Drums: Groove.Polka),
        new Pass(LeadVoice.Pizzicato, Octave: 1, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Reed, Drums: Groove.Polka, Jingle: true),
        new Pass(LeadVoice.Reed, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, Drums: Groove.Polka, Jingle: true),
    ]);
}
