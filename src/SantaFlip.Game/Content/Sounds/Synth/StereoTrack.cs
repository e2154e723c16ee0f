namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>A stereo mixing surface: instruments add their notes into it at sample positions.</summary>
public sealed class StereoTrack
{
    /// <param name="frames">Length the voices may write into, including any tail past the loop point.</param>
    public StereoTrack(SynthContext context, int frames) : this(context, frames, new float[frames], new float[frames]) { }

    /// <summary>A surface over buffers the caller keeps (at least frames long, zero over the first frames).</summary>
    public StereoTrack(SynthContext context, int frames, float[] left, float[] right)
    {
        if (left.Length < frames || right.Length < frames) throw new ArgumentException("the buffers are shorter than the track");
        Context = context;
        Left = left;
        Right = right;
        Frames = frames;
    }

    public SynthContext Context { get; }
    /// <summary>The left channel; only its first <see cref="Frames"/> samples belong to the track.</summary>
    public float[] Left { get; }
    public float[] Right { get; }
    public int Frames { get; }

    /// <summary>Adds one sample at <paramref name="frame"/> with the pan gains; writes past the end are dropped.</summary>
    public void Add(int frame, float sample, float gainLeft, float gainRight)
    {
        if ((uint)frame >= (uint)Frames) return;
        Left[frame] += sample * gainLeft;
        Right[frame] += sample * gainRight;
    }

    /// <summary>How many samples from <paramref name="start"/> fit, at most <paramref name="wanted"/>.</summary>
    public int Fit(int start, int wanted) => System.Math.Max(0, System.Math.Min(wanted, Frames - start));
}
