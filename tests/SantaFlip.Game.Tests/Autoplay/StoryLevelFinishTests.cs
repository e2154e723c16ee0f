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

/// <summary>Story levels 3 to 6 played to the finish by the autoplayer: Santa turns to face the camera there.</summary>
public sealed class StoryLevelFinishTests
{
    private static World Play(string level, Func<World, bool> until, int maxFrames = 6000)
    {
        var w = StoryLevelRun.NewWorld(level);
        StoryLevelRun.Play(w, until, maxFrames);
        return w;
    }

    private static void Frames(World w, int n) => StoryLevelRun.Frames(w, n);

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level4")]
    [InlineData("Level5")]
    [InlineData("Level6")]
    public void At_the_finish_Santa_turns_to_face_the_camera(string level) => AssertSantaFacesTheCameraAtTheFinish(level);

    /// <summary>Plays the level to its end; a hundred frames on, Santa stands facing the camera.</summary>
    internal static void AssertSantaFacesTheCameraAtTheFinish(string level)
    {
        var w = Play(level, g => g.Find("Main Camera")!.GetComponent<MenuPause>()!.HasEnded, maxFrames: 9000);
        Frames(w, 100);
        var santa = w.Find("Santa")!;
        Assert.False(santa.GetComponent<SantaGo>()!.death);
        float facing = MathF.Abs(System.Numerics.Quaternion.Dot(santa.Transform.Rotation, Engine.Math.Rotations.Euler(0f, 270f, 0f)));
        Assert.True(facing > 0.99f, $"he turned only to yaw {santa.Transform.EulerAngles.Y:0}");
    }

    // Level 2 asks for 4 stars over all levels to open level 3; its own short run earns at most one.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_finished_level_is_titled_complete_at_every_total_of_stars(int storedElsewhere)
    {
        var run = new StoryLevelRun("Level2", prefs: p => SavedKeys.LevelStars(1).Set(p, storedElsewhere));
        run.Frames(5);
        // Set down just before the finish, as if the run had come this far without a gift.
        var santa = run.W.Find("Santa")!;
        santa.Transform.Position = new System.Numerics.Vector3(620f, santa.Transform.Position.Y, santa.Transform.Position.Z);
        Assert.True(run.Until(() => run.Flow.HasEnded, 600), "Santa never reached the finish");
        run.Frames(60);
        int total = 0;
        for (int n = 1; n <= SavedKeys.LevelCount; n++) total += SavedKeys.LevelStars(n).Get(run.Prefs);
        bool nextShown = total >= 4;
        string? note = nextShown ? null : 4 - total == 1 ? "1 more star opens the next level" : $"{4 - total} more stars open the next level";
        var title = run.W.FindIncludingInactive("failed_compleate")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("Complete", title.Value);
        Assert.Equal(MenuPause.TitleColor, title.Color);
        Assert.Equal(nextShown, run.W.FindIncludingInactive("NextlvlBut")!.ActiveInHierarchy);
        var line = run.W.FindIncludingInactive("ResultsNote")!;
        Assert.Equal(note != null, line.ActiveInHierarchy);
        if (note != null) Assert.Equal(note, line.GetComponent<Engine.UI.Text>()!.Value);
    }
}
