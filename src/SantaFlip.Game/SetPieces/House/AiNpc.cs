using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>A resident of the house walking its route; the waypoints it meets turn it and can stop it.</summary>
public sealed class AiNpc : Behaviour, ILoadChecked
{
    /// <summary>Sign sets the direction along the resident's forward axis; 0 stands.</summary>
    public float os = 1f;

    /// <summary>Walking speed, metres per second.</summary>
    public float speedPl = 1f;

    public Rigidbody? rb;
    public Animator? anim;

    /// <summary>Target world orientation, Euler degrees; the resident keeps turning towards it.</summary>
    public Vector3 rot;

    /// <summary>The resident stands still (it still turns towards rot).</summary>
    public bool stop;

    /// <summary>
    /// Our addition: the waypoints of this resident's route. A route without waypoints would walk
    /// the resident through the walls, so a scene file without them is refused.
    /// </summary>
    public TriggerAICheck[] Route = Array.Empty<TriggerAICheck>();

    private bool _walkShown = true;

    public LoadFault? CheckLoaded()
    {
        if (Route == null || Route.Length == 0) return new LoadFault("Route", "a resident's route needs at least one waypoint");
        for (int i = 0; i < Route.Length; i++)
            if (Route[i] == null) return new LoadFault("Route", $"waypoint {i} is missing");
        return null;
    }

    protected override void OnCreate()
    {
        if (Route == null || Route.Length == 0)
        {
            Log.Line($"house: resident '{Name}' has no route; it stands where it is");
            stop = true;
        }
    }

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        anim = GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (!stop) Transform.LocalPosition += Transform.Forward * (speedPl * os * dt);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(rot), dt * 5f);
        // The rig's walk follows whether the resident goes anywhere.
        bool walking = !stop && os != 0f;
        if (anim != null && walking != _walkShown)
        {
            _walkShown = walking;
            anim.SetBool("walk", walking);
        }
    }
}
