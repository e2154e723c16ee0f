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
        Shape(0.95f, 0.45f, normal ? 0.5f : 1.62f);
        speed = 4f;
        var cam = FindCamera();
        if (cam != null) cam.upRotSlide1 = true;
    }

    /// <summary>Ends a slide; called by the slide clips' last event.</summary>
    public void Unslide()
    {
        Shape(1.9f, 0.44f, 1.01f);
        speed = 3.5f;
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
        if (sld || !(jmp > 0.55f) || death || !grndOk) return;
        jmp = 0f;
        moveDirection.Y = jumpSpeed;
        anim?.SetBool("jump", true);
        jmnyt = false;
        StartSequence(Unjmp());
    }

    private void jmpQTE()
    {
        if (sld || !(jmp > 0.5f) || death || !grndOk) return;
        jmp = 0f;
        moveDirection.Y = jumpQTE;
        anim?.SetBool("jump", true);
        jmnytQTE = false;
        StartSequence(Unjmp());
    }

    /// <summary>Asks for a scripted jump at <see cref="jumpQTE"/>; it waits until one can be made.</summary>
    public void jjjjjp() => jmnytQTE = true;

    private IEnumerator<Wait> Unjmp()
    {
        yield return Wait.Seconds(0.3f);
        anim?.SetBool("jump", false);
    }

    /// <summary>Tucks the capsule in mid-jump; an event of the jump clip.</summary>
    public void Jair1()
    {
        if (controller == null) return;
        controller.Height = 1.39f;
        controller.Center = new System.Numerics.Vector3(0, gravity > 0f ? 0.29f : 1.39f, 0);
    }

    /// <summary>Stands the capsule up again; the jump clip's end.</summary>
    public void Jair2()
    {
        if (controller == null) return;
        controller.Height = 1.9f;
        controller.Center = new System.Numerics.Vector3(0, 1.01f, 0);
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
