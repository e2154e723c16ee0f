using SantaFlip.Engine;
using SantaFlip.Game.player;

namespace SantaFlip.Game.Tests.levels;

/// <summary>What the story level tests ask of a played scene.</summary>
internal static class StoryLevelQueries
{
    /// <summary>The name of the deadly thing nearest along the track to x (pits' water left out when asked).</summary>
    public static string NearestObstacle(World w, float x, bool skipPits = false)
    {
        var walls = new List<StenaDeath>();
        w.FindObjectsOfType(walls);
        string name = "";
        float best = float.MaxValue;
        foreach (var s in walls)
        {
            if (skipPits && s.Name.StartsWith("Pit", StringComparison.Ordinal)) continue;
            float d = MathF.Abs(s.Transform.Position.X - x);
            if (d < best) { best = d; name = s.Name; }
        }
        return name;
    }
}
