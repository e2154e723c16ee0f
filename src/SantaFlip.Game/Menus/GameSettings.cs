using System.Globalization;
using System.Text;
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The frame rate, quality, resolution and volume settings shared by the main menu and the level
/// flow controller: reading them back in range, storing them, and applying them to the platform
/// and the mixer. Every mapping from a saved value to the engine is written here and nowhere else.
/// </summary>
public static class GameSettings
{
    public const float MinResolution = 0.4f;
    public const float MaxResolution = 2f;
    public const float DefaultResolution = 2f;
    public const int MinFrameRate = 30;
    public const int MaxFrameRate = 60;

    /// <summary>The mixer parameter every game sound goes through, music included; the sound slider drives it.</summary>
    public const string VolumeParameter = "VolumeSound";

    /// <summary>The mixer parameter the music goes through on top of <see cref="VolumeParameter"/>; the music slider drives it.</summary>
    public const string MusicParameter = "VolumeMusic";

    /// <summary>
    /// Reads the four saved settings: frame rate, quality, resolution and sound (defaults 60, 0, 2, 1). A value outside
    /// its range (a hand-edited or damaged save) is moved to the nearest valid one, written back so,
    /// and all such values are named in one log line; nothing raw reaches the engine.
    /// </summary>
    public static StoredSettings Load(World world)
    {
        var prefs = world.Prefs;
        StringBuilder? moved = null;

        int fps = SavedKeys.FpsMax.Get(prefs);
        int fpsIn = Math.Clamp(fps, MinFrameRate, MaxFrameRate);
        if (fpsIn != fps) Note(ref moved, SavedKeys.FpsMax.Name, fps.ToString(CultureInfo.InvariantCulture), fpsIn.ToString(CultureInfo.InvariantCulture));

        int quality = SavedKeys.Quality.Get(prefs);
        int qualityIn = Math.Clamp(quality, 0, 1);
        if (qualityIn != quality) Note(ref moved, SavedKeys.Quality.Name, quality.ToString(CultureInfo.InvariantCulture), qualityIn.ToString(CultureInfo.InvariantCulture));

        bool hasResolution = SavedKeys.Resolution.Has(prefs);
        float res = SavedKeys.Resolution.Get(prefs);
        float resIn = float.IsNaN(res) ? DefaultResolution : Math.Clamp(res, MinResolution, MaxResolution);
        if (hasResolution && resIn != res) Note(ref moved, SavedKeys.Resolution.Name, Text(res), Text(resIn));

        float sounds = SavedKeys.Sounds.Get(prefs);
        float soundsIn = float.IsNaN(sounds) ? 1f : Math.Clamp(sounds, 0f, 1f);
        if (soundsIn != sounds) Note(ref moved, SavedKeys.Sounds.Name, Text(sounds), Text(soundsIn));

        float music = SavedKeys.MusicVolume.Get(prefs);
        float musicIn = InVolumeRange(music);
        if (musicIn != music) Note(ref moved, SavedKeys.MusicVolume.Name, Text(music), Text(musicIn));

        if (moved != null)
        {
            if (fpsIn != fps) SavedKeys.FpsMax.Set(prefs, fpsIn);
            if (qualityIn != quality) SavedKeys.Quality.Set(prefs, qualityIn);
            if (hasResolution && resIn != res) SavedKeys.Resolution.Set(prefs, resIn);
            if (soundsIn != sounds) SavedKeys.Sounds.Set(prefs, soundsIn);
            if (musicIn != music) SavedKeys.MusicVolume.Set(prefs, musicIn);
            world.Log.Line("settings: out of range, corrected: " + moved);
        }
        return new StoredSettings(fpsIn, qualityIn, resIn, soundsIn, hasResolution) { Music = musicIn };
    }

    private static float InVolumeRange(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// Stores the four pending values plainly, and the music volume when given, and writes the
    /// store to disk (the first two steps of applying).
    /// </summary>
    public static void Store(World world, int maxFps, int quality, float resolution, float sounds, float? music = null)
    {
        var prefs = world.Prefs;
        SavedKeys.FpsMax.Set(prefs, maxFps);
        SavedKeys.Quality.Set(prefs, quality);
        SavedKeys.Resolution.Set(prefs, resolution);
        SavedKeys.Sounds.Set(prefs, sounds);
        if (music is float m) SavedKeys.MusicVolume.Set(prefs, InVolumeRange(m));
        prefs.Save();
    }

    /// <summary>The share of the window's pixels the 3D scene renders at for a resolution factor (the level controller's one mapping: halved).</summary>
    public static float RenderScale(float factor) => Flow.MenuPause.RenderScale(factor);

    /// <summary>Sets the render scale for a resolution factor.</summary>
    public static void ApplyResolution(World world, float factor) => world.Platform.ResolutionScale = RenderScale(factor);

    /// <summary>Sets the host's frame cap (vsync when the display's rate matches is the host's choice).</summary>
    public static void ApplyFrameRate(World world, int framesPerSecond) => world.Platform.TargetFrameRate = framesPerSecond;

    /// <summary>The frame cap the host runs at now.</summary>
    public static int FrameRate(World world) => world.Platform.TargetFrameRate;

    /// <summary>Sets the renderer's quality for a game quality index (0 high, 1 low; the platform counts 1 as the higher).</summary>
    public static void ApplyQuality(World world, int quality) => world.Platform.QualityLevel = quality == 0 ? 1 : 0;

    /// <summary>The renderer's quality as the game's index: 0 high, 1 low.</summary>
    public static int Quality(World world) => world.Platform.QualityLevel >= 1 ? 0 : 1;

    /// <summary>
    /// The mixer level for a volume slider value: 20 × log10(v) decibels, so 1 is 0 dB and 0.1 is
    /// −20 dB; 0 (where the logarithm is minus infinity) is the mixer's silence, −80 dB.
    /// </summary>
    public static float VolumeDb(float volume) =>
        !(volume > 0f) ? AudioMixer.SilentDb : MathF.Max(AudioMixer.SilentDb, 20f * MathF.Log10(volume));

    /// <summary>Sets <see cref="VolumeParameter"/> for a volume slider value.</summary>
    public static void ApplyVolume(World world, float volume) =>
        world.GetSystem<AudioSystem>().Mixer.SetFloat(VolumeParameter, VolumeDb(volume));

    /// <summary>Sets <see cref="MusicParameter"/> for a music slider value.</summary>
    public static void ApplyMusicVolume(World world, float volume) =>
        world.GetSystem<AudioSystem>().Mixer.SetFloat(MusicParameter, VolumeDb(volume));

    /// <summary>
    /// The two groups' routes: sounds through the sound volume, music through the sound volume and
    /// the music volume, so the sound slider governs everything and the music slider the music alone.
    /// </summary>
    public static void RouteGroups(AudioMixer mixer)
    {
        mixer.Route(AudioGroup.Sounds, VolumeParameter);
        mixer.Route(AudioGroup.Music, VolumeParameter, MusicParameter);
    }

    /// <summary>The saved sound and music volumes on the mixer, read without correcting the store (the settings screens do that).</summary>
    public static void ApplySavedVolumes(World world)
    {
        var prefs = world.Prefs;
        ApplyVolume(world, InVolumeRange(SavedKeys.Sounds.Get(prefs)));
        ApplyMusicVolume(world, InVolumeRange(SavedKeys.MusicVolume.Get(prefs)));
    }

    /// <summary>
    /// Whether the frame-rate display reads "60": the display tests above 32 for "60" and then at
    /// most 57 for "30", so every rate up to 57 reads "30".
    /// </summary>
    public static bool ShowsSixty(int framesPerSecond) => framesPerSecond > 57;

    /// <summary>The frame-rate display's text for a rate.</summary>
    public static string FrameRateText(int framesPerSecond) => ShowsSixty(framesPerSecond) ? "60" : "30";

    /// <summary>The quality display's text: "High" for 0, "Low" for 1 (the keys and buttons keep their own names).</summary>
    public static string QualityText(int quality) => quality == 0 ? "High" : "Low";

    /// <summary>Borderless fullscreen, which the host applies at the next frame and remembers with the window size.</summary>
    public static bool Fullscreen(World world) => world.Platform.Fullscreen;

    public static void SetFullscreen(World world, bool on) => world.Platform.Fullscreen = on;

    private static string Text(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static void Note(ref StringBuilder? moved, string key, string from, string to)
    {
        moved ??= new StringBuilder();
        if (moved.Length > 0) moved.Append(", ");
        moved.Append('"').Append(key).Append("\" ").Append(from).Append(" -> ").Append(to);
    }
}
