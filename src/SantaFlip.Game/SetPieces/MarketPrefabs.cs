/*
 * Maps the market's prefab names to the functions that build them. Plain pieces go straight to
 * their kit classes with the arguments passed on; the garland is also wired to a Girlanda, and the
 * elf and bird come from the rig catalogue. The building sits in lambdas, so it happens when one
 * runs and not during Register.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.SetPieces;

/// <summary>The night market's pieces: stalls, the church, star lanterns, blinking garlands, elves and a bird to flock.</summary>
public static class MarketPrefabs
{
    public static void Register(PrefabRegistry r)
    {
        // The names and types in the Get calls must match the parameters declared with them: width
        // is read as float and defaults to 3f, kind is read as int and defaults to 0.
        r.Register("MarketStall", (w, a) => MarketStallProp.Build(w, null, a.Get<float>("width"), a.Get<int>("kind")),
            PrefabParameter.Optional("width", 3f), PrefabParameter.Optional("kind", 0));
        r.Register("MarketChurch", (w, _) => MarketChurchProp.Build(w, null));
        r.Register("MarketStar", (w, _) => MarketStarProp.Build(w, null));
        r.Register("MarketGarland", (w, a) => BlinkingGarland(w, a.Get<float>("length"), a.Get<int>("bulbs")),
            PrefabParameter.Optional("length", 6f), PrefabParameter.Optional("bulbs", 12));
        r.Register("MarketCrates", (w, a) => MarketDressingProp.Crates(w, null, a.Get<int>("kind")), PrefabParameter.Optional("kind", 0));
        r.Register("MarketAwning", (w, a) => MarketDressingProp.Awning(w, null, a.Get<float>("length")), PrefabParameter.Optional("length", 10f));
        r.Register("MarketSign", (w, a) => MarketDressingProp.Sign(w, null, a.Get<float>("height")), PrefabParameter.Optional("height", 3.8f));
        r.Register("MarketTower", (w, a) => MarketDressingProp.Tower(w, null, a.Get<float>("height")), PrefabParameter.Optional("height", 2.6f));
        r.Register("MarketElf", (w, _) => Rig(w, "elf"));
        r.Register("MarketBird", (w, _) => Rig(w, "bird"));
    }

    /// <summary>A garland whose bulbs blink colour by colour: the kit's garland with its bulbs and looks handed to a <see cref="Girlanda"/>.</summary>
    public static GameObject BlinkingGarland(World w, float length, int bulbs)
    {
        var root = GarlandProp.Build(w, null, length, bulbs);
        // For each colour the component receives its bulbs and two materials: the one requested
        // with true goes into the field ending in 1, the one requested with false into the field
        // ending in 2.
        var g = root.AddComponent<Girlanda>();
        // One scratch list serves the three colours in turn.
        var list = new List<GameObject>();
        g.Red = Bulbs(root, BulbColor.Red, list);
        g.Blue = Bulbs(root, BulbColor.Blue, list);
        g.Yelow = Bulbs(root, BulbColor.Yelow, list);
        (g.Red1, g.Red2) = (GarlandProp.Material(w, BulbColor.Red, true), GarlandProp.Material(w, BulbColor.Red, false));
        (g.Blue1, g.Blue2) = (GarlandProp.Material(w, BulbColor.Blue, true), GarlandProp.Material(w, BulbColor.Blue, false));
        (g.Yelow1, g.Yelow2) = (GarlandProp.Material(w, BulbColor.Yelow, true), GarlandProp.Material(w, BulbColor.Yelow, false));
        return root;
    }

    /// <summary>
    /// Collects one colour's bulbs from a garland that is already built. The list is cleared first
    /// so the previous colour's bulbs don't carry over, and the result is copied to an array
    /// because the next call empties the list again.
    /// </summary>
    private static GameObject[] Bulbs(GameObject garland, BulbColor colour, List<GameObject> scratch)
    {
        scratch.Clear();
        GarlandProp.Bulbs(garland, colour, scratch);
        return scratch.ToArray();
    }

    /// <summary>
    /// Looks the rig up at each build; a name missing from the catalogue throws with that name in
    /// the message.
    /// </summary>
    private static GameObject Rig(World w, string name) =>
        (RigCatalog.Find(name) ?? throw new InvalidOperationException($"no rig '{name}'")).Build(w, null);
}
