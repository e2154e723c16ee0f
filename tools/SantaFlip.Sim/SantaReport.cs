using SantaFlip.Engine;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Sim;

/// <summary>How Santa's run stands: where he is, whether he died or finished, his gifts and stars.</summary>
public sealed record SantaReport(float X, bool Dead, int Gifts, int Stars, bool Finished)
{
    /// <summary>The report of the scene's Santa, or null when there is none.</summary>
    public static SantaReport? Of(World game)
    {
        var santa = Find(game);
        if (santa == null) return null;
        var flow = Flow(game, santa);
        int stars = flow == null ? 0 : flow.lvlStarsthis;
        return new SantaReport(santa.Transform.Position.X, santa.death, santa.CoinGft, stars, HasFinished(game, santa));
    }

    /// <summary>The scene's Santa, or null.</summary>
    internal static SantaGo? Find(World game) => game.Find("Santa")?.GetComponent<SantaGo>() ?? game.FindObjectOfType<SantaGo>();

    /// <summary>The level has ended with Santa alive.</summary>
    internal static bool HasFinished(World game, SantaGo santa) => !santa.death && Flow(game, santa) is { HasEnded: true };

    private static MenuPause? Flow(World game, SantaGo santa) => santa.pausescript ?? game.FindObjectOfType<MenuPause>();
}
