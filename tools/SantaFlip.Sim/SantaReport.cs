using SantaFlip.Engine;
using SantaFlip.Game.level;
using SantaFlip.Game.player;

namespace SantaFlip.Sim;

/// <summary>How Santa's run stands: where he is, whether he died or finished, his gifts and stars.</summary>
public sealed record SantaReport(float X, bool Dead, int Gifts, int Stars, bool Finished)
{
    /// <summary>The report of the scene's Santa, or null when there is none.</summary>
    public static SantaReport? Of(World game)
    {
        var santa = game.Find("Santa")?.GetComponent<SantaGo>() ?? game.FindObjectOfType<SantaGo>();
        if (santa == null) return null;
        var flow = santa.pausescript ?? game.FindObjectOfType<MenuPause>();
        bool ended = flow != null && flow.HasEnded;
        int stars = flow == null ? 0 : flow.lvlStarsthis;
        return new SantaReport(santa.Transform.Position.X, santa.death, santa.CoinGft, stars, ended && !santa.death);
    }
}
