using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>Mechanisms: the handcar on the rails, a creaking door, the house clock.</summary>
internal static class MachineSounds
{
    /// <summary>Length of the handcar loop: two pump strokes, two rail joints.</summary>
    public const float HandcarLoopSeconds = 1.2f;

    /// <summary>
    /// The handcar rolling: wheels clacking over rail joints, the pump lever squeaking and the rumble of
    /// iron on iron. Loops seamlessly: events that ring over the end are folded onto the start.
    /// </summary>
    public static float[] HandcarRattle(SynthContext ctx)
    {
        int loop = ctx.Samples(HandcarLoopSeconds), tail = ctx.Samples(0.3f);
        var events = new float[loop + tail];
        for (int stroke = 0; stroke < 2; stroke++)
        {
            // The first clack comes a little after the loop point, so the loop joins in the quiet rumble.
            float t = 0.05f + stroke * 0.6f;
            Fx.Click(ctx, events, t, 1250f, 0.8f, 0.05f, (uint)(101 + stroke));
            Fx.Thud(ctx, events, t, 0.35f, 220f, 120f, 0.08f, (uint)(103 + stroke));
            Fx.Click(ctx, events, t + 0.09f, 1150f, 0.7f, 0.05f, (uint)(105 + stroke));
            Fx.Thud(ctx, events, t + 0.09f, 0.3f, 210f, 115f, 0.08f, (uint)(107 + stroke));
            Fx.Tone(ctx, events, t + 0.3f, 0.12f, 1400f, 1750f, 0.07f, 0.3f, ctx.Organ, 0.03f);
        }
        var wrapped = Mixdown.WrapTail(events, loop);

        int fade = ctx.Samples(0.1f);
        var rumble = new float[loop + fade];
        var noise = new Noise(109);
        var lp = Biquad.LowPass(380f, 0.9f, ctx.SampleRate);
        // Warm the filter up first so the loop does not start on its settling.
        for (int i = 0; i < 2048; i++) lp.Process(noise.Next());
        for (int i = 0; i < rumble.Length; i++)
        {
            float stroke = 0.75f + 0.25f * ctx.Sine[i / (float)ctx.Samples(0.6f)];
            rumble[i] = 0.5f * stroke * lp.Process(noise.Next());
        }
        var body = Mixdown.LoopCrossfade(rumble, loop);
        double mean = 0;
        for (int i = 0; i < loop; i++) mean += wrapped[i] += body[i];
        // Thumps leave a little offset; taking it out of every sample keeps the loop seamless.
        float offset = (float)(mean / loop);
        for (int i = 0; i < loop; i++) wrapped[i] -= offset;
        return wrapped;
    }

    /// <summary>The handcar setting off: the brake let go with a clank, the lever's first creaking stroke and the wheels' first knock, 0.9 s.</summary>
    public static float[] HandcarStart(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(0.9f)];
        var iron = new Bell(1.41f, 1.8f, 0.6f, 0.2f);
        Fx.Note(ctx, buf, iron, 0f, 520f, 0.3f, 0.35f);
        Fx.Note(ctx, buf, iron, 0.03f, 790f, 0.3f, 0.25f);
        Fx.Thud(ctx, buf, 0f, 0.5f, 200f, 90f, 0.15f, 116);
        Fx.Tone(ctx, buf, 0.2f, 0.3f, 1200f, 1650f, 0.09f, 0.4f, ctx.Organ, 0.05f);
        Fx.Click(ctx, buf, 0.55f, 1250f, 0.8f, 0.05f, 117);
        Fx.Thud(ctx, buf, 0.55f, 0.4f, 220f, 120f, 0.08f, 118);
        Fx.Click(ctx, buf, 0.64f, 1150f, 0.7f, 0.05f, 119);
        Fx.Swish(ctx, buf, 0.1f, 0.8f, 300f, 500f, 0.8f, 0.15f, 0.2f, 0.6f, 120, Biquad.KindLowPass);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.1f);
        return buf;
    }

    /// <summary>An old door opening: the latch, then the hinge creaking as it swings, 1.0 s.</summary>
    public static float[] DoorOpen(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(1.0f)];
        int sr = ctx.SampleRate;
        Fx.Click(ctx, buf, 0f, 2400f, 0.5f, 0.03f, 111);
        Fx.Click(ctx, buf, 0.03f, 1500f, 0.3f, 0.03f, 112);
        // A creak is a stick-slip: single snaps from the hinge at an uneven, slowly changing rate, each ringing the wood.
        var r1 = new Resonator(620f, 45f, sr);
        var r2 = new Resonator(1330f, 70f, sr);
        var r3 = new Resonator(2750f, 140f, sr);
        var noise = new Noise(113);
        int start = ctx.Samples(0.12f), end = ctx.Samples(0.9f);
        float next = 0;
        for (int i = start; i < end; i++)
        {
            float t = (i - start) / (float)(end - start);
            float rate = 45f + 70f * MathF.Sin(MathF.PI * t) + 25f * MathF.Sin(9f * t);
            float pulse = 0;
            if ((next -= 1f) <= 0)
            {
                pulse = 1f;
                next = sr / rate * (0.85f + 0.3f * noise.Next01());
            }
            float env = MathF.Sin(MathF.PI * t) * 0.9f;
            float x = env * (pulse + 0.02f * noise.Next());
            buf[i] += 0.5f * r1.Process(x) - 0.35f * r2.Process(x) + 0.2f * r3.Process(x);
        }
        Fx.Swish(ctx, buf, 0.1f, 0.8f, 300f, 500f, 0.8f, 0.1f, 0.3f, 0.6f, 114);
        Fx.Room(ctx, buf, 0.18f, 0.6f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.08f);
        return buf;
    }

    /// <summary>The house clock striking a quarter: four tubular-bell notes that ring into the room, 3.6 s.</summary>
    public static float[] ClockChime(SynthContext ctx)
    {
        var buf = new float[ctx.Samples(3.6f)];
        var tube = new Bell(1.4f, 1.7f, 3.4f, 0.7f);
        int[] notes = [76, 72, 74, 67];
        for (int i = 0; i < notes.Length; i++)
            Fx.Note(ctx, buf, tube, 0.02f + i * 0.6f, Dsp.MidiToHz(notes[i]), 3f, i == 3 ? 0.5f : 0.4f);
        Fx.Room(ctx, buf, 0.3f, 0.82f);
        Mixdown.FadeOut(buf, ctx.SampleRate, 0.5f);
        return buf;
    }
}
