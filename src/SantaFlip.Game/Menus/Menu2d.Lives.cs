using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.Menus;

// The lives display: the shared lives logic does the counting; this controller shows it.
public partial class Menu2d : ILivesView
{
    private Lives? _lives;

    /// <summary>The lives logic this menu carries.</summary>
    public Lives Lives => _lives ??= new Lives(World, this);

    public DateTime nowTimeGlobal => Lives.nowTimeGlobal;
    public TimeSpan diff => Lives.diff;
    public bool healthLerp => Lives.healthLerp;
    public AB_Settings2 timeFornew => Lives.timeFornew;
    public AB_Settings2 healthRealOstTime => Lives.healthRealOstTime;
    public AB_Settings2 tempAmount => Lives.tempAmount;

    /// <summary>Loads the count and, below 10, brings it up to date from the device clock.</summary>
    public void HealthCalculate(int g2)
    {
        Lives.HealthCalculate(g2);
        healthPl = Lives.healthPl;
    }

    public void HeathCalculateTime(int g)
    {
        Lives.HeathCalculateTime(g);
        healthPl = Lives.healthPl;
    }

    public void HealthLerpIcon() => Lives.HealthLerpIcon();

    /// <summary>Spends one life, but only once a level load has begun (the menu's own rule).</summary>
    public void MinusHealth()
    {
        Lives.MinusHealthWhileLoading(Loading1);
        healthPl = Lives.healthPl;
    }

    void ILivesView.SetLivesFill(float fill)
    {
        var img = HealthFreever?.GetComponent<Image>();
        if (img != null) img.FillAmount = fill;
    }

    void ILivesView.SetLivesButtonInteractable(bool interactable)
    {
        if (HealthFreever != null) HealthFreever.Interactable = interactable;
    }

    void ILivesView.SetLivesText(string text)
    {
        if (HealthMenuText != null) HealthMenuText.Value = text;
    }

    void ILivesView.Ads_toMainMenu() => CloseOutOfLives();

    private void LivesFrame()
    {
        if (_lives == null || !_lives.healthLerp) return;
        _lives.Frame();
        healthPl = _lives.healthPl;
    }
}
