using System.Numerics;
using Jitter2.Dynamics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Physics;

/// <summary>
/// Makes its object's colliders one simulated body. A dynamic body drives its transform; a
/// kinematic one follows it and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuous;
    private Vector3 _velocity;
    private float _linearDamping;
    private float _angularDamping = 0.005f;
    private Vector3 _angularVelocity;

    internal RigidBody? Body;
    internal PhysicsWorld? Physics;
    internal uint SeenVersion;
    internal int Depth;
    // Velocity change asked for since the last step, metres per second.
    internal Vector3 PendingDv;
    internal Vector3 PendingDw;
    internal readonly List<Rigidbody> Jointed = new(2);

    /// <summary>Mass in kilograms, greater than 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be greater than 0.");
            _mass = value;
            Body?.SetMassInertia(value);
        }
    }

    /// <summary>A kinematic body ignores forces and gravity and follows its transform.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Physics?.MotionChanged(this);
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Continuous collision for fast parts (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.EnableCcd = value;
        }
    }

    /// <summary>Fraction of the linear velocity lost each fixed step, 0 to 1 (0: none, like free flight).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = System.Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    /// <summary>Fraction of the angular velocity lost each fixed step, 0 to 1.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = System.Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    internal void ApplyDamping()
    {
        if (Body != null) Body.Damping = (_linearDamping, _angularDamping);
    }

    /// <summary>Linear velocity in metres per second, world axes.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Conv.N(Body.Velocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && !_isKinematic) Body.Velocity = Conv.J(value);
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Conv.N(Body.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && !_isKinematic) Body.AngularVelocity = Conv.J(value);
        }
    }

    /// <summary>The body's position in world space (the transform's, before the body exists).</summary>
    public Vector3 Position => Body != null ? Conv.N(Body.Position) : Transform.Position;

    /// <summary>The body's orientation in the world now.</summary>
    public Quaternion Rotation => Body != null ? Conv.N(Body.Orientation) : Transform.Rotation;

    /// <summary>
    /// Pushes the body at its centre. Forces add up until the next fixed step and act then, also
    /// when the body turned dynamic in the same step; a kinematic body at that moment ignores them.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float step = Loop.Time.FixedStep;
        PendingDv += mode switch
        {
            ForceMode.Force => force * (step / _mass),
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            _ => force * step,
        };
    }

    /// <summary>Adds an angular velocity change in radians per second (torques are rarely needed here).</summary>
    public void AddAngularVelocity(Vector3 change) => PendingDw += change;

    /// <summary>Moves the body (and its transform) to a world position at once.</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        Physics?.TeleportBody(this);
    }

    /// <summary>Turns the body (and its transform) to a world rotation at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        Physics?.TeleportBody(this);
    }

    /// <summary>True while the simulation has put the body to sleep (it stopped moving).</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().AddBody(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Physics?.RemoveBody(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        Body = null;
        Physics = null;
        SeenVersion = 0;
        PendingDv = PendingDw = Vector3.Zero;
        // The list was copied; joints rebuild their links.
        Jointed.Clear();
    }
}
