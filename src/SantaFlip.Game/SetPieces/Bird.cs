using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A bird that bobs on three sine waves and picks a new flight clip each time its controller passes "NewAnim".</summary>
public sealed class Bird : Behaviour
{
    public int animCount;
    /// <summary>Degrees per second of each bob.</summary>
    public float speedX, speedY, speedZ;
    /// <summary>Metres of each bob.</summary>
    public float amplitudeX, amplitudeY, amplitudeZ;
    public Animator? anim;
    public bool canChangeAnim;
    public float angleX, angleY, angleZ;
    public Vector3 lastPosition;

    protected override void OnFirstFrame()
    {
        anim = GetComponent<Animator>();
        angleX = Random.Range(0, 360);
        angleY = Random.Range(0, 360);
        angleZ = Random.Range(0, 360);
        lastPosition = Offset();
    }

    // The few lines a flock writes are made once, not at every pick.
    private static readonly string[] Lines = MakeLines(16);

    private static string[] MakeLines(int n)
    {
        var lines = new string[n];
        for (int i = 0; i < n; i++) lines[i] = "Bird anim: " + i;
        return lines;
    }

    private static string AnimLine(int n) => (uint)n < (uint)Lines.Length ? Lines[n] : "Bird anim: " + n;

    // The clip last written to the log: a pick of the same clip again is no news.
    private int _loggedAnim = -1;

    private Vector3 Offset() => new(
        MathF.Sin(angleX * Mathx.Deg2Rad) * amplitudeX,
        MathF.Sin(angleY * Mathx.Deg2Rad) * amplitudeY,
        MathF.Sin(angleZ * Mathx.Deg2Rad) * amplitudeZ);

    // Runs once per animated frame, where the controller would move the bird itself.
    protected override void OnFrame()
    {
        if (anim == null || !anim.IsActiveAndEnabled) return;
        if (!anim.IsInState("NewAnim")) canChangeAnim = true;
        else if (canChangeAnim)
        {
            int n = Random.Range(0, animCount + 1);
            anim.SetInteger("AnimNum", n);
            canChangeAnim = false;
            if (n != _loggedAnim)
            {
                _loggedAnim = n;
                Log.Debug(AnimLine(n));
            }
        }
        var now = Offset();
        Transform.Position += now - lastPosition;
        lastPosition = now;
        float dt = Time.DeltaTime;
        angleX += speedX * dt;
        angleY += speedY * dt;
        angleZ += speedZ * dt;
    }
}
