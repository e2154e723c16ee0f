using SantaFlip.Game.Save;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>A tutorial prompt point on the track.</summary>
    public void TootorialCheck()
    {
        bool practice = pausescript?.Practice != null;
        // Practice is a replay: no prompts, and so no finished tutorial to save.
        if (SavedKeys.PerviuZapusk.Get(Prefs) <= 1 && !practice)
        {
            tootor += 1;
            PausedGame();
            var ui = tutrMang;
            if (ui != null)
            {
                switch (TutorialStage.PromptAt(tootor))
                {
                    case TutorialPrompt.Slide:
                        ShowPrompt(ui.GameUI, false);
                        ShowPrompt(ui.SlideUI, true);
                        break;
                    case TutorialPrompt.Flip:
                        ShowPrompt(ui.GameUI, false);
                        ShowPrompt(ui.ChangeUI, true);
                        break;
                    case TutorialPrompt.Jump:
                        ShowPrompt(ui.GameUI, false);
                        ShowPrompt(ui.JumpUI, true);
                        break;
                    default:
                        ShowPrompt(ui.Qte_butt, true);
                        ShowPrompt(ui.QTE_Hand, true);
                        if (qte != null) qte.str = false;
                        break;
                }
            }
            else
            {
                Log.Line($"SantaGo on '{Name}': no tutrMang, the tutorial prompt is not shown");
            }
        }
        if (tootor <= TutorialStage.LastSwipe) cntrlOn = true;
        // On later plays no prompt opens, so no stage may stay behind: a stage left at 5 by the
        // quick-time trigger would make the next flip "answer" it and restore a stale freeze.
        if (SavedKeys.PerviuZapusk.Get(Prefs) > 1 || practice) tootor = TutorialStage.None;
    }

    /// <summary>The tutorial's quick-time button.</summary>
    public void totorQTE()
    {
        UNPausedGame();
        if (qte != null)
        {
            qte.str = true;
            qte.Check();
        }
        ShowPrompt(tutrMang?.Qte_butt, false);
        ShowPrompt(tutrMang?.QTE_Hand, false);
        if (tootor >= TutorialStage.FinalQuickTime)
        {
            tootor = TutorialStage.None;
            SavedKeys.PerviuZapusk.Set(Prefs, SavedKeys.PerviuZapusk.Get(Prefs) + 1);
            // The finished tutorial opens the runner mode: kept even if the game is closed now.
            Prefs.Save();
        }
    }
}
