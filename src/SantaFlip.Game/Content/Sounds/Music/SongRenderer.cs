using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Music;

/// <summary>
/// Plays a tune's passes into a seamless stereo loop: lead, harmony, pad, plucked bass, broken chords and
/// sleigh bells, then a little room. Tails that ring past the end are folded onto the start.
/// </summary>
public static class SongRenderer
{
    const float TailSeconds = 3f;

    /// <summary>Interleaved stereo samples of exactly <see cref="LoopFrames"/> frames.</summary>
    public static float[] Render(SynthContext ctx, Tune tune, uint seed) => Render(ctx, tune, seed, new SongScratch());

    /// <summary>As <see cref="Render(SynthContext, Tune, uint)"/>, working in buffers kept from an earlier song.</summary>
    public static float[] Render(SynthContext ctx, Tune tune, uint seed, SongScratch scratch)
    {
        int loop = LoopFrames(ctx, tune);
        int frames = loop + ctx.Samples(TailSeconds);
        var track = new StereoTrack(ctx, frames, scratch.Left(frames), scratch.Right(frames));
        var band = new Band(seed);
        for (int p = 0; p < tune.Passes.Length; p++)
            RenderPass(ctx, track, tune, tune.Passes[p], p * tune.BeatsPerPass, band);

        // Folded in place: a 100-second track is tens of megabytes a channel.
        var left = Mixdown.WrapTailInPlace(track.Left.AsSpan(0, frames), loop);
        var right = Mixdown.WrapTailInPlace(track.Right.AsSpan(0, frames), loop);
        AddRoom(ctx, left, right, scratch);
        var stereo = Mixdown.Interleave(left, right);
        Level(stereo);
        return stereo;
    }

    /// <summary>Frames in the loop: the passes' beats at the tune's tempo, rounded to an even count for the half-rate room.</summary>
    public static int LoopFrames(SynthContext ctx, Tune tune) =>
        2 * (int)System.Math.Round(tune.BeatsPerPass * tune.Passes.Length * 30.0 / tune.BeatsPerMinute * ctx.SampleRate);

    sealed class Band
    {
        public Band(uint seed)
        {
            Seed = seed;
            Celesta = new Bell(1f, 1.1f, 1.5f, 0.3f, dampAfter: 0.25f);
            Bells = new Bell(3.5f, 0.7f, 1.6f, 0.5f, dampAfter: 0.6f);
            MusicBox = new Bell(4f, 0.9f, 0.9f, 0.12f, dampAfter: 0.2f);
            Glass = new Bell(2.76f, 0.5f, 2.2f, 0.6f, dampAfter: 0.5f);
            Flute = new Flute(seed);
            Reed = new Reed();
            Brass = new Brass();
            Pizzicato = new Pluck(2600f, 0.99f, seed + 3);
            Harp = new Pluck(4500f, 0.997f, seed + 4);
            Bass = new Pluck(900f, 0.996f, seed + 1);
            Pad = new Pad();
            Strings = new Pad(0.22f, 0.6f, 3200f);
            Jingle = new SleighBells(seed + 2);
            Drums = new DrumKit(seed + 5);
        }

        public uint Seed { get; }
        public IInstrument Celesta { get; }
        public IInstrument Bells { get; }
        public IInstrument MusicBox { get; }
        public IInstrument Glass { get; }
        public IInstrument Flute { get; }
        public IInstrument Reed { get; }
        public IInstrument Brass { get; }
        public IInstrument Pizzicato { get; }
        public IInstrument Harp { get; }
        public IInstrument Bass { get; }
        public IInstrument Pad { get; }
        public IInstrument Strings { get; }
        public IInstrument Jingle { get; }
        public DrumKit Drums { get; }

        public IInstrument Lead(LeadVoice v) => v switch
        {
            LeadVoice.Bells => Bells,
            LeadVoice.MusicBox => MusicBox,
            LeadVoice.Flute => Flute,
            LeadVoice.Reed => Reed,
            LeadVoice.Brass => Brass,
            LeadVoice.Pizzicato => Pizzicato,
            LeadVoice.Glass => Glass,
            _ => Celesta,
        };

        // Sustained voices carry at a lower level than struck ones for the same loudness.
        public static float LeadGain(LeadVoice v) => v switch
        {
            LeadVoice.Flute => 0.32f,
            LeadVoice.Reed => 0.3f,
            LeadVoice.Brass => 0.3f,
            LeadVoice.Pizzicato => 0.42f,
            _ => 0.5f,
        };

        // A section answers itself; a struck or plucked tune is seconded by the celesta.
        public IInstrument HarmonyFor(LeadVoice v) => v switch
        {
            LeadVoice.Reed => Reed,
            LeadVoice.Brass => Brass,
            _ => Celesta,
        };

        public IInstrument Arp(ArpVoice v) => v switch
        {
            ArpVoice.Harp => Harp,
            ArpVoice.Pizzicato => Pizzicato,
            ArpVoice.Reed => Reed,
            _ => MusicBox,
        };

        public static float ArpGain(ArpVoice v) => v switch
        {
            ArpVoice.Harp => 0.18f,
            ArpVoice.Pizzicato => 0.2f,
            ArpVoice.Reed => 0.1f,
            _ => 0.16f,
        };
    }

    static void RenderPass(SynthContext ctx, StereoTrack track, Tune tune, Pass pass, float beat0, Band band)
    {
        float spb = 60f / tune.BeatsPerMinute;
        int Frame(float beat) => (int)System.Math.Round(beat * spb * ctx.SampleRate);
        float Hz(int midi) => Dsp.MidiToHz(midi + tune.Transpose);

        // Melody and its harmony. Each note's strength varies a little, as a player's would.
        var touch = new Noise(band.Seed ^ (uint)(beat0 * 977f + 1));
        var lead = band.Lead(pass.Lead);
        var second = band.HarmonyFor(pass.Lead);
        float leadGain = Band.LeadGain(pass.Lead);
        float secondGain = ReferenceEquals(second, lead) ? leadGain * 0.55f : 0.22f;
        // Compound time leans on the first and fourth eighths, simple time on the bar's first beat.
        int accentEvery = tune.BeatsPerBar == 6 ? 3 : tune.BeatsPerBar;
        float beat = 0;
        int chordIndex = 0;
        float chordEnd = tune.Chords[0].Beats;
        foreach (var note in tune.Melody)
        {
            while (beat >= chordEnd - 1e-4f && chordIndex < tune.Chords.Length - 1) chordEnd += tune.Chords[++chordIndex].Beats;
            if (!note.IsRest)
            {
                int midi = note.Midi + 12 * pass.Octave;
                float accent = (MathF.Abs(beat % accentEvery) < 1e-3f ? 1.1f : 1f) * (1f + 0.08f * touch.Next());
                lead.Play(track, Frame(beat0 + beat), Hz(midi), note.Beats * spb, leadGain * accent, -0.1f);
                if (pass.Harmony)
                {
                    int under = ToneBelow(tune.Chords[chordIndex], midi);
                    second.Play(track, Frame(beat0 + beat), Hz(under), note.Beats * spb, secondGain, 0.45f);
                }
            }
            beat += note.Beats;
        }

        // Chords: pad, bass and broken chords.
        beat = 0;
        for (chordIndex = 0; chordIndex < tune.Chords.Length; chordIndex++)
        {
            var chord = tune.Chords[chordIndex];
            int start = Frame(beat0 + beat);
            float seconds = chord.Beats * spb;
            if (pass.Backing && !SameAsBefore(tune.Chords, chordIndex))
            {
                // The pad holds through repeats of a chord instead of swelling again on every bar.
                float held = 0;
                for (int j = chordIndex; j < tune.Chords.Length && (j == chordIndex || SameAsBefore(tune.Chords, j)); j++)
                    held += tune.Chords[j].Beats;
                var pad = pass.PadWith == PadVoice.Strings ? band.Strings : band.Pad;
                float padGain = pass.PadWith == PadVoice.Strings ? 0.06f : 0.07f;
                foreach (int interval in chord.Intervals)
                {
                    if (interval == 10 && chord.Intervals.Length > 3) continue; // a seventh in the pad muddies it
                    pad.Play(track, start, Hz(InRange(chord.Root + interval, 55)), held * spb, padGain, 0f);
                }
            }
            if (pass.Backing)
            {
                int root = InRange(chord.Root, 36);
                // A whole bar of common (or compound) time gets root and fifth; anything shorter just the root.
                float half = tune.BeatsPerBar == 6 ? 3f : 2f;
                if (tune.BeatsPerBar is 4 or 6 && chord.Beats >= 2 * half)
                {
                    band.Bass.Play(track, start, Hz(root), half * spb, 0.55f, 0f);
                    band.Bass.Play(track, Frame(beat0 + beat + half), Hz(InRange(chord.Root + 7, 36)), half * spb, 0.5f, 0f);
                }
                else band.Bass.Play(track, start, Hz(root), seconds, 0.55f, 0f);
            }

            if (pass.Arpeggio)
            {
                var arp = band.Arp(pass.ArpWith);
                float arpGain = Band.ArpGain(pass.ArpWith);
                float step = tune.BeatsPerBar == 4 ? 0.5f : 1f;
                int count = (int)MathF.Round(chord.Beats / step);
                for (int i = 0; i < count; i++)
                {
                    float at = beat + i * step;
                    // Waltzes go oom-pah-pah: the bass takes the one, the box plays the two and three.
                    if (tune.BeatsPerBar == 3 && MathF.Abs(at % 3f) < 1e-3f) continue;
                    if (tune.BeatsPerBar == 6 && MathF.Abs(at % 3f) < 1e-3f) continue;
                    if (pass.ArpWith == ArpVoice.Reed)
                    {
                        // The squeezebox answers the bass with the whole chord: oom-pah, on the two and the four.
                        if (tune.BeatsPerBar == 4 && MathF.Abs(at % 2f - 1f) > 1e-3f) continue;
                        foreach (int interval in chord.Intervals)
                            if (interval != 10 || chord.Intervals.Length == 3)
                                arp.Play(track, Frame(beat0 + at), Hz(InRange(chord.Root + interval, 57)), step * spb * 0.7f, arpGain, 0.4f);
                        continue;
                    }
                    int tone = chord.Intervals[i % 3 == 2 ? 1 : i % 3 == 1 ? 2 : 0];
                    int midi = InRange(chord.Root + tone, 60) + (i % 4 == 3 ? 12 : 0);
                    arp.Play(track, Frame(beat0 + at), Hz(midi), step * spb, arpGain, 0.5f);
                }
            }
            beat += chord.Beats;
        }

        if (pass.Drums != Groove.None) band.Drums.Play(track, tune, pass.Drums, beat0, Frame);

        if (pass.Jingle)
        {
            int eighths = (int)MathF.Round(tune.BeatsPerPass * 2);
            for (int i = 0; i < eighths; i++)
                band.Jingle.Play(track, Frame(beat0 + i * 0.5f), 0f, 0.5f * spb, i % 2 == 0 ? 0.16f : 0.1f, -0.35f);
        }
    }

    /// <summary>Whether chord <paramref name="i"/> only repeats the one before it.</summary>
    static bool SameAsBefore(Chord[] chords, int i) =>
        i > 0 && chords[i].Root == chords[i - 1].Root && chords[i].Intervals.AsSpan().SequenceEqual(chords[i - 1].Intervals);

    /// <summary>The pitch of pitch class <paramref name="pc"/> in the octave starting at <paramref name="low"/>.</summary>
    static int InRange(int pc, int low)
    {
        int m = low + ((pc - low) % 12 + 12) % 12;
        return m;
    }

    /// <summary>The chord tone just under <paramref name="midi"/>, at least a third below it.</summary>
    static int ToneBelow(Chord chord, int midi)
    {
        for (int m = midi - 3; m > midi - 15; m--)
        {
            int rel = ((m - chord.Root) % 12 + 12) % 12;
            foreach (int i in chord.Intervals)
                if (i % 12 == rel && i != 10) return m;
        }
        return midi - 12;
    }

    static void AddRoom(SynthContext ctx, Span<float> left, Span<float> right, SongScratch scratch)
    {
        // The room is dark and diffuse, so it runs at half the rate: half the cost, nothing lost to the ear.
        int loop = left.Length, half = loop / 2, tail = ctx.Samples(TailSeconds) / 2;
        var input = scratch.Room(half + tail);
        for (int j = 0; j < half; j++)
            input[j] = 0.25f * (left[2 * j] + right[2 * j] + left[2 * j + 1] + right[2 * j + 1]);
        var wetL = scratch.WetLeft(half + tail);
        var wetR = scratch.WetRight(half + tail);
        new Reverb(ctx.SampleRate / 2, 0.8f, 0.4f).Process(input, input, wetL, wetR, half + tail, 0.3f);
        // The reverb's tail wraps too, so the room keeps sounding across the loop point.
        var wrapL = Mixdown.WrapTailInPlace(wetL.AsSpan(0, half + tail), half);
        var wrapR = Mixdown.WrapTailInPlace(wetR.AsSpan(0, half + tail), half);
        for (int j = 0; j < half; j++)
        {
            int next = j + 1 == half ? 0 : j + 1;
            left[2 * j] += wrapL[j];
            right[2 * j] += wrapR[j];
            left[2 * j + 1] += 0.5f * (wrapL[j] + wrapL[next]);
            right[2 * j + 1] += 0.5f * (wrapR[j] + wrapR[next]);
        }
    }

    static void Level(float[] stereo)
    {
        const float targetRms = 0.13f, ceiling = 0.88f;
        float rms = Mixdown.Rms(stereo);
        if (rms <= 0) return;
        float gain = targetRms / rms;
        for (int i = 0; i < stereo.Length; i++) stereo[i] *= gain;
        Mixdown.SoftClip(stereo, 0.75f);
        float peak = Mixdown.Peak(stereo);
        if (peak > ceiling)
            for (int i = 0; i < stereo.Length; i++) stereo[i] *= ceiling / peak;
    }
}
