using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

// The options screen: pending values change with the controls and take effect through ApplySettings.
public partial class Menu2d
{
    public void FpsMax(int fps) => MaxFPS = fps;

    public void QualitylvlChange(int q) => QualityLevel = q;

    public void ResolutionChange(float dpi) => ResolutionDpi = dpi;

    public void SoundChange(float vol) => SoundVol = vol;

    /// <summary>Stores the pending values, writes the store to disk and loads them back into the engine and the controls.</summary>
    public void ApplySettings()
    {
        GameSettings.Store(World, MaxFPS, QualityLevel, ResolutionDpi, SoundVol, MusicVol);
        LoadingSettings();
    }

    /// <summary>Borderless fullscreen on and off; the desktop's extra, applied at once.</summary>
    public void FullscreenToggle() => GameSettings.SetFullscreen(World, !GameSettings.Fullscreen(World));

    /// <summary>Reads the stored settings and applies them to the engine and the controls.</summary>
    public void LoadingSettings()
    {
        var s = GameSettings.Load(World);
        if (s.HasResolution)
        {
            GameSettings.ApplyResolution(World, s.Resolution);
            SetSlider(ResolSlider, GameSettings.MinResolution, GameSettings.MaxResolution, s.Resolution);
        }
        else
        {
            GameSettings.ApplyResolution(World, GameSettings.DefaultResolution);
            SetSlider(ResolSlider, 0.5f, GameSettings.MaxResolution, GameSettings.DefaultResolution);
            SavedKeys.Resolution.Set(Prefs, GameSettings.DefaultResolution);
            s = s with { Resolution = GameSettings.DefaultResolution };
        }
        Log.Line(Num(s.Resolution) + "   Slider: " + Num(ResolSlider?.MaxValue ?? 0f) + "   SliderValue: " + Num(ResolSlider?.Value ?? 0f));

        MaxFPS = s.FpsMax;
        GameSettings.ApplyFrameRate(World, MaxFPS);
        QualityLevel = s.Quality;
        GameSettings.ApplyQuality(World, QualityLevel);
        GameSettings.ApplyResolution(World, s.Resolution);
        // The slider's event sets this too, but only if the value changed: a slider already at the
        // stored value would otherwise leave 0 pending for the next apply.
        ResolutionDpi = s.Resolution;

        int rate = GameSettings.FrameRate(World);
        if (rate > 32)
        {
            if (fpsCurrentText != null) fpsCurrentText.Value = "60";
            fps30?.GameObject.SetActive(true);
            fps60?.GameObject.SetActive(false);
        }
        if (rate <= 57)
        {
            if (fpsCurrentText != null) fpsCurrentText.Value = "30";
            fps30?.GameObject.SetActive(false);
            fps60?.GameObject.SetActive(true);
        }

        int quality = GameSettings.Quality(World);
        if (quality == 0)
        {
            if (QualityCurrentText != null) QualityCurrentText.Value = GameSettings.QualityText(0);
            QualityHightBut?.GameObject.SetActive(false);
            QualityLowBut?.GameObject.SetActive(true);
        }
        else if (quality == 1)
        {
            if (QualityCurrentText != null) QualityCurrentText.Value = GameSettings.QualityText(1);
            QualityHightBut?.GameObject.SetActive(true);
            QualityLowBut?.GameObject.SetActive(false);
        }

        SoundVol = s.Sounds;
        if (SoundSlider != null) SoundSlider.Value = SoundVol;
        float shown = SoundSlider?.Value ?? SoundVol;
        (mixerAudio ?? World.GetSystem<Engine.Audio.AudioSystem>().Mixer).SetFloat(GameSettings.VolumeParameter, GameSettings.VolumeDb(shown));
        LoadMusicSetting(s);
        Log.Line("End Settings");
    }

    private static void SetSlider(Slider? slider, float min, float max, float value)
    {
        if (slider == null) return;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
    }

    private static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
