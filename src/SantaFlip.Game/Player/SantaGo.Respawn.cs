using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: Santa as he was at the last checkpoint, brought back there after a death, alive.
public partial class SantaGo : ICheckpointed
{
    private Vector3 markPosition;
    private Quaternion markRotation = Quaternion.Identity;
    private Vector3 markMove;
    private float markSpeed;
    private int markGo;
    private float markGravity;
    private bool markGravch;
    private float markJumpSpeed;
    private float markJumpQTE;
    private bool markControl;
    private bool markLockCamera;
    private int markTootor;
    private int markGifts;
    private float markJmp;
    private string? markClip;
    private float markClipTime;
    private Vector3 markModelPlace;
    private Quaternion markModelPose = Quaternion.Identity;
    private Vector3[] markBonePlaces = Array.Empty<Vector3>();
    private Quaternion[] markBonePoses = Array.Empty<Quaternion>();

    /// <summary>
    /// Running as a checkpoint can hold him: alive, on his feet on a floor or a ceiling with his
    /// gravity settled, under his own control, and in the middle of nothing (no slide, jump, flip,
    /// portal, ride, prompt or scripted turn) that an animation or a timer would have to finish.
    /// </summary>
    public bool Steady =>
        !death && Enabled && grndOk && go != 0 && speed > 0f && cntrlOn && !sld && !drezina
        && !rotateGo1 && !rotateGo2 && !tempcheckrotttt && !gravSlide && !jmnyt && !jmnytQTE
        && !luckTransfChek1 && !portalGravbool1 && MathF.Abs(gravity) == SantaTuning.Gravity
        && Transform.Parent == null && Transform.Rotation == Quaternion.Identity
        && (controller == null || controller.Height == SantaTuning.StandHeight) && (anim == null || !anim.GetBool("jump"));

    /// <summary>Remembers where and how Santa runs now; the practice run calls it at a steady step.</summary>
    public void MarkCheckpoint()
    {
        markPosition = Transform.Position;
        markRotation = Transform.Rotation;
        markMove = moveDirection;
        markSpeed = speed;
        markGo = go;
        markGravity = gravity;
        markGravch = gravch;
        markJumpSpeed = jumpSpeed;
        markJumpQTE = jumpQTE;
        markControl = cntrlOn;
        markLockCamera = LockCamera;
        markTootor = tootor;
        markGifts = CoinGft;
        markJmp = jmp;
        markClip = anim?.CurrentStateName;
        markClipTime = anim?.CurrentNormalizedTime ?? 0f;
        if (visibleChar != null)
        {
            markModelPlace = visibleChar.LocalPosition;
            markModelPose = visibleChar.LocalRotation;
        }
        if (markBonePlaces.Length != rbJoint.Count)
        {
            markBonePlaces = new Vector3[rbJoint.Count];
            markBonePoses = new Quaternion[rbJoint.Count];
        }
        for (int i = 0; i < rbJoint.Count; i++)
        {
            if (rbJoint[i] == null) continue;
            markBonePlaces[i] = rbJoint[i].Transform.LocalPosition;
            markBonePoses[i] = rbJoint[i].Transform.LocalRotation;
        }
    }

    /// <summary>
    /// A checkpoint by rule instead of by passing it: running at speed in normal gravity at position,
    /// as Santa passes a flag on a calm stretch. The bones keep the pose they have now.
    /// </summary>
    public void MarkCheckpointAt(Vector3 position, float runSpeed)
    {
        MarkCheckpoint();
        markPosition = position;
        markRotation = Quaternion.Identity;
        markSpeed = runSpeed;
        markGo = 1;
        markMove = new Vector3(runSpeed, 0f, 0f);
        markGravity = SantaTuning.Gravity;
        markGravch = false;
        markJumpSpeed = MathF.Abs(jumpSpeed);
        markControl = true;
        markLockCamera = false;
        markGifts = 0;
        markJmp = SantaTuning.JumpCounterStart;
        markClip = null;
        markModelPlace = Vector3.Zero;
        markModelPose = NormalPose;
    }

    /// <summary>Brings Santa back, alive, exactly as he was marked: the ragdoll, the death and every move in progress undone.</summary>
    public void RewindToCheckpoint()
    {
        StopAllSequences();
        rotcor = null;
        Revive();
        Transform.SetParent(null);
        Transform.SetPositionAndRotation(markPosition, markRotation);
        moveDirection = markMove;
        speed = markSpeed;
        go = markGo;
        gravity = markGravity;
        gravch = markGravch;
        jumpSpeed = markJumpSpeed;
        jumpQTE = markJumpQTE;
        cntrlOn = markControl;
        LockCamera = markLockCamera;
        tootor = markTootor;
        CoinGft = markGifts;
        drezina = false;
        lucktransf = null;
        luckTransfChek1 = false;
        portalGravbool1 = false;
        sld = rotateGo1 = rotateGo2 = false;
        death1 = death2 = jmnyt = jmnytQTE = gravSlide = false;
        tempcheckcontrol = tempcheckrotttt = false;
        jmp = markJmp;
        grndOk = true;
        // Back on his feet, not landing from a fall: no landing thump.
        airSteps = 0;
        TouchReset();
        sticks = default;
        if (visibleChar != null)
        {
            visibleChar.LocalPosition = markModelPlace;
            visibleChar.LocalRotation = markModelPose;
        }
        if (controller != null)
        {
            controller.Height = SantaTuning.StandHeight;
            controller.Radius = SantaTuning.StandRadius;
            controller.Center = new Vector3(0, SantaTuning.StandCentre, 0);
            controller.Enabled = true;
        }
        ResetAnimator();
    }

    // The ragdoll goes back to riding the animation: kinematic bodies, trigger boxes, the marked pose.
    private void Revive()
    {
        death = false;
        Enabled = true;
        for (int i = 0; i < rbJoint.Count; i++)
        {
            var rb = rbJoint[i];
            if (rb == null) continue;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.IsKinematic = true;
            rb.UseGravity = false;
            if (i < markBonePlaces.Length)
            {
                rb.Transform.LocalPosition = markBonePlaces[i];
                rb.Transform.LocalRotation = markBonePoses[i];
            }
        }
        for (int i = 0; i < TrigtoCol.Count; i++)
            if (TrigtoCol[i] != null) TrigtoCol[i].IsTrigger = true;
    }

    private void ResetAnimator()
    {
        if (anim == null) return;
        anim.Enabled = true;
        anim.Speed = 1f;
        var parameters = Content.Models.SantaAnimator.RunnerParameters;
        for (int i = 0; i < parameters.Length; i++) anim.SetBool(parameters[i], false);
        anim.SetBool("go", go != 0);
        // In the stride he was marked in, or, placed by rule, at the start of a run.
        if (markClip == null || !anim.Play(markClip, markClipTime)) anim.Play(go != 0 ? "Run" : "Idle");
    }
}
