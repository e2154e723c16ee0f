using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>The two short pieces of music that close a run: the fanfare of a finish and the sigh of a failure.</summary>
internal static class StingSounds
{
    /// <summary>
    /// A finish: brass climbing a major arpeggio to a held chord with bells, a timpani roll under it
    /// and sleigh bells on top, 2.8 s.
    /// </summary>
    public static float[] Finish(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(2.8f)];
        var brass = new Brass(4.5f);
        var bells = new Bell(3.5f, 0.7f, 1.6f, 0.5f);
        int[] climb = [67, 72, 76];
        for (int i = 0; i < climb.Length; i++)
            Fx.Note(ctx, buf, brass, i * 0.16f, Dsp.MidiToHz(climb[i]), 0.14f, 0.45f);
        int[] chord = [72, 76, 79, 84];
        foreach (int m in chord) Fx.Note(ctx, buf, brass, 0.48f, Dsp.MidiToHz(m), 1.6f, 0.32f);
        foreach (int m in chord) Fx.Note(ctx, buf, bells, 0.48f, Dsp.MidiToHz(m + 12), 1.5f, 0.14f);
        var timpani = new Percussion(PercussionKind.Timpani, 301);
        for (int k = 0; k < 10; k++) Fx.Note(ctx, buf, timpani, 0.05f + k * 0.045f, Dsp.MidiToHz(43), 0.3f, 0.12f + 0.02f * k);
        Fx.Note(ctx, buf, timpani, 0.48f, Dsp.MidiToHz(36), 1f, 0.6f);
        var jingle = new SleighBells(302);
        for (int k = 0; k < 8; k++) Fx.Note(ctx, buf, jingle, 0.48f + k * 0.12f, 0f, 0.1f, 0.25f * (1f - k / 9f));
        Fx.Room(ctx, buf, 0.3f, 0.82f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.5f);
        return buf;
    }

    /// <summary>A failure: a muted horn sighing down four steps, the last one wobbling away over a low drum, 2.4 s.</summary>
    public static float[] Fail(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(2.4f)];
        var horn = new Brass(2.2f);
        int[] fall = [70, 69, 68];
        for (int i = 0; i < fall.Length; i++)
            Fx.Note(ctx, buf, horn, i * 0.38f, Dsp.MidiToHz(fall[i]), 0.3f, 0.5f);
        // The last note sags and wobbles, as a sad trombone does.
        int sr = ctx.SampleRate, start = ctx.Samples(1.14f), n = ctx.Samples(1.1f);
        var lp = Biquad.LowPass(700f, 0.8f, sr);
        float phase = 0f, phase2 = 0.4f;
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            float t = i / (float)sr;
            float hz = Dsp.MidiToHz(67f - 0.6f * t) * (1f + 0.03f * MathF.Sin(2f * MathF.PI * 6f * t) * MathF.Min(1f, t * 2f));
            float env = MathF.Min(1f, t / 0.03f) * (t > 0.8f ? MathF.Max(0f, 1f - (t - 0.8f) / 0.3f) : 1f);
            var saw = ctx.SawFor(hz);
            buf[start + i] += 0.5f * env * lp.Process(saw[phase] + saw[phase2]) * 0.45f;
            phase += hz / sr; if (phase >= 1f) phase -= 1f;
            phase2 += hz * 1.004f / sr; if (phase2 >= 1f) phase2 -= 1f;
        }
        var drum = new Percussion(PercussionKind.Timpani, 311);
        Fx.Note(ctx, buf, drum, 1.14f, Dsp.MidiToHz(31), 1f, 0.5f);
        Fx.Room(ctx, buf, 0.25f, 0.78f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.3f);
        return buf;
    }
}
