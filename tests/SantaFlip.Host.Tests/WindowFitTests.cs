using SantaFlip.Devices;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Host.Tests;

public sealed class WindowFitTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static ScreenArea Screen(int w, int h, int x = 0, int y = 0) => new(x, y, w, h);

    // screen w, h; wanted w, h; expected w, h
    [Theory]
    [InlineData(1920, 1000, 1280, 720, 1280, 720)]   // fits: unchanged
    [InlineData(1280, 720, 1280, 720, 1280, 720)]    // exactly the area still fits
    [InlineData(800, 600, 1280, 720, 800, 450)]      // the default on a small screen, 16:9 kept
    [InlineData(1280, 720, 7680, 4320, 1280, 720)]   // a stale huge size
    [InlineData(1280, 640, 7680, 4320, 1137, 640)]   // height decides
    [InlineData(1280, 720, 1000, 1000, 720, 720)]    // a square stays square
    [InlineData(1920, 1000, 2000, 500, 1920, 480)]   // only too wide
    [InlineData(1920, 1000, 7680, 180, 1920, 180)]   // a sliver is not made thinner than a usable window
    [InlineData(300, 150, 1280, 720, 266, 150)]      // a screen below the usual minimum
    public void A_size_that_does_not_fit_shrinks_with_its_aspect_kept(int sw, int sh, int w, int h, int ew, int eh)
    {
        var p = WindowFit.Place(new WindowPlacement(w, h), new[] { Screen(sw, sh) }, 0);
        Assert.Equal((ew, eh), (p.Width, p.Height));
        Assert.True(p.Width <= sw && p.Height <= sh);
        // Centred on the screen, wholly on it.
        Assert.Equal((sw - ew) / 2, p.X);
        Assert.Equal((sh - eh) / 2, p.Y);
    }

    // Two screens side by side: 1920x1000 at 0,0 and 1280x1000 at 1920,0.
    // wanted x, y, w, h; expected x, y, w, h
    [Theory]
    [InlineData(100, 50, 1280, 720, 100, 50, 1280, 720)]         // on the first, kept
    [InlineData(2000, 100, 1000, 600, 2000, 100, 1000, 600)]     // on the second, kept
    [InlineData(2000, 100, 1600, 900, 1920, 100, 1280, 720)]     // mostly on the second: fitted to it and moved onto it
    [InlineData(-5000, -5000, 1280, 720, 320, 140, 1280, 720)]   // off every screen: back, centred on the one it opens on
    [InlineData(50000, 300, 1280, 720, 320, 140, 1280, 720)]
    [InlineData(-100, 900, 800, 400, 0, 600, 800, 400)]          // sticks out left and below: pulled in
    [InlineData(1800, 900, 800, 400, 1920, 600, 800, 400)]       // across both, mostly on the second: pulled onto it
    public void A_remembered_position_is_kept_on_its_screen_and_brought_back_when_off_every_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var screens = new[] { Screen(1920, 1000), Screen(1280, 1000, 1920, 0) };
        var p = WindowFit.Place(new WindowPlacement(w, h, x, y), screens, 0);
        Assert.Equal(new WindowPlacement(ew, eh, ex, ey), p);
    }

    [Fact]
    public void Off_every_screen_goes_to_the_screen_the_window_opens_on()
    {
        var screens = new[] { Screen(1920, 1000), Screen(800, 600, 1920, 0) };
        var p = WindowFit.Place(new WindowPlacement(1280, 720, 9000, 9000), screens, 1);
        Assert.Equal(new WindowPlacement(800, 450, 1920, 75), p);
    }

    [Fact]
    public void A_monitor_keeps_room_for_a_title_bar_and_a_panel()
    {
        var a = ScreenArea.OfMonitor(0, 0, 800, 600);
        Assert.Equal(new ScreenArea(0, ScreenArea.TitleBar, 800, 600 - ScreenArea.TitleBar - ScreenArea.Panel), a);
        // 1280x720 on an 800x600 monitor opens at 800x450, below the title bar.
        var p = WindowFit.Place(new WindowPlacement(1280, 720), new[] { a }, 0);
        Assert.Equal((800, 450), (p.Width, p.Height));
        Assert.True(p.Y >= ScreenArea.TitleBar && p.Y + p.Height <= 600 - ScreenArea.Panel);
    }

    [Fact]
    public void The_placement_is_remembered_with_its_position()
    {
        WindowSettings.Save(_dir, new WindowPlacement(1600, 900, -1200, 40));
        Assert.Equal(new WindowPlacement(1600, 900, -1200, 40), WindowSettings.LoadPlacement(_dir, null));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
        // A file of the older form, size only, still reads.
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), "1500 800\n");
        Assert.Equal(new WindowPlacement(1500, 800), WindowSettings.LoadPlacement(_dir, null));
    }

    // saved w, h; as read back
    [Theory]
    [InlineData(20000, 12000, 7200, 4320)]   // too large: scaled down whole, 5:3 kept
    [InlineData(99999, 99999, 4320, 4320)]
    [InlineData(9000, 3000, 7680, 2560)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(100, 50, 320, 180)]          // too small: raised side by side
    [InlineData(99999, 5, 7680, 180)]
    public void A_stale_size_is_read_back_within_bounds_with_a_large_one_keeping_its_shape(int w, int h, int ew, int eh)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), $"{w} {h}\n");
        Assert.Equal(new WindowPlacement(ew, eh), WindowSettings.LoadPlacement(_dir, null));
    }

    [Fact]
    public void A_stale_20000_by_12000_opens_at_1666_by_1000_on_a_1080p_monitor()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), "20000 12000\n");
        var p = WindowFit.Place(WindowSettings.LoadPlacement(_dir, null), new[] { ScreenArea.OfMonitor(0, 0, 1920, 1080) }, 0);
        Assert.Equal((1666, 1000), (p.Width, p.Height));
    }

    [Fact]
    public void Fullscreen_is_remembered_with_the_windowed_placement_to_go_back_to()
    {
        WindowSettings.Save(_dir, new WindowPlacement(1600, 900, 30, 40, Fullscreen: true));
        Assert.Equal("1600 900 30 40 fullscreen", File.ReadAllText(Path.Combine(_dir, WindowSettings.FileName)).Trim());
        Assert.Equal(new WindowPlacement(1600, 900, 30, 40, Fullscreen: true), WindowSettings.LoadPlacement(_dir, null));
        WindowSettings.Save(_dir, new WindowPlacement(1600, 900, 30, 40));
        Assert.False(WindowSettings.LoadPlacement(_dir, null).Fullscreen);
        // The fitting keeps the wish for fullscreen.
        var placed = WindowFit.Place(new WindowPlacement(1600, 900, 30, 40, true), new[] { Screen(1920, 1000) }, 0);
        Assert.Equal(new WindowPlacement(1600, 900, 30, 40), placed with { Fullscreen = false });
    }

    [Theory]
    [InlineData("1280 720 10 10 fullscreens")]
    [InlineData("1280 720 10 10 fullscreen 3")]
    [InlineData("wide tall")]
    [InlineData("1280 720 here there")]
    [InlineData("1280")]
    [InlineData("1280 720 10")]
    [InlineData("")]
    public void A_damaged_window_file_logs_one_line_and_opens_at_the_default(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), content);
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        Assert.Equal(new WindowPlacement(1280, 720), WindowSettings.LoadPlacement(_dir, log));
        var line = Assert.Single(sink.Lines);
        Assert.StartsWith("window: " + Path.Combine(_dir, WindowSettings.FileName) + " could not be read", line);
    }

    [Fact]
    public void A_missing_window_file_logs_nothing()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        Assert.Equal(new WindowPlacement(1280, 720), WindowSettings.LoadPlacement(_dir, log));
        Assert.Empty(sink.Lines);
    }
}
