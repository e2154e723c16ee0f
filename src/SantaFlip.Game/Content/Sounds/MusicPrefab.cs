using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>
/// A scene's music ("Music"): a looping source in the music group that rises over half a second as
/// the scene starts and falls over half a second as it goes, so a change of scene fades across
/// instead of cutting. Every scene's music plays at one level, so none is louder than the next.
/// With no track, a component of the scene picks one and plays it (the runner's playlist).
/// </summary>
public static class MusicPrefab
{
    public const string Name = "Music";

    /// <summary>Every scene's music source plays at this volume: effects stand clearly above it.</summary>
    public const float Volume = 0.5f;

    /// <summary>Seconds a scene's music takes to come in, and to go.</summary>
    public const float FadeSeconds = 0.5f;

    public static void Register(PrefabRegistry r) =>
        r.Register(Name, (w, a) => Build(w, a.Get<string>("track")), PrefabParameter.Optional("track", ""));

    /// <param name="track">A music track of the library, or empty for a source that waits to be given one.</param>
    /// <exception cref="ArgumentException">The track is not a music track; the message lists those there are.</exception>
    public static GameObject Build(World world, string track)
    {
        var go = world.CreateObject(Name);
        var source = go.AddComponent<AudioSource>();
        Dress(source);
        if (!string.IsNullOrEmpty(track))
        {
            if (!SoundLibrary.MusicNames.Contains(track) || !world.GetSystem<SoundBank>().Library.TryGet(track, out var clip))
                throw new ArgumentException($"track '{track}' is not a music track; the tracks are {string.Join(", ", SoundLibrary.MusicNames)}", nameof(track));
            source.Clip = clip;
            source.PlayOnEnable = true;
        }
        return go;
    }

    /// <summary>Makes a source a music source: looping, in the music group, at the music's level, fading in and out.</summary>
    public static void Dress(AudioSource source)
    {
        source.Loop = true;
        source.Group = AudioGroup.Music;
        source.Volume = Volume;
        source.FadeInSeconds = FadeSeconds;
        source.FadeOutSeconds = FadeSeconds;
    }
}
