using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The options screens of the main menu and of a level: the stored settings applied to the game and
/// shown on the screen's controls. The button that switches to the other choice is the one shown:
/// "use 30" while at 60 frames a second, "use high" while at low quality.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Loads, applies and shows the stored settings, and sets the mixer's volumes from the sound and music sliders; returns them.</summary>
    /// <param name="world">The running game.</param>
    /// <param name="controls">The screen's controls.</param>
    /// <param name="mixer">The mixer whose volumes the sound and music sliders drive.</param>
    /// <param name="storedResolutionMin">The resolution slider's low end when a resolution was saved (a new install's is 0.5).</param>
    /// <param name="notify">Setting the sliders calls their listeners, as a player's move would.</param>
    public static StoredSettings Show(World world, in SettingsControls controls, AudioMixer mixer, float storedResolutionMin, bool notify)
    {
        var s = GameSettings.Load(world);
        if (s.HasResolution)
        {
            GameSettings.ApplyResolution(world, s.Resolution);
            SetSlider(controls.Resolution, storedResolutionMin, GameSettings.MaxResolution, s.Resolution, notify);
        }
        else
        {
            GameSettings.ApplyResolution(world, GameSettings.DefaultResolution);
            SetSlider(controls.Resolution, 0.5f, GameSettings.MaxResolution, GameSettings.DefaultResolution, notify);
            SavedKeys.Resolution.Set(world.Prefs, GameSettings.DefaultResolution);
            s = s with { Resolution = GameSettings.DefaultResolution };
        }
        GameSettings.ApplyFrameRate(world, s.FpsMax);
        GameSettings.ApplyQuality(world, s.Quality);
        GameSettings.ApplyResolution(world, s.Resolution);

        int rate = GameSettings.FrameRate(world);
        if (rate > 32) ShowFps(controls, "60", fps30Shown: true);
        if (rate <= 57) ShowFps(controls, "30", fps30Shown: false);

        int quality = GameSettings.Quality(world);
        if (quality == 0) ShowQuality(controls, GameSettings.QualityText(0), highShown: false);
        else if (quality == 1) ShowQuality(controls, GameSettings.QualityText(1), highShown: true);

        var sound = controls.Sound;
        if (sound != null)
        {
            if (notify) sound.Value = s.Sounds;
            else sound.SetValueWithoutNotify(s.Sounds);
        }
        mixer.SetFloat(GameSettings.VolumeParameter, GameSettings.VolumeDb(sound?.Value ?? s.Sounds));
        var music = controls.Music;
        if (music != null)
        {
            if (notify) music.Value = s.Music;
            else music.SetValueWithoutNotify(s.Music);
        }
        mixer.SetFloat(GameSettings.MusicParameter, GameSettings.VolumeDb(music?.Value ?? s.Music));
        return s;
    }

    private static void SetSlider(Slider? slider, float min, float max, float value, bool notify)
    {
        if (slider == null) return;
        slider.MinValue = min;
        slider.MaxValue = max;
        if (notify) slider.Value = value;
        else slider.SetValueWithoutNotify(value);
    }

    private static void ShowFps(in SettingsControls c, string text, bool fps30Shown)
    {
        if (c.FpsText != null) c.FpsText.Value = text;
        c.Fps30?.GameObject.SetActive(fps30Shown);
        c.Fps60?.GameObject.SetActive(!fps30Shown);
    }

    private static void ShowQuality(in SettingsControls c, string text, bool highShown)
    {
        if (c.QualityText != null) c.QualityText.Value = text;
        c.QualityHigh?.GameObject.SetActive(highShown);
        c.QualityLow?.GameObject.SetActive(!highShown);
    }
}
