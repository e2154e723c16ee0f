namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A small room: parallel damped combs into series all-passes, one set per channel with
/// slightly different lengths so the tail is wide. Adds the wet signal onto the output.
/// </summary>
public sealed class Reverb
{
    readonly Channel _left, _right;

    /// <param name="roomSize">Comb feedback, 0.7 (small) .. 0.9 (hall).</param>
    /// <param name="damping">High-frequency loss in the tail, 0 .. 0.6.</param>
    public Reverb(int sampleRate, float roomSize = 0.82f, float damping = 0.35f)
    {
        _left = new Channel(sampleRate, 0, roomSize, damping);
        _right = new Channel(sampleRate, 23, roomSize, damping);
    }

    /// <summary>Adds <paramref name="wet"/> times the reverb of the inputs onto the outputs, sample by sample.</summary>
    public void Process(float[] inLeft, float[] inRight, float[] outLeft, float[] outRight, int count, float wet)
    {
        for (int i = 0; i < count; i++)
        {
            float mono = (inLeft[i] + inRight[i]) * 0.5f;
            outLeft[i] += wet * _left.Process(mono);
            outRight[i] += wet * _right.Process(mono);
        }
    }

    sealed class Channel
    {
        readonly float[][] _comb = new float[4][];
        readonly int[] _combPos = new int[4];
        readonly float[] _combLow = new float[4];
        readonly float[][] _all = new float[2][];
        readonly int[] _allPos = new int[2];
        readonly float _feedback, _damp;

        public Channel(int sampleRate, int spread, float feedback, float damping)
        {
            // Delay lengths of the classic tuning at 44.1 kHz, scaled to the rate.
            int[] comb = [1116, 1188, 1277, 1356];
            int[] all = [556, 441];
            float scale = sampleRate / 44100f;
            for (int i = 0; i < 4; i++) _comb[i] = new float[(int)((comb[i] + spread) * scale)];
            for (int i = 0; i < 2; i++) _all[i] = new float[(int)((all[i] + spread) * scale)];
            _feedback = feedback;
            _damp = damping;
        }

        public float Process(float x)
        {
            float sum = 0;
            for (int i = 0; i < 4; i++)
            {
                var line = _comb[i];
                int p = _combPos[i];
                float y = line[p];
                _combLow[i] = y * (1f - _damp) + _combLow[i] * _damp;
                line[p] = x * 0.25f + _combLow[i] * _feedback;
                _combPos[i] = ++p == line.Length ? 0 : p;
                sum += y;
            }
            for (int i = 0; i < 2; i++)
            {
                var line = _all[i];
                int p = _allPos[i];
                float d = line[p];
                line[p] = sum + d * 0.5f;
                sum = d - sum * 0.5f;
                _allPos[i] = ++p == line.Length ? 0 : p;
            }
            return sum;
        }
    }
}
