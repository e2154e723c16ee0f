using SantaFlip.Game.Ads;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Pack;

/// <summary>
/// Where the game's expansion file (the content pack) comes from: whether there is a way to get
/// it on this machine, where the checked file is, and fetching it in the background.
/// </summary>
public interface IExpansionFileDownloader
{
    /// <summary>False where the game has no way to get the file; the game then runs without the check.</summary>
    bool IsAvailable { get; }

    /// <summary>The checked file's path, or null while it is missing or failed its check.</summary>
    string? MainFilePath { get; }

    /// <summary>Starts getting the file in the background; asking again while it runs changes nothing.</summary>
    void Fetch();

    bool IsFetching { get; }

    /// <summary>How far the running fetch is, 0 to 1.</summary>
    float Progress { get; }
}
