namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Joy to the World (the hymn tune Antioch), for the finale at the North Pole: brass and bells over
/// strings, timpani and a marching drum, three times through, each time fuller.
/// </summary>
public static class JoyToTheWorld
{
    const string Melody =
        "D5:1 C#5:0.75 B4:0.25 A4:1.5 G4:0.5 | F#4:1 E4:1 D4:1.5 A4:0.5 | B4:1.5 B4:0.5 C#5:1.5 C#5:0.5 | D5:1.5 D5:0.5 D5:0.5 C#5:0.5 B4:0.5 A4:0.5 |" +
        "A4:0.75 G4:0.25 F#4:1 D5:0.5 D5:0.5 C#5:0.5 B4:0.5 | A4:0.75 G4:0.25 F#4:1 F#4:0.5 F#4:0.5 F#4:0.5 F#4:0.25 G4:0.25 |" +
        "A4:1.5 G4:0.25 F#4:0.25 E4:0.5 E4:0.5 E4:0.5 E4:0.25 F#4:0.25 | G4:1.5 F#4:0.25 E4:0.25 D4:0.5 D5:1 B4:0.5 |" +
        "A4:0.75 G4:0.25 F#4:0.5 G4:0.5 F#4:1 E4:1 | D4:4 |";

    const string Chords =
        "D:4 | D:1 A:1 D:2 | G:2 A:2 | D:4 |" +
        "A7:1 D:1 G:1 A:1 | A7:1 D:3 |" +
        "D:2 A:2 | A7:2 G:2 |" +
        "D:2 A:2 | D:4 |";

    public static Tune Create() => new("Joy to the World", 104f, 4, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Brass, PadWith: PadVoice.Strings, Drums: Groove.March),
        new Pass(LeadVoice.Bells, Octave: 1, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, PadWith: PadVoice.Strings, Drums: Groove.March, Jingle: true),
        new Pass(LeadVoice.Brass, Harmony: true, Arpeggio: true, ArpWith: ArpVoice.Harp, PadWith: PadVoice.Strings, Drums: Groove.March, Jingle: true),
    ]);
}
