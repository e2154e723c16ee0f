using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A wide river at night: the heaving water surface of <see cref="WaterProp"/>, drawn opaque and
/// darker. A river fills half the picture, and blending that much costs the software renderer
/// more than the whole rest of the frame.
/// </summary>
public static class RiverWaterProp
{
    public const string Name = "RiverWater";
    /// <summary>Multiplies the surface's shallow-to-deep colours into a night river's.</summary>
    public static readonly Color Tint = new(0.4f, 0.5f, 0.72f);

    public static GameObject Build(World world, Transform? parent, float width = 20f, float depth = 8f, float spacing = 0.5f)
    {
        var water = WaterProp.Build(world, parent, width, depth, spacing);
        var r = water.GetComponent<MeshRenderer>();
        if (r?.Material != null) r.Material.Color = Tint;
        return water;
    }
}
