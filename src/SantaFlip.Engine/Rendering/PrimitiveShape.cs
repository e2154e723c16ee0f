namespace SantaFlip.Engine.Rendering;

/// <summary>The built-in meshes. Each fits a 1 m box centred on the origin except where noted.</summary>
public enum PrimitiveShape
{
    /// <summary>1 × 1 × 1 m.</summary>
    Box,
    /// <summary>Diameter 1 m.</summary>
    Sphere,
    /// <summary>Diameter 1 m, height 1 m along y.</summary>
    Cylinder,
    /// <summary>Base diameter 1 m at y = -0.5, tip at y = 0.5.</summary>
    Cone,
    /// <summary>Diameter 1 m, height 2 m along y (the character controller's default).</summary>
    Capsule,
    /// <summary>Ring radius 0.5 m around y, tube radius 0.15 m.</summary>
    Torus,
    /// <summary>1 × 1 m in x and z, facing +y.</summary>
    Plane,
    /// <summary>1 × 1 m in x and y, facing -z (toward a default camera); billboards and particles.</summary>
    Quad,
}
