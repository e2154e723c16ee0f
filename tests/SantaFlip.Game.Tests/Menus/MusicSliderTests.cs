/*
 * Moves the slider in a level through FlowRig and in the main menu through MenuRig, then measures
 * the effective volume of the music voice that is playing. The expected figure is
 * MusicPrefab.Volume times the slider's value, reached after ApplySettings and a frame. The same
 * call must also write SavedKeys.MusicVolume, which a newly started menu reads back.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Flow;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The music slider beside the sound slider, in the main menu's options and the level's: kept, applied, the music alone.</summary>
public sealed class MusicSliderTests
{
    /// <summary>
    /// Returns the looping voice of the Music group with the highest index, passing over voices
    /// that play once; throws if there is none.
    /// </summary>
    private static AudioVoice Music(World w)
    {
        var audio = w.GetSystem<AudioSystem>();
        for (int i = audio.VoiceCount - 1; i >= 0; i--)
            if (audio.GetVoice(i).Group == AudioGroup.Music && audio.GetVoice(i).Loop) return audio.GetVoice(i);
        throw new InvalidOperationException("no music plays");
    }

    [Fact]
    public void In_a_level_the_slider_waits_for_apply_then_moves_the_music_and_not_the_sounds()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 200f, more: """{ "name": "Music", "prefab": "Music", "args": { "track": "music-jingle-bells" } },"""));
        rig.Seconds(1f);
        // Started before the change, so that an effect already sounding can be shown to keep its
        // volume of 1.
        var effect = Sfx.Play(rig.World, SoundNames.ClockChime)!;
        rig.Ui<Slider>("MusicSlider").Value = 0.5f;
        rig.Frame();
        // Pending, like every setting of the panel.
        Assert.Equal(MusicPrefab.Volume, Music(rig.World).EffectiveVolume, 3);
        rig.Flow.ApplySettings();
        rig.Frame();
        Assert.Equal(MusicPrefab.Volume * 0.5f, Music(rig.World).EffectiveVolume, 3);
        Assert.Equal(1f, effect.EffectiveVolume, 3);
        Assert.Equal(0.5f, SavedKeys.MusicVolume.Get(rig.Prefs));
        Assert.Equal(1f, SavedKeys.Sounds.Get(rig.Prefs));
    }

    [Fact]
    public void In_the_main_menu_the_slider_is_kept_and_comes_back_at_the_next_start()
    {
        var rig = new MenuRig(saved: MenuRig.Measured).Start();
        rig.Run(1f);
        var slider = rig.Get<Slider>("Interface/OptionsMenu/Panel/MusicSlider");
        Assert.Equal(1f, slider.Value);
        slider.Value = 0.2f;
        rig.Menu.ApplySettings();
        rig.Run(0.1f);
        Assert.Equal(MusicPrefab.Volume * 0.2f, Music(rig.World).EffectiveVolume, 3);
        Assert.Equal(0.2f, SavedKeys.MusicVolume.Get(rig.Prefs));

        // The value is put straight into a new store, so reading it back is tested apart from the
        // first rig's writing.
        var again = new MenuRig(saved: p => { MenuRig.Measured(p); SavedKeys.MusicVolume.Set(p, 0.2f); }).Start();
        again.Run(1f);
        Assert.Equal(0.2f, again.Get<Slider>("Interface/OptionsMenu/Panel/MusicSlider").Value, 4);
        Assert.Equal(MusicPrefab.Volume * 0.2f, Music(again.World).EffectiveVolume, 3);
    }
}
