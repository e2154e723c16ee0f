using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The sound of a run's end: the scene's music steps back, a fanfare for a finish or a sigh for a
/// failure, and the stars earned ring one after another as the results panel lands.
/// </summary>
public sealed class ResultsSounds : Behaviour
{
    /// <summary>Seconds from the end of the run to the first star, and between stars.</summary>
    public const float FirstStarSeconds = 0.7f, StarGapSeconds = 0.4f;

    /// <summary>The level the music steps back to under a sting, 0..1.</summary>
    public const float MusicUnderSting = 0.3f;

    /// <summary>Level of the stings in the music group: the scene music's own.</summary>
    public const float StingVolume = MusicPrefab.Volume;

    private static readonly string[] StarNames = [SoundNames.Star1, SoundNames.Star2, SoundNames.Star3];

    /// <summary>The one on the flow controller's object, added there the first time.</summary>
    public static ResultsSounds On(GameObject flow) => flow.GetComponent<ResultsSounds>() ?? flow.AddComponent<ResultsSounds>();

    /// <summary>A finished level: the fanfare, then <paramref name="stars"/> stars (0 to 3) in turn.</summary>
    public void Finished(int stars)
    {
        Sting(SoundNames.StingFinish);
        if (stars > 0) StartSequence(Stars(System.Math.Min(stars, StarNames.Length)));
    }

    /// <summary>A failed level or the end of a runner run.</summary>
    public void Failed() => Sting(SoundNames.StingFail);

    private void Sting(string name)
    {
        World.GetSystem<AudioSystem>().FadeGroup(AudioGroup.Music, MusicUnderSting, 0.3f);
        Sfx.Play(World, name, StingVolume);
    }

    private IEnumerator<Wait> Stars(int count)
    {
        yield return Wait.Seconds(FirstStarSeconds);
        for (int i = 0; i < count; i++)
        {
            Sfx.Play(World, StarNames[i]);
            if (i + 1 < count) yield return Wait.Seconds(StarGapSeconds);
        }
    }
}
