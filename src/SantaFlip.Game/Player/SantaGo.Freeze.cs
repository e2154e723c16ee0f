using System.Numerics;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>Holds Santa where he is: for the pause panel, the results and tutorial prompts.</summary>
    public void PausedGame()
    {
        if (cntrlOn)
        {
            tempcheckcontrol = true;
            cntrlOn = false;
        }
        if (rotcor != null)
        {
            StopSequence(rotcor);
            rotcor = null;
        }
        speedPl = speed;
        tempMovedir = moveDirection;
        tempGrav = gravity;
        moveDirection = Vector3.Zero;
        speed = 0f;
        gravity = 0f;
        if (anim != null) anim.Speed = 0f;
        tempTtt2 = Time.Seconds;
    }

    /// <summary>Lets Santa go on exactly as he was frozen, a flip still settling included.</summary>
    public void UNPausedGame()
    {
        if (tempcheckcontrol)
        {
            cntrlOn = true;
            tempcheckcontrol = false;
        }
        speed = speedPl;
        if (anim != null) anim.Speed = 1f;
        moveDirection = tempMovedir;
        gravity = tempGrav;
        if (tempcheckrotttt)
            rotcor = StartSequence(ReturnGrav(tempgravvvvv, temgg, tempTtttime - tempTtt2 + SantaTuning.FlipTiltDelay));
    }
}
