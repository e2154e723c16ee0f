using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>The two voices of the cutscene: Santa's laugh and the elf's giggle.</summary>
internal static class VoiceSounds
{
    /// <summary>"Ho, ho, ho!": three deep, breathy syllables, the last one longest and falling, 1.7 s.</summary>
    public static float[] SantaHoHo(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(1.7f)];
        var voice = new FormantVoice(ctx, 1f, 5.5f, 0.018f);
        // "Ho" is really "hoh-oo": the lips close a little as each syllable ends.
        var oh = Vowel.Oh;
        var oo = Vowel.Oo;
        voice.Render(buf,
        [
            new Syllable(0.00f, 0.24f, 128f, 116f, oh, 0.07f, 1f, oo),
            new Syllable(0.40f, 0.24f, 124f, 112f, oh, 0.07f, 0.95f, oo),
            new Syllable(0.80f, 0.55f, 122f, 86f, oh, 0.08f, 1f, oo),
        ], 121);
        Fx.Room(ctx, buf, 0.15f, 0.6f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.15f);
        return buf;
    }

    /// <summary>A high, quick "hee-hee-hee-hee" that tumbles down at the end, 0.95 s.</summary>
    public static float[] ElfGiggle(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.95f)];
        var voice = new FormantVoice(ctx, 1.5f, 9f, 0.03f);
        var ee = Vowel.Ee.Scaled(1.2f);
        var eh = Vowel.Eh.Scaled(1.2f);
        voice.Render(buf,
        [
            new Syllable(0.00f, 0.08f, 620f, 700f, ee, 0.03f, 0.8f),
            new Syllable(0.14f, 0.08f, 660f, 740f, ee, 0.03f, 0.9f),
            new Syllable(0.28f, 0.08f, 700f, 780f, ee, 0.03f, 1f),
            new Syllable(0.42f, 0.08f, 680f, 720f, eh, 0.03f, 0.9f),
            new Syllable(0.56f, 0.25f, 720f, 520f, ee, 0.03f, 0.85f),
        ], 131);
        Fx.Room(ctx, buf, 0.12f, 0.5f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.08f);
        return buf;
    }
}
