using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The options panel's settings: the stored frame rate, quality, resolution and sound applied to the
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
        f.mixerAudio ??= world.GetSystem<Engine.Audio.AudioSystem>().Mixer;
        var controls = new SettingsControls(f.ResolSlider, f.fpsCurrentText, f.fps30, f.fps60, f.QualityCurrentText, f.QualityHightBut, f.QualityLowBut, f.SoundSlider, f.MusicSlider);
        var s = SettingsPanel.Show(world, controls, f.mixerAudio, storedResolutionMin: 0.5f, notify: false);
        // The slider's event would set these only when its value changes; a slider already there would leave a stale one pending.
        f.ResolutionDpi = s.Resolution;
        f.MaxFPS = s.FpsMax;
        f.QualityLevel = s.Quality;
        f.SoundVol = s.Sounds;
        f.MusicVol = s.Music;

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
}
