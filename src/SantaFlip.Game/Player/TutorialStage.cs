namespace SantaFlip.Game.Player;

/// <summary>
/// The tutorial's stages, as <c>SantaGo.tootor</c> counts them: each prompt point adds one. Stages
/// 1 to 5 ask for a swipe (slide, flip, jump, flip, flip; the answer at 5 ends the swipes), the
/// second-stage trigger sets 5 so that the next prompt is the first quick-time one, 6 to 17 ask for
/// the quick-time ring, and the first ring answered at 17 or later ends the tutorial.
/// </summary>
public static class TutorialStage
{
    /// <summary>No prompt is waiting: normal play.</summary>
    public const int None = 0;

    /// <summary>The last stage that asks for a swipe.</summary>
    public const int LastSwipe = 5;

    /// <summary>From this stage a quick-time answer ends the tutorial.</summary>
    public const int FinalQuickTime = 17;

    /// <summary>What the prompt at a stage asks for.</summary>
    public static TutorialPrompt PromptAt(int stage) => stage switch
    {
        1 => TutorialPrompt.Slide,
        2 or 4 or 5 => TutorialPrompt.Flip,
        3 => TutorialPrompt.Jump,
        > LastSwipe => TutorialPrompt.QuickTime,
        _ => TutorialPrompt.None,
    };
}
