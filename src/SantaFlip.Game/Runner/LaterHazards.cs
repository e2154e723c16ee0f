using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

/// <summary>
/// Makes a room harder the further along the track it is placed: each time the room is switched
/// on, beyond <see cref="FromX"/> its extra hazards come on and its early helps go.
/// </summary>
public sealed class LaterHazards : Behaviour
{
    /// <summary>World x of the room's root from which it plays hard, metres.</summary>
    public float FromX = 400f;
    /// <summary>Hazards only a later room has.</summary>
    public GameObject[] Later = Array.Empty<GameObject>();
    /// <summary>Floor pieces only an early room has (a drop waits under each).</summary>
    public GameObject[] Early = Array.Empty<GameObject>();

    protected override void OnEnabled()
    {
        bool late = Transform.Position.X >= FromX;
        for (int i = 0; i < Later.Length; i++) Later[i]?.SetActive(late);
        for (int i = 0; i < Early.Length; i++) Early[i]?.SetActive(!late);
    }
}
