namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>We Wish You a Merry Christmas (traditional English), a waltz four times through.</summary>
public static class WeWishYouAMerryChristmas
{
    // Bar 1 starts on "wish"; the pick-up "We" closes the last bar, so the loop leads straight back in.
    const string Melody =
        "G4:1 G4:0.5 A4:0.5 G4:0.5 F#4:0.5 | E4:1 E4:1 E4:1 | A4:1 A4:0.5 B4:0.5 A4:0.5 G4:0.5 | F#4:1 D4:1 D4:1 |" +
        "B4:1 B4:0.5 C5:0.5 B4:0.5 A4:0.5 | G4:1 E4:1 D4:0.5 D4:0.5 | E4:1 A4:1 F#4:1 | G4:2 D4:1 |" +
        "G4:1 G4:1 G4:1 | F#4:2 F#4:1 | G4:1 F#4:1 E4:1 | D4:2 A4:1 |" +
        "B4:1 A4:1 G4:1 | D5:1 D4:1 D4:0.5 D4:0.5 | E4:1 A4:1 F#4:1 | G4:2 D4:1 |";

    const string Chords =
        "G:3 | C:3 | A7:3 | D:3 | B7:3 | Em:3 | C:1 D7:2 | G:3 |" +
        "G:3 | D:3 | Em:1 D:2 | D:3 | G:3 | D:3 | C:1 D7:2 | G:3 |";

    public static Tune Create() => new("We Wish You a Merry Christmas", 144f, 3, 0, Melody, Chords,
    [
        new Pass(LeadVoice.Celesta, Octave: 1),
        new Pass(LeadVoice.Flute, Octave: 1, Arpeggio: true),
        new Pass(LeadVoice.Bells, Octave: 1, Harmony: true, Jingle: true),
        new Pass(LeadVoice.Celesta, Octave: 1, Harmony: true, Arpeggio: true, Jingle: true),
    ]);
}
