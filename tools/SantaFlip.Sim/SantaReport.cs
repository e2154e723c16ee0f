using SantaFlip.Engine;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Sim;

/// <summary>How Santa's run stands: where he is, whether he died or finished, his gifts and stars.</summary>
public sealed record SantaReport(float X, bool Dead, int Gifts, int Stars, bool Finished)
{
    /// <summary>How far along the track he got, 0 at his start to 1 at the finish (the game's own measure); null in the runner mode and where there is no finish.</summary>
    public float? Progress { get; init; }

    /// <summary>Metres run from his start, in the runner mode only.</summary>
    public float? Metres { get; init; }

    /// <summary>Times a practice run brought him back at a checkpoint (0 in a normal run).</summary>
    public int Respawns { get; init; }

    /// <summary>In practice, the last checkpoint he reached: 0 the level's start, then the flags in order; null in a normal run.</summary>
    public int? Checkpoint { get; init; }

    /// <summary>The report of the scene's Santa (who started at startX), or null when there is none.</summary>
    public static SantaReport? Of(World game, float? startX = null)
    {
        var santa = Find(game);
        if (santa == null) return null;
        var flow = Flow(game, santa);
        int stars = flow == null ? 0 : flow.lvlStarsthis;
        float x = santa.Transform.Position.X;
        float? progress = null, metres = null;
        if (flow is { RunnerMode: true })
        {
            if (startX is float x0) metres = MathF.Max(0f, x - x0);
        }
        else if (flow is { ProgressKnown: true }) progress = flow.ProgressFraction;
        var practice = flow?.Practice;
        return new SantaReport(x, santa.death, santa.CoinGft, stars, HasFinished(game, santa))
        {
            Progress = progress,
            Metres = metres,
            Respawns = practice?.Respawns ?? 0,
            Checkpoint = practice?.Checkpoint,
        };
    }

    /// <summary>The scene's Santa, or null.</summary>
    internal static SantaGo? Find(World game) => game.Find("Santa")?.GetComponent<SantaGo>() ?? game.FindObjectOfType<SantaGo>();

    /// <summary>The level has ended with Santa alive.</summary>
    internal static bool HasFinished(World game, SantaGo santa) => !santa.death && Flow(game, santa) is { HasEnded: true };

    private static MenuPause? Flow(World game, SantaGo santa) => santa.pausescript ?? game.FindObjectOfType<MenuPause>();
}
