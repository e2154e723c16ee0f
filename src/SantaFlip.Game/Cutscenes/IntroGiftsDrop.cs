using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Cutscenes;

/// <summary>
/// The end of the opening cutscene: four gifts tumble down one after another, and eight seconds
/// after the last has landed the main camera's loader goes on to the first level.
/// </summary>
public sealed class IntroGiftsDrop : Behaviour
{
    public Transform? Gift1, Gift2, Gift3, Gift4;
    public bool gf1, gf2, gf3, gf4;

    /// <summary>Our addition: a thump on this source as each gift lands.</summary>
    public AudioSource? LandAudio;

    /// <summary>Seconds after the fourth gift lands before the next scene loads.</summary>
    public const float LoadDelay = 8f;

    /// <summary>Game time the fourth gift landed, or a negative number before.</summary>
    public float LastLanded { get; private set; } = -1f;

    private static readonly Vector3 Spin1 = new(10, 10, 10), Spin2 = new(8, 8, 8), Spin3 = new(7, 5, 6);
    private static readonly Quaternion Land1 = Rotations.Euler(0, 200, 0), Land2 = Rotations.Euler(0, 125, 0),
        Land3 = Rotations.Euler(0, 0, 0), Land4 = Rotations.Euler(0, 67, 0);

    protected override void OnFixedStep()
    {
        if (gf1 && Fall(Gift1, 0.05f, Spin1, -0.05f, Land1)) { gf1 = false; gf2 = true; }
        if (gf2 && Fall(Gift2, 0.03f, Spin2, -0.05f, Land2)) { gf2 = false; gf3 = true; }
        if (gf3 && Fall(Gift3, 0.05f, Spin3, 0f, Land3)) { gf3 = false; gf4 = true; }
        if (gf4 && Fall(Gift4, 0.03f, Spin2, 0f, Land4))
        {
            gf4 = false;
            LastLanded = Time.Seconds;
            StartSequence(LoadNext());
        }
    }

    // One step of a falling gift; true when it has landed.
    private bool Fall(Transform? gift, float dx, Vector3 spin, float floor, Quaternion landing)
    {
        if (gift == null) return true;
        if (gift.Parent != null) gift.SetParent(null, worldPositionStays: true);
        gift.Position += new Vector3(dx, -0.05f, 0.05f);
        gift.Rotate(spin);
        if (gift.Position.Y >= floor) return false;
        gift.Rotation = landing;
        LandAudio?.Play();
        return true;
    }

    private IEnumerator<Wait> LoadNext()
    {
        yield return Wait.Seconds(LoadDelay);
        var loader = World.FindWithTag("MainCamera")?.GetComponent<LoadLevel>();
        if (loader != null) loader.loadLvl();
        else Log.Line("intro: the main camera has no scene loader; staying in the cutscene");
    }
}
