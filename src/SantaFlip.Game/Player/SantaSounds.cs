using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Player;

/// <summary>
/// Santa's moves as sounds: the runner and the quick-time event call it on the step a move
/// happens, and it plays that move's clip over his own source. A clip the scene leaves out is silent.
/// </summary>
public sealed class SantaSounds : Behaviour
{
    public AudioClip? Jump, Land, Slide, Flip, Portal, QteHit, QteMiss;

    /// <summary>Level of every move, 0..1: well over the music, not shouting over it.</summary>
    public float Volume = 0.7f;

    /// <summary>Steps in the air after which touching down sounds as a landing (a stride's little hop does not).</summary>
    public int LandAfterSteps = 8;

    private AudioSource? _source;

    /// <summary>Gives a Santa the game's own clips and a source to play them on.</summary>
    public static SantaSounds Dress(GameObject santa, SoundLibrary library)
    {
        var s = santa.GetComponent<SantaSounds>() ?? santa.AddComponent<SantaSounds>();
        s.Jump = library.Get(SoundNames.Jump);
        s.Land = library.Get(SoundNames.Land);
        s.Slide = library.Get(SoundNames.Slide);
        s.Flip = library.Get(SoundNames.GravityWhoosh);
        s.Portal = library.Get(SoundNames.Portal);
        s.QteHit = library.Get(SoundNames.QteHit);
        s.QteMiss = library.Get(SoundNames.QteMiss);
        return s;
    }

    protected override void OnCreate() => _source = GetComponent<AudioSource>();

    public void Play(AudioClip? clip, float volume = 1f)
    {
        _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.PlayOneShot(clip, Volume * volume);
    }
}
