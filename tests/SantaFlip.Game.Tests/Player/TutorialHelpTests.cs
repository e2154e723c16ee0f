/*
 * Drives a whole Level1 world through simulated device input and checks what the open help panel
 * does to time, keys, drawing order and Santa. OpenHelp loads the level and runs frames until the
 * panel has fired and the time scale is 0, and the tests go on from that world. Frame advances it,
 * applying the inputs to the devices before the world runs 0.02 s. A key press lasts over frames,
 * so the tests release it in a frame of its own.
 */
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

/// <summary>Level 1's help panel, which stops game time while it is open.</summary>
public sealed class TutorialHelpTests
{
    private readonly List<BotInput> _inputs = new();
    private readonly DirectInput _devices = new();

    /// <summary>
    /// The list is emptied on each call, so a call without inputs applies none and only lets 0.02 s
    /// pass.
    /// </summary>
    private void Frame(World w, params BotInput[] inputs)
    {
        _inputs.Clear();
        _inputs.AddRange(inputs);
        _devices.Apply(w, _inputs);
        w.Frame(0.02f);
    }

    /// <summary>
    /// Fixed seed and an empty preference store give each test the same first visit to the level.
    /// The wait ends after 600 frames (12 s), so a panel that fails to open fails the test instead
    /// of hanging it.
    /// </summary>
    private World OpenHelp()
    {
        var w = new World(new WorldOptions { Seed = 4, Catalog = GameScenes.CreateCatalog(), Prefs = new MemoryPreferenceStore() });
        w.Scenes.LoadNow(w.Scenes.Catalog.Find("Level1")!);
        var help = w.FindObjectOfType<TutorialHelp>()!;
        for (int f = 0; f < 600 && !help.Fired; f++) Frame(w);
        Assert.True(help.Fired, "the help panel never opened");
        Assert.Equal(0f, w.Time.TimeScale);
        return w;
    }

    [Fact]
    public void Leaving_the_level_by_the_pause_menu_while_the_help_is_open_lets_time_run_in_the_next_scene()
    {
        var w = OpenHelp();
        Frame(w, BotInput.ClickOn("PausedButtt"));
        for (int f = 0; f < 120; f++) Frame(w);
        Frame(w, BotInput.ClickOn("MenuButton"));
        for (int f = 0; f < 600 && w.Scenes.ActiveName != "MainMenu"; f++) Frame(w);
        Assert.Equal("MainMenu", w.Scenes.ActiveName);
        Assert.Equal(1f, w.Time.TimeScale);
        // A time scale of 1 alone does not prove that the game moves, so the fixed steps are
        // counted too: ten frames of 0.02 s must add exactly ten.
        long steps = w.Time.FixedStepCount;
        for (int f = 0; f < 10; f++) Frame(w);
        Assert.Equal(steps + 10, w.Time.FixedStepCount);
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadSouth)]
    [InlineData(Key.GamepadEast)]
    public void A_close_key_shuts_the_notes_and_reaches_neither_Santa_nor_the_pause(Key key)
    {
        var w = OpenHelp();
        for (int f = 0; f < 5; f++) Frame(w);
        var santa = w.Find("Santa")!;
        var panel = w.FindIncludingInactive("HelpPanel")!;
        Assert.True(panel.ActiveSelf);
        // The peak starts at his present height and is raised frame by frame, so a jump that has
        // already landed again is still caught.
        float y = santa.Transform.Position.Y, highest = y;
        Frame(w, BotInput.KeyDown(key));
        Assert.False(panel.ActiveSelf, $"{key} left the notes open");
        Frame(w, BotInput.KeyUp(key));
        // Time stood still when the key went down, so a leaked press could act only once time
        // runs. These 60 frames (1.2 s) give it the chance.
        for (int f = 0; f < 60; f++)
        {
            Frame(w);
            highest = MathF.Max(highest, santa.Transform.Position.Y);
        }
        Assert.Equal(1f, w.Time.TimeScale);
        Assert.False(w.FindObjectOfType<SantaFlip.Game.Flow.MenuPause>()!.IsPaused, $"{key} paused the game behind the notes");
        Assert.True(highest < y + 0.3f, $"{key} made Santa jump ({highest - y:0.00} m)");
        Assert.False(santa.GetComponent<SantaGo>()!.gravch, $"{key} flipped Santa");
    }

    [Fact]
    public void Keys_other_than_the_close_keys_do_nothing_while_the_notes_are_open()
    {
        var w = OpenHelp();
        var santa = w.Find("Santa")!;
        float x = santa.Transform.Position.X;
        // The arrow is pressed and released before Return closes the notes, which shows that the
        // press is dropped and not kept for when time resumes.
        Frame(w, BotInput.KeyDown(Key.DownArrow));
        Frame(w, BotInput.KeyUp(Key.DownArrow));
        Assert.True(w.FindIncludingInactive("HelpPanel")!.ActiveSelf);
        Frame(w, BotInput.KeyDown(Key.Return));
        Frame(w, BotInput.KeyUp(Key.Return));
        for (int f = 0; f < 60; f++) Frame(w);
        Assert.False(santa.GetComponent<SantaGo>()!.gravch, "the arrow pressed over the notes flipped Santa later");
        // He must have run on by more than 1, or the flip check above would pass merely because he
        // was still frozen.
        Assert.True(santa.Transform.Position.X > x + 1f);
    }

    /// <summary>
    /// Gives a canvas's place in the UI system's order, where a lower index is painted earlier and
    /// so lies underneath. It throws on an unknown name because a result such as -1 would satisfy
    /// the "less than" checks by mistake.
    /// </summary>
    private static int PaintIndex(World w, string canvas)
    {
        var ui = w.GetSystem<Engine.UI.UiSystem>();
        for (int i = 0; i < ui.CanvasCount; i++) if (ui.GetCanvas(i).Name == canvas) return i;
        throw new Xunit.Sdk.XunitException("no canvas " + canvas);
    }

    [Fact]
    public void Flying_gifts_pass_under_the_notes_and_under_the_counter_whichever_way_the_interface_is_drawn()
    {
        var w = OpenHelp();
        Assert.True(w.FindObjectOfType<SantaFlip.Game.Flow.SpawnGiftSprite>()!.Canv!.Name == "GiftFlights");
        Assert.True(PaintIndex(w, "GiftFlights") < PaintIndex(w, "Prompts"), "a gift flies over Santa's notes");
        Assert.True(PaintIndex(w, "GiftFlights") < PaintIndex(w, "LevelUI"), "a gift flies over the counter");
        // Drawn by the camera after a pause, the interface still lies over the flights.
        w.FindObjectOfType<SantaFlip.Game.Flow.MenuPause>()!.CanvRenderChange(2);
        Frame(w);
        Assert.True(PaintIndex(w, "GiftFlights") < PaintIndex(w, "LevelUI"));
        Assert.True(PaintIndex(w, "GiftFlights") < PaintIndex(w, "Prompts"));
    }

    [Fact]
    public void The_first_prompt_stands_clear_of_Santa_and_of_the_ceiling_he_slides_under()
    {
        var w = OpenHelp();
        Frame(w, BotInput.ClickOn("Prompts/HelpPanel/Close"));
        var prompt = w.FindIncludingInactive("SlideUI")!;
        for (int f = 0; f < 1500 && !prompt.ActiveInHierarchy; f++) Frame(w);
        Assert.True(prompt.ActiveInHierarchy, "the slide prompt never came");
        Frame(w);
        var rect = prompt.GetComponent<Engine.UI.RectTransform>()!;
        var cam = w.FindWithTag("MainCamera")!.GetComponent<Engine.Rendering.Camera>()!;
        var santa = w.Find("Santa")!.Transform.Position;
        // Three world points must stay uncovered: Santa's position, 1.8 above it, and a point 3
        // ahead at height 1. Each is projected through the camera, since the prompt's rectangle is
        // tested in screen coordinates.
        foreach (var point in new[] { santa, santa + new System.Numerics.Vector3(0f, 1.8f, 0f), santa + new System.Numerics.Vector3(3f, 1f, 0f) })
        {
            var p = cam.WorldToScreenPoint(point);
            Assert.False(rect.ContainsScreenPoint(new System.Numerics.Vector2(p.X, p.Y)), $"the prompt covers {point}");
        }
    }

    [Fact]
    public void Closing_the_help_lets_Santa_run_on()
    {
        var w = OpenHelp();
        var santa = w.Find("Santa")!;
        float x = santa.Transform.Position.X;
        Frame(w, BotInput.ClickOn("Prompts/HelpPanel/Close"));
        // Fifty frames are one second, so passing x + 2 takes an average speed above 2.
        for (int f = 0; f < 50; f++) Frame(w);
        Assert.Equal(1f, w.Time.TimeScale);
        Assert.True(santa.Transform.Position.X > x + 2f, "Santa stayed where the help stopped him");
    }
}
