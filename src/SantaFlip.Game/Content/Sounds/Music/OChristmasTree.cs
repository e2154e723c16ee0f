namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>O Christmas Tree (traditional German), slow and warm, four times through.</summary>
public static class OChristmasTree
{
    // The pick-up "O" is the last beat of the loop.
    const string Melody =
        "G4:0.75 G4:0.25 G4:1.5 A4:0.5 | B4:0.75 B4:0.25 B4:1.5 B4:0.5 | A4:0.5 B4:0.5 C5:1 F#4:1 | A4:1 G4:1 D5:1 |" +
        "D5:0.5 B4:0.5 E5:1.5 D5:0.5 | D5:0.5 C5:0.5 C5:1.5 C5:0.5 | C5:0.5 A4:0.5 D5:1.5 C5:0.5 | C5:0.5 B4:0.5 B4:1 D4:1 |" +
        "G4:0.75 G4:0.25 G4:1.5 A4:0.5 | B4:0.75 B4:0.25 B4:1.5 B4:0.5 | A4:0.5 B4:0.5 C5:1 F#4:1 | A4:1 G4:1 D4:1 |";

    const string Chords =
        "G:3 | G:3 | D7:3 | D:1 G:2 |" +
        "G:1 C:2 | D7:3 | Am:1 D7:2 | G:3 |" +
        "G:3 | G:3 | D7:3 | D:1 G:2 |";

    public static Tune Create() => new("O Christmas Tree", 96f, 3, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Flute, Octave: 1),
        new Pass(LeadVoice.Bells, Octave: 1),
        new Pass(LeadVoice.Celesta, Octave: 1, Harmony: true, Arpeggio: true),
        new Pass(LeadVoice.Flute, Octave: 1, Harmony: true, Jingle: true),
    ]);
}
