using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Samples;

/// <summary>Scenes built only from engine pieces: demonstrations and benchmarks, run by name in the simulator and the host.</summary>
public static class SampleScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Add(null, "Empty", static _ => { });
        catalog.Add(null, "Bench5000", static g => BenchScenes.BuildManyObjects(g, 5000));
        catalog.Add(null, "Showcase", ShowcaseScene.Build);
        catalog.Add(null, "UiBench", UiBenchScene.Build);
        catalog.Add(null, "PhysicsBench", static g => PhysicsBench.Build(g));
    }
}
