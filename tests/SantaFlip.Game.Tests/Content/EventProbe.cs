using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Tests.Content;

/// <summary>
/// Stands in for the components that will receive the rigs' clip events: records each call and,
/// like the runner, clears the parameter that the event ends.
/// </summary>
public sealed class EventProbe : Behaviour
{
    public readonly List<string> Calls = new();

    private Animator Anim => GameObject.GetComponent<Animator>()!;

    public void Jair1() => Calls.Add("Jair1");
    public void Jair2() => Calls.Add("Jair2");

    public void Unslide()
    {
        Calls.Add("Unslide");
        Anim.SetBool("slide1", false);
        Anim.SetBool("slide2", false);
    }

    public void UnrotGrav()
    {
        Calls.Add("UnrotGrav");
        Anim.SetBool("rot", false);
    }

    public void StartFaza4() => Calls.Add("StartFaza4");
}
