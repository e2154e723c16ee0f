using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>
/// A soft glow of light around something bright (a lit window, a lamp, a bulb): a camera-facing
/// patch of added light, faded by the fog, hidden behind whatever stands in front of it. Data
/// only; the host draws it.
/// </summary>
public sealed class GlowHalo : Behaviour
{
    /// <summary>Colour of the light, 0 to 1 per channel, times <see cref="Intensity"/>.</summary>
    public Color Color = new(1f, 0.8f, 0.45f);
    /// <summary>Brightness of the glow at its heart, 0 (none) and up; about 1 is a lamp.</summary>
    public float Intensity = 0.6f;
    /// <summary>Width and height in metres of the glow, edge to edge.</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Round or box-shaped.</summary>
    public HaloShape Shape;
    /// <summary>Where the glow's heart is, local to the object, metres.</summary>
    public Vector3 Offset;
    /// <summary>Metres the glow is drawn nearer the camera than its heart, so the lamp it surrounds does not hide it.</summary>
    public float Lift;

    /// <summary>World position of the glow's heart.</summary>
    public Vector3 Center => Transform.TransformPoint(Offset);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);
}
