namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>A traditional melody with its chords, and how it is arranged into a loop.</summary>
public sealed class Tune
{
    /// <param name="beatsPerMinute">Quarter notes per minute.</param>
    /// <param name="beatsPerBar">3 or 4.</param>
    /// <param name="transpose">Semitones to move everything by.</param>
    public Tune(string name, float beatsPerMinute, int beatsPerBar, int transpose, string melody, string chords, Pass[] passes)
    {
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Transpose = transpose;
        Melody = NoteScript.ParseNotes(melody, beatsPerBar);
        Chords = NoteScript.ParseChords(chords, beatsPerBar);
        Passes = passes;
        float melodyBeats = 0, chordBeats = 0;
        foreach (var n in Melody) melodyBeats += n.Beats;
        foreach (var c in Chords) chordBeats += c.Beats;
        if (MathF.Abs(melodyBeats - chordBeats) > 1e-3f)
            throw new FormatException($"tune '{name}': melody has {melodyBeats} beats but the chords {chordBeats}");
        BeatsPerPass = melodyBeats;
    }

    public string Name { get; }
    public float BeatsPerMinute { get; }
    public int BeatsPerBar { get; }
    public int Transpose { get; }
    public Note[] Melody { get; }
    public Chord[] Chords { get; }
    public Pass[] Passes { get; }
    public float BeatsPerPass { get; }

    /// <summary>Length of the whole loop in seconds.</summary>
    public float Seconds => BeatsPerPass * Passes.Length * 60f / BeatsPerMinute;
}
