using System.Numerics;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    public void FpsMax(int fps) => MaxFPS = fps;

    public void QualitylvlChange(int level) => QualityLevel = level;

    public void ResolutionChange(float factor) => ResolutionDpi = factor;

    public void SoundChange(float volume) => SoundVol = volume;

    /// <summary>Switches between a window and the full screen at once (a desktop setting of the host, not stored with the four).</summary>
    public void FullscreenChange()
    {
        GameSettings.SetFullscreen(World, !GameSettings.Fullscreen(World));
        ShowFullscreen();
    }

    private void ShowFullscreen()
    {
        var text = ui?.FullscreenText;
        if (text != null) text.Value = GameSettings.Fullscreen(World) ? "On" : "Off";
    }

    /// <summary>Stores the pending settings, writes the store to disk and applies them.</summary>
    public void ApplySettings()
    {
        GameSettings.Store(World, MaxFPS, QualityLevel, ResolutionDpi, SoundVol, MusicVol);
        LoadingSettings();
    }

    /// <summary>Reads the stored settings into the engine and the options panel, brings the lives up to date and places the HUD.</summary>
    public void LoadingSettings()
    {
        var s = GameSettings.Load(World);
        if (s.HasResolution)
        {
            GameSettings.ApplyResolution(World, s.Resolution);
            SetSlider(ResolSlider, 0.5f, GameSettings.MaxResolution, s.Resolution);
        }
        else
        {
            GameSettings.ApplyResolution(World, GameSettings.DefaultResolution);
            SetSlider(ResolSlider, 0.5f, GameSettings.MaxResolution, GameSettings.DefaultResolution);
            SavedKeys.Resolution.Set(Prefs, GameSettings.DefaultResolution);
            s = s with { Resolution = GameSettings.DefaultResolution };
        }
        // The slider's event would set this only when its value changes; a slider already there would leave a stale one pending.
        ResolutionDpi = s.Resolution;
        MaxFPS = s.FpsMax;
        GameSettings.ApplyFrameRate(World, MaxFPS);
        QualityLevel = s.Quality;
        GameSettings.ApplyQuality(World, QualityLevel);
        GameSettings.ApplyResolution(World, s.Resolution);

        int rate = GameSettings.FrameRate(World);
        if (rate > 32) ShowFps("60", fps30Shown: true);
        if (rate <= 57) ShowFps("30", fps30Shown: false);

        int quality = GameSettings.Quality(World);
        if (quality == 0) ShowQuality(GameSettings.QualityText(0), highShown: false);
        else if (quality == 1) ShowQuality(GameSettings.QualityText(1), highShown: true);

        SoundVol = s.Sounds;
        SoundSlider?.SetValueWithoutNotify(SoundVol);
        mixerAudio ??= World.GetSystem<Engine.Audio.AudioSystem>().Mixer;
        mixerAudio.SetFloat(GameSettings.VolumeParameter, GameSettings.VolumeDb(SoundSlider?.Value ?? SoundVol));
        LoadMusicSetting(s);

        ShowFullscreen();
        if (RunnerMode) HealthCalculate(0);
        else SetLivesShown(false);
        var platform = World.Platform;
        PlaceHud(GetComponent<Camera>()?.Aspect ?? (platform.ScreenHeight > 0 ? platform.ScreenWidth / (float)platform.ScreenHeight : 16f / 9f));
    }

    /// <summary>
    /// The stored resolution factor (0.4 … 2, 2 the sharpest) as the host's render scale: the factor
    /// halved, within the host's own limits. The one place this mapping is written.
    /// </summary>
    public static float RenderScale(float factor) => Engine.Platform.ResolutionScaling.Clamp(factor / 2f);

    private static void SetSlider(Slider? slider, float min, float max, float value)
    {
        if (slider == null) return;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
    }

    private void ShowFps(string text, bool fps30Shown)
    {
        if (fpsCurrentText != null) fpsCurrentText.Value = text;
        fps30?.GameObject.SetActive(fps30Shown);
        fps60?.GameObject.SetActive(!fps30Shown);
    }

    private void ShowQuality(string text, bool highShown)
    {
        if (QualityCurrentText != null) QualityCurrentText.Value = text;
        QualityHightBut?.GameObject.SetActive(highShown);
        QualityLowBut?.GameObject.SetActive(!highShown);
    }

    private int _hudWidth, _hudHeight;

    // A desktop window can change shape in play: the HUD follows as it did at the level's start.
    private void FollowWindowShape()
    {
        var p = World.Platform;
        if (p.ScreenWidth == _hudWidth && p.ScreenHeight == _hudHeight) return;
        PlaceHud(GetComponent<Camera>()?.Aspect ?? (p.ScreenHeight > 0 ? p.ScreenWidth / (float)p.ScreenHeight : 16f / 9f));
    }

    /// <summary>Places the coin counter and the pause button for the aspect ratio r; later rows win where they overlap.</summary>
    public void PlaceHud(float r)
    {
        _hudWidth = World.Platform.ScreenWidth;
        _hudHeight = World.Platform.ScreenHeight;
        for (int i = 0; i < HudRows.Length; i++)
        {
            var row = HudRows[i];
            if (r < row.From || r >= row.To) continue;
            if (Schetchik != null) Schetchik.AnchoredPosition = row.Counter;
            if (PausedButtt != null) PausedButtt.RectTransform.AnchoredPosition = row.Pause;
        }
    }

    private readonly record struct HudRow(float From, float To, Vector2 Counter, Vector2 Pause);

    private static readonly HudRow[] HudRows =
    {
        new(1.7f, 1.8f, new(115, -115), new(-143.5f, -109)),
        new(2.05f, 2.061f, new(-35, -115), new(10, -109)),
        new(1.65f, 1.67f, new(175, -115), new(-200, -109)),
        new(1.3f, 1.5f, new(360, -115), new(-370, -109)),
        new(1.5f, 1.6f, new(0, -115), new(-15, -109)),
        new(2.15f, 2.18f, new(-90, -115), new(75, -109)),
        new(1.59f, 1.65f, new(215, -115), new(-230, -109)),
        new(1.89f, 1.92f, new(50, -115), new(-60, -109)),
        new(2.07f, 2.081f, new(-50, -115), new(25, -109)),
        new(2.1f, 2.15f, new(-65, -115), new(45, -109)),
    };
}
