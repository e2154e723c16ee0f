/*
 * Drives a small menu through the simulator with a scripted input file, to check that a click can
 * be aimed at an interface object by its name. Catalog builds the menu in code, and Run writes the
 * script, plays ten frames and returns the runner, whose last world shows what the click did. A
 * name that cannot be clicked must end in a usage error instead.
 */
using System.Numerics;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Sim;

namespace SantaFlip.Host.Tests.Sim;

public sealed class SimulatorClickTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has a folder of its own,
    /// created by the constructor and deleted by Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-ui-sim-" + Guid.NewGuid().ToString("N"));

    public SimulatorClickTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A menu with a play button in the lower-right corner that hides itself and shows a panel.</summary>
    private static SceneCatalog Catalog() => new SceneCatalog().Add(0, "Menu", static w =>
    {
        var canvas = UiBuilder.CreateCanvas(w, "Canvas");
        var play = UiBuilder.CreateButton(canvas.Transform, "PlayButton", Vector2.Zero, new Vector2(300, 120), "Play");
        // Anchored to the lower-right corner, 200 in from the right and 100 up, so a click reaches
        // it only if the anchor is taken into account.
        play.RectTransform.Place(new Vector2(1, 0), new Vector2(-200, 100), new Vector2(300, 120));
        var panel = UiBuilder.CreateRect(canvas.Transform, "LevelSelect", Vector2.Zero, new Vector2(1920, 1080));
        // Parked more than a canvas width to the left; the listener below brings it to zero, and
        // that move is the visible proof of a click.
        panel.AnchoredPosition = new Vector2(-2165, 0);
        play.OnClick.AddListener(() => panel.AnchoredPosition = Vector2.Zero);
        // An object outside the canvas, for the click that has to be refused.
        w.CreateObject("Santa");
    });

    /// <summary>
    /// Code 2 is set here when a UsageException is caught, with its message as the error text; any
    /// other exception fails the test.
    /// </summary>
    private (int Code, SimRunner Runner, string Err) Run(string input)
    {
        string file = Path.Combine(_dir, "in.txt");
        File.WriteAllText(file, input);
        var runner = new SimRunner(Catalog());
        var err = new StringWriter();
        try
        {
            runner.Run(SimOptions.Parse(new[] { "--scene", "Menu", "--frames", "10", "--input", file }), err);
            return (0, runner, err.ToString());
        }
        catch (UsageException e)
        {
            return (2, runner, e.Message);
        }
    }

    [Fact]
    public void A_click_by_name_presses_and_releases_the_button_where_it_is_drawn()
    {
        var (code, runner, _) = Run("3 click PlayButton\n");
        Assert.Equal(0, code);
        var w = runner.LastGame!;
        var play = w.Find("PlayButton")!.GetComponent<Button>()!;
        // Exactly one: press and release together must count as a single click.
        Assert.Equal(1, play.ClickCount);
        Assert.Equal(Vector2.Zero, w.Find("LevelSelect")!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Clicking_an_object_that_is_not_on_a_canvas_is_refused_by_name()
    {
        var (code, _, err) = Run("3 click Santa\n");
        Assert.Equal(2, code);
        Assert.Contains("'Santa' is not an interface object", err);
    }
}
