using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Sim;

/// <summary>How Santa's run stands: where he is, whether he died or finished, his gifts and stars.</summary>
public sealed record SantaReport(float X, bool Dead, int Gifts, int Stars, bool Finished)
{
    /// <summary>How far along the track he got, 0 at his start to 1 at the finish; null in the runner mode and where there is no finish.</summary>
    public float? Progress { get; init; }

    /// <summary>Metres run from his start, in the runner mode only.</summary>
    public float? Metres { get; init; }

    /// <summary>The report of the scene's Santa (who started at startX), or null when there is none.</summary>
    public static SantaReport? Of(World game, float? startX = null)
    {
        var santa = Find(game);
        if (santa == null) return null;
        var flow = Flow(game, santa);
        int stars = flow == null ? 0 : flow.lvlStarsthis;
        float x = santa.Transform.Position.X;
        bool finished = HasFinished(game, santa);
        float? progress = null, metres = null;
        if (startX is float x0)
        {
            if (flow is { RunnerMode: true }) metres = MathF.Max(0f, x - x0);
            else if (FinishX(game) is float xf && xf > x0) progress = finished ? 1f : Math.Clamp((x - x0) / (xf - x0), 0f, 1f);
        }
        return new SantaReport(x, santa.death, santa.CoinGft, stars, finished) { Progress = progress, Metres = metres };
    }

    /// <summary>The scene's Santa, or null.</summary>
    internal static SantaGo? Find(World game) => game.Find("Santa")?.GetComponent<SantaGo>() ?? game.FindObjectOfType<SantaGo>();

    /// <summary>The level has ended with Santa alive.</summary>
    internal static bool HasFinished(World game, SantaGo santa) => !santa.death && Flow(game, santa) is { HasEnded: true };

    /// <summary>Where the level's finish trigger begins along x, or null when it has none.</summary>
    public static float? FinishX(World game)
    {
        float? best = null;
        // Long levels keep far parts switched off: the finish may be among them.
        for (int i = 0; i < game.Graph.ObjectCount; i++)
        {
            var t = game.Graph.GetObject(i).GetComponent<TrigActive>();
            if (t == null || !t.finishTrg) continue;
            var c = t.GetComponent<Collider>();
            float x = c != null ? c.Bounds.Min.X : t.Transform.Position.X;
            if (best == null || x < best) best = x;
        }
        return best;
    }

    private static MenuPause? Flow(World game, SantaGo santa) => santa.pausescript ?? game.FindObjectOfType<MenuPause>();
}
