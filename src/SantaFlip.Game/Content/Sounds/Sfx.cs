using SantaFlip.Engine;
using SantaFlip.Engine.Audio;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>
/// Plays a sound of the library with no source of its own (a toast, a life back, a sting): it plays
/// to its end whatever scene comes, through the music group for music and stings, else the sounds group.
/// </summary>
public static class Sfx
{
    /// <summary>The voice started, or null when the library has no such sound.</summary>
    public static AudioVoice? Play(World world, string name, float volume = 1f, float pan = 0f)
    {
        if (!world.GetSystem<SoundBank>().Library.TryGet(name, out var clip)) return null;
        var group = SoundLibrary.IsMusic(name) ? AudioGroup.Music : AudioGroup.Sounds;
        return world.GetSystem<AudioSystem>().PlayClip(clip, volume, false, group, pan);
    }
}
