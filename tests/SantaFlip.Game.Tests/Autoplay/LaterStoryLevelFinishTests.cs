namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>Story levels 7 to 9 played to the finish by the autoplayer, beside levels 3 to 6: Santa turns to face the camera there.</summary>
public sealed class LaterStoryLevelFinishTests
{
    [Theory]
    [InlineData("Level7")]
    [InlineData("Level8")]
    [InlineData("Level9")]
    public void At_the_finish_Santa_turns_to_face_the_camera(string level) => StoryLevelFinishTests.AssertSantaFacesTheCameraAtTheFinish(level);
}
