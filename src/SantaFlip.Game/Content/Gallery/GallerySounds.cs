/*
 * OnCreate gives each effect a key by its position, prepares the label texts and adds two audio
 * sources, one for effects and one for music. OnFrame then looks for pressed keys, plays the
 * matching effect and passes M on to NextTrack. The key, name and label lists share one index, so
 * they must stay in the same order.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Plays the game's sound effects on number and letter keys and its music tracks in turn on M.</summary>
public sealed class GallerySounds : Behaviour
{
    /// <summary>
    /// The order here decides which key plays which effect, and the length limits how many effects
    /// get one. A, D and M are absent because GalleryCamera walks with A and D, and M changes the
    /// music.
    /// </summary>
    private static readonly Key[] EffectKeys =
    {
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0,
        Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.P,
        Key.F, Key.G, Key.H, Key.J, Key.K, Key.L, Key.Z, Key.X, Key.C, Key.V,
    };

    public Text? NowPlaying;

    private AudioSource? _effects;
    /// <summary>
    /// Kept apart from the effects' source, so changing or stopping a track leaves effects alone.
    /// </summary>
    private AudioSource? _music;
    private SoundLibrary? _library;
    private readonly List<string> _effectNames = new();
    private string[] _effectLabels = Array.Empty<string>();
    private string[] _musicLabels = Array.Empty<string>();
    /// <summary>
    /// An index into MusicNames; -1 means the music is off.
    /// </summary>
    private int _track = -1;

    /// <summary>Names of the effects in key order, for the legend and tests.</summary>
    public IReadOnlyList<string> EffectNames => _effectNames;

    /// <summary>The name of the sound started last, or null.</summary>
    public string? LastPlayed { get; private set; }

    /// <summary>
    /// The text can be set after the component is added because OnCreate does not read it. Null is
    /// allowed: sounds then play without a caption.
    /// </summary>
    public static GallerySounds Attach(GameObject on, Text? nowPlaying)
    {
        var s = on.AddComponent<GallerySounds>();
        s.NowPlaying = nowPlaying;
        return s;
    }

    protected override void OnCreate()
    {
        _library = World.GetSystem<SoundBank>().Library;
        // Effects keep the library's order and music is left out. With 30 keys, a 31st effect
        // would be skipped.
        foreach (var n in SoundLibrary.Names)
            if (!SoundLibrary.MusicNames.Contains(n) && _effectNames.Count < EffectKeys.Length) _effectNames.Add(n);
        _effectLabels = new string[_effectNames.Count];
        for (int i = 0; i < _effectNames.Count; i++) _effectLabels[i] = "sound: " + _effectNames[i];
        _musicLabels = new string[SoundLibrary.MusicNames.Count];
        for (int i = 0; i < _musicLabels.Length; i++) _musicLabels[i] = "music: " + SoundLibrary.MusicNames[i];
        _effects = GameObject.AddComponent<AudioSource>();
        _music = GameObject.AddComponent<AudioSource>();
        MusicPrefab.Dress(_music);
        // The tracks take about a second to make; do it now, off the main loop.
        _ = _library.PrepareAllAsync();
    }

    protected override void OnFrame()
    {
        // The loop does not stop at the first hit, so keys pressed in the same frame all sound and
        // the last one is named.
        for (int i = 0; i < _effectNames.Count; i++)
        {
            if (!Input.GetKeyDown(EffectKeys[i])) continue;
            _effects!.PlayOneShot(_library!.Get(_effectNames[i]));
            LastPlayed = _effectNames[i];
            if (NowPlaying != null) NowPlaying.Value = _effectLabels[i];
        }
        if (Input.GetKeyDown(Key.M)) NextTrack();
    }

    private void NextTrack()
    {
        _track++;
        // Silence is one step of the round. With three tracks, presses give 0, 1, 2, off, then 0
        // again.
        if (_track >= SoundLibrary.MusicNames.Count)
        {
            _track = -1;
            _music!.Stop();
            if (NowPlaying != null) NowPlaying.Value = "music off";
            LastPlayed = null;
            return;
        }
        var name = SoundLibrary.MusicNames[_track];
        _music!.Clip = _library!.Get(name);
        _music.Play();
        LastPlayed = name;
        if (NowPlaying != null) NowPlaying.Value = _musicLabels[_track];
    }
}
