using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus.Book;

/// <summary>The storybook scene headless, with stand-in story levels for build indices the game has no scene for yet.</summary>
internal sealed class BookWorld
{
    public const float Dt = 1f / 60f;

    /// <summary>Every story level with three stars' worth of best gifts: the whole list open.</summary>
    public static void AllOpen(Engine.Storage.IPreferenceStore p)
    {
        for (int n = 1; n <= Game.Save.SavedKeys.LevelCount; n++) Game.Save.SavedKeys.LevelCoinsUp(n).Set(p, 1000);
    }

    /// <summary>The storybook with the progress <paramref name="saved"/> writes (every level open unless told).</summary>
    public BookWorld(ulong seed = 9, Action<Engine.Storage.IPreferenceStore>? saved = null)
    {
        Log = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Log);
        var catalog = GameScenes.CreateCatalog();
        for (int b = 2; b <= 11; b++)
            if (catalog.Find(b) == null && catalog.Find("Level" + (b - 1)) == null)
                catalog.Add(b, "Level" + (b - 1), w => w.CreateObject("LevelMarker"));
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        (saved ?? AllOpen)(prefs);
        World = new World(new WorldOptions { Seed = seed, Catalog = catalog, Log = log, Prefs = prefs });
        World.Scenes.LoadNow(catalog.Find("BookMenu")!);
        Frame();
    }

    public World World { get; }
    public MemoryLogSink Log { get; }
    public BookMenu Menu => World.FindObjectOfType<BookMenu>()!;
    public BookPictures Pictures => World.GetSystem<BookPictures>();
    public Camera Camera => World.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
    public string SceneName => World.Scenes.ActiveName;

    public void Frame()
    {
        World.Frame(Dt);
        World.Input.BeginFrame();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Clicks (a one-frame touch) the middle of the named touch area on screen.</summary>
    public void Click(string area)
    {
        var go = World.Find(area) ?? throw new Xunit.Sdk.XunitException($"no active touch area '{area}'");
        var p = Camera.WorldToScreenPoint(go.Transform.Position);
        World.Input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(p.X, p.Y), Vector2.Zero));
        Frame();
        World.Input.AddTouch(new Touch(1, TouchPhase.Ended, new Vector2(p.X, p.Y), Vector2.Zero));
        Frame();
    }

    public void Tap(Key k)
    {
        World.Input.SetKey(k, true);
        Frame();
        World.Input.SetKey(k, false);
        Frame();
    }

    /// <summary>Lets a page turn run to its end.</summary>
    public void TurnPage() => Frames(80);

    public string[] Pages()
    {
        var m = Menu;
        return new[] { Name(m.List1), Name(m.List2), Name(m.List3), Name(m.List4) };
    }

    private static string Name(GameObject? page) => BookMenu.PictureOf(page)?.Name ?? "-";
}
