using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>On a trigger volume: shows one colour while something is inside it and another when it is empty.</summary>
public sealed class ColorOnTrigger : Behaviour
{
    /// <summary>Recoloured on enter and leave; may be left empty (nothing is drawn then).</summary>
    public MeshRenderer? Renderer;
    public Color Inside = new(0.9f, 0.15f, 0.1f);
    public Color Outside = new(0.2f, 0.7f, 0.3f);

    /// <summary>Colliders inside now.</summary>
    public int Occupants;

    /// <summary>The colour shown now.</summary>
    public Color Current { get; private set; }

    protected override void OnCreate() => Apply();

    protected override void OnTriggerEnter(Collider other)
    {
        Occupants++;
        Apply();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Occupants > 0) Occupants--;
        Apply();
    }

    private void Apply()
    {
        Current = Occupants > 0 ? Inside : Outside;
        var material = Renderer?.Material;
        if (material != null) material.Color = Current;
    }
}
