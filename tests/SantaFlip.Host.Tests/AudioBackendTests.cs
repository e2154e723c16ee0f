/*
 * Checks the audio backend with or without a sound device, and its pan conversion. The expected
 * values follow (1 - pan) / 2 with pan held to -1..1, so 0.5 gives 0.25 and 7 counts as 1 and
 * gives 0.
 */
using SantaFlip.Devices;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Host.Tests;

public class AudioBackendTests
{
    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_after_one_log_line()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Seed = 2, Log = log });
        var src = world.CreateObject("Speaker").AddComponent<AudioSource>();
        // 4410 samples at 44100 a second last 0.1 s, the same as the five frames, so the source
        // must loop to be playing still.
        src.Clip = new AudioClip("beep", new float[4410], 44100);
        src.Loop = true;
        using var backend = new AudioBackend(log);
        src.Play();
        for (int i = 0; i < 5; i++)
        {
            world.Frame(0.02f);
            backend.Sync(world);
        }
        if (backend.Ready) Assert.Empty(sink.Lines);
        else Assert.Equal("audio: no sound device could be opened; the game runs silent", Assert.Single(sink.Lines));
        Assert.True(src.IsPlaying);
    }

    // The audio library weighs the left channel by its pan value (recorded through a virtual device:
    // 1 comes out of the left alone, 0 the right alone, 0.5 both).
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(7f, 0f)]
    public void The_engines_pan_maps_onto_the_devices_left_to_right(float pan, float device) =>
        Assert.Equal(device, AudioBackend.DevicePan(pan), 5);
}
