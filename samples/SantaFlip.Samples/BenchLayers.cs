namespace SantaFlip.Samples;

/// <summary>Layers used by the engine's own demonstration and benchmark scenes.</summary>
public static class BenchLayers
{
    public const int Default = 0;
    public const int Runner = 8;
    public const int Ragdoll = 9;
}
