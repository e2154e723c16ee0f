/*
 * Pins down the text notation that tunes are written in: pitch names, notes with beats, bars split
 * by a stroke, and chords. Bad text must raise a FormatException whose message points to the
 * place. The last test takes the four real tunes and checks their length, their whole number of
 * bars and the loop length SongRenderer works out for them.
 */
using SantaFlip.Game.Content.Sounds.Music;
using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Tests.Content.Sounds;

public class NoteScriptTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B4", 71)]
    [InlineData("C6", 84)]
    public void Pitch_names_read_as_midi_numbers(string name, int midi) =>
        Assert.Equal(midi, NoteScript.ParsePitch(name));

    [Fact]
    public void Notes_and_rests_read_with_their_beats()
    {
        // Each bar must add up to 4 beats: 1 + 0.5 + 0.5 + 2, then 3 + 1. The stroke leaves no
        // entry in the result, and a rest is a note of pitch -1.
        var notes = NoteScript.ParseNotes("E5:1 r:0.5 D5:0.5 C5:2 | G4:3 G4:1", 4);
        Assert.Equal([new Note(76, 1), new Note(-1, 0.5f), new Note(74, 0.5f), new Note(72, 2), new Note(67, 3), new Note(67, 1)], notes);
        Assert.True(notes[1].IsRest);
    }

    /// <summary>
    /// The first two rows give bar 2 only 2 beats, then 3.5, against a metre of 3.
    /// </summary>
    [Theory]
    [InlineData("E5:1 E5:1 E5:1 | E5:1 E5:1", 3, "bar 2")]
    [InlineData("E5:1 E5:1 E5:1 | E5:1 E5:1 E5:1.5", 3, "bar 2")]
    [InlineData("E5:1 X5:2", 3, "'X5'")]
    [InlineData("E5 E5:2", 3, "'E5'")]
    [InlineData("E:3", 3, "octave")]
    public void A_bar_that_does_not_fit_the_metre_or_a_bad_token_is_refused_by_place(string text, int beats, string named)
    {
        var e = Assert.Throws<FormatException>(() => NoteScript.ParseNotes(text, beats));
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// The root counts semitones up from C, so F# is 6 and Bb is 10. Intervals count from the root:
    /// m turns the 4 into a 3, and 7 adds a 10.
    /// </summary>
    [Theory]
    [InlineData("C:4", 0, new[] { 0, 4, 7 })]
    [InlineData("Am:4", 9, new[] { 0, 3, 7 })]
    [InlineData("G7:4", 7, new[] { 0, 4, 7, 10 })]
    [InlineData("F#m7:4", 6, new[] { 0, 3, 7, 10 })]
    [InlineData("Bb:4", 10, new[] { 0, 4, 7 })]
    public void Chords_read_root_and_tones(string text, int root, int[] intervals)
    {
        var chord = Assert.Single(NoteScript.ParseChords(text, 4));
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void Unknown_chord_quality_is_refused() =>
        Assert.Contains("sus9", Assert.Throws<FormatException>(() => NoteScript.ParseChords("Csus9:4", 4)).Message);

    public static TheoryData<string> TuneNames() => new("jingle", "deck", "wish", "tree");

    /// <summary>
    /// The last arm takes whatever name is left, now "tree", so a name added to TuneNames needs an
    /// arm of its own.
    /// </summary>
    static Tune Create(string which) => which switch
    {
        "jingle" => JingleBells.Create(),
        "deck" => DeckTheHalls.Create(),
        "wish" => WeWishYouAMerryChristmas.Create(),
        _ => OChristmasTree.Create(),
    };

    [Theory]
    [MemberData(nameof(TuneNames))]
    public void Every_tune_reads_fits_its_chords_and_lasts_one_to_two_minutes(string which)
    {
        var tune = Create(which);
        Assert.InRange(tune.Seconds, 60f, 120f);
        Assert.Equal(0f, tune.BeatsPerPass % tune.BeatsPerBar);
        var ctx = new SynthContext(22050);
        Assert.Equal(tune.Seconds * 22050, SongRenderer.LoopFrames(ctx, tune), 2.0);
    }
}
