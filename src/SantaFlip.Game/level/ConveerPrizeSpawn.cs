using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.level;

/// <summary>Feeds prizes onto a conveyor.</summary>
public partial class ConveerPrizeSpawn : Behaviour
{
}
