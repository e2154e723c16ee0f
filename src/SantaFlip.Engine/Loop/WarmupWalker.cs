using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Loop;

/// <summary>The warm-up world's one actor: walks through the gate, counts on the interface, flips the animator and runs a sequence.</summary>
public sealed class WarmupWalker : Behaviour
{
    /// <summary>The text it counts on.</summary>
    public Text? Counter;

    /// <summary>Trigger notices, clip events and sequence beats received.</summary>
    public int Gates, Ticks, Beats;

    private CharacterController? _cc;
    private Animator? _animator;

    /// <inheritdoc/>
    protected internal override void OnFirstFrame()
    {
        _cc = GetComponent<CharacterController>();
        _animator = GetComponent<Animator>();
        StartSequence(Beat());
    }

    private IEnumerator<Wait> Beat()
    {
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            Beats++;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnFixedStep()
    {
        _cc?.Move(new Vector3(0.1f, -0.05f, 0f));
        World.GetSystem<PhysicsWorld>().Raycast(Transform.Position + Vector3.UnitY, -Vector3.UnitY, out _, 3f, LayerMask.Everything);
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        _animator?.SetBool("go", Time.FrameCount > 6);
        Counter?.SetNumber(Time.FrameCount * 10);
    }

    /// <inheritdoc/>
    protected internal override void OnTriggerEnter(Collider other) => Gates++;

    /// <summary>The warm-up clip's event.</summary>
    public void Tick() => Ticks++;
}
