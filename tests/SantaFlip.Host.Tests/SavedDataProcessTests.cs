/*
 * Starts the built programs as child processes to see how they treat the data folder from outside.
 * Child launches one with no display, waits for it and returns its exit code and output lines;
 * Summary reads the simulator's single line of JSON. One test holds the save folder open in this
 * process while a simulator plays on it, then lets go and runs the same command again. The other
 * starts the game with unusable home settings and checks the message, the exit code and that
 * nothing was written.
 */
using System.Diagnostics;
using System.Text.Json;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Storage;
using SantaFlip.Game.Save;
using SantaFlip.Game.Services;

namespace SantaFlip.Host.Tests;

/// <summary>The game and the simulator as processes on a real machine: a second game on a folder another holds, no home folder.</summary>
public sealed class SavedDataProcessTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so tests running side by side do
    /// not meet.
    /// </summary>
    private readonly string _tmp = Path.Combine(Path.GetTempPath(), "santaflip-saved-" + Guid.NewGuid().ToString("N"));

    public SavedDataProcessTests() => Directory.CreateDirectory(_tmp);

    public void Dispose() => Directory.Delete(_tmp, recursive: true);

    private static (int Code, string[] Out, string[] Err) Child(string program, IEnumerable<string> args, Action<ProcessStartInfo>? env = null, string? workingDir = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Without these two the child finds no display even when the tests run on a desktop. The
        // env callback comes later, so it has the last word on the variables.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (workingDir != null) psi.WorkingDirectory = workingDir;
        env?.Invoke(psi);
        using var p = Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Read one after the other, a child that filled the error pipe would block and neither
        // side would go on.
        var err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), $"{program} did not end");
        static string[] Lines(string s) => s.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (p.ExitCode, Lines(stdout), Lines(err.Result));
    }

    /// <summary>
    /// Fails unless exactly one line was printed. The element is cloned because it would be
    /// unusable once the document is disposed.
    /// </summary>
    private static JsonElement Summary(string[] stdout)
    {
        using var doc = JsonDocument.Parse(Assert.Single(stdout));
        return doc.RootElement.Clone();
    }

    [Fact]
    public void A_second_game_on_the_folder_plays_without_saving_and_says_so_then_saves_once_the_first_has_closed()
    {
        string data = Path.Combine(_tmp, "data");
        byte[] before;
        string[] level3 = ["--scene", "Level3", "--bot", "--until", "finished", "--seconds", "300", "--frame-dt", "0.02", "--data", data];
        // The folder stays held until this block ends, so the child inside it is the second user.
        using (var first = SaveFolder.Open(data, new Log()))
        {
            Assert.True(first.CanSave);
            SavedKeys.LevelStars(1).Set(first.Prefs, 3);
            first.Prefs.Save();
            // Taken after Save, these bytes are what the file must still hold when the child has
            // finished its level.
            before = File.ReadAllBytes(Path.Combine(data, FilePreferenceStore.FileName));

            // Another process of the game, on the folder this one holds.
            var (code, stdout, stderr) = Child("SantaFlip.Sim", level3);
            Assert.Equal(0, code);
            var summary = Summary(stdout);
            Assert.Equal(SaveFolder.InUseNotice, summary.GetProperty("notice").GetString());
            Assert.True(summary.GetProperty("santa").GetProperty("finished").GetBoolean());
            Assert.Single(stderr, l => l == $"data: another SantaFlip is using {data}; playing without saving, nothing of this run is kept");
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, FilePreferenceStore.FileName)));
            Assert.False(File.Exists(Path.Combine(data, LocalServicesFile.FileName)));
            Assert.Empty(Directory.GetFiles(data, "*.tmp*"));
        }

        // The same command with the folder free: it must give no notice and keep its result.
        var again = Child("SantaFlip.Sim", level3);
        Assert.Equal(0, again.Code);
        Assert.False(Summary(again.Out).TryGetProperty("notice", out _));
        var saved = FilePreferenceStore.OpenReadOnly(data, new Log());
        // Level 1 was saved by the first holder and level 3 by the child just run, so the child
        // has added to the file and not replaced it.
        Assert.Equal(3, SavedKeys.LevelStars(1).Get(saved));
        Assert.Equal(3, SavedKeys.LevelStars(3).Get(saved));
    }

    public static TheoryData<string, string?, string> Homes() => new()
    {
        // HOME (null: unset), XDG_DATA_HOME (FILE: a file), the first line said
        { "", null, "data: there is no data folder (HOME is not set); playing without saving" },
        { "NOWHERE", null, "data: there is no data folder (HOME (NOWHERE) is not a folder); playing without saving" },
        { "TMP", "FILE", "data: there is no data folder (XDG_DATA_HOME (FILE) is a file, not a folder); playing without saving" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void Without_a_home_folder_the_game_says_so_in_one_line_and_writes_nothing_where_it_was_started(string home, string? xdg, string firstLine)
    {
        // On other systems the test ends here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string started = Path.Combine(_tmp, "started");
        Directory.CreateDirectory(started);
        string file = Path.Combine(_tmp, "afile");
        File.WriteAllText(file, "x");
        // Used on the variables and on the expected line alike, so both name the same path: HOME
        // (NOWHERE) becomes HOME followed by the nowhere folder under this test's own.
        string Fill(string s) => s.Replace("NOWHERE", Path.Combine(_tmp, "nowhere")).Replace("FILE", file).Replace("TMP", _tmp);
        var (code, _, stderr) = Child("SantaFlip", ["--scene", "MainMenu"], psi =>
        {
            psi.Environment.Remove("XDG_DATA_HOME");
            // An empty home in the case data removes the variable; it is not set to an empty
            // string.
            if (home.Length == 0) psi.Environment.Remove("HOME");
            else psi.Environment["HOME"] = Fill(home);
            if (xdg != null) psi.Environment["XDG_DATA_HOME"] = Fill(xdg);
        }, started);

        Assert.StartsWith(Fill(firstLine), stderr[0]);
        // No display here: the game stops at the window, having saved nothing anywhere.
        Assert.Equal(3, code);
        // The child's working directory was empty at the start, so any entry here would be a file
        // written beside the caller.
        Assert.Empty(Directory.GetFileSystemEntries(started));
        Assert.False(Directory.Exists(Path.Combine(_tmp, "nowhere")));
    }
}
