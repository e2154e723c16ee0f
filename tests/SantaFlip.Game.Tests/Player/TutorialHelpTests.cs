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

    private void Frame(World w, params BotInput[] inputs)
    {
        _inputs.Clear();
        _inputs.AddRange(inputs);
        _devices.Apply(w, _inputs);
        w.Frame(0.02f);
    }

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
        Frame(w, BotInput.KeyDown(Key.Escape));
        Frame(w, BotInput.KeyUp(Key.Escape));
        for (int f = 0; f < 120; f++) Frame(w);
        Frame(w, BotInput.ClickOn("MenuButton"));
        for (int f = 0; f < 600 && w.Scenes.ActiveName != "MainMenu"; f++) Frame(w);
        Assert.Equal("MainMenu", w.Scenes.ActiveName);
        Assert.Equal(1f, w.Time.TimeScale);
        long steps = w.Time.FixedStepCount;
        for (int f = 0; f < 10; f++) Frame(w);
        Assert.Equal(steps + 10, w.Time.FixedStepCount);
    }

    [Fact]
    public void Closing_the_help_lets_Santa_run_on()
    {
        var w = OpenHelp();
        var santa = w.Find("Santa")!;
        float x = santa.Transform.Position.X;
        Frame(w, BotInput.ClickOn("Prompts/HelpPanel/Close"));
        for (int f = 0; f < 50; f++) Frame(w);
        Assert.Equal(1f, w.Time.TimeScale);
        Assert.True(santa.Transform.Position.X > x + 2f, "Santa stayed where the help stopped him");
    }
}
