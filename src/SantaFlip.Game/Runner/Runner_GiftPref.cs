using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

/// <summary>A coin spawn point of a runner room: the template its room copies here at each placement.</summary>
public sealed class Runner_GiftPref : Behaviour
{
    /// <summary>The coin or gift template, a scene object kept under a switched-off parent.</summary>
    public GameObject? Pref;
}
