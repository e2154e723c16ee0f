using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

/// <summary>
/// Keeps only the part of a level near Santa switched on: when he leaves this trigger volume, the
/// side of <see cref="X_One"/> he is on decides which group is on and which is off.
/// </summary>
public sealed partial class LoadParts : Behaviour
{
    /// <summary>The dividing world x, metres; leaving exactly at it counts as beyond.</summary>
    public float X_One;
    /// <summary>On when Santa leaves at or beyond <see cref="X_One"/>, off before it.</summary>
    public GameObject[] Activate = Array.Empty<GameObject>();
    /// <summary>The opposite of <see cref="Activate"/>.</summary>
    public GameObject[] Deactivate = Array.Empty<GameObject>();

    protected override void OnTriggerExit(Collider other)
    {
        var who = other.GameObject;
        if (!who.CompareTag("Player")) return;
        bool beyond = who.Transform.Position.X >= X_One;
        Switch(Activate, beyond);
        Switch(Deactivate, !beyond);
    }

    private static void Switch(GameObject[] group, bool on)
    {
        for (int i = 0; i < group.Length; i++)
            if (group[i] != null && !group[i].IsDestroyed) group[i].SetActive(on);
    }
}
