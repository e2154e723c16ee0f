namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Reads the plain-text note lists the tunes are written in: "E5:1 G5:0.5 r:0.5 | ..." (pitch or r for a rest,
/// then beats; bars between bars lines) and "C:4 G7:2 Am:2 | ..." for chords. Every bar must add up to the
/// metre, which catches a mistyped note length at once.
/// </summary>
public static class NoteScript
{
    /// <summary>The notes of <paramref name="text"/>; <see cref="FormatException"/> names the bar and token that is wrong.</summary>
    public static Note[] ParseNotes(string text, int beatsPerBar) =>
        ParseBars(text, beatsPerBar, (name, beats) => new Note(name == "r" ? -1 : ParsePitch(name), beats)).ToArray();

    /// <summary>The chords of <paramref name="text"/>: root letter, optional # or b, then m, 7, m7, maj7 or dim.</summary>
    public static Chord[] ParseChords(string text, int beatsPerBar) =>
        ParseBars(text, beatsPerBar, (name, beats) => ParseChord(name, beats)).ToArray();

    /// <summary>MIDI number of a pitch like "C4" (60), "F#5", "Bb3".</summary>
    public static int ParsePitch(string name)
    {
        int pc = PitchClass(name, out int used);
        if (used >= name.Length || !int.TryParse(name.AsSpan(used), out int octave))
            throw new FormatException($"pitch '{name}' has no octave");
        return (octave + 1) * 12 + pc;
    }

    static List<T> ParseBars<T>(string text, int beatsPerBar, Func<string, float, T> make)
    {
        var result = new List<T>();
        var bars = text.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            var tokens = bars[b].Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0) continue;
            float sum = 0;
            foreach (var token in tokens)
            {
                int colon = token.IndexOf(':');
                if (colon <= 0 || !float.TryParse(token.AsSpan(colon + 1), System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture, out float beats) || beats <= 0)
                    throw new FormatException($"bar {b + 1}: token '{token}' is not name:beats");
                try { result.Add(make(token[..colon], beats)); }
                catch (FormatException e) { throw new FormatException($"bar {b + 1}: {e.Message}"); }
                sum += beats;
            }
            if (MathF.Abs(sum - beatsPerBar) > 1e-4f)
                throw new FormatException($"bar {b + 1} has {sum} beats, the metre wants {beatsPerBar}");
        }
        return result;
    }

    static int PitchClass(string name, out int used)
    {
        int pc = char.ToUpperInvariant(name.Length > 0 ? name[0] : '?') switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' does not start with a note letter"),
        };
        used = 1;
        if (name.Length > 1 && name[1] == '#') { pc++; used = 2; }
        else if (name.Length > 1 && name[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }

    static Chord ParseChord(string name, float beats)
    {
        int root = PitchClass(name, out int used);
        int[] intervals = name[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "dim" => [0, 3, 6],
            var q => throw new FormatException($"chord '{name}' has an unknown quality '{q}'"),
        };
        return new Chord(root, intervals, beats);
    }
}
