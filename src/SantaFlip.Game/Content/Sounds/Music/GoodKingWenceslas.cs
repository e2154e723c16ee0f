namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Good King Wenceslas (the old spring carol Tempus adest floridum), for the frozen river: icy glass
/// bells and a flute over strings and a harp, "deep and crisp and even", three times through.
/// </summary>
public static class GoodKingWenceslas
{
    // The last bar is the band's alone: a turn that leads back to the top.
    const string Melody =
        "G4:1 G4:1 G4:1 A4:1 | G4:1 G4:1 D4:2 | E4:1 D4:1 E4:1 F#4:1 | G4:2 G4:2 |" +
        "G4:1 G4:1 G4:1 A4:1 | G4:1 G4:1 D4:2 | E4:1 D4:1 E4:1 F#4:1 | G4:2 G4:2 |" +
        "D5:1 C5:1 B4:1 A4:1 | B4:1 A4:1 G4:2 | E4:1 D4:1 E4:1 F#4:1 | G4:2 G4:2 |" +
        "D4:1 D4:1 E4:1 F#4:1 | G4:1 G4:1 A4:2 | D5:1 C5:1 B4:1 A4:1 | G4:2 C5:2 | G4:4 | r:4 |";

    const string Chords =
        "G:4 | Em:2 D:2 | C:2 D:2 | G:4 |" +
        "G:4 | Em:2 D:2 | C:2 D:2 | G:4 |" +
        "G:2 D:2 | G:1 D:1 G:2 | C:2 D:2 | G:4 |" +
        "G:2 D:2 | C:2 D:2 | G:2 D:2 | Em:2 C:2 | G:4 | C:2 D:2 |";

    public static Tune Create() => new("Good King Wenceslas", 112f, 4, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Glass, Octave: 1, Arpeggio: true, ArpWith: ArpVoice.Harp, PadWith: PadVoice.Strings),
        new Pass(LeadVoice.Flute, Octave: 1, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, PadWith: PadVoice.Strings, Jingle: true),
        new Pass(LeadVoice.Celesta, Octave: 1, Harmony: true, Arpeggio: true, PadWith: PadVoice.Strings, Drums: Groove.Waltz, Jingle: true),
    ]);
}
