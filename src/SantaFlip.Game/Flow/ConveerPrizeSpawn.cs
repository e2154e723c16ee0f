using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

/// <summary>Feeds prizes onto a conveyor.</summary>
public partial class ConveerPrizeSpawn : Behaviour
{
}
