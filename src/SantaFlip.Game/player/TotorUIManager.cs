using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.player;

/// <summary>The tutorial's prompt panels, switched on and off by the runner.</summary>
public sealed class TotorUIManager : Behaviour
{
    public GameObject? SlideUI;
    public GameObject? ChangeUI;
    public GameObject? JumpUI;
    /// <summary>The normal in-game interface, hidden while a prompt shows.</summary>
    public GameObject? GameUI;
    public GameObject? QTE_Hand;
    public GameObject? Qte_butt;
}
