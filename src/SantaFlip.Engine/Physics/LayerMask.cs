namespace SantaFlip.Engine.Physics;

/// <summary>A set of layers 0 to 31 as one bit each; queries hit only colliders whose object's layer is in the set.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>True when the layer (0 to 31) is in the set; layers outside that range are never in it.</summary>
    public bool Contains(int layer) => (uint)layer <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>The set of one layer (0 to 31).</summary>
    public static LayerMask Of(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
        return new LayerMask(1 << layer);
    }

    /// <summary>The set of the given layers (each 0 to 31).</summary>
    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        for (int i = 0; i < layers.Length; i++) v |= Of(layers[i]).Value;
        return new LayerMask(v);
    }

    /// <summary>This set plus one layer (0 to 31).</summary>
    public LayerMask With(int layer) => new(Value | Of(layer).Value);

    /// <summary>This set less one layer (0 to 31).</summary>
    public LayerMask Without(int layer) => new(Value & ~Of(layer).Value);

    /// <summary>implicit operator layer mask.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>implicit operator int.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;
}
