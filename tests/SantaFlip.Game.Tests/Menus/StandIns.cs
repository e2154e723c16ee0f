using SantaFlip.Engine;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The game's catalogue with small code-built scenes in the build indices the menu loads.</summary>
internal static class StandIns
{
    public const string Marker = "StandInMarker";

    /// <summary>
    /// The game's scenes, with every story index and the runner that the game does not have yet as
    /// empty marked scenes; build 3 carries the benchmark. Without the cutscene, build 1 is left out.
    /// </summary>
    public static SceneCatalog Catalog(bool cutscene = true, bool overlay = false)
    {
        // The game's own build-3 scene measures the real frame rate; these tests give it theirs.
        var c = new SceneCatalog();
        foreach (var e in GameScenes.CreateCatalog().Entries)
            if (e.BuildIndex != 3 && (cutscene || e.BuildIndex != 1)) c.Add(e);
        if (cutscene && c.Find(1) == null) c.Add(1, "CutsceneStandIn", w => Marked(w, 1));
        for (int i = 2; i <= 12; i++)
        {
            if (c.Find(i) != null) continue;
            int index = i;
            if (i == 3) c.Add(3, "BenchStandIn", w => Bench(w, overlay));
            else c.Add(i, "LevelStandIn" + i, w => Marked(w, index));
        }
        return c;
    }

    private static void Marked(World w, int index) => w.CreateObject(Marker + index);

    /// <summary>A level controller on "Main Camera" with the benchmark beside it (the overlay's measurement optional).</summary>
    public static void Bench(World w, bool overlay)
    {
        Marked(w, 3);
        var ui = LevelInterfacePrefab.Build(w, null);
        var santa = w.CreateObject("Santa").AddComponent<SantaGo>();
        var cam = w.CreateObject("Main Camera");
        // Fields first, life after: the controller checks its widgets as it comes to life.
        cam.SetActive(false);
        var pause = cam.AddComponent<MenuPause>();
        pause.ui = ui.GetComponent<LevelInterface>();
        pause.plS = santa;
        pause.ThislvlPrefs = "LevelStars2";
        var cover = w.CreateObject("Cover");
        cover.SetActive(false);
        var colliders = w.CreateObject("Colliders");
        var test = cam.AddComponent<GpahicksTest>();
        test.manuP = pause;
        test.SpriteON = cover;
        test.ColidersOFF = colliders;
        test.Player = santa;
        if (overlay) cam.AddComponent<ShFps>().sc = test;
        cam.SetActive(true);
    }
}
