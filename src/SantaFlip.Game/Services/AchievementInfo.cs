using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;

namespace SantaFlip.Game.Services;

/// <summary>One achievement as the local screens show it.</summary>
/// <param name="Id">Its identifier (<see cref="GPGSIds"/>).</param>
/// <param name="Title">A short name.</param>
/// <param name="Description">One line saying what earns it.</param>
/// <param name="Icon">A sprite name of the game's kit.</param>
/// <param name="Ladder">The running total it is measured on, if any.</param>
/// <param name="Threshold">The total that unlocks it (seconds or gifts); 0 without a ladder.</param>
public sealed record AchievementInfo(string Id, string Title, string Description, string Icon, AchievementLadder Ladder, int Threshold);
