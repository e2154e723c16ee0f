namespace SantaFlip.Game.Content.Sounds.Synth;

/// <summary>
/// The large working buffers of one song's rendering (the two channels with their tail, the room's
/// input and its wet channels), kept for the next song. Making the music then allocates little
/// more than the finished clips, so it does not push the collector into full collections that
/// would stop the main loop. One rendering at a time per scratch.
/// </summary>
public sealed class SongScratch
{
    private float[] _left = [], _right = [], _room = [], _wetLeft = [], _wetRight = [];

    public float[] Left(int length) => Zeroed(ref _left, length);
    public float[] Right(int length) => Zeroed(ref _right, length);
    public float[] Room(int length) => Zeroed(ref _room, length);
    public float[] WetLeft(int length) => Zeroed(ref _wetLeft, length);
    public float[] WetRight(int length) => Zeroed(ref _wetRight, length);

    /// <summary>The buffer with at least length samples, the first length of them zero; grown with room to spare so the next, longer song reuses it.</summary>
    private static float[] Zeroed(ref float[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new float[length + length / 4];
        else Array.Clear(buffer, 0, length);
        return buffer;
    }
}
