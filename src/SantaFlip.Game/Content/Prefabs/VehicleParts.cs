using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Wheels and lamps shared by the car, the train and the handcar.</summary>
public static class VehicleParts
{
    /// <summary>
    /// A wheel turning about its local x axis (the axle), centred on its origin. Spokes and a
    /// coloured hub make the spin visible from the side.
    /// </summary>
    public static Mesh Wheel(string name, float radius, float width, Color tyre, Color hub, int spokes)
    {
        var hw = width * 0.5f;
        var mb = new MeshBuilder()
            .Cylinder(new Vector3(-hw, 0, 0), new Vector3(hw, 0, 0), radius, radius, tyre, 20)
            .Cylinder(new Vector3(-hw - 0.01f, 0, 0), new Vector3(hw + 0.01f, 0, 0), radius * 0.62f, radius * 0.62f, hub, 16)
            .Cylinder(new Vector3(-hw - 0.03f, 0, 0), new Vector3(hw + 0.03f, 0, 0), radius * 0.18f, radius * 0.18f, PropPalette.Iron, 10);
        for (int i = 0; i < spokes; i++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * i / spokes);
            mb.Box(Vector3.Zero, new Vector3(width + 0.04f, radius * 1.1f, radius * 0.1f), PropKit.Shade(hub, 0.6f), q);
        }
        return mb.Build(name);
    }

    /// <summary>The tyre colour of every vehicle.</summary>
    public static Color Tyre => PropPalette.Rubber;

    /// <summary>Headlamp glass: warm white with a glow.</summary>
    public static Color Lamp => new(1f, 0.95f, 0.75f);

    /// <summary>Tail-lamp red.</summary>
    public static Color Tail => new(0.95f, 0.1f, 0.08f);

    /// <summary>Bumpers and handles.</summary>
    internal static Color Chrome => Palette.Fur;
}
