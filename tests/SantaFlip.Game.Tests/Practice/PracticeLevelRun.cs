using SantaFlip.Game.Practice;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Services;
using SantaFlip.Game.Tests.SetPieces;

namespace SantaFlip.Game.Tests.Practice;

/// <summary>A story level played as practice, as the level select starts it, with a services client that writes down what is reported.</summary>
internal sealed class PracticeLevelRun : StoryLevelRun
{
    public readonly RecordingGameServices Games;

    /// <param name="skill">The autoplayer's: below 1 it misses moves on purpose.</param>
    public PracticeLevelRun(string level, int fromFlag = 0, bool practice = true, float skill = 1f) : this(level, fromFlag, practice, skill, new RecordingGameServices()) { }

    private PracticeLevelRun(string level, int fromFlag, bool practice, float skill, RecordingGameServices games)
        : base(level, 8, skill, beforeLoad: w =>
        {
            var platform = w.GetSystem<PlatformServices>();
            platform.Games = games;
            platform.EnsureServicesObject();
            if (practice) w.GetSystem<PracticeRequest>().Ask(level, fromFlag);
        }) => Games = games;

    public PracticeRun Practice => Flow.Practice ?? throw new InvalidOperationException("the level is not played as practice");

    /// <summary>Frames without the autoplayer until Santa is down.</summary>
    public void LetGoUntilDead()
    {
        LetGo();
        Assert.True(Until(() => Santa.death, 1500), $"Santa ran on to x {X} unharmed");
        BotPlays = true;
    }
}
