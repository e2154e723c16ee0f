namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// A small room: four parallel damped combs shared by both sides, then a different pair of all-passes
/// for each side so the tail comes out wide. Sharing the combs halves the cost of a stereo tail.
/// </summary>
public sealed class Reverb
{
    readonly float[][] _comb = new float[4][];
    readonly int[] _combPos = new int[4];
    readonly float[] _combLow = new float[4];
    readonly float[][] _all = new float[4][];
    readonly int[] _allPos = new int[4];
    readonly float _feedback, _damp;

    /// <param name="roomSize">Comb feedback, 0.7 (small) .. 0.9 (hall).</param>
    /// <param name="damping">High-frequency loss in the tail, 0 .. 0.6.</param>
    public Reverb(int sampleRate, float roomSize = 0.82f, float damping = 0.35f)
    {
        // Delay lengths of the classic tuning at 44.1 kHz, scaled to the rate; the right side's all-passes are longer.
        int[] comb = [1116, 1188, 1277, 1356];
        int[] all = [556, 441, 579, 464];
        float scale = sampleRate / 44100f;
        for (int i = 0; i < 4; i++) _comb[i] = new float[(int)(comb[i] * scale)];
        for (int i = 0; i < 4; i++) _all[i] = new float[(int)(all[i] * scale)];
        _feedback = roomSize;
        _damp = damping;
    }

    /// <summary>Adds <paramref name="wet"/> times the reverb of the inputs onto the outputs, sample by sample.</summary>
    public void Process(float[] inLeft, float[] inRight, float[] outLeft, float[] outRight, int count, float wet)
    {
        for (int i = 0; i < count; i++)
        {
            float sum = Combs((inLeft[i] + inRight[i]) * 0.125f);
            outLeft[i] += wet * AllPass(AllPass(sum, 0), 1);
            outRight[i] += wet * AllPass(AllPass(sum, 2), 3);
        }
    }

    float Combs(float x)
    {
        float sum = 0, keep = 1f - _damp;
        for (int i = 0; i < 4; i++)
        {
            var line = _comb[i];
            int p = _combPos[i];
            float y = line[p];
            float low = _combLow[i] = y * keep + _combLow[i] * _damp;
            line[p] = x + low * _feedback;
            _combPos[i] = ++p == line.Length ? 0 : p;
            sum += y;
        }
        return sum;
    }

    float AllPass(float x, int i)
    {
        var line = _all[i];
        int p = _allPos[i];
        float d = line[p];
        line[p] = x + d * 0.5f;
        _allPos[i] = ++p == line.Length ? 0 : p;
        return d - x * 0.5f;
    }
}
