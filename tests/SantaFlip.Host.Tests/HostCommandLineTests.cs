/*
 * Checks the command line of the host and of the simulator. Host arguments go through the parser
 * directly and, for bad ones, also through Program.Main, which must turn the exception into exit
 * code 2. The simulator runs as a child process, because its environment has to lack a display.
 */
using System.Diagnostics;

namespace SantaFlip.Host.Tests;

public class HostCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--scene", "Showcase", "--stats" }, "Showcase", 0, false)]
    [InlineData(new[] { "--bench", "300", "--bare" }, null, 300, true)]
    [InlineData(new string[0], null, 0, false)]
    public void Good_arguments_are_read(string[] args, string? scene, int bench, bool bare)
    {
        var o = HostOptions.Parse(args);
        Assert.Equal(scene, o.Scene);
        Assert.Equal(bench, o.BenchFrames);
        Assert.Equal(bare, o.BareLoop);
    }

    [Theory]
    [InlineData("--bench", "0")]
    [InlineData("--scale", "-1")]
    [InlineData("--quality", "2")]
    [InlineData("--fast", "1")]
    [InlineData("--scene")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        // The message must name the option at fault, which each case puts first.
        Assert.Contains(args[0], e.Message);
        Assert.Equal(2, Program.Main(args));
    }

    [Fact]
    public void Simulator_render_without_a_display_fails_with_a_clear_message()
    {
        if (!OperatingSystem.IsLinux()) return;
        var psi = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "SantaFlip.Sim.dll"), "--scene", "Empty", "--frames", "2", "--render", Path.GetTempFileName() },
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        // Both variables go from the child's copy only; with either left, a desktop machine could
        // still open a window.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        // ExitCode can be read only once the process has ended.
        Assert.True(p.WaitForExit(60_000));
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("--render needs an OpenGL 3.3 display", err);
        Assert.Contains("DISPLAY is not set", err);
    }
}
