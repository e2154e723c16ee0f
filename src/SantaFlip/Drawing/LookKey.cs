using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Drawing;

/// <summary>What must match for two renderers to share an instanced draw: the mesh, everything of the material but its colour, and whether they cast and take shadows.</summary>
internal readonly record struct LookKey(Mesh Mesh, Texture? Texture, float Emission, bool Unlit, Vector4 UvTransform, bool CastsShadows = true, bool ReceivesShadows = true)
{
    public static LookKey Of(Mesh mesh, Material m, bool castsShadows = true, bool receivesShadows = true) =>
        new(mesh, m.Texture, m.Emission, m.Unlit, UvOf(m), castsShadows, receivesShadows);

    /// <summary>Texture scale in xy and offset in zw.</summary>
    public static Vector4 UvOf(Material m) => new(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
}
