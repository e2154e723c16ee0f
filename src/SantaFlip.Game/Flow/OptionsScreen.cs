using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The options panel's settings: the stored frame rate, quality, resolution, sound and music applied to the
/// game and shown on the panel's controls, the pending values the controls change, and the
/// desktop's fullscreen switch.
/// </summary>
internal sealed class OptionsScreen
{
    private readonly MenuPause _flow;

    public OptionsScreen(MenuPause flow) => _flow = flow;

    /// <summary>Stores the pending settings, writes the store to disk and applies them.</summary>
    public void Apply()
    {
        var f = _flow;
        GameSettings.Store(f.World, f.MaxFPS, f.QualityLevel, f.ResolutionDpi, f.SoundVol, f.MusicVol);
        f.LoadingSettings();
    }

    public void ToggleFullscreen()
    {
        var w = _flow.World;
        GameSettings.SetFullscreen(w, !GameSettings.Fullscreen(w));
        ShowFullscreen();
    }

    /// <summary>Reads the stored settings into the engine and the panel, brings the lives up to date and places the HUD.</summary>
    public void Load()
    {
        var f = _flow;
        var world = f.World;
        var s = GameSettings.Load(world);
        if (s.HasResolution)
        {
            GameSettings.ApplyResolution(world, s.Resolution);
            SetSlider(f.ResolSlider, 0.5f, GameSettings.MaxResolution, s.Resolution);
        }
        else
        {
            GameSettings.ApplyResolution(world, GameSettings.DefaultResolution);
            SetSlider(f.ResolSlider, 0.5f, GameSettings.MaxResolution, GameSettings.DefaultResolution);
            SavedKeys.Resolution.Set(world.Prefs, GameSettings.DefaultResolution);
            s = s with { Resolution = GameSettings.DefaultResolution };
        }
        // The slider's event would set this only when its value changes; a slider already there would leave a stale one pending.
        f.ResolutionDpi = s.Resolution;
        f.MaxFPS = s.FpsMax;
        GameSettings.ApplyFrameRate(world, f.MaxFPS);
        f.QualityLevel = s.Quality;
        GameSettings.ApplyQuality(world, f.QualityLevel);
        GameSettings.ApplyResolution(world, s.Resolution);

        int rate = GameSettings.FrameRate(world);
        if (rate > 32) ShowFps("60", fps30Shown: true);
        if (rate <= 57) ShowFps("30", fps30Shown: false);

        int quality = GameSettings.Quality(world);
        if (quality == 0) ShowQuality(GameSettings.QualityText(0), highShown: false);
        else if (quality == 1) ShowQuality(GameSettings.QualityText(1), highShown: true);

        f.SoundVol = s.Sounds;
        f.SoundSlider?.SetValueWithoutNotify(f.SoundVol);
        f.mixerAudio ??= world.GetSystem<Engine.Audio.AudioSystem>().Mixer;
        f.mixerAudio.SetFloat(GameSettings.VolumeParameter, GameSettings.VolumeDb(f.SoundSlider?.Value ?? f.SoundVol));
        f.LoadMusicSetting(s);

        ShowFullscreen();
        if (f.RunnerMode) f.HealthCalculate(0);
        else f.OutOfLives.SetLivesShown(false);
        f.Hud.PlaceForWindow();
    }

    private void ShowFullscreen()
    {
        var text = _flow.View?.FullscreenText;
        if (text != null) text.Value = GameSettings.Fullscreen(_flow.World) ? "On" : "Off";
    }

    private static void SetSlider(Slider? slider, float min, float max, float value)
    {
        if (slider == null) return;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
    }

    private void ShowFps(string text, bool fps30Shown)
    {
        var f = _flow;
        if (f.fpsCurrentText != null) f.fpsCurrentText.Value = text;
        f.fps30?.GameObject.SetActive(fps30Shown);
        f.fps60?.GameObject.SetActive(!fps30Shown);
    }

    private void ShowQuality(string text, bool highShown)
    {
        var f = _flow;
        if (f.QualityCurrentText != null) f.QualityCurrentText.Value = text;
        f.QualityHightBut?.GameObject.SetActive(highShown);
        f.QualityLowBut?.GameObject.SetActive(!highShown);
    }
}
