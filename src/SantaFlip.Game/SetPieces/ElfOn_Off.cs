/*
 * Switches a list of objects on when the player enters the trigger and off when he leaves; until
 * the first crossing they keep the state they had.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>Elves that are there only while Santa is inside this volume.</summary>
public sealed class ElfOn_Off : Behaviour
{
    public GameObject[] Elfs = Array.Empty<GameObject>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Switch(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Switch(false);
    }

    private void Switch(bool on)
    {
        // Empty slots in the list are skipped.
        for (int i = 0; i < Elfs.Length; i++) Elfs[i]?.SetActive(on);
    }
}
