using SantaFlip.Engine;

namespace SantaFlip.Game.Content.Sounds;

/// <summary>The world's one sound library, so every scene object that plays a sound shares its clips.</summary>
public sealed class SoundBank : EngineSystem
{
    public SoundLibrary Library { get; } = new();
}
