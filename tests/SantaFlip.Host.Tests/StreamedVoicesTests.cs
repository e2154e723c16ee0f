/*
 * Checks how StreamedVoices.FillBuffer fills a sound buffer when a track loops, ends or stops
 * being readable. Ramp stands in for a decoded file: each sample tells which frame it came from,
 * so a test can see exactly what was copied where. The frame position and the drained flag are
 * passed by reference and carry the state from one call to the next.
 */
using SantaFlip.Devices;
using SantaFlip.Engine.Audio;

namespace SantaFlip.Host.Tests;

public class StreamedVoicesTests
{
    /// <summary>A stereo stream whose left sample is the frame number and right its negative.</summary>
    private sealed class Ramp(long frames, int failFrom = -1) : IAudioStream
    {
        public int SampleRate => 8000;
        public int Channels => 2;
        public long FrameCount => frames;

        public int Read(long firstFrame, Span<short> dest)
        {
            if (failFrom >= 0 && firstFrame >= failFrom) return 0;
            int n = (int)System.Math.Min(frames - firstFrame, dest.Length / 2);
            // A read that crosses the failing frame is cut short there, so the error shows only on
            // the next read, which returns 0.
            if (failFrom >= 0) n = (int)System.Math.Min(n, failFrom - firstFrame);
            for (int i = 0; i < n; i++)
            {
                dest[2 * i] = (short)(firstFrame + i);
                dest[2 * i + 1] = (short)-(firstFrame + i);
            }
            return System.Math.Max(n, 0);
        }
    }

    [Fact]
    public void A_looping_track_wraps_to_its_start_inside_one_buffer()
    {
        var src = new Ramp(1000);
        // 100 frames remain before the end at 1000, so a 300-frame buffer takes those and then 200
        // from the start, leaving the position at 200.
        long frame = 900;
        bool drained = false;
        var buffer = new short[2 * 300];
        StreamedVoices.FillBuffer(src, ref frame, loop: true, buffer, ref drained);

        Assert.False(drained);
        Assert.Equal(200, frame);
        for (int i = 0; i < 300; i++)
        {
            int want = (900 + i) % 1000;
            Assert.Equal(want, buffer[2 * i]);
            Assert.Equal(-want, buffer[2 * i + 1]);
        }
    }

    [Fact]
    public void A_one_shot_track_ends_in_silence_and_stays_drained()
    {
        var src = new Ramp(1000);
        long frame = 950;
        bool drained = false;
        var buffer = new short[2 * 100];
        // The buffer starts with non-zero samples so that silence has to be written and cannot be
        // left over.
        Array.Fill(buffer, (short)7);
        StreamedVoices.FillBuffer(src, ref frame, loop: false, buffer, ref drained);

        Assert.True(drained);
        // From 950 the last 50 frames fill places 0 to 49, the last being frame 999; sample 100
        // onwards is frame 50 and must be silent.
        Assert.Equal(999, buffer[2 * 49]);
        Assert.All(buffer[100..], s => Assert.Equal(0, s));
        Array.Fill(buffer, (short)7);
        StreamedVoices.FillBuffer(src, ref frame, loop: false, buffer, ref drained);
        Assert.All(buffer, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_read_error_gives_silence_instead_of_spinning()
    {
        // The track loops, so a fill that simply retried after an empty read would never return.
        // Frames 0 to 9 arrive, the next read gives 0, and the rest must be silence with drained
        // set.
        var src = new Ramp(1000, failFrom: 10);
        long frame = 0;
        bool drained = false;
        var buffer = new short[2 * 64];
        StreamedVoices.FillBuffer(src, ref frame, loop: true, buffer, ref drained);
        Assert.True(drained);
        Assert.Equal(9, buffer[2 * 9]);
        Assert.Equal(0, buffer[2 * 10]);
    }
}
