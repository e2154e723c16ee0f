using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A falling-snow emitter ("Snow") covering an area above the track: the emitter sits at the top
/// of the area and lets flakes drift down through it, 50 a second at full strength.
/// </summary>
public static class SnowProp
{
    public const float FullRate = 50f;
    public static readonly Vector3 DefaultArea = new(30f, 12f, 10f);

    public static GameObject Build(World world, Transform? parent, Vector3 area)
    {
        area = PropKit.AtLeast(area, 0.5f);
        var root = PropKit.Node(world, parent, "Snow", new Vector3(0, area.Y, 0));
        PropEffects.Snowfall(root, area, FullRate);
        return root;
    }
}
