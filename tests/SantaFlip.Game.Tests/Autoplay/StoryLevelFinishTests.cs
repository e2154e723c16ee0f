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

/// <summary>Story levels played to the finish by the autoplayer: Santa turns to face the camera there.</summary>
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
    [InlineData("Level7")]
    [InlineData("Level8")]
    [InlineData("Level9")]
    public void At_the_finish_Santa_turns_to_face_the_camera(string level)
    {
        var w = Play(level, g => g.Find("Main Camera")!.GetComponent<MenuPause>()!.HasEnded, maxFrames: 9000);
        Frames(w, 100);
        var santa = w.Find("Santa")!;
        Assert.False(santa.GetComponent<SantaGo>()!.death);
        float facing = MathF.Abs(System.Numerics.Quaternion.Dot(santa.Transform.Rotation, Engine.Math.Rotations.Euler(0f, 270f, 0f)));
        Assert.True(facing > 0.99f, $"he turned only to yaw {santa.Transform.EulerAngles.Y:0}");
    }
}
