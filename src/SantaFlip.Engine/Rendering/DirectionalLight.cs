using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>Light from one direction (the object's forward) plus the scene's ambient light.</summary>
public sealed class DirectionalLight : Behaviour
{
    /// <summary>Colour of the light, 0 to 1 per channel.</summary>
    public Color Color = new(1f, 0.97f, 0.92f);
    /// <summary>Brightness multiplier, 0 (off) and up; 1 is full daylight.</summary>
    public float Intensity = 1f;
    /// <summary>Light that reaches every surface from all sides, 0 to 1 per channel.</summary>
    public Color Ambient = new(0.35f, 0.38f, 0.45f);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);
}
