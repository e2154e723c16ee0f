using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Rendering;

/// <summary>A view into the world: perspective or orthographic, with a clear colour and distance fog.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;
    /// <summary>Orthographic projection instead of perspective.</summary>
    public bool Orthographic;
    /// <summary>Half the view's height in metres (orthographic).</summary>
    public float OrthographicSize = 5f;
    /// <summary>Distance in metres to the near clipping plane (more than 0, less than <see cref="FarClip"/>).</summary>
    public float NearClip = 0.3f;
    /// <summary>Distance in metres to the far clipping plane; nothing further is drawn.</summary>
    public float FarClip = 1000f;
    /// <summary>The colour behind everything (the sky), 0 to 1 per channel.</summary>
    public Color ClearColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Whether distance fog is drawn between <see cref="FogStart"/> and <see cref="FogEnd"/>.</summary>
    public bool Fog;
    /// <summary>Colour that far things fade into, 0 to 1 per channel.</summary>
    public Color FogColor = new(0.7f, 0.75f, 0.85f);
    /// <summary>Distance in metres at which fog starts (0 or more).</summary>
    public float FogStart = 30f;
    /// <summary>Distance in metres at which fog is complete (more than <see cref="FogStart"/>).</summary>
    public float FogEnd = 120f;
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => World.GetSystem<RenderRegistry>().Add(this);
    /// <inheritdoc/>
    protected internal override void OnDisabled() => World.GetSystem<RenderRegistry>().Remove(this);

    /// <summary>Width over height of the screen (16/9 before the screen has a size).</summary>
    public float Aspect => World.Platform.ScreenHeight > 0 ? World.Platform.ScreenWidth / (float)World.Platform.ScreenHeight : 16f / 9f;

    /// <summary>World to view: the camera looks along +z with y up (left-handed).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var v);
            return v;
        }
    }

    /// <summary>A world point in screen pixels (origin bottom-left) and its distance along the view (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float w = World.Platform.ScreenWidth, h = World.Platform.ScreenHeight;
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * Aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * Aspect);
            ny = v.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f * w, (ny + 1f) * 0.5f * h, v.Z);
    }
}
