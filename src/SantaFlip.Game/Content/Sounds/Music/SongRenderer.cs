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
    public static float[] Render(SynthContext ctx, Tune tune, uint seed)
    {
        int loop = LoopFrames(ctx, tune);
        var track = new StereoTrack(ctx, loop + ctx.Samples(TailSeconds));
        var band = new Band(seed);
        for (int p = 0; p < tune.Passes.Length; p++)
            RenderPass(ctx, track, tune, tune.Passes[p], p * tune.BeatsPerPass, band);

        var left = Mixdown.WrapTail(track.Left, loop);
        var right = Mixdown.WrapTail(track.Right, loop);
        AddRoom(ctx, left, right);
        var stereo = Mixdown.Interleave(left, right);
        Level(stereo);
        return stereo;
    }

    /// <summary>Frames in the loop: the passes' beats at the tune's tempo.</summary>
    public static int LoopFrames(SynthContext ctx, Tune tune) =>
        (int)System.Math.Round(tune.BeatsPerPass * tune.Passes.Length * 60.0 / tune.BeatsPerMinute * ctx.SampleRate);

    sealed class Band
    {
        public Band(uint seed)
        {
            Celesta = new Bell(1f, 1.1f, 1.5f, 0.3f, dampAfterHeld: true);
            Bells = new Bell(3.5f, 0.7f, 1.6f, 0.5f);
            MusicBox = new Bell(4f, 0.9f, 0.9f, 0.12f);
            Flute = new Flute(seed);
            Bass = new Pluck(900f, 0.996f, seed + 1);
            Pad = new Pad();
            Jingle = new SleighBells(seed + 2);
        }

        public IInstrument Celesta { get; }
        public IInstrument Bells { get; }
        public IInstrument MusicBox { get; }
        public IInstrument Flute { get; }
        public IInstrument Bass { get; }
        public IInstrument Pad { get; }
        public IInstrument Jingle { get; }

        public IInstrument Lead(LeadVoice v) => v switch
        {
            LeadVoice.Bells => Bells,
            LeadVoice.MusicBox => MusicBox,
            LeadVoice.Flute => Flute,
            _ => Celesta,
        };
    }

    static void RenderPass(SynthContext ctx, StereoTrack track, Tune tune, Pass pass, float beat0, Band band)
    {
        float spb = 60f / tune.BeatsPerMinute;
        int Frame(float beat) => (int)System.Math.Round(beat * spb * ctx.SampleRate);
        float Hz(int midi) => Dsp.MidiToHz(midi + tune.Transpose);

        // Melody and its harmony.
        var lead = band.Lead(pass.Lead);
        float leadGain = pass.Lead == LeadVoice.Flute ? 0.32f : 0.5f;
        float beat = 0;
        int chordIndex = 0;
        float chordEnd = tune.Chords[0].Beats;
        foreach (var note in tune.Melody)
        {
            while (beat >= chordEnd - 1e-4f && chordIndex < tune.Chords.Length - 1) chordEnd += tune.Chords[++chordIndex].Beats;
            if (!note.IsRest)
            {
                int midi = note.Midi + 12 * pass.Octave;
                float accent = MathF.Abs(beat % tune.BeatsPerBar) < 1e-3f ? 1.1f : 1f;
                lead.Play(track, Frame(beat0 + beat), Hz(midi), note.Beats * spb, leadGain * accent, -0.1f);
                if (pass.Harmony)
                {
                    int under = ToneBelow(tune.Chords[chordIndex], midi);
                    band.Celesta.Play(track, Frame(beat0 + beat), Hz(under), note.Beats * spb, 0.22f, 0.45f);
                }
            }
            beat += note.Beats;
        }

        // Chords: pad, bass and broken chords.
        beat = 0;
        foreach (var chord in tune.Chords)
        {
            int start = Frame(beat0 + beat);
            float seconds = chord.Beats * spb;
            foreach (int interval in chord.Intervals)
            {
                if (interval == 10 && chord.Intervals.Length > 3) continue; // a seventh in the pad muddies it
                band.Pad.Play(track, start, Hz(InRange(chord.Root + interval, 55)), seconds, 0.07f, 0f);
            }
            int bassRoot = InRange(chord.Root, 36);
            if (tune.BeatsPerBar == 4 && chord.Beats >= 4)
            {
                band.Bass.Play(track, start, Hz(bassRoot), 2 * spb, 0.55f, 0f);
                band.Bass.Play(track, Frame(beat0 + beat + 2), Hz(InRange(chord.Root + 7, 36)), 2 * spb, 0.5f, 0f);
            }
            else band.Bass.Play(track, start, Hz(bassRoot), seconds, 0.55f, 0f);

            if (pass.Arpeggio)
            {
                float step = tune.BeatsPerBar == 3 ? 1f : 0.5f;
                int count = (int)MathF.Round(chord.Beats / step);
                for (int i = 0; i < count; i++)
                {
                    // Waltzes go oom-pah-pah: the bass takes the one, the box plays the two and three.
                    if (tune.BeatsPerBar == 3 && MathF.Abs((beat + i * step) % 3f) < 1e-3f) continue;
                    int tone = chord.Intervals[i % 3 == 2 ? 1 : i % 3 == 1 ? 2 : 0];
                    int midi = InRange(chord.Root + tone, 60) + (i % 4 == 3 ? 12 : 0);
                    band.MusicBox.Play(track, Frame(beat0 + beat + i * step), Hz(midi), step * spb, 0.16f, 0.5f);
                }
            }
            beat += chord.Beats;
        }

        if (pass.Jingle)
        {
            int eighths = (int)MathF.Round(tune.BeatsPerPass * 2);
            for (int i = 0; i < eighths; i++)
                band.Jingle.Play(track, Frame(beat0 + i * 0.5f), 0f, 0.5f * spb, i % 2 == 0 ? 0.16f : 0.1f, -0.35f);
        }
    }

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

    static void AddRoom(SynthContext ctx, float[] left, float[] right)
    {
        int loop = left.Length, tail = ctx.Samples(TailSeconds);
        var inL = new float[loop + tail];
        var inR = new float[loop + tail];
        Array.Copy(left, inL, loop);
        Array.Copy(right, inR, loop);
        var wetL = new float[loop + tail];
        var wetR = new float[loop + tail];
        new Reverb(ctx.SampleRate, 0.8f, 0.4f).Process(inL, inR, wetL, wetR, loop + tail, 0.3f);
        // The reverb's tail wraps too, so the room keeps sounding across the loop point.
        var wrapL = Mixdown.WrapTail(wetL, loop);
        var wrapR = Mixdown.WrapTail(wetR, loop);
        for (int i = 0; i < loop; i++)
        {
            left[i] += wrapL[i];
            right[i] += wrapR[i];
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
