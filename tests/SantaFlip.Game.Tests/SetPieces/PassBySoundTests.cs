using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>Level 2's traffic heard: the oncoming car swells as it comes, is panned across the picture as it passes, and dies away.</summary>
public sealed class PassBySoundTests
{
    [Fact]
    public void A_car_is_heard_as_it_nears_panned_from_its_side_of_the_picture_to_the_other_and_fades_as_it_goes()
    {
        var run = new StoryLevelRun("Level2");
        PassBySound? car = null;
        Assert.True(run.Until(() =>
        {
            // The second car comes towards Santa, against the run.
            car = run.W.Find("Car2")?.GetComponent<PassBySound>();
            return car is { Level: > 0.05f };
        }, 6000), "no car was heard");
        var pans = new List<float>();
        var levels = new List<float>();
        for (int i = 0; i < 300 && car!.GameObject.ActiveSelf; i++)
        {
            run.Frame();
            pans.Add(car.Pan);
            levels.Add(car.Level);
        }
        Assert.True(levels.Max() > 0.6f * car!.Volume, $"loudest {levels.Max()}");
        int loudest = levels.IndexOf(levels.Max());
        Assert.True(levels[^1] < 0.7f * levels[loudest] && loudest > 0 && loudest < levels.Count - 1, $"loudest {levels[loudest]} at {loudest} of {levels.Count}, last {levels[^1]}");
        // It crosses the picture: heard on one side first, the other side later.
        Assert.True(pans.Max() > 0.3f && pans.Min() < -0.3f, $"pans {pans.Min()} .. {pans.Max()}");
        Assert.True(MathF.Sign(pans[0]) != MathF.Sign(pans[^1]));
        var record = run.W.GetSystem<AudioSystem>().Record;
        Assert.True(record.TryFindLast(SoundNames.CarPass, out var heard));
        Assert.True(heard.Loop);
        Assert.Equal(AudioGroup.Sounds, heard.Group);
    }
}
