/*
 * Turns each rewarded-video callback into a short string in Heard, so that a test can compare the
 * whole sequence with a list.
 */
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Pack;

namespace SantaFlip.Game.Tests.Services;

/// <summary>Writes down what a rewarded-video client reports.</summary>
internal sealed class ListenerProbe : IRewardedVideoListener
{
    public readonly List<string> Heard = new();

    public void OnVideoReady(string placementId) => Heard.Add("ready " + placementId);
    public void OnVideoError(string message) => Heard.Add("error");
    public void OnVideoStarted(string placementId) => Heard.Add("started " + placementId);
    public void OnVideoFinished(string placementId, ShowResult result) => Heard.Add($"{result} {placementId}");

    /// <summary>
    /// Leaves out the ready reports, so that a test can compare starts, errors and results without
    /// depending on when a placement became ready.
    /// </summary>
    public List<string> Ends() => Heard.Where(h => !h.StartsWith("ready", StringComparison.Ordinal)).ToList();
}
