using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>Things hitting things: the crash and the trip that end a run, the handcar's wreck, a door slamming.</summary>
internal static class ImpactSounds
{
    /// <summary>Santa running into an obstacle: a heavy thump, a burst of breaking debris and a rattle that settles, 1.1 s.</summary>
    public static float[] DeathCrash(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(1.1f)];
        Fx.Thud(ctx, buf, 0f, 1.0f, 160f, 38f, 0.4f, 61);
        Fx.Swish(ctx, buf, 0f, 0.9f, 6000f, 400f, 0.6f, 1.1f, 0.002f, 0.5f, 62, Biquad.KindLowPass);
        Debris(ctx, buf, 0.05f, 0.8f, 18, 63, 500f, 2500f);
        Fx.Tone(ctx, buf, 0f, 0.5f, 420f, 300f, 0.25f, 0.35f, ctx.SoftSaw);
        Fx.Drive(buf, 1.8f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.1f);
        return buf;
    }

    /// <summary>A stumble: a scuff, a startled falling whistle and two thumps as Santa goes down, 0.75 s.</summary>
    public static float[] Trip(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.75f)];
        Fx.Swish(ctx, buf, 0f, 0.12f, 2500f, 900f, 0.9f, 0.5f, 0.005f, 0.1f, 71);
        Fx.Tone(ctx, buf, 0.03f, 0.3f, 950f, 330f, 0.22f, 0.6f, ctx.Organ, 0.02f);
        Fx.Thud(ctx, buf, 0.26f, 0.7f, 130f, 50f, 0.22f, 72);
        Fx.Thud(ctx, buf, 0.42f, 0.9f, 110f, 40f, 0.3f, 73);
        Fx.Swish(ctx, buf, 0.42f, 0.3f, 1800f, 500f, 0.8f, 0.35f, 0.005f, 0.25f, 74);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.05f);
        return buf;
    }

    /// <summary>The handcar leaving the rails: a metal crash with clanging parts that ring out, 1.6 s.</summary>
    public static float[] HandcarWreck(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(1.6f)];
        Fx.Thud(ctx, buf, 0f, 1.0f, 120f, 35f, 0.45f, 81);
        Fx.Swish(ctx, buf, 0f, 1.2f, 7000f, 600f, 0.5f, 1.0f, 0.002f, 0.7f, 82, Biquad.KindLowPass);
        var metal = new Bell(1.41f, 2.6f, 1.4f, 0.5f);
        float[] clangs = [310f, 467f, 733f, 1180f];
        for (int i = 0; i < clangs.Length; i++)
            Fx.Note(ctx, buf, metal, i * 0.07f, clangs[i], 1.4f, 0.3f);
        Debris(ctx, buf, 0.15f, 1.1f, 24, 83, 1200f, 4500f);
        Fx.Drive(buf, 1.6f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.2f);
        return buf;
    }

    /// <summary>A wooden door swinging shut: the thump of the leaf and the click of the latch, 0.6 s.</summary>
    public static float[] DoorClose(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.6f)];
        Fx.Swish(ctx, buf, 0f, 0.12f, 500f, 900f, 1f, 0.25f, 0.1f, 0.05f, 91);
        Fx.Thud(ctx, buf, 0.1f, 1.0f, 110f, 55f, 0.3f, 92);
        Fx.Tone(ctx, buf, 0.1f, 0.25f, 210f, 190f, 0.3f, 0.18f, ctx.Organ);
        Fx.Click(ctx, buf, 0.16f, 2600f, 0.5f, 0.03f, 93);
        Fx.Click(ctx, buf, 0.18f, 1700f, 0.3f, 0.03f, 94);
        Fx.Room(ctx, buf, 0.2f, 0.6f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.05f);
        return buf;
    }

    /// <summary>Bits falling and bouncing: knocks at random times over a span, quieter as they go.</summary>
    static void Debris(SynthContext ctx, float[] buf, float from, float span, int count, uint seed, float lowHz, float highHz)
    {
        var noise = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            float t = noise.Next01();
            t *= t;
            float hz = lowHz + (highHz - lowHz) * noise.Next01();
            Fx.Click(ctx, buf, from + span * t, hz, 0.5f * (1f - t * 0.8f), 0.03f + 0.04f * noise.Next01(), seed * 31 + (uint)i);
        }
    }
}
