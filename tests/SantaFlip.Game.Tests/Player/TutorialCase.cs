/*
 * Equips a SantaCase with a TotorUIManager whose panels are bare named objects, so that tests can
 * read which one a prompt switched on.
 */
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Player;

internal static class TutorialCase
{
    /// <summary>Gives Santa the tutorial's panels, the game interface showing.</summary>
    public static TotorUIManager Panels(SantaCase c)
    {
        var holder = c.W.CreateObject("Tutorial");
        var ui = holder.AddComponent<TotorUIManager>();
        ui.GameUI = c.W.CreateObject("GameUI");
        // These start inactive: one found active later was switched on by the call under test.
        ui.SlideUI = Off(c, "SlideUI");
        ui.ChangeUI = Off(c, "ChangeUI");
        ui.JumpUI = Off(c, "JumpUI");
        ui.QTE_Hand = Off(c, "QTE_Hand");
        ui.Qte_butt = Off(c, "Qte_butt");
        c.S.tutrMang = ui;
        return ui;
    }

    private static Engine.Objects.GameObject Off(SantaCase c, string name)
    {
        var go = c.W.CreateObject(name);
        go.SetActive(false);
        return go;
    }
}
