using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>Rewards and buttons: the gift pickup, the click, the star awards, the quick-time ring, a life back, an achievement.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// A bright two-note chime with a sparkle. It ends within 0.3 s because the pickup pool takes its
    /// sound source back after 0.3 s.
    /// </summary>
    public static float[] GiftPickup(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.3f)];
        var bell = new Bell(1f, 0.9f, 0.5f, 0.15f);
        Fx.Note(ctx, buf, bell, 0f, Dsp.MidiToHz(88), 0.3f, 0.55f);
        Fx.Note(ctx, buf, bell, 0.06f, Dsp.MidiToHz(95), 0.3f, 0.6f);
        var noise = new Noise(141);
        for (int i = 0; i < 6; i++)
            Fx.Tone(ctx, buf, 0.05f + 0.03f * i, 0.05f, 5000f + 2500f * noise.Next01(), 7000f + 2500f * noise.Next01(), 0.06f, 0.05f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.06f);
        return buf;
    }

    /// <summary>A soft, short tick for buttons, 0.06 s.</summary>
    public static float[] ButtonClick(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.06f)];
        Fx.Click(ctx, buf, 0f, 3200f, 0.5f, 0.012f, 151);
        Fx.Tone(ctx, buf, 0f, 0.05f, 1100f, 900f, 0.5f, 0.03f, attackSeconds: 0.001f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.01f);
        return buf;
    }

    /// <summary>
    /// A star landing on the results panel: a bell arpeggio with a shimmer. Each of the three stars
    /// is pitched a step higher and gets one more note, so the third sounds like the top prize. 1.0 s.
    /// </summary>
    /// <param name="star">1, 2 or 3.</param>
    public static float[] Star(SynthContext ctx, int star)
    {
        var buf = new float[ctx.Samples(1.0f)];
        var bell = new Bell(1f, 1.2f, 0.9f, 0.2f);
        var sparkle = new Bell(3.5f, 0.5f, 0.5f, 0.2f);
        int root = 79 + 2 * (star - 1);
        int[] chord = [0, 4, 7, 12];
        int count = 1 + star;
        for (int i = 0; i < count; i++)
            Fx.Note(ctx, buf, bell, i * 0.07f, Dsp.MidiToHz(root + chord[i]), 0.8f, 0.45f);
        Fx.Note(ctx, buf, sparkle, count * 0.07f, Dsp.MidiToHz(root + 24), 0.5f, 0.2f);
        Fx.Swish(ctx, buf, 0.05f, 0.5f, 6000f, 9000f, 2f, 0.12f, 0.1f, 0.4f, 160 + (uint)star);
        Fx.Room(ctx, buf, 0.2f, 0.7f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.15f);
        return buf;
    }

    /// <summary>The quick-time ring hit: two quick rising bell notes and a glint, 0.4 s.</summary>
    public static float[] QteHit(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.4f)];
        var bell = new Bell(1f, 1.3f, 0.6f, 0.15f);
        Fx.Note(ctx, buf, bell, 0f, Dsp.MidiToHz(84), 0.2f, 0.5f);
        Fx.Note(ctx, buf, bell, 0.05f, Dsp.MidiToHz(91), 0.3f, 0.55f);
        Fx.Swish(ctx, buf, 0.03f, 0.25f, 5000f, 9000f, 2f, 0.1f, 0.02f, 0.2f, 170);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.08f);
        return buf;
    }

    /// <summary>The quick-time ring missed: a dull falling buzz, 0.45 s.</summary>
    public static float[] QteMiss(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.45f)];
        Fx.Tone(ctx, buf, 0f, 0.4f, 240f, 150f, 0.35f, 0.5f, ctx.SoftSaw, 0.005f);
        Fx.Tone(ctx, buf, 0f, 0.4f, 253f, 158f, 0.25f, 0.5f, ctx.SoftSaw, 0.005f);
        Fx.Thud(ctx, buf, 0f, 0.4f, 160f, 70f, 0.15f, 171);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.08f);
        return buf;
    }

    /// <summary>A life back: a warm rising arpeggio that lands on a bright chime, 0.8 s.</summary>
    public static float[] LifeUp(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.8f)];
        var bell = new Bell(1f, 1f, 0.8f, 0.2f);
        int[] up = [72, 76, 79, 84, 88];
        for (int i = 0; i < up.Length; i++)
            Fx.Note(ctx, buf, bell, i * 0.06f, Dsp.MidiToHz(up[i]), 0.5f, 0.35f + 0.04f * i);
        Fx.Swish(ctx, buf, 0.2f, 0.5f, 6000f, 10000f, 2f, 0.1f, 0.1f, 0.4f, 172);
        Fx.Room(ctx, buf, 0.2f, 0.7f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.15f);
        return buf;
    }

    /// <summary>An achievement: a bright two-note announcement with a sparkle, 0.9 s.</summary>
    public static float[] Toast(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.9f)];
        var bell = new Bell(2f, 1f, 1f, 0.25f);
        Fx.Note(ctx, buf, bell, 0f, Dsp.MidiToHz(79), 0.5f, 0.45f);
        Fx.Note(ctx, buf, bell, 0.12f, Dsp.MidiToHz(86), 0.6f, 0.5f);
        Fx.Note(ctx, buf, new Bell(3.5f, 0.5f, 0.5f, 0.2f), 0.14f, Dsp.MidiToHz(98), 0.4f, 0.15f);
        Fx.Room(ctx, buf, 0.2f, 0.7f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.15f);
        return buf;
    }
}
