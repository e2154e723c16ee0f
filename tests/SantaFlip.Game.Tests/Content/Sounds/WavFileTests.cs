/*
 * Writes a six-sample stereo clip to memory with WavFile.Write, then reads the header fields and
 * the 16-bit samples back at their byte offsets.
 */
using System.Buffers.Binary;
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Tests.Content.Sounds;

public class WavFileTests
{
    [Fact]
    public void Stereo_clip_is_written_with_a_header_that_matches_its_samples()
    {
        var clip = new AudioClip("t", [0f, 1f, -1f, 0.5f, 2f, -3f], 22050, 2);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var b = stream.ToArray();
        // 44 bytes of header, then 6 samples of 2 bytes.
        Assert.Equal(44 + 12, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second: 22050 frames of 2 channels with 2 bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // Samples are scaled by 32767, so 0.5 becomes 16383.5 and rounds to 16384. The 2 and -3
        // must be held at full scale, not wrap round.
        short[] expected = [0, 32767, -32767, 16384, 32767, -32767];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)));
    }
}
