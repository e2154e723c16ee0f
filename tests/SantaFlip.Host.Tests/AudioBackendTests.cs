/*
 * Checks that the engine's sound state does not depend on the machine having a sound device. A
 * looping source is played while world frames and backend syncs alternate, and five rounds would
 * expose a failure that is logged on each sync.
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
        // As one channel, 4410 samples at 44100 Hz last 0.1 seconds, the same as five frames of
        // 0.02, so Loop is what keeps IsPlaying true at the end.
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
}
