using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>The downloader of a game with no expansion file to get (tests, the simulator): never available.</summary>
public sealed class NoExpansionFileDownloader : IExpansionFileDownloader
{
    public bool IsAvailable => false;
    public string? MainFilePath => null;
    public void Fetch() { }
    public bool IsFetching => false;
    public float Progress => 0f;
}
