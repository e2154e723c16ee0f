using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Flow;

/// <summary>A soft click for every button of the interface it sits on, pressed by finger, mouse, key or pad.</summary>
public sealed class InterfaceClicks : Behaviour
{
    public float Volume = 0.6f;

    private AudioSource? _source;
    private AudioClip? _clip;
    private Action? _play;

    /// <summary>Clicks played so far.</summary>
    public int Played { get; private set; }

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _clip = World.GetSystem<SoundBank>().Library.Get(SoundNames.ButtonClick);
        _play = Play;
        var buttons = new List<Button>();
        GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons) b.OnClick.AddListener(_play);
    }

    private void Play()
    {
        Played++;
        _source?.PlayOneShot(_clip, Volume);
    }
}
