using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;

namespace SantaFlip.Game.Tests.Save;

/// <summary>A life coming back is heard as it comes, in play; lives credited while the game was closed come quietly.</summary>
public sealed class LifeUpSoundTests
{
    private static int LifeUps(LivesRig rig)
    {
        var record = rig.World.GetSystem<AudioSystem>().Record;
        int n = 0;
        for (int i = 0; i < record.Count; i++) if (record[i].Clip == SoundNames.LifeUp) n++;
        return n;
    }

    [Fact]
    public void The_hour_running_out_in_play_and_a_granted_life_each_sound_once_and_hours_away_do_not()
    {
        var rig = new LivesRig();
        rig.SaveLives(5);
        rig.SaveStampHoursAgo(2.5);
        rig.World.Frame(0.25f);
        Assert.Equal(7, (int)rig.Lives.healthPl);
        Assert.Equal(0, LifeUps(rig));

        rig.Run(1801);
        Assert.Equal(8, rig.SavedLives);
        Assert.Equal(1, LifeUps(rig));

        rig.Lives.PlusHealth();
        Assert.Equal(9, rig.SavedLives);
        Assert.Equal(2, LifeUps(rig));
    }
}
