using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A flock: copies of one bird scattered about its centre, bobbing together.</summary>
public sealed class Swarm : Behaviour
{
    public GameObject? bird;
    public int birdsCount;
    /// <summary>Metres.</summary>
    public float swarmRadius;
    /// <summary>Metres between the grid places the birds are scattered on.</summary>
    public float birdsDistance = 1f;
    /// <summary>Metres of the bob.</summary>
    public float amplitude;
    /// <summary>Degrees per second of the bob.</summary>
    public float speed;
    public float angle;
    public Vector3 lastPosition;

    protected override void OnFirstFrame()
    {
        angle = Random.Range(0f, 360f);
        lastPosition = Offset();
        if (bird == null || birdsDistance == 0f) return;
        float cells = swarmRadius / birdsDistance;
        for (int i = 0; i < birdsCount; i++)
        {
            var off = new Vector3(Random.Range(0f, cells), Random.Range(0f, cells), Random.Range(0f, cells)) * birdsDistance;
            var copy = World.Instantiate(bird, Transform.Position + off, Transform.Rotation, Transform);
            copy.SetActive(true);
        }
    }

    private Vector3 Offset() => new(0f, MathF.Sin(angle * Mathx.Deg2Rad) * amplitude, 0f);

    protected override void OnFixedStep()
    {
        var now = Offset();
        Transform.Position += now - lastPosition;
        lastPosition = now;
        angle += speed * Time.FixedDeltaTime;
    }
}
