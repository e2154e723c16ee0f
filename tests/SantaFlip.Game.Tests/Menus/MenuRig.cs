/*
 * Holds a world with its in-memory store, log and headless platform, and turns test steps into
 * frames of fixed length. The constructor only wires these together; Start loads build 0 and runs
 * one frame, and has to come before Menu, Find, Get or Click. Run, Press and Click advance the
 * world by Dt per frame. Find resolves a slash-separated path, Get and Click build on it, and a
 * missing object or component throws with its path in the message.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Storage;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The game's own catalogue in a headless world with a memory store and log, starting at the main menu.</summary>
internal sealed class MenuRig
{
    public const float Dt = 1f / 60f;
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly MemoryLogSink LogLines = new();
    public readonly HeadlessPlatform Platform = new();
    public readonly World World;

    public MenuRig(ulong seed = 12, SceneCatalog? catalog = null, Action<MemoryPreferenceStore>? saved = null)
    {
        // Fills the store before the world exists, so whatever reads preferences during
        // construction or loading already sees the saved values.
        saved?.Invoke(Prefs);
        var log = new Log();
        log.AddSink(LogLines);
        World = new World(new WorldOptions { Seed = seed, Catalog = catalog ?? GameScenes.CreateCatalog(), Prefs = Prefs, Log = log, Platform = Platform });
    }

    /// <summary>A store as after the benchmark: measured, sound on.</summary>
    public static void Measured(MemoryPreferenceStore p) => p.SetInt("PerviuZapusk", 1);

    public MenuRig Start()
    {
        World.Scenes.LoadNow(World.Scenes.Catalog.Find(0)!);
        World.Frame(Dt);
        return this;
    }

    /// <summary>
    /// Searched on each access, since a scene change replaces the object. In a scene without a
    /// Menu2d it throws and names that scene.
    /// </summary>
    public Menu2d Menu => World.FindObjectOfType<Menu2d>() ?? throw new InvalidOperationException("no main menu in " + World.Scenes.ActiveName);

    public void Run(float seconds)
    {
        // Rounds up, so the run is not cut short: 0.02 s is 1.2 frames and runs 2.
        int n = (int)System.Math.Ceiling(seconds / Dt);
        for (int i = 0; i < n; i++) World.Frame(Dt);
    }

    /// <summary>One key press: down for a frame, then up.</summary>
    public void Press(Key k)
    {
        // Takes two frames in all. Without the release in the second, another Press of the same
        // key would find it still down.
        World.Input.BeginFrame();
        World.Input.SetKey(k, true);
        World.Frame(Dt);
        World.Input.BeginFrame();
        World.Input.SetKey(k, false);
        World.Frame(Dt);
    }

    /// <summary>A mouse click at the centre of the named object as laid out now.</summary>
    public void Click(string path)
    {
        var go = Find(path);
        Assert.True(World.ScreenPoints!.TryGetScreenPoint(go, out var pixel), path + " is not on screen");
        // Fails at once if nothing there takes a click, rather than letting the touch miss and a
        // later assertion fail for no clear reason.
        Assert.True(World.GetSystem<UiSystem>().HitTest(pixel) != null, path + " takes no click at " + pixel);
        World.Input.BeginFrame();
        World.Input.PointerPosition = pixel;
        World.Input.AddTouch(new Touch(0, TouchPhase.Began, pixel, default));
        World.Frame(Dt);
        World.Input.BeginFrame();
        World.Input.AddTouch(new Touch(0, TouchPhase.Ended, pixel, default));
        World.Frame(Dt);
        World.Input.BeginFrame();
    }

    public Engine.Objects.GameObject Find(string path)
    {
        // The first segment is found even when inactive, and the rest is searched below it:
        // "Interface/MainMenu/QuitButton" looks up "Interface", then "MainMenu/QuitButton".
        var root = World.FindIncludingInactive(path.Split('/')[0]) ?? throw new InvalidOperationException("no " + path);
        int slash = path.IndexOf('/');
        if (slash < 0) return root;
        return root.Transform.Find(path[(slash + 1)..])?.GameObject ?? throw new InvalidOperationException("no " + path);
    }

    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);
}
