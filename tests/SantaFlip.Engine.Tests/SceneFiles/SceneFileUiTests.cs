/*
 * Loads menu.json into a headless world and checks that sprites, a fill bar and a button's bound
 * method work from the file. MenuWorld also adds a code-built scene, Level, at index 1 for the
 * play button to open. Touch feeds in one touch and runs the frame that handles it, so a tap takes
 * two calls.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>An interface described in a scene file works like one built in code.</summary>
public class SceneFileUiTests
{
    private static World MenuWorld()
    {
        string path = Path.Combine(SceneFixtures.RepositoryRoot(), "tests", "SantaFlip.Engine.Tests", "SceneFiles", "Files", "menu.json");
        var catalog = new SceneCatalog()
            .AddFile(0, "Menu", path, SceneFixtures.Registries())
            .Add(1, "Level", static w => w.CreateObject("Santa"));
        var l = new Log();
        l.AddSink(new MemoryLogSink());
        // The window size is fixed because the tap test aims at a pixel worked out from it: 1920 -
        // 200 = 1720.
        var w = new World(new WorldOptions { Seed = 3, Log = l, Catalog = catalog, Platform = new HeadlessPlatform { ScreenWidth = 1920, ScreenHeight = 1080 } });
        w.Scenes.LoadScene(0);
        w.Frame(1f / 60f);
        return w;
    }

    private static void Touch(World w, TouchPhase phase, Vector2 pixel)
    {
        // The input frame has to be opened before the touch is added, so that the touch belongs to
        // the frame run next.
        w.Input.BeginFrame();
        w.Input.AddTouch(new Touch(1, phase, pixel, Vector2.Zero));
        w.Frame(1f / 60f);
    }

    [Fact]
    public void Sprites_are_found_by_name_in_the_loading_world()
    {
        var w = MenuWorld();
        var library = w.GetSystem<SpriteLibrary>();
        var play = w.Find("PlayButton")!.GetComponent<Image>()!;
        Assert.Same(library.Find("Star"), play.Sprite);
        var bar = w.Find("LoadingBar")!.GetComponent<Image>()!;
        Assert.Equal(ImageFill.Horizontal, bar.FillMethod);
        Assert.Equal(0.25f, bar.FillAmount);
    }

    [Fact]
    public void A_tap_on_the_files_play_button_calls_the_bound_method_and_loads_the_level()
    {
        var w = MenuWorld();
        var probe = w.Find("Menu")!.GetComponent<MenuProbe>()!;
        // Lower-right anchor, 200 px in and 100 px up: the button's centre on a 1920x1080 window.
        Touch(w, TouchPhase.Began, new Vector2(1720, 100));
        // Same touch id and same pixel as the press, so the two phases make one tap on the button.
        Touch(w, TouchPhase.Ended, new Vector2(1720, 100));
        // MenuProbe notes the index before it asks for the load. The test holds its own reference
        // to the probe, so the value can be read after the scene has changed.
        Assert.Equal(1, probe.Chosen);
        Assert.Equal("Level", w.Scenes.ActiveName);
        Assert.NotNull(w.Find("Santa"));
    }

    [Fact]
    public void A_sprite_name_not_in_the_library_refuses_the_scene()
    {
        var r = SceneFixtures.Registries();
        // Parsing accepts the unknown sprite name, because sprites are looked up in the world
        // being loaded. The refusal comes only when LoadNow runs the plan's Build.
        var plan = SceneFile.Parse("{ \"objects\": [ { \"name\": \"Icon\", \"components\": { \"RectTransform\": {}, \"Image\": { \"Sprite\": \"Snowman\" } } } ] }", "icons.json", r);
        var w = SceneFixtures.World(out _);
        var e = Assert.Throws<SceneLoadException>(() => w.Scenes.LoadNow(new SceneEntry(null, "Icons", plan.Build)));
        Assert.Equal("icons.json: object 'Icon', component 'Image', field 'Sprite': no Sprite named 'Snowman'", e.Message);
        // The build failed partway through, and nothing of it may remain, not even an inactive
        // object.
        Assert.Null(w.FindIncludingInactive("Icon"));
    }
}
