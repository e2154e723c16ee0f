namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>Every kind of hazard of levels 6 to 10 ends a run in one failure.</summary>
public sealed class LaterLevelHazardTests : StoryLevelHazardRuns
{
    public static TheoryData<int, string> Hazards() => StoryLevelTable.Hazards(6, StoryLevelTable.Count);

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_hazard_met_ends_the_run_in_one_failure_with_the_results_shown_and_nothing_saved_or_reported(int level, string kind) =>
        AssertAHazardMetEndsTheRunInOneFailure(level, kind);
}
