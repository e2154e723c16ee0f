using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.SceneFiles.Other;

/// <summary>Shares its short name with the main fixture, so a file must say which one it means.</summary>
public sealed class Gadget : Behaviour
{
    public int Count;
}
