/*
 * Renders one drum hit per call to Play and adds it into a shared StereoTrack, so hits sum with
 * whatever is already there. The kind fixes the hit's length and picks a recipe of sine, filtered
 * noise or ringing resonators; the seconds argument is not read. Each sample goes from that recipe
 * through a common envelope and the pan gains to both channels. Oscillator, filter and noise state
 * lives in locals, so overlapping hits do not disturb each other.
 */
namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>Untuned and tuned drums played as notes; the pitch matters only for the woodblock and the timpani.</summary>
public sealed class Percussion : IInstrument
{
    readonly PercussionKind _kind;
    readonly uint _seed;

    public Percussion(PercussionKind kind, uint seed)
    {
        _kind = kind;
        _seed = seed;
    }

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        float length = _kind switch
        {
            PercussionKind.Kick => 0.28f,
            PercussionKind.Snare => 0.18f,
            PercussionKind.Woodblock => 0.07f,
            PercussionKind.Timpani => 1.1f,
            _ => 0.12f,
        };
        int total = ctx.Samples(length);
        int n = track.Fit(start, total);
        if (n == 0) return;
        var (gl, gr) = Dsp.Pan(pan);
        // The start position is mixed into the seed, so hits at different places get different
        // noise while the same hit renders identically each time.
        var noise = new Noise(_seed ^ (uint)start * 2246822519u);
        var sine = ctx.Sine;
        var l = track.Left;
        var r = track.Right;
        float phase = 0f;
        // Kick, woodblock and timpani share the last case, though the woodblock never reads it; hz
        // 100 gives a 500 Hz cutoff.
        var band = _kind switch
        {
            PercussionKind.Snare => Biquad.BandPass(MathF.Min(3200f, sr * 0.4f), 0.7f, sr),
            PercussionKind.Tambourine => Biquad.HighPass(MathF.Min(6500f, sr * 0.4f), 0.7f, sr),
            _ => Biquad.LowPass(MathF.Min(hz * 3f + 200f, sr * 0.4f), 0.7f, sr),
        };
        var wood = new Resonator(MathF.Min(hz, sr * 0.4f), hz * 0.06f, sr);
        var wood2 = new Resonator(MathF.Min(hz * 2.7f, sr * 0.4f), hz * 0.12f, sr);
        float decay = Dsp.DecayPerSample(length, sr), env = velocity;
        int attack = System.Math.Max(1, ctx.Samples(0.002f)), release = System.Math.Min(total, ctx.Samples(0.01f));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr, s;
            switch (_kind)
            {
                case PercussionKind.Kick:
                    // The click is gated by sample count, not time: 200 samples last about 4.5 ms
                    // at 44.1 kHz.
                    s = sine[phase] * 1.2f + 0.15f * band.Process(noise.Next()) * (i < 200 ? 1f : 0f);
                    // Falls from 140 Hz towards 45 Hz; after 0.1 s it is near 51 Hz.
                    phase += (45f + 95f * MathF.Exp(-t * 28f)) / sr;
                    break;
                case PercussionKind.Snare:
                    s = 0.9f * band.Process(noise.Next()) + 0.45f * sine[phase] * MathF.Exp(-t * 30f);
                    phase += 185f / sr;
                    break;
                case PercussionKind.Woodblock:
                    // Only 24 samples of noise strike the resonators; the rest of the knock is
                    // their own ringing.
                    float hit = i < 24 ? noise.Next() : 0f;
                    s = 2.2f * (wood.Process(hit) + 0.4f * wood2.Process(hit));
                    break;
                case PercussionKind.Timpani:
                    // The head's overtones sit near 1.5 and 2 times the note and die sooner.
                    s = sine[phase] + 0.35f * sine[phase * 1.5f % 1f] * MathF.Exp(-t * 5f) + 0.25f * band.Process(noise.Next()) * MathF.Exp(-t * 40f);
                    phase += hz * (1f + 0.02f * MathF.Exp(-t * 20f)) / sr;
                    break;
                default:
                    s = band.Process(noise.Next()) * (0.7f + 0.3f * sine[phase]);
                    phase += 27f / sr;
                    break;
            }
            if (phase >= 1f) phase -= 1f;
            float a = env * (i < attack ? i / (float)attack : 1f);
            // Counted from the full length, not n, so a hit cut off by the track's end does not
            // fade early.
            int left = total - i;
            if (left < release) a *= left / (float)release;
            s *= a;
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            env *= decay;
        }
    }
}
