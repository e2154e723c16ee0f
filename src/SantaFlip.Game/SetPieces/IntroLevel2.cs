using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>Level 2's opening: Santa jumps in, and control (and the pause button) come 2.9 s after the start.</summary>
public sealed class IntroLevel2 : Behaviour
{
    public GameObject? pl;
    public GameObject? pausedB;

    protected override void OnFirstFrame() => StartSequence(Opening());

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(0.6f);
        var santa = pl?.GetComponent<SantaGo>();
        if (santa != null)
        {
            santa.cntrlOn = false;
            santa.jumpQTE = 8f;
            santa.jjjjjp();
        }
        yield return Wait.Seconds(2.3f);
        // The level interface's own pause button when the scene names none.
        var button = pausedB ?? World.Find("Main Camera")?.GetComponent<Flow.MenuPause>()?.PausedButtt?.GameObject;
        button?.SetActive(true);
        if (santa != null) santa.cntrlOn = true;
    }
}
