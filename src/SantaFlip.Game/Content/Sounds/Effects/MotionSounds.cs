using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>Santa's moves: jump, landing, slide, gravity flip, portal.</summary>
internal static class MotionSounds
{
    /// <summary>A springy rising "hup" with the scuff of the push-off, 0.3 s.</summary>
    public static float[] Jump(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.3f)];
        Fx.Swish(ctx, buf, 0f, 0.08f, 2500f, 1200f, 0.8f, 0.5f, 0.003f, 0.06f, 11);
        Fx.Tone(ctx, buf, 0.01f, 0.26f, 260f, 720f, 0.55f, 0.3f, ctx.Organ, 0.01f);
        Fx.Tone(ctx, buf, 0.01f, 0.26f, 520f, 1440f, 0.12f, 0.2f);
        return buf;
    }

    /// <summary>Boots coming down on packed snow: a soft low thump and a short crunch, 0.28 s.</summary>
    public static float[] Land(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.28f)];
        Fx.Thud(ctx, buf, 0f, 0.8f, 150f, 60f, 0.16f, 12);
        Fx.Swish(ctx, buf, 0f, 0.14f, 2600f, 1400f, 0.9f, 0.45f, 0.002f, 0.09f, 13);
        var noise = new Noise(14);
        for (int i = 0; i < 8; i++)
            Fx.Click(ctx, buf, 0.005f + 0.08f * noise.Next01(), 3000f + 2500f * noise.Next01(), 0.1f, 0.008f, (uint)(15 + i));
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.04f);
        return buf;
    }

    /// <summary>Boots skidding over packed snow: a falling swish with grit, 0.6 s.</summary>
    public static float[] Slide(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.6f)];
        Fx.Swish(ctx, buf, 0f, 0.6f, 3200f, 1100f, 0.9f, 0.7f, 0.04f, 0.55f, 21);
        Fx.Swish(ctx, buf, 0f, 0.55f, 700f, 300f, 0.7f, 0.35f, 0.02f, 0.45f, 22, Biquad.KindLowPass);
        // Grit: sparse crackles of snow.
        var noise = new Noise(23);
        for (int i = 0; i < 14; i++)
            Fx.Click(ctx, buf, 0.02f + 0.4f * noise.Next01(), 4000f + 2000f * noise.Next01(), 0.12f, 0.01f, (uint)(30 + i));
        return buf;
    }

    /// <summary>The world turning upside down: a whoosh that rises and a tone that flips over, 0.8 s.</summary>
    public static float[] GravityWhoosh(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.8f)];
        Fx.Swish(ctx, buf, 0f, 0.8f, 300f, 4200f, 2.2f, 0.9f, 0.45f, 0.5f, 41);
        Fx.Swish(ctx, buf, 0.02f, 0.75f, 450f, 5000f, 3f, 0.5f, 0.4f, 0.45f, 42);
        Fx.Tone(ctx, buf, 0f, 0.4f, 180f, 640f, 0.18f, 2f, ctx.SoftSaw, 0.3f);
        Fx.Tone(ctx, buf, 0.4f, 0.4f, 640f, 220f, 0.18f, 0.35f, ctx.SoftSaw, 0.005f);
        return buf;
    }

    /// <summary>A magical door in space: a shimmering rising arpeggio over a warbling hum, 1.3 s.</summary>
    public static float[] Portal(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(1.3f)];
        var bell = new Bell(1f, 1.4f, 1.1f, 0.3f);
        int[] steps = [72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < steps.Length; i++)
            Fx.Note(ctx, buf, bell, 0.05f + i * 0.055f, Dsp.MidiToHz(steps[i]), 0.5f, 0.35f);
        // The hum wobbles as it rises: a vibrato that slows down.
        int n = buf.Length, sr = ctx.SampleRate;
        float phase = 0, wob = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float env = MathF.Min(1f, t * 8f) * (1f - t) * 0.35f;
            float hz = 160f * MathF.Exp(1.6f * t) * (1f + 0.06f * ctx.Sine[wob]);
            buf[i] += env * ctx.SoftSaw[phase];
            phase += hz / sr;
            if (phase >= 1f) phase -= 1f;
            wob += (11f - 6f * t) / sr;
            if (wob >= 1f) wob -= 1f;
        }
        Fx.Swish(ctx, buf, 0f, 1.1f, 800f, 6000f, 1.5f, 0.3f, 0.5f, 0.6f, 51);
        Fx.Room(ctx, buf, 0.35f, 0.8f);
        return buf;
    }
}
