/*
 * Drives the first-launch benchmark headless: a rig with no saved settings lands in the scene with
 * build index 3, where GpahicksTest watches its fps field for 15 seconds. A high enough figure
 * saves the settings and loads the menu at build index 0; a low one lowers the saved resolution
 * and measures again in the same scene. NewInstallAtBenchmark brings a test to the start of a
 * measurement with fps set by hand, and rig.Run then moves time on.
 */
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Tests.Menus;

public sealed class BenchmarkTests
{
    /// <summary>A new install in the benchmark's scene, measuring a steady frame rate.</summary>
    private static (MenuRig Rig, GpahicksTest Test) NewInstallAtBenchmark(float fps, int memoryMb = 4096)
    {
        var rig = new MenuRig(catalog: StandIns.Catalog());
        // Set before Start, so the scene already has this memory size when it fills RAMSize and
        // picks the starting quality.
        rig.Platform.SystemMemoryMb = memoryMb;
        rig.Start();
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        var test = rig.World.FindObjectOfType<GpahicksTest>()!;
        test.fps = fps;
        return (rig, test);
    }

    /// <summary>
    /// The bounds are inclusive: 50 keeps 60 frames a second and 49.9 drops to 30, while 29 is
    /// still enough to finish without touching the resolution.
    /// </summary>
    [Theory]
    [InlineData(50f, "Konec testa", 60)]
    [InlineData(49.9f, "Konec testa1", 30)]
    [InlineData(29f, "Konec testa1", 30)]
    public void A_measurement_keeps_the_settings_or_lowers_the_frame_rate(float fps, string result, int fpsMax)
    {
        var (rig, _) = NewInstallAtBenchmark(fps);
        // At 14.9 s the scene must still be running and at 15.1 s it must be gone, which pins one
        // measurement to about 15 s.
        rig.Run(14.9f);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        rig.Run(0.2f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Contains(result, rig.LogLines.Lines);
        Assert.Equal(fpsMax, rig.Prefs.GetInt("FpsMax", -1));
        Assert.Equal(2f, rig.Prefs.GetFloat("Resolution", -1f));
        Assert.Equal(1, rig.Prefs.GetInt("PerviuZapusk", -1));
    }

    [Fact]
    public void Below_29_the_resolution_steps_down_and_the_machine_is_measured_again()
    {
        var (rig, test) = NewInstallAtBenchmark(28.9f);
        rig.Run(15.1f);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        Assert.Null(test.Result);
        Assert.Equal(3, test.prohod);
        Assert.Equal(30, rig.Prefs.GetInt("FpsMax", -1));
        Assert.Equal(1.8f, rig.Prefs.GetFloat("Resolution", -1f), 4);
        // PerviuZapusk is still missing because measuring has not ended; a finished run saves 1.
        Assert.False(rig.Prefs.HasKey("PerviuZapusk"));
    }

    [Fact]
    public void A_slow_machine_is_measured_seven_times_from_2_down_to_0_8_and_ends_at_0_5()
    {
        var (rig, _) = NewInstallAtBenchmark(10f);
        var seen = new List<float>();
        for (int m = 0; m < 7; m++)
        {
            // Read before the 15 s pass, so the list holds the resolution each measurement ran at,
            // not the one it led to.
            seen.Add(rig.Prefs.GetFloat("Resolution", -1f));
            Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
            rig.Run(15f);
        }
        rig.Run(0.2f);
        // Six steps of 0.2 lead from 2 to 0.8, and rounding hides the float error they gather.
        // After the seventh measurement the saved value is 0.5, not 0.6.
        Assert.Equal(new[] { 2f, 1.8f, 1.6f, 1.4f, 1.2f, 1f, 0.8f }, seen.Select(r => MathF.Round(r, 3)).ToArray());
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(0.5f, rig.Prefs.GetFloat("Resolution", -1f));
        Assert.Equal(7, rig.LogLines.Lines.Count(l => l.EndsWith(" FPS!!!!!!!!!!", StringComparison.Ordinal)));
        Assert.Contains("Konec testa2", rig.LogLines.Lines);
    }

    /// <summary>
    /// Quality counts downwards, 0 for High and 1 for Low. It is saved before the measuring ends,
    /// and a measurement at 60 must leave it alone.
    /// </summary>
    [Theory]
    [InlineData(2047, 1)]
    [InlineData(2048, 0)]
    public void Less_than_2048_megabytes_starts_at_low_quality(int memoryMb, int quality)
    {
        var (rig, test) = NewInstallAtBenchmark(60f, memoryMb);
        Assert.Equal(memoryMb, test.RAMSize);
        Assert.Equal(quality, rig.Prefs.GetInt("Quality", -1));
        rig.Run(15.2f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(quality, rig.Prefs.GetInt("Quality", -1));
        Assert.Equal(quality == 0 ? "High" : "Low", rig.Get<Text>("Interface/OptionsMenu/Panel/QualityCurrentText").Value);
    }

    [Fact]
    public void The_benchmark_plays_muted_under_Please_Wait_and_the_menu_brings_the_sound_back()
    {
        var rig = new MenuRig(catalog: StandIns.Catalog(overlay: true));
        // The height of 720 gives the numbers below: font size 144 is a fifth of it and the
        // label's y of 360 is half.
        rig.Platform.ScreenHeight = 720;
        rig.Start();
        rig.Run(1f);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        var audio = rig.World.GetSystem<AudioSystem>();
        Assert.Equal(0f, audio.GlobalVolume);
        var gui = rig.World.GetSystem<UiSystem>().Gui;
        Assert.Equal(1, gui.CommandCount);
        var label = gui.GetCommand(0);
        Assert.Equal("Please Wait", label.Text);
        Assert.Equal(144f, label.FontSize);
        Assert.Equal(new UiRect(640, 360, 0, 0), label.Rect);
        Assert.True(rig.Find("Cover").ActiveSelf);
        Assert.False(rig.Find("Colliders").ActiveSelf);
        Assert.InRange(rig.World.FindObjectOfType<GpahicksTest>()!.fps, 59f, 61f);
        rig.Run(15f);
        Assert.Equal(0, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(1f, audio.GlobalVolume);
    }

    [Fact]
    public void Under_Please_Wait_a_bar_fills_over_each_measurement_and_says_the_seconds_left()
    {
        var rig = new MenuRig();
        rig.Start();
        rig.World.Frame(MenuRig.Dt);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        var bar = rig.Get<Image>("BenchCover/ProgressBack/ProgressBar");
        var left = rig.Get<Text>("BenchCover/SecondsLeft");
        rig.Run(6f);
        // 6 of 15 s is 0.4 of the bar and leaves 9 s.
        Assert.InRange(bar.FillAmount, 0.38f, 0.42f);
        Assert.Equal("Measuring: 9 s left", left.Chars.ToString());
        // A slow machine: the next measurement starts over, and says why.
        var test = rig.World.FindObjectOfType<GpahicksTest>()!;
        // With ShFps off, the 10 written below stays in fps until the measurement ends.
        rig.World.FindObjectOfType<ShFps>()!.Enabled = false;
        test.fps = 10f;
        // 6 s and 9.1 s make 15.1, so the second measurement is about 0.1 s old: the bar is near
        // 0.007 and the text shows 15. Three seconds on, 11.9 s left shows as 12.
        rig.Run(9.1f);
        Assert.Equal(3, rig.World.Scenes.ActiveBuildIndex);
        Assert.Equal(2, test.Measurements);
        Assert.InRange(bar.FillAmount, 0f, 0.02f);
        Assert.Equal("Measuring again, a little lower: 15 s left", left.Chars.ToString());
        rig.Run(3f);
        Assert.Equal("Measuring again, a little lower: 12 s left", left.Chars.ToString());
    }

    [Fact]
    public void After_the_first_launch_the_benchmark_scene_is_an_ordinary_level()
    {
        var rig = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog(overlay: true));
        // With the first launch already marked, the menu no longer goes on to this scene, so the
        // test loads it itself.
        rig.World.Scenes.LoadNow(rig.World.Scenes.Catalog.Find(3)!);
        rig.Run(1f);
        Assert.False(rig.World.FindIncludingInactive("Main Camera")!.GetComponent<GpahicksTest>()!.Enabled);
        Assert.False(rig.World.FindIncludingInactive("Main Camera")!.GetComponent<ShFps>()!.Enabled);
        Assert.Equal(0, rig.World.GetSystem<UiSystem>().Gui.CommandCount);
        Assert.False(rig.Find("Cover").ActiveSelf);
        Assert.Equal(1f, rig.World.GetSystem<AudioSystem>().GlobalVolume);
    }
}
