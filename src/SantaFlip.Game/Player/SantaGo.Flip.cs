using SantaFlip.Engine.Loop;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>Asks for a gravity flip; a portal's forced flip always happens.</summary>
    public void ChangeGrav()
    {
        if (drezina && grndOk) DrezOff();
        if (sld && !grndOk) gravSlide = true;
        if (portalGravbool1)
        {
            Flip();
        }
        else if (grndOk && !rotateGo1 && !rotateGo2 && !sld && !death)
        {
            Flip();
        }
    }

    private void Flip()
    {
        // The flip's animation cuts the jump's short, and with it the event that stands him back
        // up from the tuck; the landing does it too (the physics step) should the tuck come later.
        if (controller != null && controller.Height < SantaTuning.StandHeight && !sld) Jair2();
        tempcheckrotttt = true;
        anim?.SetBool("rot", true);
        sounds?.Play(sounds.Flip);
        float gr;
        FlipDirection gg;
        if (gravity > 0f)
        {
            gravch = true;
            gravity = -SantaTuning.FlipPull;
            // The level's own jump, pushing away from the ceiling.
            jumpSpeed = -MathF.Abs(jumpSpeed);
            timeStartedLerping = Time.Seconds;
            rotateGo1 = true;
            gr = -SantaTuning.Gravity;
            gg = FlipDirection.IntoInverted;
        }
        else
        {
            gravch = false;
            gravity = SantaTuning.FlipPull;
            jumpSpeed = MathF.Abs(jumpSpeed);
            timeStartedLerping = Time.Seconds;
            rotateGo2 = true;
            gr = SantaTuning.Gravity;
            gg = FlipDirection.BackToNormal;
        }
        tempgravvvvv = gr;
        temgg = gg;
        tempTtttime = Time.Seconds;
        rotcor = StartSequence(ReturnGrav(gr, gg, SantaTuning.FlipTiltDelay));
    }

    private IEnumerator<Wait> ReturnGrav(float gr, FlipDirection gg, float ttt)
    {
        yield return Wait.Seconds(SantaTuning.FlipPullSeconds);
        gravity = gr;
        yield return Wait.Seconds(ttt);
        if (!LockCamera)
        {
            var cam = FindCamera();
            if (cam != null)
            {
                if (gg == FlipDirection.IntoInverted) cam.upRot = true;
                else cam.upRot3 = true;
            }
        }
        tempcheckrotttt = false;
        rotcor = null;
    }

    /// <summary>Santa gets on the handcar.</summary>
    public void DrezOn()
    {
        drezina = true;
        anim?.SetBool("drez", true);
    }

    /// <summary>Santa gets off the handcar and runs on by himself.</summary>
    public void DrezOff()
    {
        anim?.SetBool("drez", false);
        anim?.SetBool("run", true);
        go = 1;
        Transform.SetParent(null);
        drezina = false;
    }
}
