using System.Numerics;
using SantaFlip.Engine.Loop;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>The death throw on the ragdoll's second body, newtons, for normal gravity.</summary>
    public static readonly Vector3 ThrowDown = new(-400000f, -400000f, 200000f);
    /// <summary>The throw with Santa on the ceiling: toward the ceiling.</summary>
    public static readonly Vector3 ThrowUp = new(-400000f, 400000f, 200000f);

    /// <summary>Santa crashes into an obstacle.</summary>
    public void Death_vrezalsya()
    {
        SantaAudioSor?.Play();
        death = true;
        Transform.SetParent(null);
        ragdllAct();
        ReportFailure();
        death1 = true;
    }

    /// <summary>Santa trips over an obstacle (or the handcar wrecks under him).</summary>
    public void Death_Spotknylsya()
    {
        SantaAudioSor?.Play();
        death = true;
        Transform.SetParent(null);
        ragdllAct();
        ReportFailure();
        death2 = true;
    }

    private void ReportFailure()
    {
        if (pausescript != null) pausescript.FailedLevel();
        else Log.Line($"SantaGo on '{Name}': no level flow controller to report the failure to");
    }

    /// <summary>Hands the body to the ragdoll, and throws it.</summary>
    public void ragdllAct()
    {
        for (int i = 0; i < TrigtoCol.Count; i++)
            if (TrigtoCol[i] != null) TrigtoCol[i].IsTrigger = false;
        for (int i = 0; i < rbJoint.Count; i++)
        {
            var rb = rbJoint[i];
            if (rb == null) continue;
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        if (anim != null) anim.Enabled = false;
        // In practice he comes back a moment later: his capsule stays (its own rig never touches it).
        if (pausescript?.Practice == null) StartSequence(offcntrl());
        if (otkidivat && rbJoint.Count > 1 && rbJoint[1] != null)
            rbJoint[1].AddForce(gravity > 0f ? ThrowDown : ThrowUp);
    }

    private IEnumerator<Wait> offcntrl()
    {
        yield return Wait.Seconds(SantaTuning.ControllerOffAfter);
        // Only the ragdoll collides from now on.
        if (controller != null) controller.Enabled = false;
    }

    /// <summary>Stops the run where Santa is, keeping his fall.</summary>
    public void StopSanta()
    {
        moveDirection.X = 0f;
        moveDirection.Z = 0f;
        go = 0;
        Jair2();
        if (anim == null) return;
        anim.SetBool("rot", false);
        anim.SetBool("jump", false);
        anim.SetBool("slide1", false);
        anim.SetBool("slide2", false);
        anim.SetBool("run", false);
        anim.SetBool("death1", false);
        anim.SetBool("death2", false);
        anim.SetBool("drez", false);
    }

    /// <summary>Ends slide and jump pose at a portal's mouth; the run goes on.</summary>
    public void StopSantaPortals()
    {
        Jair2();
        Unslide();
        anim?.SetBool("jump", false);
        anim?.SetBool("slide1", false);
        anim?.SetBool("slide2", false);
    }
}
