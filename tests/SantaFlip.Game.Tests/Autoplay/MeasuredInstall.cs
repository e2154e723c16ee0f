namespace SantaFlip.Game.Tests.Autoplay;

/// <summary>
/// The data folder of an installed game whose first-run benchmark (in level 2) has measured the
/// machine: measured once for a class, copied afresh for each of its tests.
/// </summary>
public sealed class MeasuredInstall : IDisposable
{
    private readonly string _template = SimRuns.NewFolder("measured");
    private readonly List<string> _copies = new();

    public MeasuredInstall()
    {
        SimRuns.Run("--scene", "3", "--seconds", "40", "--frame-dt", "0.02", "--data", _template);
    }

    /// <summary>A fresh copy of the measured data folder, removed with the fixture.</summary>
    public string NewCopy()
    {
        string dir = SimRuns.NewFolder("data");
        Copy(_template, dir);
        _copies.Add(dir);
        return dir;
    }

    private static void Copy(string from, string to)
    {
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from))
        {
            string sub = Path.Combine(to, Path.GetFileName(d));
            Directory.CreateDirectory(sub);
            Copy(d, sub);
        }
    }

    public void Dispose()
    {
        foreach (var d in _copies) SimRuns.DeleteFolder(d);
        SimRuns.DeleteFolder(_template);
    }
}
