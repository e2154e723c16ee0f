namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>Whole-buffer steps after synthesis: loop wrapping, fades, loudness matching, measuring.</summary>
public static class Mixdown
{
    /// <summary>
    /// Folds everything past <paramref name="loopLength"/> back onto the start, so tails that ring over
    /// the loop point are heard at the top of the next pass and the loop joins without a click.
    /// </summary>
    public static float[] WrapTail(float[] buffer, int loopLength)
    {
        var loop = new float[loopLength];
        Array.Copy(buffer, loop, System.Math.Min(loopLength, buffer.Length));
        for (int i = loopLength; i < buffer.Length; i++) loop[i % loopLength] += buffer[i];
        return loop;
    }

    /// <summary>
    /// Makes a loop out of a continuous sound rendered a little longer than the loop: the extra part is
    /// cross-faded (equal power) into the start, so the last sample leads into the first as it did in the stream.
    /// </summary>
    public static float[] LoopCrossfade(float[] stream, int loopLength)
    {
        int fade = stream.Length - loopLength;
        var loop = new float[loopLength];
        Array.Copy(stream, loop, loopLength);
        for (int i = 0; i < fade && i < loopLength; i++)
        {
            float t = (i + 0.5f) / fade;
            loop[i] = stream[i] * MathF.Sqrt(t) + stream[loopLength + i] * MathF.Sqrt(1f - t);
        }
        return loop;
    }

    /// <summary>Linear fade over the first <paramref name="seconds"/>.</summary>
    public static void FadeIn(float[] buffer, int sampleRate, float seconds)
    {
        int n = System.Math.Min(buffer.Length, Dsp.Samples(seconds, sampleRate));
        for (int i = 0; i < n; i++) buffer[i] *= i / (float)n;
    }

    /// <summary>Linear fade to silence over the last <paramref name="seconds"/>, so a one-shot never ends on a step.</summary>
    public static void FadeOut(float[] buffer, int sampleRate, float seconds)
    {
        int n = System.Math.Min(buffer.Length, Dsp.Samples(seconds, sampleRate));
        for (int i = 0; i < n; i++) buffer[buffer.Length - 1 - i] *= i / (float)n;
    }

    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        for (int i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    /// <summary>
    /// Loudness as the ear meets a short sound: the root mean square of the loudest 50 ms window
    /// (interleaved channels are measured together).
    /// </summary>
    public static float ShortTermLoudness(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        int window = System.Math.Max(1, sampleRate * channels / 20);
        double best = 0;
        for (int start = 0; start < samples.Length; start += window / 2)
        {
            int end = System.Math.Min(samples.Length, start + window);
            double sum = 0;
            for (int i = start; i < end; i++) sum += samples[i] * (double)samples[i];
            best = System.Math.Max(best, sum / window);
            if (end == samples.Length) break;
        }
        return (float)System.Math.Sqrt(best);
    }

    /// <summary>Root mean square over the whole buffer.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (int i = 0; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return samples.Length == 0 ? 0f : (float)System.Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Scales to the target short-term loudness, but never so far that a peak passes <paramref name="peakCeiling"/>:
    /// short effects then sit at one level next to each other.
    /// </summary>
    public static void MatchLoudness(float[] samples, int sampleRate, int channels, float targetLoudness, float peakCeiling)
    {
        float loud = ShortTermLoudness(samples, sampleRate, channels), peak = Peak(samples);
        if (loud <= 0 || peak <= 0) return;
        float gain = MathF.Min(targetLoudness / loud, peakCeiling / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// A gentle limiter for the few peaks that stand far above the music's body: below <paramref name="knee"/>
    /// nothing changes, above it the curve bends smoothly towards 1 and never reaches it.
    /// </summary>
    public static void SoftClip(float[] samples, float knee)
    {
        float room = 1f - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], a = MathF.Abs(x);
            if (a <= knee) continue;
            float over = (a - knee) / room;
            samples[i] = MathF.CopySign(knee + room * over / (1f + over), x);
        }
    }

    /// <summary>
    /// The same fold as <see cref="WrapTail"/>, done inside the buffer: afterwards its first
    /// loopLength samples are the loop. Long tracks keep one buffer instead of two.
    /// </summary>
    public static Span<float> WrapTailInPlace(float[] buffer, int loopLength) => WrapTailInPlace(buffer.AsSpan(), loopLength);

    /// <summary>As <see cref="WrapTailInPlace(float[], int)"/>, over a span of a longer buffer.</summary>
    public static Span<float> WrapTailInPlace(Span<float> buffer, int loopLength)
    {
        for (int i = loopLength; i < buffer.Length; i++) buffer[i % loopLength] += buffer[i];
        return buffer[..System.Math.Min(loopLength, buffer.Length)];
    }

    /// <summary>Left and right into one interleaved stereo buffer.</summary>
    public static float[] Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var mixed = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            mixed[2 * i] = left[i];
            mixed[2 * i + 1] = right[i];
        }
        return mixed;
    }
}
