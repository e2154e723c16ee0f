/*
 * Steps a story level one frame at a time for 15 seconds and compares the frames on which a new
 * note appears with those on which the toast sound starts.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Content.Sounds;
using static SantaFlip.Game.Services.GPGSIds;

namespace SantaFlip.Game.Tests.Services;

/// <summary>Each achievement note is announced as it slides in, one sound per note.</summary>
public sealed class ToastSoundTests
{
    [Fact]
    public void Three_unlocks_at_once_sound_three_times_each_as_its_note_starts_to_show()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Story);
        rig.LevelFindsServices();
        rig.Level.ThislvlPrefs = "LevelStars10";
        rig.Level.AchivmentCheck(3, 30, 0, TimeSpan.Zero, 0);
        var record = rig.World.GetSystem<AudioSystem>().Record;
        var noteFrames = new List<int>();
        var soundFrames = new List<int>();
        string? showing = null;
        for (int i = 0; i < 60 * 15; i++)
        {
            long before = record.Started;
            rig.Run(1);
            var id = rig.Overlay.ToastShowing?.Id;
            // A note counts only on the frame where its id first shows, not while it stays up.
            if (id != null && id != showing) noteFrames.Add(rig.World.Time.FrameCount);
            showing = id;
            // Visits the sounds started in this frame. The record keeps only the latest Count of
            // them, so the index is shifted: with 12 started and 10 kept, sound 11 is at 11 - 2 =
            // 9.
            for (long k = before; k < record.Started; k++)
                if (record[(int)(k - (record.Started - record.Count))].Clip == SoundNames.Toast) soundFrames.Add(rig.World.Time.FrameCount);
        }
        Assert.Equal(3, noteFrames.Count);
        // Equal lists mean the same frames in the same order, so a late, missing or doubled sound
        // fails.
        Assert.Equal(noteFrames, soundFrames);
        Assert.Contains(achievement_level_10, rig.Games.Data.Unlocked.Keys);
    }
}
