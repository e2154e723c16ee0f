using System.Diagnostics.CodeAnalysis;
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds.Effects;
using SantaFlip.Game.Content.Sounds.Music;
using SantaFlip.Game.Content.Sounds.Synth;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised the first time it is asked for and kept for the life of this
/// library. One library per running game; it is safe to ask from several threads at once.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Mono effects are made at this rate; music too (in stereo).</summary>
    public const int DefaultSampleRate = 44100;

    readonly SynthContext _ctx;
    readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    // Working buffers of songs already made, for the next one (one per song being made at once);
    // let go once every song is made, so they do not hold tens of megabytes for the rest of the game.
    readonly System.Collections.Concurrent.ConcurrentBag<SongScratch> _scratch = new();
    int _songsLeft;
    readonly Dictionary<string, (Func<Tune> Tune, uint Seed)> _songs = new(StringComparer.Ordinal);

    /// <param name="sampleRate">Samples per second, 8000 to 48000.</param>
    public SoundLibrary(int sampleRate = DefaultSampleRate)
    {
        _ctx = new SynthContext(sampleRate);
        Effect(SoundNames.GiftPickup, InterfaceSounds.GiftPickup);
        Effect(SoundNames.DeathCrash, ImpactSounds.DeathCrash);
        Effect(SoundNames.Trip, ImpactSounds.Trip);
        Effect(SoundNames.Jump, MotionSounds.Jump);
        Effect(SoundNames.Slide, MotionSounds.Slide);
        Effect(SoundNames.GravityWhoosh, MotionSounds.GravityWhoosh);
        Effect(SoundNames.Portal, MotionSounds.Portal);
        Effect(SoundNames.HandcarRattle, MachineSounds.HandcarRattle);
        Effect(SoundNames.HandcarWreck, ImpactSounds.HandcarWreck);
        Effect(SoundNames.DoorOpen, MachineSounds.DoorOpen);
        Effect(SoundNames.DoorClose, ImpactSounds.DoorClose);
        Effect(SoundNames.ClockChime, MachineSounds.ClockChime);
        Effect(SoundNames.ElfGiggle, VoiceSounds.ElfGiggle);
        Effect(SoundNames.SantaHoHo, VoiceSounds.SantaHoHo);
        Effect(SoundNames.ButtonClick, InterfaceSounds.ButtonClick);
        Effect(SoundNames.Star1, c => InterfaceSounds.Star(c, 1));
        Effect(SoundNames.Star2, c => InterfaceSounds.Star(c, 2));
        Effect(SoundNames.Star3, c => InterfaceSounds.Star(c, 3));
        Song(SoundNames.MusicJingleBells, JingleBells.Create, 1);
        Song(SoundNames.MusicDeckTheHalls, DeckTheHalls.Create, 2);
        Song(SoundNames.MusicWeWish, WeWishYouAMerryChristmas.Create, 3);
        Song(SoundNames.MusicOChristmasTree, OChristmasTree.Create, 4);
    }

    /// <summary>Every name the library answers to, effects first, then music.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(
    [
        SoundNames.GiftPickup, SoundNames.DeathCrash, SoundNames.Trip, SoundNames.Jump, SoundNames.Slide,
        SoundNames.GravityWhoosh, SoundNames.Portal, SoundNames.HandcarRattle, SoundNames.HandcarWreck,
        SoundNames.DoorOpen, SoundNames.DoorClose, SoundNames.ClockChime, SoundNames.ElfGiggle,
        SoundNames.SantaHoHo, SoundNames.ButtonClick, SoundNames.Star1, SoundNames.Star2, SoundNames.Star3,
        SoundNames.MusicJingleBells, SoundNames.MusicDeckTheHalls, SoundNames.MusicWeWish, SoundNames.MusicOChristmasTree,
    ]);

    /// <summary>The music tracks, for the runner mode's playlist and the menus.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Array.AsReadOnly(
    [
        SoundNames.MusicJingleBells, SoundNames.MusicDeckTheHalls, SoundNames.MusicWeWish, SoundNames.MusicOChristmasTree,
    ]);

    /// <summary>Clips meant to play on a looping source: the handcar and every music track.</summary>
    public static bool IsLoop(string name) =>
        name == SoundNames.HandcarRattle || name.StartsWith("music-", StringComparison.Ordinal);

    /// <summary>Samples per second of every clip.</summary>
    public int SampleRate => _ctx.SampleRate;

    /// <summary>Whether <paramref name="name"/> is a sound of the library.</summary>
    public bool Has(string name)
    {
        lock (_clips) return _clips.ContainsKey(name);
    }

    /// <summary>The clip called <paramref name="name"/>, made now if it is the first request.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name; the message lists the known ones.</exception>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip
            : throw new KeyNotFoundException($"no sound named '{name}'; known sounds: {string.Join(", ", Names)}");

    /// <summary>The clip called <paramref name="name"/>, or false for an unknown name.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        Lazy<AudioClip>? lazy;
        bool known;
        lock (_clips) known = _clips.TryGetValue(name, out lazy);
        if (known && lazy != null)
        {
            clip = lazy.Value;
            return true;
        }
        clip = null;
        return false;
    }

    /// <summary>Makes every music track now, the tracks side by side on several cores, so a menu or run never waits.</summary>
    public void PrepareMusic() => Parallel.ForEach(MusicNames, name => _ = Get(name));

    /// <summary>
    /// Makes every clip on a worker thread, effects first, then the tracks one after another (a
    /// track's working buffers are large, so one at a time keeps the peak memory down); a request
    /// made meanwhile waits only for its own clip. Start it at launch so no scene stalls on its first sound.
    /// </summary>
    public Task PrepareAllAsync() => Task.Run(() =>
    {
        foreach (var name in Names) _ = Get(name);
    });

    void Effect(string name, Func<SynthContext, float[]> make) =>
        _clips.Add(name, new Lazy<AudioClip>(() =>
        {
            var samples = make(_ctx);
            // Effects sit at one loudness whatever their shape; the loudest sample stays well clear of full scale.
            Mixdown.MatchLoudness(samples, _ctx.SampleRate, 1, 0.22f, 0.88f);
            return new AudioClip(name, samples, _ctx.SampleRate, 1);
        }, LazyThreadSafetyMode.ExecutionAndPublication));

    void Song(string name, Func<Tune> tune, uint seed)
    {
        _songsLeft++;
        _songs.Add(name, (tune, seed));
        _clips.Add(name, new Lazy<AudioClip>(
            () =>
            {
                var scratch = _scratch.TryTake(out var kept) ? kept : new SongScratch();
                try { return new AudioClip(name, SongRenderer.Render(_ctx, tune(), seed, scratch), _ctx.SampleRate, 2); }
                finally
                {
                    if (Interlocked.Decrement(ref _songsLeft) > 0) _scratch.Add(scratch);
                    else _scratch.Clear();
                }
            },
            LazyThreadSafetyMode.ExecutionAndPublication));
    }

    /// <summary>
    /// Renders a music track afresh without keeping it (interleaved stereo at <see cref="SampleRate"/>),
    /// the same samples <see cref="Get"/> would make; for writing tracks out to a file.
    /// </summary>
    public float[] RenderMusic(string name) =>
        _songs.TryGetValue(name, out var song) ? SongRenderer.Render(_ctx, song.Tune(), song.Seed, new SongScratch())
            : throw new KeyNotFoundException($"no music track named '{name}'");
    /// From now on the music tracks the stream has are played from it instead of being made here;
    /// a track the stream lacks is still made here. Streamed tracks keep their own sample rate.
    public void UseStreamedMusic(Func<string, IAudioStream?> open)
    {
        foreach (var name in MusicNames)
        {
            var stream = open(name);
            if (stream == null || stream.Channels != 2) continue;
            var clip = new AudioClip(name, stream);
            lock (_clips) _clips[name] = new Lazy<AudioClip>(() => clip, LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }
}
