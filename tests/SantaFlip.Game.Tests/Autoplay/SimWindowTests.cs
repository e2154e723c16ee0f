/*
 * Runs three frames at a given or default window size, then reads the finished game from LastGame
 * to compare its screen and its canvas.
 */
using SantaFlip.Engine.UI;
using SantaFlip.Sim;

namespace SantaFlip.Game.Tests.Autoplay;

public sealed class SimWindowTests
{
    /// <summary>
    /// The expected canvas is the window divided by the smaller of width / 1920 and height / 1080.
    /// For 1024x768 that is 0.533, giving 1920 by 1440; for 2560x1080 it is 1, giving 2560 by 1080.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720, 1920f, 1080f)]
    [InlineData("1024x768", 1024, 768, 1920f, 1440f)]
    [InlineData("2560x1080", 2560, 1080, 2560f, 1080f)]
    public void A_run_lays_its_interface_out_for_the_window_it_is_given(string? window, int width, int height, float canvasWidth, float canvasHeight)
    {
        var args = new List<string> { "--scene", "TestTrack", "--frames", "3" };
        if (window != null) { args.Add("--window"); args.Add(window); }
        var runner = new SimRunner(GameScenes.CreateCatalog(), GameScenes.CreateRegistries());
        runner.Run(SimOptions.Parse(args), TextWriter.Null);
        var game = runner.LastGame!;
        Assert.Equal((width, height), (game.Platform.ScreenWidth, game.Platform.ScreenHeight));
        var canvas = game.FindIncludingInactive("LevelUI")!.GetComponent<Canvas>()!;
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
    }
}
