using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Says that this object is a danger of a kind, for whatever needs to know (tests, maps, the autoplayer's eyes).</summary>
public sealed class HazardMark : Component
{
    public HazardKind Kind;
}
