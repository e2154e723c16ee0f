/*
 * Ties each park prop's scene-file name to a lambda that builds it with no parent in the given
 * world; the drawbridge, tree and pond also declare one optional parameter with its default.
 */
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The park's props and the drawbridge, by the names scene files place them with.</summary>
public static class ParkPrefabs
{
    public static void Register(PrefabRegistry r)
    {
        r.Register("Drawbridge", (w, a) => DrawbridgeProp.Build(w, null, a.Get<float>("span")), PrefabParameter.Optional("span", 7f));
        r.Register("ParkBench", (w, _) => ParkProp.Bench(w, null));
        r.Register("Bandstand", (w, _) => ParkProp.Bandstand(w, null));
        // Negative or large looks are accepted, because OldTree wraps them onto its three trees.
        r.Register("OldTree", (w, a) => ParkProp.OldTree(w, null, a.Get<int>("look")), PrefabParameter.Optional("look", 0));
        r.Register("Pond", (w, a) => ParkProp.Pond(w, null, a.Get<float>("radius")), PrefabParameter.Optional("radius", 4f));
        r.Register("ParkBird", (w, _) => ParkProp.Bird(w, null));
        r.Register("Sleigh", (w, _) => ParkProp.Sleigh(w, null));
    }
}
