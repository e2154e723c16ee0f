using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Player;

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

    private SantaGo? santa;

    protected override void OnFirstFrame()
    {
        var list = new List<SantaGo>();
        World.FindObjectsOfType(list);
        for (int i = 0; i < list.Count; i++)
            if (list[i].tutrMang == this) santa = list[i];
        // A tutorial button the scene left unbound answers the runner.
        var b = Qte_butt?.GetComponent<Button>();
        if (santa != null && b != null && b.Calls.Count == 0) b.OnClick.AddListener(Answer);
    }

    protected override void OnFrame()
    {
        if (santa != null && Qte_butt != null && Qte_butt.ActiveInHierarchy && PlayerControls.RingPressed(Input, Menus.PlayerOptions.Of(World).Controls)) Answer();
    }

    private void Answer()
    {
        if (santa != null && Qte_butt != null && Qte_butt.ActiveInHierarchy) santa.totorQTE();
    }
}
