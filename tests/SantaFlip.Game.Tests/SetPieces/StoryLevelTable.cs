using System.Text.RegularExpressions;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>
/// The story levels as the tests go over them: their names and numbers, and the kinds of hazard
/// each one lays, read from its scene so that a level laid anew is checked as it now stands.
/// </summary>
internal static class StoryLevelTable
{
    public const int Count = 10;

    public static string Name(int level) => "Level" + level;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= Count; n++) data.Add(n);
        return data;
    }

    /// <summary>Every (level, hazard kind) the scene files of levels from to to lay: Hurdle, Beam, Wall, CeilingHurdle, Pit.</summary>
    public static TheoryData<int, string> Hazards(int from = 1, int to = Count)
    {
        var data = new TheoryData<int, string>();
        var named = new Regex(@"""name"":\s*""(Hurdle|Beam|Wall|CeilingHurdle|Pit)\d*""");
        for (int n = from; n <= to; n++)
        {
            var seen = new List<string>();
            string text = File.ReadAllText(Path.Combine(GameContentFiles.ScenesFolder(), Name(n) + ".json"));
            foreach (Match m in named.Matches(text))
                if (!seen.Contains(m.Groups[1].Value)) seen.Add(m.Groups[1].Value);
            foreach (var k in seen) data.Add(n, k);
        }
        return data;
    }

    /// <summary>A deadly thing on the track: its kind (its name less the number), where it begins and ends along x, and which way up a runner meets it.</summary>
    public readonly record struct Hazard(string Kind, float From, float To, bool MetUpright, bool MetUpsideDown);

    // Santa is 1.9 m tall; the floor is at 0 and the ceiling at 5.
    private const float RunnerHeight = 1.9f, Ceiling = 5f;

    /// <summary>The level's hazards in order along the track.</summary>
    public static List<Hazard> HazardsOf(World w)
    {
        var deaths = new List<StenaDeath>();
        w.FindObjectsOfType(deaths);
        var list = new List<Hazard>();
        foreach (var d in deaths)
        {
            var box = d.GetComponent<BoxCollider>();
            if (box == null) continue;
            var b = box.Bounds;
            list.Add(new Hazard(d.Name.TrimEnd("0123456789".ToCharArray()), b.Min.X, b.Max.X,
                MetUpright: b.Min.Y < RunnerHeight, MetUpsideDown: b.Max.Y > Ceiling - RunnerHeight));
        }
        list.Sort((a, c) => a.From.CompareTo(c.From));
        return list;
    }

    /// <summary>The portals' mouths: a run left alone that reaches one is carried past what lies beyond it.</summary>
    private static List<Hazard> PortalsOf(World w)
    {
        var portals = new List<LuckTransform>();
        w.FindObjectsOfType(portals);
        var list = new List<Hazard>();
        foreach (var p in portals)
        {
            var box = p.GetComponent<BoxCollider>();
            if (box == null || !box.IsTrigger) continue;
            var b = box.Bounds;
            list.Add(new Hazard("Portal", b.Min.X, b.Max.X, MetUpright: b.Min.Y < RunnerHeight, MetUpsideDown: b.Max.Y > Ceiling - RunnerHeight));
        }
        return list;
    }

    /// <summary>
    /// A place to let a run go: a hazard's start along x, which way up Santa must run to meet it,
    /// and how many metres before it the track holds nothing else he would meet that way up.
    /// </summary>
    public readonly record struct Approach(float X, bool UpsideDown, float Clear);

    /// <summary>
    /// Where a run left alone meets a hazard of this kind: the start of each one of the kind, for
    /// each way up that meets it, with at least least metres before it that hold nothing else met
    /// that way up (nor a portal's mouth), and at most most. A ceiling hurdle is met upside down,
    /// a beam either way up, the rest upright.
    /// </summary>
    public static List<Approach> ClearApproaches(World w, string kind, float least, float most)
    {
        var all = HazardsOf(w);
        all.AddRange(PortalsOf(w));
        var found = new List<Approach>();
        foreach (var h in all)
        {
            if (h.Kind != kind) continue;
            foreach (bool upsideDown in new[] { false, true })
            {
                bool meets = kind == "Beam" ? (upsideDown ? h.MetUpsideDown : h.MetUpright) : upsideDown == (kind == "CeilingHurdle");
                if (!meets) continue;
                float clear = ClearBefore(all, h, upsideDown, most);
                if (clear >= least) found.Add(new Approach(h.From, upsideDown, clear));
            }
        }
        return found;
    }

    private static float ClearBefore(List<Hazard> all, Hazard h, bool upsideDown, float most)
    {
        float clear = most;
        foreach (var o in all)
        {
            if (o == h || o.From >= h.From || !(upsideDown ? o.MetUpsideDown : o.MetUpright)) continue;
            clear = MathF.Min(clear, MathF.Max(0f, h.From - o.To));
        }
        return clear;
    }

    /// <summary>The hazard nearest along x to where Santa stands, of those met the way up he runs.</summary>
    public static Hazard NearestMet(World w, float x, bool upsideDown)
    {
        Hazard best = default;
        float bestGap = float.MaxValue;
        foreach (var h in HazardsOf(w))
        {
            if (!(upsideDown ? h.MetUpsideDown : h.MetUpright)) continue;
            float gap = x < h.From ? h.From - x : x > h.To ? x - h.To : 0f;
            if (gap < bestGap) { bestGap = gap; best = h; }
        }
        return best;
    }
}
