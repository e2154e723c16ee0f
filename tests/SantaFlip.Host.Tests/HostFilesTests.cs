/*
 * Tests what the host keeps on disk, window size and screenshot names, and how it picks its first
 * scene. Each test gets its own temporary folder name, because xUnit builds a new instance per
 * test, and Dispose removes the folder if a test made it.
 */
using SantaFlip.Devices;

namespace SantaFlip.Host.Tests;

public class HostFilesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Window_size_is_remembered_and_bad_files_fall_back_to_1280_by_720()
    {
        // The folder does not exist yet, so loading must cope with that and the Save below must
        // create it.
        Assert.Equal((1280, 720), WindowSettings.Load(_dir));
        WindowSettings.Save(_dir, 1600, 900);
        Assert.Equal((1600, 900), WindowSettings.Load(_dir));
        WindowSettings.Save(_dir, 1, 1); // a minimised or tiny window is not remembered
        Assert.Equal((1600, 900), WindowSettings.Load(_dir));
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), "wide tall");
        Assert.Equal((1280, 720), WindowSettings.Load(_dir));
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), "99999 5");
        // Text that is not numbers gives the default size, but numbers out of range are clamped
        // one by one: 99999 to 7680 and 5 to 180.
        Assert.Equal((7680, 180), WindowSettings.Load(_dir));
    }

    [Fact]
    public void Screenshot_names_carry_the_time_and_never_overwrite()
    {
        Directory.CreateDirectory(_dir);
        var now = new DateTime(2026, 12, 24, 18, 30, 5);
        var first = Screenshots.NextPath(_dir, now);
        Assert.EndsWith("SantaFlip-20261224-183005.png", first);
        // The name has a resolution of one second, so this file forces the second call to add -2.
        File.WriteAllText(first, "x");
        var second = Screenshots.NextPath(_dir, now);
        Assert.EndsWith("SantaFlip-20261224-183005-2.png", second);
    }

    [Fact]
    public void First_scene_is_the_named_one_else_build_index_zero_else_the_gallery_else_the_showcase()
    {
        var catalog = new SantaFlip.Engine.SceneFiles.SceneCatalog();
        SantaFlip.Samples.SampleScenes.Register(catalog);
        Assert.Equal("Showcase", HostApp.FirstScene(catalog, null)!.Name);
        // A null index registers a scene outside the build order; it can be found by name but does
        // not count as index zero.
        catalog.Add(null, "Gallery", static _ => { });
        Assert.Equal("Gallery", HostApp.FirstScene(catalog, null)!.Name);
        Assert.Equal("Empty", HostApp.FirstScene(catalog, "Empty")!.Name);
        // An unknown name gives null instead of falling back, so a mistyped scene is not silently
        // replaced.
        Assert.Null(HostApp.FirstScene(catalog, "Nowhere"));
        catalog.Add(0, "Menu", static _ => { });
        Assert.Equal("Menu", HostApp.FirstScene(catalog, null)!.Name);
    }
}
