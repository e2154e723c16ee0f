/*
 * Records each notice both as a count and as a text such as "enter Runner", in order of arrival,
 * so tests can check the number and the sequence.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Physics;

/// <summary>Counts the trigger notices its object receives.</summary>
internal sealed class TriggerCounter : Behaviour
{
    public int Enters, Exits;
    public readonly List<string> Events = new();

    protected internal override void OnTriggerEnter(Collider other)
    {
        Enters++;
        Events.Add("enter " + other.Name);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        Exits++;
        Events.Add("exit " + other.Name);
    }
}
