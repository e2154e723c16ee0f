using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A water surface that scrolls its texture and heaves its mesh; calm at first, rough after 2.5 s.</summary>
public sealed class WaterSc : Behaviour
{
    public Material? wMat;
    /// <summary>Texture scroll, texture units per second.</summary>
    public float speedX;
    public float speedY;
    /// <summary>Height of the sine wave, metres.</summary>
    public float scale = 0.1f;
    /// <summary>Time factor of the sine wave.</summary>
    public float speed = 1f;
    /// <summary>Height of the noise, metres.</summary>
    public float noiseStrength = 1f;
    /// <summary>Offset added to the noise's first coordinate.</summary>
    public float noiseWalk = 1f;
    public Sequence? corStart;
    public float[] flList = Array.Empty<float>();
    public Vector3[]? baseHeight;
    /// <summary>Seconds the game spent paused, left out of the waves' clock so they go on where they stopped.</summary>
    public float pausedTime;

    private Mesh? _mesh;

    protected override void OnFirstFrame()
    {
        var r = GetComponent<MeshRenderer>();
        wMat = r?.Material;
        _mesh = r?.Mesh;
        corStart = StartSequence(Roughen());
    }

    private IEnumerator<Wait> Roughen()
    {
        yield return Wait.Seconds(2.5f);
        scale = 0.8f;
        speed = 1.5f;
        noiseStrength = 3.34f;
        noiseWalk = 1f;
    }

    protected override void OnFixedStep()
    {
        float t = Time.Seconds - pausedTime;
        if (wMat != null) wMat.TextureOffset = new Vector2(t * speedX, t * speedY);
        if (_mesh == null) return;
        var verts = _mesh.Vertices;
        if (baseHeight == null)
        {
            baseHeight = new Vector3[verts.Length];
            Array.Copy(verts, baseHeight, verts.Length);
        }
        float drift = MathF.Sin(t * 0.1f);
        for (int i = 0; i < baseHeight.Length; i++)
        {
            var v = baseHeight[i];
            float y = v.Y + MathF.Sin(t * speed + v.X + v.Y + v.Z) * scale
                      + Mathx.PerlinNoise(v.X + noiseWalk, v.Y + drift) * noiseStrength;
            verts[i] = new Vector3(v.X, y, v.Z);
        }
        _mesh.RecalculateNormals();
        _mesh.MarkChanged();
    }
}
