/*
 * Carries a Lives object the way a menu does and stands in as its view. It creates Lives,
 * recalculates on the first frame if asked to, steps the countdown every frame and keeps the last
 * value of each view call for the tests to read.
 */
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Tests.Save;

/// <summary>A controller as the menus carry the lives: it forwards, and records what the player sees.</summary>
public sealed class LivesProbe : Behaviour, ILivesView
{
    public Lives Lives = null!;
    /// <summary>
    /// Off, nothing is recalculated until a test calls Lives itself.
    /// </summary>
    public bool CalculateOnFirstFrame = true;

    /// <summary>
    /// NaN means no fill has been shown yet, which 0 could not tell apart from an empty bar.
    /// </summary>
    public float ShownFill = float.NaN;
    public bool? ShownInteractable;
    public string? ShownText;
    public int PanelClosed;

    protected override void OnCreate() => Lives = new Lives(World, this);

    protected override void OnFirstFrame()
    {
        if (CalculateOnFirstFrame) Lives.HealthCalculate(0);
    }

    protected override void OnFrame() => Lives.Frame();

    public void SetLivesFill(float fill) => ShownFill = fill;
    public void SetLivesButtonInteractable(bool interactable) => ShownInteractable = interactable;
    public void SetLivesText(string text) => ShownText = text;
    public void Ads_toMainMenu() => PanelClosed++;
}
