using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>
/// Spawns and moves particles in world space (snow, sparkles). The simulation runs in the
/// engine every frame, so headless runs hold the same particles the window draws. At quality
/// level 0 the emitter spawns half as many.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>Particles spawned per second of game time while emitting.</summary>
    public float RateOverTime = 10f;
    /// <summary>Particles spawned at once when the emitter starts.</summary>
    public int StartBurst;
    /// <summary>Most particles alive at once, 1 to 100,000.</summary>
    public int MaxParticles = 1000;
    /// <summary>Seconds each particle lives, between the two values.</summary>
    public float LifetimeMin = 2f, LifetimeMax = 3f;
    /// <summary>Starting speed in metres per second, between the two values.</summary>
    public float SpeedMin = 1f, SpeedMax = 2f;
    /// <summary>Width of a particle in metres at birth and at death.</summary>
    public float StartSize = 0.1f, EndSize = 0.1f;
    /// <summary>Colour at birth and at death (alpha fades too).</summary>
    public Color StartColor = Color.White, EndColor = new(1f, 1f, 1f, 0f);
    /// <summary>Direction particles leave in (local to the emitter), and how far they may stray from it, 0 (none) to 1 (any direction).</summary>
    public Vector3 Direction = Vector3.UnitY;
    /// <summary>Random spread of the start direction, 0 (a straight jet) to 1 (any direction).</summary>
    public float Spread = 0.2f;
    /// <summary>Size of the box around the emitter where particles are born, metres (zero: a point).</summary>
    public Vector3 ShapeSize = Vector3.Zero;
    /// <summary>Metres per second squared along world -y (negative rises).</summary>
    public float Gravity;
    /// <summary>Sideways sway in metres per second (snow drifting), 0 for none.</summary>
    public float Turbulence;
    /// <summary>Keeps spawning by rate while true.</summary>
    public bool Emitting = true;
    /// <summary>While true the particles hang where they are, still drawn, and none are spawned.</summary>
    public bool Paused;
    /// <summary>0..1: how much the particles glow regardless of light.</summary>
    public float Emission;

    private Vector3[] _position = Array.Empty<Vector3>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private float[] _age = Array.Empty<float>();
    private float[] _life = Array.Empty<float>();
    // Each particle's sway phase, kept as sines and cosines so a step needs no trigonometry per particle.
    private float[] _sinP = Array.Empty<float>(), _cosP = Array.Empty<float>();
    private float[] _sinQ = Array.Empty<float>(), _cosQ = Array.Empty<float>();
    private float _spawnDebt;
    private GameRandom? _random;
    private bool _burstDone;

    /// <summary>Particles alive now.</summary>
    public int Count { get; private set; }

    /// <summary>World position in metres of live particle i.</summary>
    public Vector3 GetPosition(int i) => _position[i];

    /// <summary>0 at birth, 1 at death.</summary>
    public float GetAgeFraction(int i) => _life[i] > 0 ? Mathx.Clamp01(_age[i] / _life[i]) : 1f;

    /// <summary>Size in metres of live particle i, from its start size to its end size over its life.</summary>
    public float GetSize(int i) => Mathx.LerpUnclamped(StartSize, EndSize, GetAgeFraction(i));

    /// <summary>Colour of live particle i, from its start colour to its end colour over its life.</summary>
    public Color GetColor(int i) => Color.Lerp(StartColor, EndColor, GetAgeFraction(i));

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        // One draw from the game's generator, so particle counts never shift the game's own draws.
        _random = new GameRandom(World.Random.NextUInt() | ((ulong)World.Random.NextUInt() << 32));
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        _position = Array.Empty<Vector3>();
        _velocity = Array.Empty<Vector3>();
        _age = Array.Empty<float>();
        _life = Array.Empty<float>();
        _sinP = Array.Empty<float>();
        _cosP = Array.Empty<float>();
        _sinQ = Array.Empty<float>();
        _cosQ = Array.Empty<float>();
        Count = 0;
        _spawnDebt = 0;
        _burstDone = false;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (Paused) return;
        EnsureCapacity();
        if (!_burstDone)
        {
            _burstDone = true;
            Emit(StartBurst);
        }
        float dt = Time.DeltaTime;
        Step(dt);
        if (Emitting && RateOverTime > 0)
        {
            float rate = World.Platform.QualityLevel <= 0 ? RateOverTime * 0.5f : RateOverTime;
            _spawnDebt += rate * dt;
            int n = (int)_spawnDebt;
            _spawnDebt -= n;
            Emit(n);
        }
    }

    /// <summary>Spawns count particles now (a burst); those beyond <see cref="MaxParticles"/> are dropped.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var t = Transform;
        var origin = t.Position;
        var rot = t.Rotation;
        var rnd = _random!;
        var dir = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        for (int k = 0; k < count && Count < _position.Length; k++)
        {
            int i = Count++;
            var local = new Vector3(rnd.Range(-0.5f, 0.5f) * ShapeSize.X, rnd.Range(-0.5f, 0.5f) * ShapeSize.Y, rnd.Range(-0.5f, 0.5f) * ShapeSize.Z);
            var stray = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), rnd.Range(-1f, 1f)) * Spread;
            var d = dir + stray;
            d = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : dir;
            _position[i] = origin + Vector3.Transform(local, rot);
            _velocity[i] = Vector3.Transform(d, rot) * rnd.Range(SpeedMin, SpeedMax);
            _age[i] = 0f;
            _life[i] = MathF.Max(0.01f, rnd.Range(LifetimeMin, LifetimeMax));
            float phase = rnd.Range(0f, MathF.Tau);
            (_sinP[i], _cosP[i]) = MathF.SinCos(phase);
            (_sinQ[i], _cosQ[i]) = MathF.SinCos(phase * 0.7f);
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => Count = 0;

    private void EnsureCapacity()
    {
        int cap = Mathx.Clamp(MaxParticles, 1, 100_000);
        if (_position.Length == cap) return;
        Array.Resize(ref _position, cap);
        Array.Resize(ref _velocity, cap);
        Array.Resize(ref _age, cap);
        Array.Resize(ref _life, cap);
        Array.Resize(ref _sinP, cap);
        Array.Resize(ref _cosP, cap);
        Array.Resize(ref _sinQ, cap);
        Array.Resize(ref _cosQ, cap);
        if (Count > cap) Count = cap;
    }

    private void Step(float dt)
    {
        var g = new Vector3(0, -Gravity * dt, 0);
        float sway = Turbulence;
        // The sway is sin(phase + c) across and cos(0.7 (phase + c)) in depth, with c = 1.3 t.
        float c = Time.Seconds * 1.3f;
        var (sinC, cosC) = MathF.SinCos(c);
        var (sinD, cosD) = MathF.SinCos(c * 0.7f);
        float across = sway * dt;
        for (int i = 0; i < Count; i++)
        {
            _age[i] += dt;
            if (_age[i] >= _life[i])
            {
                // Swap the last live particle in; order does not matter.
                int last = --Count;
                _position[i] = _position[last];
                _velocity[i] = _velocity[last];
                _age[i] = _age[last];
                _life[i] = _life[last];
                _sinP[i] = _sinP[last];
                _cosP[i] = _cosP[last];
                _sinQ[i] = _sinQ[last];
                _cosQ[i] = _cosQ[last];
                i--;
                continue;
            }
            _velocity[i] += g;
            var p = _position[i] + _velocity[i] * dt;
            if (sway != 0f)
            {
                p.X += (_sinP[i] * cosC + _cosP[i] * sinC) * across;
                p.Z += (_cosQ[i] * cosD - _sinQ[i] * sinD) * across;
            }
            _position[i] = p;
        }
    }
}
