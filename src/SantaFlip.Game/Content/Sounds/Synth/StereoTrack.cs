namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A stereo mixing surface: instruments add their notes into it at sample positions.</summary>
public sealed class StereoTrack
{
    /// <param name="frames">Length the voices may write into, including any tail past the loop point.</param>
    public StereoTrack(SynthContext context, int frames)
    {
        Context = context;
        Left = new float[frames];
        Right = new float[frames];
    }

    public SynthContext Context { get; }
    public float[] Left { get; }
    public float[] Right { get; }
    public int Frames => Left.Length;

    /// <summary>Adds one sample at <paramref name="frame"/> with the pan gains; writes past the end are dropped.</summary>
    public void Add(int frame, float sample, float gainLeft, float gainRight)
    {
        if ((uint)frame >= (uint)Left.Length) return;
        Left[frame] += sample * gainLeft;
        Right[frame] += sample * gainRight;
    }

    /// <summary>How many samples from <paramref name="start"/> fit, at most <paramref name="wanted"/>.</summary>
    public int Fit(int start, int wanted) => System.Math.Max(0, System.Math.Min(wanted, Left.Length - start));
}
