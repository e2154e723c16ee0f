using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.Runner;

/// <summary>
/// The gift template a runner room copies to its spawn points: the kit's gift with its trigger box
/// and the pickup, which chooses its paper from the kit's looks on its first frame.
/// </summary>
internal static class RunnerGift
{
    public static GameObject Build(World world, Transform parent)
    {
        var gift = GiftProp.Build(world, parent);
        gift.Name = "RunnerGift";
        gift.AddComponent<Coins_Gift>().mats = GiftProp.CoinLooks(world);
        return gift;
    }
}
