using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

public sealed partial class Autoplayer
{
    private const float SwipePixels = 60f;

    // Tutorial prompts want a swipe (keys do not answer them); quick-time rings want a click in time.
    private bool AnswerPrompts(World world, SantaGo santa, int frame, List<BotInput> into)
    {
        // A help panel stops the game's time until its own close button is pressed.
        if (world.Time.TimeScale == 0f && santa.tutrMang != null)
        {
            var close = santa.tutrMang.Transform.Find("HelpPanel/Close");
            if (close != null && close.GameObject.ActiveInHierarchy)
            {
                into.Add(BotInput.ClickOn(santa.tutrMang.Name + "/HelpPanel/Close"));
                _busyUntil = frame + 3;
                return true;
            }
        }
        var qte = santa.GetComponent<QTEScriptQTE>();
        if (qte != null && qte.str && qte.but != null && qte.but.ActiveInHierarchy && RingInWindow(qte))
        {
            into.Add(BotInput.ClickOn(qte.but.Name));
            _busyUntil = frame + 2;
            return true;
        }
        var ui = santa.tutrMang;
        if (ui == null || santa.death) return false;
        if (Shown(ui.Qte_butt))
        {
            into.Add(BotInput.ClickOn(ui.Qte_butt!.Name));
            _busyUntil = frame + 3;
            return true;
        }
        Vector2? dir = Shown(ui.SlideUI) ? new Vector2(1, 0)
            : Shown(ui.ChangeUI) ? new Vector2(0, -1)
            : Shown(ui.JumpUI) ? new Vector2(0, 1)
            : null;
        if (dir == null || !santa.cntrlOn) return false;
        Swipe(world, frame, dir.Value, into);
        return true;
    }

    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    private static bool RingInWindow(QTEScriptQTE qte)
    {
        if (qte.firstImg == null || qte.secondImg == null) return false;
        float ring = qte.firstImg.Transform.LocalScale.X, target = qte.secondImg.Transform.LocalScale.X;
        // Deep inside the window (under the target ring, clear of the 0.04 floor), which also
        // leaves a tutorial prompt the time to freeze the ring first.
        return ring < target * 0.3f && ring > 0.06f;
    }

    private void Swipe(World world, int frame, Vector2 dir, List<BotInput> into)
    {
        var centre = new Vector2(world.Platform.ScreenWidth * 0.5f, world.Platform.ScreenHeight * 0.5f);
        into.Add(BotInput.TouchAt(TouchPhase.Began, centre));
        _scheduled.Enqueue((frame + 1, BotInput.TouchAt(TouchPhase.Moved, centre + dir * SwipePixels)));
        _scheduled.Enqueue((frame + 2, BotInput.TouchAt(TouchPhase.Ended, centre + dir * SwipePixels)));
        _busyUntil = frame + 4;
    }

    private void LeaveHandcar(World world, SantaGo santa, List<BotInput> into)
    {
        var cart = santa.Transform.Parent?.GetComponentInParent<Drezina>() ?? world.FindObjectOfType<Drezina>();
        if (cart == null || cart.dstrDrez) return;
        // A flip on the cart gets off first; do it with time to spare before the wreck.
        if (cart.TimeToDestr < 1.0f) Press(santa.Controls.MainKey(PlayerAction.Flip), into);
    }
}
