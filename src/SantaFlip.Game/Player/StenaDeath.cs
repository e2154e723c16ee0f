/*
 * Picks one of two deaths when Santa enters the obstacle's trigger, then switches off the main
 * camera's CameraScript. OnTriggerEnter compares the box's bounds with his position, and Meet
 * decides by X where height does not. Without a BoxCollider a touch does nothing.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>
/// An obstacle that kills Santa on touch: a wall (<see cref="Stena"/>) trips him or crashes him by
/// where he meets it; a tripping obstacle (<see cref="Spotk"/>) always trips him.
/// </summary>
public sealed class StenaDeath : Behaviour
{
    public bool Stena;
    public bool Spotk;

    private BoxCollider? box;

    protected override void OnCreate()
    {
        box = GetComponent<BoxCollider>();
        if (box == null) Log.Line($"StenaDeath on '{Name}': no BoxCollider, the obstacle cannot be met");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var s = other.GameObject.GetComponent<SantaGo>();
        if (s == null || box == null) return;
        var p = s.Transform.Position;
        var b = box.Bounds;
        if (Stena && !s.death)
        {
            // With gravch set the height test looks at the box's underside, more than 1 above his
            // origin, instead of its top. Otherwise, with him at y 0, a top at 0.4 trips him and
            // one at 0.6 goes to Meet.
            if (s.gravch)
            {
                if (b.Min.Y > p.Y + 1f) s.Death_Spotknylsya();
                else Meet(s, p.X);
            }
            else if (b.Max.Y < p.Y + 0.5f) s.Death_Spotknylsya();
            else Meet(s, p.X);
            StopCamera();
        }
        if (Spotk && !s.death)
        {
            s.Death_Spotknylsya();
            StopCamera();
        }
    }

    private void Meet(SantaGo s, float x)
    {
        // Compared along world X with the obstacle's own origin; exactly level counts as a crash.
        if (x > Transform.Position.X) s.Death_Spotknylsya();
        else s.Death_vrezalsya();
    }

    private void StopCamera()
    {
        var cam = World.GetSystem<RenderRegistry>().MainCamera?.GetComponent<CameraScript>();
        if (cam != null) cam.activeCam = false;
    }
}
