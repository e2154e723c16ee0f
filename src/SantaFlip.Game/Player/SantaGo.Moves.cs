using SantaFlip.Engine.Loop;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>Starts a slide: only grounded, alive, off the handcar and not sliding already.</summary>
    public void slide()
    {
        if (!grndOk || death || drezina || sld) return;
        sld = true;
        int r = Random.Range(0, 10);
        if (r > 5) anim?.SetBool("slide2", true);
        else anim?.SetBool("slide1", true);
        bool normal = gravity > 0f;
        Shape(SantaTuning.SlideHeight, SantaTuning.SlideRadius, normal ? SantaTuning.SlideCentre : SantaTuning.SlideCentreInverted);
        speed = SantaTuning.SlideSpeed;
        var cam = FindCamera();
        if (cam != null) cam.upRotSlide1 = true;
        sounds?.Play(sounds.Slide);
    }

    /// <summary>Ends a slide; called by the slide clips' last event.</summary>
    public void Unslide()
    {
        Shape(SantaTuning.StandHeight, SantaTuning.StandRadius, SantaTuning.StandCentre);
        speed = SantaTuning.AfterSlideSpeed;
        var cam = FindCamera();
        if (cam != null) cam.upRotSlide2 = true;
        sld = false;
        anim?.SetBool("slide1", false);
        anim?.SetBool("slide2", false);
        if (gravSlide) ChangeGrav();
        gravSlide = false;
        if (TutorialStage.PromptAt(tootor) == TutorialPrompt.Slide) cntrlOn = false;
    }

    private void Jumpp()
    {
        if (sld || !(jmp > SantaTuning.JumpGate) || death || !grndOk) return;
        jmp = 0f;
        moveDirection.Y = jumpSpeed;
        anim?.SetBool("jump", true);
        jmnyt = false;
        sounds?.Play(sounds.Jump);
        StartSequence(Unjmp());
    }

    private void jmpQTE()
    {
        if (sld || !(jmp > SantaTuning.ScriptedJumpGate) || death || !grndOk) return;
        jmp = 0f;
        moveDirection.Y = jumpQTE;
        anim?.SetBool("jump", true);
        jmnytQTE = false;
        sounds?.Play(sounds.Jump);
        StartSequence(Unjmp());
    }

    /// <summary>Asks for a scripted jump at <see cref="jumpQTE"/>; it waits until one can be made.</summary>
    public void jjjjjp() => jmnytQTE = true;

    private IEnumerator<Wait> Unjmp()
    {
        yield return Wait.Seconds(SantaTuning.JumpPoseSeconds);
        anim?.SetBool("jump", false);
    }

    /// <summary>Tucks the capsule in mid-jump; an event of the jump clip.</summary>
    public void Jair1()
    {
        if (controller == null) return;
        controller.Height = SantaTuning.TuckHeight;
        controller.Center = new System.Numerics.Vector3(0, gravity > 0f ? SantaTuning.TuckCentre : SantaTuning.TuckCentreInverted, 0);
    }

    /// <summary>Stands the capsule up again; the jump clip's end.</summary>
    public void Jair2()
    {
        if (controller == null) return;
        controller.Height = SantaTuning.StandHeight;
        controller.Center = new System.Numerics.Vector3(0, SantaTuning.StandCentre, 0);
    }

    /// <summary>An event of the flip clip.</summary>
    public void UnrotGrav() => anim?.SetBool("rot", false);

    private void Shape(float height, float radius, float centreY)
    {
        if (controller == null) return;
        controller.Height = height;
        controller.Radius = radius;
        controller.Center = new System.Numerics.Vector3(0, centreY, 0);
    }
}
