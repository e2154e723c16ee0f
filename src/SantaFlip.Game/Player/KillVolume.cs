using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// A trigger volume off the track (under the floors, over the ceilings) where Santa only ever
/// arrives when he has left the track for good: he trips there, and the level shows its failure,
/// instead of falling for ever. Unlike an obstacle it is nothing to jump or dodge.
/// </summary>
public sealed class KillVolume : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s == null || s.death) return;
        var p = s.Transform.Position;
        Log.Line($"KillVolume '{Name}': Santa left the track at x {p.X:0.0}, y {p.Y:0.0}");
        s.Death_Spotknylsya();
        var cam = World.GetSystem<RenderRegistry>().MainCamera?.GetComponent<CameraScript>();
        if (cam != null) cam.activeCam = false;
    }
}
