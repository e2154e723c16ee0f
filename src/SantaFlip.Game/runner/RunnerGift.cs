using SantaFlip.Engine;
using SantaFlip.Engine.Scene;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.runner;

/// <summary>The gift template a runner room copies to its spawn points: the kit's gift of one look with its trigger box.</summary>
internal static class RunnerGift
{
    public static GameObject Build(World world, Transform parent, int look)
    {
        var gift = GiftProp.Build(world, parent, look);
        gift.Name = "RunnerGift";
        return gift;
    }
}
