using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.SetPieces;

/// <summary>A small object that rises a little, waits, then glides away and removes itself.</summary>
public sealed class KeyDstr : Behaviour
{
    /// <summary>Seconds between the rise and the glide.</summary>
    [SceneRange(0, 3600)] public float Timetostart = 4f;
    public bool GoLerp;
    public bool GoLerp1;
    /// <summary>Seconds scale of the glide's growing fraction.</summary>
    public float TimespeedLerp = 20f;
    /// <summary>Glide target, relative to the parent.</summary>
    public Vector3 Pos;
    /// <summary>Rise target, world.</summary>
    public Vector3 Zpos;
    public float timeStartedLerping;

    /// <summary>Starts the rise.</summary>
    public void Gogo()
    {
        Zpos = Transform.Position + new Vector3(0f, 0.15f, 0f);
        timeStartedLerping = Time.Seconds;
        GoLerp = true;
    }

    protected override void OnFixedStep()
    {
        if (GoLerp)
        {
            float f = MathF.Min(1f, (Time.Seconds - timeStartedLerping) * 0.125f);
            Transform.Position = Vector3.Lerp(Transform.Position, Zpos, f);
            if (MathF.Abs(Transform.Position.Y - Zpos.Y) < 0.003f)
            {
                Transform.Position = Zpos;
                GoLerp = false;
                StartSequence(WaitThenGlide());
            }
        }
        if (GoLerp1)
        {
            float f = MathF.Min(1f, (Time.Seconds - timeStartedLerping) / TimespeedLerp);
            var p = Vector3.Lerp(Transform.LocalPosition, Pos, f);
            Transform.LocalPosition = p;
            if (MathF.Abs(p.X - Pos.X) < 0.05f && MathF.Abs(p.Z - Pos.Z) < 0.05f)
            {
                Transform.LocalPosition = Pos;
                GoLerp1 = false;
                World.Destroy(GameObject);
            }
        }
    }

    private IEnumerator<Wait> WaitThenGlide()
    {
        yield return Wait.Seconds(Timetostart);
        timeStartedLerping = Time.Seconds;
        GoLerp1 = true;
    }
}
