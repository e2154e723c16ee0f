using System.Globalization;
using System.Text;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// Keeps an options card truthful as the player changes it: each slider's value in percent (the
/// sharpness as the share of the window's pixels the 3D scene is drawn at), the fullscreen state,
/// and a line naming what Apply will change, empty while nothing waits.
/// </summary>
public sealed class OptionsReadout : Behaviour
{
    public Slider? ResolSlider, SoundSlider, MusicSlider;
    public Text? ResolValue, SoundValue, MusicValue, FullscreenValue, PendingNote;

    /// <summary>Where the pending values come from; found on the first frame when the scene names none.</summary>
    public IPendingSettings? Source;

    private int _resolShown = -1, _soundShown = -1, _musicShown = -1, _fullscreenShown = -1;
    private long _pendingShown = -1;

    protected override void OnFirstFrame() =>
        Source ??= GetComponentInParent<IPendingSettings>() ?? World.FindObjectOfType<Flow.MenuPause>();

    protected override void OnFrame()
    {
        if (ResolSlider != null) ShowPercent(ResolValue, Percent(GameSettings.RenderScale(ResolSlider.Value)), ref _resolShown);
        if (SoundSlider != null) ShowPercent(SoundValue, Percent(SoundSlider.Value), ref _soundShown);
        if (MusicSlider != null) ShowPercent(MusicValue, Percent(MusicSlider.Value), ref _musicShown);
        int full = GameSettings.Fullscreen(World) ? 1 : 0;
        if (FullscreenValue != null && full != _fullscreenShown)
        {
            _fullscreenShown = full;
            FullscreenValue.Value = full == 1 ? "On" : "Off";
        }
        ShowPending();
    }

    /// <summary>A share, 0 to 1, as a whole percent.</summary>
    public static int Percent(float share) => (int)MathF.Round(share * 100f);

    private static void ShowPercent(Text? label, int percent, ref int shown)
    {
        if (label == null || percent == shown) return;
        shown = percent;
        Span<char> line = stackalloc char[16];
        percent.TryFormat(line, out int n, provider: CultureInfo.InvariantCulture);
        " %".AsSpan().CopyTo(line[n..]);
        label.SetChars(line[..(n + 2)]);
    }

    // What waits for Apply: each setting whose pending value is not the one in use.
    private void ShowPending()
    {
        var src = Source;
        if (PendingNote == null || src == null) return;
        int fps = src.PendingFrameRate, quality = src.PendingQuality;
        int scale = Percent(GameSettings.RenderScale(src.PendingResolution)), sound = Percent(src.PendingSound);
        bool fpsChanged = fps != GameSettings.FrameRate(World);
        bool qualityChanged = quality != GameSettings.Quality(World);
        bool scaleChanged = scale != Percent(World.Platform.ResolutionScale);
        var mixer = World.GetSystem<AudioSystem>().Mixer;
        float db = mixer.GetFloat(GameSettings.VolumeParameter, out float now) ? now : 0f;
        bool soundChanged = MathF.Abs(GameSettings.VolumeDb(src.PendingSound) - db) > 0.05f;
        int music = Percent(src.PendingMusic);
        float musicDb = mixer.GetFloat(GameSettings.MusicParameter, out float musicNow) ? musicNow : 0f;
        bool musicChanged = MathF.Abs(GameSettings.VolumeDb(src.PendingMusic) - musicDb) > 0.05f;
        // One number for what the line would say, so it is written again only when that changes.
        long key = (fpsChanged ? fps : 0) * 100_000_000_000L + (qualityChanged ? quality + 1 : 0) * 10_000_000_000L
                   + (scaleChanged ? scale + 1 : 0) * 10_000_000L + (soundChanged ? sound + 1 : 0) * 1000L + (musicChanged ? music + 1 : 0);
        if (key == _pendingShown) return;
        _pendingShown = key;
        if (key == 0)
        {
            PendingNote.Value = "";
            return;
        }
        var b = new StringBuilder("Apply to use ");
        int parts = 0;
        if (fpsChanged) Part(b, ref parts).Append(fps.ToString(CultureInfo.InvariantCulture)).Append(" frames a second");
        if (qualityChanged) Part(b, ref parts).Append(quality == 0 ? "high" : "low").Append(" quality");
        if (scaleChanged) Part(b, ref parts).Append("sharpness ").Append(scale.ToString(CultureInfo.InvariantCulture)).Append(" %");
        if (soundChanged) Part(b, ref parts).Append("sound ").Append(sound.ToString(CultureInfo.InvariantCulture)).Append(" %");
        if (musicChanged) Part(b, ref parts).Append("music ").Append(music.ToString(CultureInfo.InvariantCulture)).Append(" %");
        PendingNote.Value = b.ToString();
    }

    private static StringBuilder Part(StringBuilder b, ref int parts)
    {
        if (parts++ > 0) b.Append(", ");
        return b;
    }
}
