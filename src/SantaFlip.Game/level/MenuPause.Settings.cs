/*
 * Carries the player's settings between the options panel, the store and the engine. The four
 * small change methods only fill pending fields; ApplySettings stores these and calls
 * LoadingSettings, which reads the store back into the fields, the platform, the controls and the
 * mixer. Calling LoadingSettings alone therefore drops pending choices that were not applied. It
 * finishes with the lives and the HUD, whose place PlaceHud looks up by aspect ratio.
 */
using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.progress;

namespace SantaFlip.Game.level;

public partial class MenuPause
{
    /// <summary>The mixer parameter the sound slider drives, in decibels.</summary>
    public const string VolumeParameter = "VolumeSound";

    public void FpsMax(int fps) => MaxFPS = fps;

    public void QualitylvlChange(int level) => QualityLevel = level;

    public void ResolutionChange(float factor) => ResolutionDpi = factor;

    public void SoundChange(float volume) => SoundVol = volume;

    /// <summary>Stores the pending settings, writes the store to disk and applies them.</summary>
    public void ApplySettings()
    {
        var prefs = World.Prefs;
        SavedKeys.FpsMax.Set(prefs, MaxFPS);
        SavedKeys.Quality.Set(prefs, QualityLevel);
        SavedKeys.Resolution.Set(prefs, ResolutionDpi);
        SavedKeys.Sounds.Set(prefs, SoundVol);
        prefs.Save();
        LoadingSettings();
    }

    /// <summary>Reads the stored settings into the engine and the options panel, brings the lives up to date and places the HUD.</summary>
    public void LoadingSettings()
    {
        var prefs = World.Prefs;
        var platform = World.Platform;
        if (SavedKeys.Resolution.Has(prefs))
        {
            float r = SavedKeys.Resolution.Get(prefs, 1f);
            platform.ResolutionScale = RenderScale(r);
            if (ResolSlider != null)
            {
                ResolSlider.MinValue = 0.5f;
                ResolSlider.MaxValue = 2f;
                ResolSlider.SetValueWithoutNotify(r);
            }
        }
        else
        {
            platform.ResolutionScale = RenderScale(2f);
            if (ResolSlider != null)
            {
                ResolSlider.MinValue = 0.5f;
                ResolSlider.MaxValue = 2f;
                ResolSlider.SetValueWithoutNotify(2f);
            }
            // Storing the default at once makes the reads below find 2 instead of their own
            // fallback of 1.
            SavedKeys.Resolution.Set(prefs, 2f);
        }
        ResolutionDpi = SavedKeys.Resolution.Get(prefs, 1f);
        MaxFPS = SavedKeys.FpsMax.Get(prefs, 60);
        platform.TargetFrameRate = MaxFPS;
        QualityLevel = SavedKeys.Quality.Get(prefs, 0);
        platform.QualityLevel = EngineQuality(QualityLevel);
        platform.ResolutionScale = RenderScale(SavedKeys.Resolution.Get(prefs, 1f));

        int rate = platform.TargetFrameRate;
        // Both tests can pass, and the second then wins: a rate of 45 ends up shown as 30, and
        // only 58 and above keeps the 60.
        if (rate > 32) ShowFps("60", fps30Shown: true);
        if (rate <= 57) ShowFps("30", fps30Shown: false);

        // A stored level other than 0 or 1 leaves the label and buttons as they were, while
        // EngineQuality treats it like 0.
        if (QualityLevel == 0) ShowQuality("Hight", highShown: false);
        else if (QualityLevel == 1) ShowQuality("Low", highShown: true);

        SoundVol = SavedKeys.Sounds.Get(prefs, 1f);
        SoundSlider?.SetValueWithoutNotify(SoundVol);
        // The volume is read back from the slider when there is one, so the mixer follows what the
        // slider shows; without one the stored value is used. The mixer parameter is in decibels,
        // hence the conversion from gain.
        float sliderValue = SoundSlider?.Value ?? SoundVol;
        World.GetSystem<AudioSystem>().Mixer.SetFloat(VolumeParameter, AudioMixer.GainToDb(sliderValue));

        if (RunnerMode) HealthCalculate(0);
        else SetLivesShown(false);
        // The camera's aspect comes first, then the screen's own ratio; 16:9 stands in when the
        // height is zero, which avoids a division by zero and still matches the first HUD row.
        PlaceHud(GetComponent<Camera>()?.Aspect ?? (platform.ScreenHeight > 0 ? platform.ScreenWidth / (float)platform.ScreenHeight : 16f / 9f));
    }

    /// <summary>
    /// The stored resolution factor (0.4 … 2, 2 the sharpest) as the host's render scale: the factor
    /// halved, within the host's own limits.
    /// </summary>
    public static float RenderScale(float factor) => Engine.Platform.ResolutionScaling.Clamp(factor / 2f);

    // The stored level counts 0 as high; the engine counts 0 as low.
    private static int EngineQuality(int stored) => stored == 1 ? 0 : 1;

    /// <summary>
    /// The label names the rate in use, while the one button left showing is the other choice: at
    /// 60, fps30 is shown and fps60 hidden.
    /// </summary>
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

    /// <summary>Places the coin counter and the pause button for the aspect ratio r; later rows win where they overlap.</summary>
    public void PlaceHud(float r)
    {
        // The loop does not stop at a match, so the order of the rows matters: at 1.595 two rows
        // fit, and the later one puts the counter at 215 instead of 0. A ratio in no row, such as
        // 2.0, moves nothing.
        for (int i = 0; i < HudRows.Length; i++)
        {
            var row = HudRows[i];
            if (r < row.From || r >= row.To) continue;
            if (Schetchik != null) Schetchik.AnchoredPosition = row.Counter;
            if (PausedButtt != null) PausedButtt.RectTransform.AnchoredPosition = row.Pause;
        }
    }

    /// <summary>
    /// From is inside the range and To outside it, so rows that touch do not both match: 1.5
    /// belongs to the row starting there, not to the one ending there.
    /// </summary>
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
