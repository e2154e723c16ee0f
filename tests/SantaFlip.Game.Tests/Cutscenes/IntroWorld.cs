using SantaFlip.Engine;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Cutscenes;

namespace SantaFlip.Game.Tests.Cutscenes;

/// <summary>The opening cutscene loaded headless, with a stand-in first level when the game has none yet.</summary>
internal sealed class IntroWorld
{
    public const float Dt = 1f / 60f;

    public IntroWorld(ulong seed = 3)
    {
        Log = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Log);
        var catalog = GameScenes.CreateCatalog();
        if (catalog.Find("Level1") == null) catalog.Add(2, "Level1", w => w.CreateObject("Level1Marker"));
        World = new World(new WorldOptions { Seed = seed, Catalog = catalog, Log = log });
        World.Scenes.Loaded += e => { if (e.Name == "Level1") IntroLoadingAtSwitch = Game.Save.SavedKeys.IntroLoading.Get(World.Prefs); };
        World.Scenes.LoadNow(catalog.Find(1)!);
        Frame();
    }

    public World World { get; }
    public MemoryLogSink Log { get; }

    /// <summary>"IntroLoading" as the first level's scene came in, or -1 before.</summary>
    public int IntroLoadingAtSwitch { get; private set; } = -1;

    public PlayIntroScene Scene => World.FindObjectOfType<PlayIntroScene>()!;
    public IntroGiftsDrop Drop => World.FindObjectOfType<IntroGiftsDrop>()!;
    public float Seconds => World.Time.Seconds;
    public string SceneName => World.Scenes.ActiveName;

    public void Frame()
    {
        World.Frame(Dt);
        World.Input.BeginFrame();
    }

    /// <summary>Runs frames until the condition holds or the limit in game seconds passes; false on the limit.</summary>
    public bool Until(Func<bool> condition, float limit = 60f)
    {
        float end = Seconds + limit;
        while (!condition())
        {
            if (Seconds > end) return false;
            Frame();
        }
        return true;
    }
}
