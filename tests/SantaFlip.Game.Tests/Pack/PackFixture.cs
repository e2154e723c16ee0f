using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.Pack;

/// <summary>One content pack made once for the class, at a low rate to keep the suite quick.</summary>
public sealed class PackFixture : IDisposable
{
    public const int SampleRate = 11025;

    public PackFixture()
    {
        Folder = ServicesRig.NewFolder();
        Path = System.IO.Path.Combine(Folder, ContentPackFormat.FileName);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        ContentPackWriter.Build(Path, p => Progress.Add(p), default, SampleRate);
        BuildSeconds = sw.Elapsed.TotalSeconds;
        Bytes = File.ReadAllBytes(Path);
    }

    public string Folder { get; }
    public string Path { get; }
    public byte[] Bytes { get; }
    public double BuildSeconds { get; }
    public List<float> Progress { get; } = new();

    /// <summary>A copy of the pack in a new folder, changed by edit.</summary>
    public string CopyTo(string folder, Func<byte[], byte[]>? edit = null)
    {
        string path = System.IO.Path.Combine(folder, ContentPackFormat.FileName);
        File.WriteAllBytes(path, edit == null ? Bytes : edit((byte[])Bytes.Clone()));
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
