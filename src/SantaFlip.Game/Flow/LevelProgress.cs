using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Flow;

/// <summary>
/// How far along a story level's track Santa is: 0 where he started, 1 at the finish trigger's
/// near edge, measured along x (the way every level runs). The progress bar, the failure panel, the
/// saved best and the simulator's summary all read this one measure.
/// </summary>
public sealed class LevelProgress
{
    private float _start;
    private float _finish;

    /// <summary>False in a scene without a finish ahead of Santa (the runner): there is nothing to measure.</summary>
    public bool Known { get; private set; }

    /// <summary>Measures from startX (Santa's x when the level starts) to the scene's finish.</summary>
    public void Begin(World world, float startX)
    {
        _start = startX;
        var finish = FinishX(world);
        Known = finish is float f && f > startX;
        _finish = finish ?? startX;
    }

    /// <summary>The share of the way at x, 0 to 1; 1 once finished, whatever x says.</summary>
    public float Fraction(float x, bool finished)
    {
        if (finished) return 1f;
        if (!Known) return 0f;
        return Math.Clamp((x - _start) / (_finish - _start), 0f, 1f);
    }

    /// <summary>Whole percent of the way, rounded down: 100 only for a finish.</summary>
    public int Percent(float x, bool finished) => finished ? 100 : Math.Min(99, (int)(Fraction(x, false) * 100f));

    /// <summary>Where the level's finish trigger begins along x, or null when it has none.</summary>
    public static float? FinishX(World world)
    {
        float? best = null;
        // Long levels keep far parts switched off: the finish may be among them.
        var graph = world.Graph;
        for (int i = 0; i < graph.ObjectCount; i++)
        {
            var t = graph.GetObject(i).GetComponent<TrigActive>();
            if (t == null || !t.finishTrg || t.IsDestroyed) continue;
            var c = t.GetComponent<Collider>();
            float x = c != null ? c.Bounds.Min.X : t.Transform.Position.X;
            if (best == null || x < best) best = x;
        }
        return best;
    }
}
