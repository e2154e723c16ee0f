using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    // Seconds of game time a refused press is still kept for; 0 when none is.
    private float keptJump;
    private float keptFlip;
    private PlayerOptions? options;

    /// <summary>The player's options of this game: the keys, the assists.</summary>
    internal PlayerOptions Options => options ??= PlayerOptions.Of(World);

    /// <summary>The keys and pad buttons of each action, as the player has them.</summary>
    public ControlBindings Controls => Options.Controls;

    /// <summary>A jump pressed too early is kept, waiting until it can be made.</summary>
    public bool JumpKept => keptJump > 0f;

    /// <summary>A flip pressed too early is kept, waiting until it can be made.</summary>
    public bool FlipKept => keptFlip > 0f;

    private bool CanJump => !sld && jmp > SantaTuning.JumpGate && !death && grndOk;

    private bool CanFlip => portalGravbool1 || (grndOk && !rotateGo1 && !rotateGo2 && !sld && !death);

    private void KeepJump()
    {
        if (!death && Options.InputBuffer) keptJump = SantaTuning.InputBufferSeconds;
    }

    /// <summary>A player's flip: asked for now, and kept by the buffer when Santa cannot flip yet.</summary>
    private void AskFlip()
    {
        // A flip asked for while sliding in the air is already tried again when the slide ends.
        if (!CanFlip && !(sld && !grndOk) && !(drezina && grndOk) && !death && Options.InputBuffer) keptFlip = SantaTuning.InputBufferSeconds;
        ChangeGrav();
    }

    /// <summary>Each physics step, after the ground check: a kept press is made as soon as it can be, or runs out.</summary>
    private void StepKeptPresses(float dt)
    {
        if (!cntrlOn || death)
        {
            keptJump = keptFlip = 0f;
            return;
        }
        if (keptJump > 0f)
        {
            if (CanJump)
            {
                keptJump = 0f;
                Jumpp();
            }
            else keptJump -= dt;
        }
        if (keptFlip > 0f)
        {
            if (CanFlip)
            {
                keptFlip = 0f;
                ChangeGrav();
            }
            else keptFlip -= dt;
        }
    }
}
