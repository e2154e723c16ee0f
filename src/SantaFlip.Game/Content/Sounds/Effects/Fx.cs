using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds.Effects;

/// <summary>The few gestures most effects are made of: sweeping tones, filtered noise bursts, thuds and clicks (mono).</summary>
internal static class Fx
{
    /// <summary>A tone gliding exponentially from one pitch to another, with a short attack and an exponential decay.</summary>
    public static void Tone(SynthContext ctx, float[] buf, float at, float seconds, float hzFrom, float hzTo,
        float gain, float decaySeconds, Wavetable? table = null, float attackSeconds = 0.003f)
    {
        var wave = table ?? ctx.Sine;
        int sr = ctx.SampleRate, start = ctx.Samples(at), n = ctx.Samples(seconds);
        int attack = System.Math.Max(1, ctx.Samples(attackSeconds)), release = System.Math.Min(n, ctx.Samples(0.01f));
        float k = Dsp.DecayPerSample(decaySeconds, sr), env = gain, phase = 0;
        float ratio = MathF.Log(hzTo / hzFrom);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            float t = i / (float)n;
            float hz = hzFrom * MathF.Exp(ratio * t);
            float a = env * (i < attack ? i / (float)attack : 1f);
            if (n - i < release) a *= (n - i) / (float)release;
            buf[start + i] += a * wave[phase];
            phase += hz / sr;
            if (phase >= 1f) phase -= 1f;
            env *= k;
        }
    }

    /// <summary>
    /// Noise through a band-pass (or low-pass) that glides from one frequency to another: swishes, whooshes, crashes.
    /// The envelope rises over <paramref name="attackSeconds"/>, then falls by 60 dB over <paramref name="decaySeconds"/>.
    /// </summary>
    public static void Swish(SynthContext ctx, float[] buf, float at, float seconds, float hzFrom, float hzTo, float q,
        float gain, float attackSeconds, float decaySeconds, uint seed, int kind = Biquad.KindBandPass)
    {
        int sr = ctx.SampleRate, start = ctx.Samples(at), n = ctx.Samples(seconds);
        int attack = System.Math.Max(1, ctx.Samples(attackSeconds)), release = System.Math.Min(n, ctx.Samples(0.02f));
        var noise = new Noise(seed);
        var filter = kind == Biquad.KindLowPass ? Biquad.LowPass(hzFrom, q, sr) : Biquad.BandPass(hzFrom, q, sr);
        float k = Dsp.DecayPerSample(decaySeconds, sr), env = gain, ratio = MathF.Log(hzTo / hzFrom);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            // Retuning every 32 samples is smooth to the ear and keeps the trigonometry cheap.
            if ((i & 31) == 0) filter.Retune(kind, hzFrom * MathF.Exp(ratio * i / n), q, sr);
            float a;
            if (i < attack) a = gain * i / attack;
            else { a = env; env *= k; }
            if (n - i < release) a *= (n - i) / (float)release;
            buf[start + i] += a * filter.Process(noise.Next());
        }
    }

    /// <summary>A body hitting something soft: a low sine that drops in pitch, with a puff of low noise.</summary>
    public static void Thud(SynthContext ctx, float[] buf, float at, float gain, float hzFrom = 140f, float hzTo = 45f, float seconds = 0.25f, uint seed = 7)
    {
        Tone(ctx, buf, at, seconds, hzFrom, hzTo, gain, seconds * 0.7f, attackSeconds: 0.002f);
        Swish(ctx, buf, at, seconds * 0.6f, 900f, 200f, 0.7f, gain * 0.9f, 0.002f, seconds * 0.35f, seed, Biquad.KindLowPass);
    }

    /// <summary>A hard little knock, such as a latch or a switch: a ringing band of noise a few milliseconds long.</summary>
    public static void Click(SynthContext ctx, float[] buf, float at, float hz, float gain, float seconds = 0.02f, uint seed = 3)
    {
        int sr = ctx.SampleRate, start = ctx.Samples(at), n = ctx.Samples(seconds);
        var noise = new Noise(seed);
        var ring = Biquad.BandPass(hz, 6f, sr);
        float k = Dsp.DecayPerSample(seconds, sr), env = gain;
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            float x = i < 8 ? noise.Next() : noise.Next() * 0.1f;
            buf[start + i] += env * 3f * ring.Process(x);
            env *= k;
        }
    }

    /// <summary>Plays an instrument note into a mono buffer.</summary>
    public static void Note(SynthContext ctx, float[] buf, IInstrument instrument, float at, float hz, float seconds, float velocity)
    {
        var track = new StereoTrack(ctx, buf.Length);
        instrument.Play(track, ctx.Samples(at), hz, seconds, velocity, -1f);
        var l = track.Left;
        for (int i = 0; i < buf.Length; i++) buf[i] += l[i];
    }

    /// <summary>Adds a small room to a mono sound in place.</summary>
    public static void Room(SynthContext ctx, float[] buf, float wet, float size = 0.75f)
    {
        var wetL = new float[buf.Length];
        var wetR = new float[buf.Length];
        new Reverb(ctx.SampleRate, size, 0.4f).Process(buf, buf, wetL, wetR, buf.Length, wet);
        for (int i = 0; i < buf.Length; i++) buf[i] += 0.5f * (wetL[i] + wetR[i]);
    }

    /// <summary>Gentle saturation: makes crashes dense without hard clipping.</summary>
    public static void Drive(float[] buf, float amount)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * amount) / amount;
    }
}
