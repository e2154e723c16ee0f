using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

public sealed partial class Autoplayer
{
    // Presses the level's panel buttons as a player would: resume from the pause panel, watch the
    // clip when the lives have run out, and restart from the results after a death.
    private bool AnswerPanels(World world, SantaGo santa, int frame, List<BotInput> into)
    {
        // While the rewarded clip or a services screen is open, the level under it waits.
        var services = world.FindSystem<Game.Services.PlatformServices>();
        if (services != null && services.ModalOpen) return true;
        var flow = santa.pausescript;
        if (flow == null || flow.IsDestroyed || Sliding(flow)) return false;
        if (flow.HasEnded)
        {
            if (Arrived(flow.Buy_AdsUI) && Shown(flow.AdsShowB)) return Paced(flow.AdsShowB!, world) ? Click("AdsShowB", frame, 60, into) : true;
            if (santa.death && Arrived(flow.ResultsUI) && !flow.runnerUI1) return Paced(flow.ResultsUI!, world) ? Click("ResultsRestart", frame, 30, into) : true;
            return false;
        }
        if (!santa.death && Arrived(flow.PauseMain)) return Paced(flow.PauseMain!, world) ? Click("ResumeButton", frame, 30, into) : true;
        return false;
    }

    private static bool Sliding(MenuPause f) =>
        f.PauseMenu || f.Unpausedb || f.MtoOptions || f.OpttoMenu || f.FailedUIboll || f.runnerUI || f.Loading1 || f.Loading2
        || f.PauseToAds_buy || f.Ads_Buyto_Pause;

    private static bool Arrived(RectTransform? panel) =>
        panel != null && panel.GameObject.ActiveInHierarchy && panel.AnchoredPosition.LengthSquared() < 1f;

    private static bool Shown(Button? b) => b != null && b.GameObject.ActiveInHierarchy && b.IsInteractableNow;

    private bool Click(string name, int frame, int wait, List<BotInput> into)
    {
        into.Add(BotInput.ClickOn(name));
        _busyUntil = frame + wait;
        Trace?.Invoke("bot: click " + name);
        return true;
    }
}
