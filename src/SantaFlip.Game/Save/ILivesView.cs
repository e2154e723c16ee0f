namespace SantaFlip.Game.Save;

/// <summary>
/// What the lives logic drives on the controller that carries it: the lives button
/// (<c>HealthFreever</c>), the count label (<c>HealthMenuText</c>) and that controller's
/// out-of-lives panel. The controller maps these onto its own widgets; a missing widget is skipped.
/// </summary>
public interface ILivesView
{
    /// <summary>The lives button's image fill, 0 to 1: how much of the current hour has passed.</summary>
    void SetLivesFill(float fill);

    /// <summary>Whether the lives button responds to taps (only while lives are below 10).</summary>
    void SetLivesButtonInteractable(bool interactable);

    /// <summary>The count label's text.</summary>
    void SetLivesText(string text);

    /// <summary>Slides this controller's out-of-lives panel out (after a granted life).</summary>
    void Ads_toMainMenu();
}
