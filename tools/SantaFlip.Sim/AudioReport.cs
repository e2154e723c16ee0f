using SantaFlip.Engine;
using SantaFlip.Engine.Audio;

namespace SantaFlip.Sim;

/// <summary>What a run sounded like at its end: the music playing, and how many voices started in all.</summary>
public sealed record AudioReport(string? Music, long VoicesStarted)
{
    public static AudioReport Of(World game)
    {
        var audio = game.FindSystem<AudioSystem>();
        if (audio == null) return new AudioReport(null, 0);
        return new AudioReport(PlayingMusic(audio)?.Clip.Name, audio.Record.Started);
    }

    // The newest looping music that is not on its way out: a scene's track, not a sting over it.
    private static AudioVoice? PlayingMusic(AudioSystem audio)
    {
        for (int i = audio.VoiceCount - 1; i >= 0; i--)
        {
            var v = audio.GetVoice(i);
            if (v.Group == AudioGroup.Music && v.Loop && !v.Leaving) return v;
        }
        return null;
    }
}
