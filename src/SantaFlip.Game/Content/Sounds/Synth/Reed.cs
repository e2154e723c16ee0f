namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// An accordion's reeds: three band-limited saws a few cents apart (the musette's wavering), through
/// a low-pass that follows the pitch, with a quick bellows attack. Chords on it are the market's squeezebox.
/// </summary>
public sealed class Reed : IInstrument
{
    readonly float _detuneCents, _brightness;

    /// <param name="detuneCents">How far the outer reeds sit from the middle one: 0 dry .. 12 wide musette.</param>
    /// <param name="brightness">Low-pass as a multiple of the pitch: 3 mellow .. 8 buzzy.</param>
    public Reed(float detuneCents = 7f, float brightness = 5f)
    {
        _detuneCents = detuneCents;
        _brightness = brightness;
    }

    public void Play(StereoTrack track, int start, float hz, float seconds, float velocity, float pan)
    {
        var ctx = track.Context;
        int sr = ctx.SampleRate;
        var envelope = new Envelope(ctx.Samples(0.025f), ctx.Samples(seconds * 0.95f), ctx.Samples(0.07f));
        int n = track.Fit(start, envelope.Length);
        if (n == 0) return;
        float spread = MathF.Pow(2f, _detuneCents / 1200f);
        float incA = hz / sr, incB = hz * spread / sr, incC = hz / spread / sr;
        var saw = ctx.SawFor(hz * spread);
        var lp = Biquad.LowPass(MathF.Min(hz * _brightness, sr * 0.4f), 0.8f, sr);
        var (gl, gr) = Dsp.Pan(pan);
        float pa = 0f, pb = 0.31f, pc = 0.67f;
        var l = track.Left;
        var r = track.Right;
        for (int i = 0; i < n; i++)
        {
            float s = lp.Process(saw[pa] + 0.8f * saw[pb] + 0.8f * saw[pc]) * 0.38f * envelope.At(i) * velocity;
            l[start + i] += s * gl;
            r[start + i] += s * gr;
            pa += incA; if (pa >= 1f) pa -= 1f;
            pb += incB; if (pb >= 1f) pb -= 1f;
            pc += incC; if (pc >= 1f) pc -= 1f;
        }
    }
}
