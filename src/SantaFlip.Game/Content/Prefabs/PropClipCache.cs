using SantaFlip.Engine;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The props' clips of a world, by name: every door of a scene plays the same clip data.</summary>
public sealed class PropClipCache : EngineSystem
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public AnimationClip Get(string key, Func<AnimationClip> build)
    {
        if (!_clips.TryGetValue(key, out var clip))
        {
            clip = build();
            _clips[key] = clip;
        }
        return clip;
    }
}
