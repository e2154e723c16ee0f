using System.Collections.Immutable;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// One rig as a scene places it. Build makes the animated object (named Name) under parent,
/// with its model and an animator running the rig's controller; EventMethods are the methods
/// its clip events call, which the game's component on that object provides.
/// </summary>
public sealed record RigEntry(string Name, Func<World, Transform?, GameObject> Build, ImmutableArray<string> EventMethods)
{
    public override string ToString() => Name;
}
