using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;

namespace SantaFlip.Game.Ads;

/// <summary>How a rewarded clip ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown.</summary>
    Failed,
    /// <summary>The player left it before its end.</summary>
    Skipped,
    /// <summary>It played to its end.</summary>
    Finished,
}
