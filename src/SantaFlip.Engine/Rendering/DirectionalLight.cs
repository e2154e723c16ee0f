using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Rendering;

/// <summary>Light from one direction (the object's forward) plus the scene's ambient light.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color = new(1f, 0.97f, 0.92f);
    public float Intensity = 1f;
    public Color Ambient = new(0.35f, 0.38f, 0.45f);

    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);
}
