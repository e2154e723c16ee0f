using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Player;

/// <summary>
/// Sets Santa's run speed where he enters it: the later levels' faster stretches. A slide still
/// ends at the slow after-slide speed, so a stretch starts with its own zone after every slide.
/// </summary>
public sealed class SpeedZone : Behaviour
{
    /// <summary>Run speed from here on, in metres per second.</summary>
    [SceneRange(0, 100)] public float speedRun = 7f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        // A dead, riding or stopped Santa keeps his speed; a zone must not restart a stopped run.
        if (s == null || s.death || s.drezina || s.speed <= 0f) return;
        s.speed = speedRun;
    }
}
