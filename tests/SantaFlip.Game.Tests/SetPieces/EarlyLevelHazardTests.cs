namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>Every kind of hazard of levels 1 to 5 ends a run in one failure.</summary>
public sealed class EarlyLevelHazardTests : StoryLevelHazardRuns
{
    public static TheoryData<int, string> Hazards() => StoryLevelTable.Hazards(1, 5);

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_hazard_met_ends_the_run_in_one_failure_with_the_results_shown_and_nothing_saved_or_reported(int level, string kind) =>
        AssertAHazardMetEndsTheRunInOneFailure(level, kind);
}
