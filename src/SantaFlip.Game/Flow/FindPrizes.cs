using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Flow;

/// <summary>Writes how many gifts the scene holds to the log, once.</summary>
public sealed class FindPrizes : Behaviour
{
    protected override void OnFirstFrame()
    {
        var gifts = new List<Coins_Gift>();
        World.FindObjectsOfType(gifts);
        Log.Debug($"FindPrizes: {gifts.Count} gifts in the scene");
    }
}
