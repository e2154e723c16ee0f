using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>The traffic of the story levels as loops: a car's engine and tyres, a train's wheels and rumble.</summary>
internal static class VehicleSounds
{
    /// <summary>Length of the car loop.</summary>
    public const float CarLoopSeconds = 2.4f;

    /// <summary>Length of the train loop: two bogies over two rail joints.</summary>
    public const float TrainLoopSeconds = 1.6f;

    /// <summary>
    /// A car driving by: a low engine note that breathes a little with the revs, and the hiss of tyres
    /// on wet snow. Made as a stream a little longer than the loop and cross-faded, so it loops seamlessly.
    /// </summary>
    public static float[] CarPass(SynthContext ctx)
    {
        int sr = ctx.SampleRate, loop = ctx.Samples(CarLoopSeconds), fade = ctx.Samples(0.2f);
        var stream = new float[loop + fade];
        var noise = new Noise(201);
        // Tyres on snow: a low rush with only a breath of hiss above it.
        var tyre = Biquad.LowPass(800f, 0.7f, sr);
        var hiss = Biquad.BandPass(2600f, 1.2f, sr);
        var engine = Biquad.LowPass(420f, 0.9f, sr);
        var saw = ctx.SawFor(140f);
        float phase = 0f, wobble = 0f;
        for (int i = 0; i < 2048; i++) { tyre.Process(noise.Next()); hiss.Process(noise.Next()); engine.Process(0f); }
        for (int i = 0; i < stream.Length; i++)
        {
            float rev = 1f + 0.05f * ctx.Sine[wobble];
            float hz = 58f * rev;
            float e = engine.Process(saw[phase] + 0.5f * saw[phase * 2f % 1f]);
            float n = noise.Next();
            stream[i] = 0.6f * e + 0.45f * tyre.Process(n) + 0.05f * hiss.Process(n);
            phase += hz / sr;
            if (phase >= 1f) phase -= 1f;
            wobble += 1f / (CarLoopSeconds * sr);
            if (wobble >= 1f) wobble -= 1f;
        }
        return Centre(Mixdown.LoopCrossfade(stream, loop));
    }

    /// <summary>
    /// A train rolling past: the clickety-clack of two bogies over each rail joint, a heavy low
    /// rumble and a squeal of flanges now and then. Loops seamlessly.
    /// </summary>
    public static float[] TrainPass(SynthContext ctx)
    {
        int loop = ctx.Samples(TrainLoopSeconds), tail = ctx.Samples(0.3f), fade = ctx.Samples(0.15f);
        var events = new float[loop + tail];
        for (int joint = 0; joint < 2; joint++)
        {
            float t = 0.06f + joint * 0.8f;
            for (int axle = 0; axle < 2; axle++)
            {
                float at = t + axle * 0.11f;
                Fx.Click(ctx, events, at, 900f, 0.9f, 0.06f, (uint)(210 + joint * 4 + axle));
                Fx.Thud(ctx, events, at, 0.45f, 160f, 80f, 0.1f, (uint)(212 + joint * 4 + axle));
            }
        }
        Fx.Tone(ctx, events, 0.4f, 0.25f, 2900f, 3100f, 0.03f, 0.4f, ctx.Sine, 0.08f);
        var wrapped = Mixdown.WrapTail(events, loop);

        var rumble = new float[loop + fade];
        var noise = new Noise(220);
        var lp = Biquad.LowPass(220f, 0.8f, ctx.SampleRate);
        for (int i = 0; i < 2048; i++) lp.Process(noise.Next());
        for (int i = 0; i < rumble.Length; i++) rumble[i] = 0.9f * lp.Process(noise.Next());
        var body = Mixdown.LoopCrossfade(rumble, loop);
        for (int i = 0; i < loop; i++) wrapped[i] += body[i];
        return Centre(wrapped);
    }

    // Thumps leave a little offset; taking it out of every sample keeps the loop seamless.
    static float[] Centre(float[] loop)
    {
        double mean = 0;
        for (int i = 0; i < loop.Length; i++) mean += loop[i];
        float offset = (float)(mean / loop.Length);
        for (int i = 0; i < loop.Length; i++) loop[i] -= offset;
        return loop;
    }
}
