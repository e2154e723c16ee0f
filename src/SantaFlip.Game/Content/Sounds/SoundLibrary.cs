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
        Effect(SoundNames.Land, MotionSounds.Land);
        Effect(SoundNames.HandcarStart, MachineSounds.HandcarStart);
        Effect(SoundNames.CarPass, VehicleSounds.CarPass);
        Effect(SoundNames.TrainPass, VehicleSounds.TrainPass);
        Effect(SoundNames.QteHit, InterfaceSounds.QteHit);
        Effect(SoundNames.QteMiss, InterfaceSounds.QteMiss);
        Effect(SoundNames.LifeUp, InterfaceSounds.LifeUp);
        Effect(SoundNames.Toast, InterfaceSounds.Toast);
        Effect(SoundNames.StingFinish, StingSounds.Finish);
        Effect(SoundNames.StingFail, StingSounds.Fail);
        Song(SoundNames.MusicJingleBells, JingleBells.Create, 1);
        Song(SoundNames.MusicDeckTheHalls, DeckTheHalls.Create, 2);
        Song(SoundNames.MusicWeWish, WeWishYouAMerryChristmas.Create, 3);
        Song(SoundNames.MusicOChristmasTree, OChristmasTree.Create, 4);
        Song(SoundNames.MusicGodRestYe, GodRestYeMerryGentlemen.Create, 5);
        Song(SoundNames.MusicCarolOfTheBells, CarolOfTheBells.Create, 6);
        Song(SoundNames.MusicGoodKingWenceslas, GoodKingWenceslas.Create, 7);
        Song(SoundNames.MusicJoyToTheWorld, JoyToTheWorld.Create, 8);
        Song(SoundNames.MusicSilentNight, SilentNight.Create, 9);
    }

    /// <summary>Every name the library answers to, effects first, then music.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(
    [
        SoundNames.GiftPickup, SoundNames.DeathCrash, SoundNames.Trip, SoundNames.Jump, SoundNames.Slide,
        SoundNames.GravityWhoosh, SoundNames.Portal, SoundNames.HandcarRattle, SoundNames.HandcarWreck,
        SoundNames.DoorOpen, SoundNames.DoorClose, SoundNames.ClockChime, SoundNames.ElfGiggle,
        SoundNames.SantaHoHo, SoundNames.ButtonClick, SoundNames.Star1, SoundNames.Star2, SoundNames.Star3,
        SoundNames.Land, SoundNames.HandcarStart, SoundNames.CarPass, SoundNames.TrainPass, SoundNames.QteHit, SoundNames.QteMiss,
        SoundNames.LifeUp, SoundNames.Toast, SoundNames.StingFinish, SoundNames.StingFail,
        SoundNames.MusicJingleBells, SoundNames.MusicDeckTheHalls, SoundNames.MusicWeWish, SoundNames.MusicOChristmasTree,
        SoundNames.MusicGodRestYe, SoundNames.MusicCarolOfTheBells, SoundNames.MusicGoodKingWenceslas, SoundNames.MusicJoyToTheWorld,
        SoundNames.MusicSilentNight,
    ]);

    /// <summary>Every music track, the four carols first; all of them are in the content pack.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Array.AsReadOnly(
    [
        SoundNames.MusicJingleBells, SoundNames.MusicDeckTheHalls, SoundNames.MusicWeWish, SoundNames.MusicOChristmasTree,
        SoundNames.MusicGodRestYe, SoundNames.MusicCarolOfTheBells, SoundNames.MusicGoodKingWenceslas, SoundNames.MusicJoyToTheWorld,
        SoundNames.MusicSilentNight,
    ]);

    /// <summary>Clips meant to play on a looping source: the handcar, the passing vehicles and every music track.</summary>
    public static bool IsLoop(string name) =>
        name is SoundNames.HandcarRattle or SoundNames.CarPass or SoundNames.TrainPass || name.StartsWith("music-", StringComparison.Ordinal);

    /// <summary>Whether a clip plays through the music group: the tracks and the stings of a finish and a failure.</summary>
    public static bool IsMusic(string name) =>
        name.StartsWith("music-", StringComparison.Ordinal) || name.StartsWith("sting-", StringComparison.Ordinal);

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
    public void PrepareMusic() => Parallel.ForEach(MusicNames, name =>
    {
        if (Get(name).Stream is SynthesisedTrack made) _ = made.Samples();
    });

    /// <summary>
    /// Makes every clip on a worker thread, effects first, then the tracks one after another (a
    /// track's working buffers are large, so one at a time keeps the peak memory down); a request
    /// made meanwhile waits only for its own clip. Start it at launch so no scene stalls on its first sound.
    /// </summary>
    public Task PrepareAllAsync() => Task.Run(() =>
    {
        foreach (var name in Names)
            if (Get(name).Stream is SynthesisedTrack made) _ = made.Samples();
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
        // The clip is a stream whose samples are made when first heard; its length needs only the notes.
        _clips.Add(name, new Lazy<AudioClip>(
            () => new AudioClip(name, new SynthesisedTrack(_ctx.SampleRate, SongRenderer.LoopFrames(_ctx, tune()), () => RenderKept(tune, seed))),
            LazyThreadSafetyMode.ExecutionAndPublication));
    }

    float[] RenderKept(Func<Tune> tune, uint seed)
    {
        var scratch = _scratch.TryTake(out var kept) ? kept : new SongScratch();
        try { return SongRenderer.Render(_ctx, tune(), seed, scratch); }
        finally
        {
            if (Interlocked.Decrement(ref _songsLeft) > 0) _scratch.Add(scratch);
            else _scratch.Clear();
        }
    }

    /// <summary>
    /// Renders a music track afresh without keeping it (interleaved stereo at <see cref="SampleRate"/>),
    /// the same samples <see cref="Get"/> would make; for writing tracks out to a file.
    /// </summary>
    public float[] RenderMusic(string name) =>
        _songs.TryGetValue(name, out var song) ? SongRenderer.Render(_ctx, song.Tune(), song.Seed, new SongScratch())
            : throw new KeyNotFoundException($"no music track named '{name}'");

    /// <summary>
    /// From now on the music tracks the stream has are played from it instead of being made here;
    /// a track the stream lacks is still made here. Streamed tracks keep their own sample rate.
    /// </summary>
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
