/*
 * Checks that the sound pack can be made in a child process, that a failed run reaches the caller
 * as an exception, and that the build leaves a finished pack in the game's output folder. The
 * first two tests start the maker's own assembly through the dotnet host and write under the temp
 * folder. The last starts nothing and reads what the build left, so the game must have been built
 * before it runs.
 */
using SantaFlip.Engine.Platform;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Host.Tests;

public class PackMakerTests
{
    [Fact]
    public async Task The_download_screen_s_maker_runs_in_a_child_process_and_reports_progress()
    {
        string folder = Path.Combine(Path.GetTempPath(), "santaflip-packmaker-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, ContentPackFormat.FileName);
        var seen = new List<float>();
        // The dotnet command line sets this variable to its own executable; if it is missing or
        // empty, the name is looked up on the PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

        // Progress may arrive on other threads, so adding takes a lock; the list is read only
        // after the await.
        await PackMaker.InChildProcess(dotnet, typeof(PackMaker).Assembly.Location, path, p => { lock (seen) seen.Add(p); });

        using var pack = ContentPack.TryOpen(path, new Log());
        Assert.NotNull(pack);
        Assert.Equal(SantaFlip.Game.Content.Sounds.SoundLibrary.MusicNames.Count, pack!.Entries.Count);
        Assert.Equal(1f, seen[^1]);
        // More than ten reports show that progress comes along the way and not just at the end.
        Assert.True(seen.Count > 10);
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task A_maker_that_cannot_write_reports_it_as_a_failure()
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        // A file where the folder should be: no system lets the pack be written under it.
        string file = Path.GetTempFileName();
        string path = Path.Combine(file, "inner", ContentPackFormat.FileName);
        var e = await Assert.ThrowsAsync<IOException>(() => PackMaker.InChildProcess(dotnet, typeof(PackMaker).Assembly.Location, path, _ => { }));
        Assert.Contains("code 1", e.Message);
        File.Delete(file);
    }

    [Fact]
    public void The_build_leaves_a_sound_pack_beside_the_executable()
    {
        // The test's output folder ends in the configuration and then the framework. The same two
        // names are used under src/SantaFlip, so the pack checked belongs to the matching build.
        var bin = new DirectoryInfo(AppContext.BaseDirectory);
        string tfm = bin.Name, configuration = bin.Parent!.Name;
        var root = bin;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "SantaFlip.sln"))) root = root.Parent;
        // The walk up ends at null if no parent folder holds the solution file.
        Assert.NotNull(root);
        string path = Path.Combine(root!.FullName, "src", "SantaFlip", "bin", configuration, tfm, ContentPackFormat.FileName);

        using var pack = ContentPack.TryOpen(path, new Log());
        Assert.NotNull(pack);
        // Names and order must both match; the child process test compares only the count.
        Assert.Equal(SantaFlip.Game.Content.Sounds.SoundLibrary.MusicNames, pack!.Entries.Select(e => e.Name));
        Assert.All(pack.Entries, e => Assert.Equal(44100, e.SampleRate));
    }
}
