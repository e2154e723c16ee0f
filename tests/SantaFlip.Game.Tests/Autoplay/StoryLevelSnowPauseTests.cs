/*
 * Plays each story level until Santa is past x 40, pauses it, and compares snow and gifts across a
 * hundred paused frames and again after resuming. The emitters and gifts are collected once,
 * during the pause, and the same objects are read each time, so the sampled lists stay in step by
 * index.
 */
using SantaFlip.Autoplayer;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Every story level paused mid-way by the autoplayer's run: its falling snow and its gifts wait, and go on after.</summary>
public sealed class StoryLevelSnowPauseTests
{
    private static World Play(string level, Func<World, bool> until, int maxFrames = 6000)
    {
        var w = StoryLevelRun.NewWorld(level);
        StoryLevelRun.Play(w, until, maxFrames);
        return w;
    }

    private static void Frames(World w, int n) => StoryLevelRun.Frames(w, n);

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    [InlineData("Level5")]
    [InlineData("Level6")]
    [InlineData("Level7")]
    [InlineData("Level8")]
    [InlineData("Level9")]
    [InlineData("Level10")]
    public void Pausing_any_story_level_holds_its_falling_snow_and_its_gifts_and_resuming_lets_them_go_on(string level)
    {
        var w = Play(level, g => g.Find("Santa")!.Transform.Position.X > 40f);
        var flow = w.Find("Main Camera")!.GetComponent<MenuPause>()!;
        flow.PausedGame();
        Frames(w, 5);
        var emitters = new List<Engine.Rendering.ParticleEmitter>();
        w.FindObjectsOfType(emitters);
        // Keeps emitters that hold particles, emit continuously and sit under a parent named
        // Snow-something. The count above zero is what makes reading particle 0 valid; an emitter
        // without a parent drops out, since null is not true.
        var snow = emitters.Where(e => e.Count > 0 && e.RateOverTime > 0f && e.Transform.Parent?.GameObject.Name.StartsWith("Snow") == true).ToList();
        var gifts = new List<Coins_Gift>();
        w.FindObjectsOfType(gifts);
        var flakes = snow.Select(e => e.GetPosition(0)).ToList();
        var turns = gifts.Select(g => g.Transform.Rotation).ToList();
        // Gifts must exist in each level, whereas the snow list may be empty.
        Assert.NotEmpty(gifts);
        Frames(w, 100);
        // Exact equality is meant: paused particles and gifts may not drift even slightly.
        Assert.Equal(flakes, snow.Select(e => e.GetPosition(0)).ToList());
        Assert.Equal(turns, gifts.Select(g => g.Transform.Rotation).ToList());

        flow.UNPausedGame();
        // Waits for the pause to end, for at most 200 frames; the 20 frames after it are the time
        // in which things have to move.
        for (int i = 0; i < 200 && flow.IsPaused; i++) Frames(w, 1);
        Frames(w, 20);
        // Each emitter is checked against its own earlier sample, found through its index in the
        // snow list.
        Assert.All(snow, e => Assert.NotEqual(flakes[snow.IndexOf(e)], e.GetPosition(0)));
        // Differs as soon as one gift has turned, so gifts that stand still do not fail it.
        Assert.NotEqual(turns, gifts.Select(g => g.Transform.Rotation).ToList());
    }
}
