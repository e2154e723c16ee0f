using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Flow;

/// <summary>
/// A headless game holding the level scene at build index 2 (and, when asked, also by name only),
/// a menu at 0, a 1920×1080 screen and a settable device clock; it presses keys and clicks named
/// buttons through the touch list, as a player would.
/// </summary>
internal sealed class FlowRig
{
    public const int LevelIndex = 2;
    public const string LevelName = "FlowTrack";
    public const float Dt = 1f / 60f;

    public readonly MemoryPreferenceStore Prefs = new();
    public readonly MemoryLogSink LogLines = new();
    public readonly HeadlessPlatform Platform = new() { ScreenWidth = 1920, ScreenHeight = 1080 };
    public readonly ManualDeviceClock Clock = new(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));
    public readonly World World;
    public readonly SceneCatalog Catalog = new();

    public static SceneRegistries Registries()
    {
        var r = GameScenes.CreateRegistries();
        r.Components.Add(typeof(FlowRig).Assembly);
        return r;
    }

    public FlowRig(string sceneText, ulong seed = 7, bool byNameOnly = false, Action<MemoryPreferenceStore>? before = null)
    {
        var plan = SceneFile.Parse(sceneText, "FlowTrack.json", Registries());
        Catalog.Add(0, "Menu", static w => w.CreateObject("MenuCamera").AddComponent<Camera>());
        Catalog.Add(new SceneEntry(byNameOnly ? null : LevelIndex, LevelName, plan.Build));
        Catalog.Add(3, "Level2", static w => w.CreateObject("Level2Camera").AddComponent<Camera>());
        var log = new Log();
        log.AddSink(LogLines);
        before?.Invoke(Prefs);
        World = new World(new WorldOptions { Seed = seed, Prefs = Prefs, Log = log, Platform = Platform, Clock = Clock, Catalog = Catalog });
        World.Scenes.LoadNow(Catalog.Find(LevelName)!);
        Frame();
    }

    public MenuPause Flow => World.Find("Main Camera")!.GetComponent<MenuPause>()!;
    public SantaGo Santa => Flow.plS!;
    public T Ui<T>(string name) where T : class => World.FindIncludingInactive(name)!.GetComponent<T>()!;
    public RectTransform Rect(string name) => Ui<RectTransform>(name);

    public void Frame(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            World.Input.BeginFrame();
            World.Frame(Dt);
            Clock.Advance(TimeSpan.FromSeconds(Dt));
        }
    }

    public void Seconds(float s) => Frame((int)MathF.Ceiling(s / Dt - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool Until(Func<bool> done, float maxSeconds = 10f)
    {
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    /// <summary>Lets every slide that runs arrive.</summary>
    public void Settle() => Assert.True(Until(() => !Flow.IsSliding, 5f), "a slide never arrived");

    /// <summary>Presses a key for one frame and lets it go on the next.</summary>
    public void Press(Key key)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, true);
        World.Frame(Dt);
        World.Input.BeginFrame();
        World.Input.SetKey(key, false);
        World.Frame(Dt);
    }

    /// <summary>A finger down and up on the named control where it is drawn.</summary>
    public void Click(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        Assert.True(World.ScreenPoints!.TryGetScreenPoint(target, out var pixel), $"'{name}' is not on a canvas");
        Touch(TouchPhase.Began, pixel);
        Touch(TouchPhase.Ended, pixel);
        Frame();
    }

    private void Touch(TouchPhase phase, Vector2 pixel)
    {
        World.Input.BeginFrame();
        World.Input.AddTouch(new Touch(77, phase, pixel, Vector2.Zero));
        World.Frame(Dt);
    }

    public int LinesContaining(string text)
    {
        int n = 0;
        foreach (var l in LogLines.Lines) if (l.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }
}
