using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Tests.Scenes.Other;

/// <summary>Shares its short name with the main fixture, so a file must say which one it means.</summary>
public sealed class Gadget : Behaviour
{
    public int Count;
}
