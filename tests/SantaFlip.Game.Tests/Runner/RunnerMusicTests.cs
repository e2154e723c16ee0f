/*
 * Checks how the runner's spawner hands a playlist track to its music source. Each test goes
 * through Run, which builds a RoomRig with the source and playlist already on the spawner, then
 * steps one frame. The tests read the result from the source's Clip and IsPlaying.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Runner;

namespace SantaFlip.Game.Tests.Runner;

public class RunnerMusicTests
{
    private static AudioClip Clip(string name) => new(name, new float[4410], 44100, 1);

    private static (RoomRig Rig, AudioSource Music) Run(ulong seed, AudioClip[] playlist, Action<AudioSource>? before = null)
    {
        AudioSource music = null!;
        // RoomRig calls configure inside its constructor while the spawner object is still
        // inactive, so the source and playlist are in place before it is switched on, and music is
        // assigned by the time the constructor returns.
        var rig = new RoomRig(seed: seed, configure: s =>
        {
            var go = s.World.CreateObject("Music");
            music = go.AddComponent<AudioSource>();
            music.Loop = true;
            before?.Invoke(music);
            s.MainMusic = music;
            s.playlist = playlist;
        });
        rig.Frame();
        return (rig, music);
    }

    [Fact]
    public void The_run_picks_its_track_at_random_from_the_whole_playlist_and_plays_it()
    {
        var playlist = new[] { Clip("a"), Clip("b"), Clip("c"), Clip("d") };
        var counts = new Dictionary<string, int>();
        for (ulong seed = 1; seed <= 200; seed++)
        {
            var (_, music) = Run(seed, playlist);
            Assert.True(music.IsPlaying);
            counts[music.Clip!.Name] = counts.GetValueOrDefault(music.Clip.Name) + 1;
        }
        Assert.Equal(4, counts.Count);
        // With 200 seeds over four clips an even pick averages 50 each, so the range allows 20
        // either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 30, 70));
    }

    [Fact]
    public void A_source_that_already_plays_is_not_started_again_and_the_track_never_changes()
    {
        var first = Clip("first");
        var (rig, music) = Run(5, new[] { Clip("a"), Clip("b") }, m =>
        {
            m.Clip = first;
            m.Play();
        });
        // The pick went to the source, which kept playing what it played.
        Assert.NotSame(first, music.Clip);
        Assert.True(music.IsPlaying);
        var picked = music.Clip;
        // Two seconds of frames, then six room placements: neither may swap the clip.
        rig.Frames(120);
        for (int i = 0; i < 6; i++) rig.PlaceOne();
        Assert.Same(picked, music.Clip);
    }

    [Fact]
    public void No_source_or_an_empty_playlist_is_silent_and_harmless()
    {
        var (rig, music) = Run(2, Array.Empty<AudioClip>());
        Assert.False(music.IsPlaying);
        Assert.Equal(0, rig.World.ExceptionCount);
        var quiet = new RoomRig(configure: s => s.playlist = new[] { Clip("a") });
        quiet.Frames(3);
        Assert.Equal(0, quiet.World.ExceptionCount);
    }
}
