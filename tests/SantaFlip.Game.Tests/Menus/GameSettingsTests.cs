/*
 * Checks how stored game settings are read, corrected and applied. The loading tests write raw
 * values into the world's preferences, call GameSettings.Load and compare the returned settings,
 * the rewritten preference and the number of log lines. The applying tests skip loading: they hand
 * one value to an Apply method and read the result from the audio mixer or the platform. NewWorld
 * gives every test its own world, so no preference or log line carries over between them.
 */
using SantaFlip.Engine;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

public sealed class GameSettingsTests
{
    /// <summary>
    /// The sink is attached before the World is built, so a line logged during construction would
    /// be counted too. The exact counts below therefore also need a silent construction.
    /// </summary>
    private static World NewWorld(out MemoryLogSink lines)
    {
        var log = new Log();
        lines = new MemoryLogSink();
        log.AddSink(lines);
        return new World(new WorldOptions { Seed = 3, Log = log });
    }

    /// <summary>
    /// NaN compares false with every number, so a plain pair of "below" and "above" checks would
    /// let it through. It has to come back as 2, the value a new install gets.
    /// </summary>
    [Theory]
    [InlineData("Resolution", -3f, 0.4f)]
    [InlineData("Resolution", 40f, 2f)]
    [InlineData("Resolution", float.NaN, 2f)]
    [InlineData("Sounds", 7f, 1f)]
    [InlineData("Sounds", -0.5f, 0f)]
    public void A_saved_float_out_of_range_is_corrected_written_back_and_logged_once(string key, float saved, float expected)
    {
        var world = NewWorld(out var lines);
        world.Prefs.SetFloat(key, saved);
        var s = GameSettings.Load(world);
        Assert.Equal(expected, key == "Resolution" ? s.Resolution : s.Sounds);
        // The fallback 123 lies outside both ranges, so a key that was dropped instead of
        // rewritten cannot pass as a corrected one.
        Assert.Equal(expected, world.Prefs.GetFloat(key, 123f));
        Assert.Single(lines.Lines);
        Assert.Contains(key, lines.Lines[0]);
        // The second load finds the corrected value in the store and so has nothing to report; the
        // count stays at one.
        GameSettings.Load(world);
        Assert.Single(lines.Lines);
    }

    [Theory]
    [InlineData("FpsMax", 0, 30)]
    [InlineData("FpsMax", 500, 60)]
    [InlineData("FpsMax", 45, 45)]
    [InlineData("Quality", 9, 1)]
    [InlineData("Quality", -2, 0)]
    public void A_saved_int_is_held_to_its_range(string key, int saved, int expected)
    {
        var world = NewWorld(out var lines);
        world.Prefs.SetInt(key, saved);
        var s = GameSettings.Load(world);
        Assert.Equal(expected, key == "FpsMax" ? s.FpsMax : s.Quality);
        // Only a changed value costs a log line: 45 is kept in silence, while 500 becomes 60 and
        // is reported.
        Assert.Equal(saved == expected ? 0 : 1, lines.Lines.Count);
    }

    [Fact]
    public void Several_bad_values_share_one_line_and_a_new_install_reads_the_defaults_silently()
    {
        var world = NewWorld(out var lines);
        var fresh = GameSettings.Load(world);
        // The arguments run frame rate, quality, resolution, sound, then a flag that is false here
        // and true for the load below that had to correct something.
        Assert.Equal(new StoredSettings(60, 0, 2f, 1f, false), fresh);
        Assert.Empty(lines.Lines);
        world.Prefs.SetInt("FpsMax", 0);
        world.Prefs.SetInt("Quality", 9);
        world.Prefs.SetFloat("Resolution", 40f);
        world.Prefs.SetFloat("Sounds", 7f);
        Assert.Equal(new StoredSettings(30, 1, 2f, 1f, true), GameSettings.Load(world));
        Assert.Single(lines.Lines);
    }

    /// <summary>
    /// The mapping is 20 times the base-10 logarithm, with a floor at -80. So 0.1 gives -20,
    /// 0.00001 would give -100 and is raised to -80, and 0, whose logarithm has no finite value,
    /// lands on the same floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(0.00001f, -80f)]
    public void The_sound_slider_maps_to_decibels_and_zero_is_silence_not_minus_infinity(float slider, float db)
    {
        var world = NewWorld(out _);
        GameSettings.ApplyVolume(world, slider);
        Assert.True(world.GetSystem<AudioSystem>().Mixer.GetFloat(GameSettings.VolumeParameter, out float got));
        Assert.Equal(db, got, 3);
    }

    /// <summary>
    /// Half the factor is held to at least 0.25: 1.8 gives 0.9, but 0.4 would give 0.2 and is
    /// raised.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.4f, 0.25f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1.8f, 0.9f)]
    public void The_resolution_factor_halved_is_the_render_scale(float factor, float scale)
    {
        var world = NewWorld(out _);
        GameSettings.ApplyResolution(world, factor);
        Assert.Equal(scale, world.Platform.ResolutionScale, 5);
    }

    [Theory]
    [InlineData(60, "60")]
    [InlineData(58, "60")]
    [InlineData(57, "30")]
    [InlineData(45, "30")]
    [InlineData(33, "30")]
    [InlineData(30, "30")]
    public void The_frame_rate_display_reads_30_for_every_rate_up_to_57(int rate, string text) =>
        Assert.Equal(text, GameSettings.FrameRateText(rate));

    /// <summary>
    /// The saved setting and the platform level run in opposite directions: setting 0 is platform
    /// level 1, and setting 1 is level 0. Quality has to undo that inversion when it reads the
    /// level back.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Quality_round_trips_through_the_platform(int quality)
    {
        var world = NewWorld(out _);
        GameSettings.ApplyQuality(world, quality);
        Assert.Equal(quality, GameSettings.Quality(world));
        Assert.Equal(quality == 0 ? 1 : 0, world.Platform.QualityLevel);
    }
}
