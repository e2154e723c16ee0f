/*
 * Poses the bird by keyframes: each clip method lists timed BirdPose values, and Build spreads
 * them over one track per joint. Flap and FlapGlide get their wing beats from Beats, while NewAnim
 * and Glide vary Soar directly. The joint paths must match the part names that BirdRig gives its
 * parts. BirdAnimator takes its clip count from Chosen but lists the clips itself in the same
 * order, so a new clip has to go into both.
 */
using System.Collections.Immutable;
using System.Numerics;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>The bird's flight clips. The animator's "AnimNum" picks one of <see cref="Chosen"/> each time it passes "NewAnim".</summary>
public static class BirdClips
{
    /// <summary>Clip names in "AnimNum" order: 0 flaps, 1 glides, 2 flaps twice then glides.</summary>
    public static readonly ImmutableArray<string> Chosen = [ "flap", "glide", "flapglide" ];

    /// <summary>
    /// One beat runs Up, MidDown, Down, MidUp. The tips trail the wings: on the way down the wing
    /// is near level at 5 while the tip still points up at 30, and on the way up the wing is at 0
    /// with the tip drooping at -22.
    /// </summary>
    private static readonly BirdPose Up = new(58, 28, 4, -0.012f, -4, 6);
    private static readonly BirdPose MidDown = new(5, 30, 0, 0, -2, 4);
    private static readonly BirdPose Down = new(-48, -18, -6, 0.018f, 2, 2);
    private static readonly BirdPose MidUp = new(0, -22, 10, 0.01f, 0, 4);
    private static readonly BirdPose Soar = new(8, 6, 6, 0, -3, -4, 0, -6);

    /// <summary>A short glide with a lift of the wings between choices.</summary>
    public static AnimationClip NewAnim(string prefix) => Build("NewAnim", prefix, (0f, Soar), (0.15f, Soar with { Wing = 26, Tip = 14 }), (0.3f, Soar));

    public static AnimationClip Flap(string prefix) => Build("flap", prefix, Beats(4, 0f, 0.24f));

    public static AnimationClip Glide(string prefix) => Build("glide", prefix,
        (0f, Soar), (0.5f, Soar with { BodyY = 0.02f, BodyPitch = -6, HeadYaw = 18, Tail = -10 }),
        (1f, Soar with { BodyY = -0.015f, BodyPitch = 2, HeadYaw = -15 }), (1.5f, Soar));

    public static AnimationClip FlapGlide(string prefix)
    {
        // Two beats give nine keys ending in Up at 0.48 s; the two added keys then spread the
        // wings into Soar by 1.3 s.
        var beats = Beats(2, 0f, 0.24f);
        var keys = new (float, BirdPose)[beats.Length + 2];
        beats.CopyTo(keys, 0);
        keys[^2] = (0.8f, Soar with { BodyY = 0.025f, Wing = 14 });
        keys[^1] = (1.3f, Soar);
        return Build("flapglide", prefix, keys);
    }

    private static (float, BirdPose)[] Beats(int count, float start, float beat)
    {
        var keys = new (float, BirdPose)[count * 4 + 1];
        float q = beat * 0.25f;
        for (int i = 0; i < count; i++)
        {
            float t = start + i * beat;
            keys[i * 4] = (t, Up);
            keys[i * 4 + 1] = (t + q, MidDown);
            keys[i * 4 + 2] = (t + 2 * q, Down);
            keys[i * 4 + 3] = (t + 3 * q, MidUp);
        }
        // The loop stops at the last MidUp, so this key closes the final beat. With 4 beats of
        // 0.24 s it is key 16, at 0.96 s.
        keys[^1] = (start + count * beat, Up);
        return keys;
    }

    private static AnimationClip Build(string name, string prefix, params (float Time, BirdPose Pose)[] keys)
    {
        // The last key's time becomes the clip's length, so keys must be non-empty and in rising
        // time order.
        var clip = new AnimationClip(name, keys[^1].Time, WrapMode.Once);
        int n = keys.Length;
        var body = new (float, Vector3)[n];
        var bodyRot = new (float, Vector3)[n];
        var head = new (float, Vector3)[n];
        var wingL = new (float, Vector3)[n];
        var wingR = new (float, Vector3)[n];
        var tipL = new (float, Vector3)[n];
        var tipR = new (float, Vector3)[n];
        var tail = new (float, Vector3)[n];
        for (int i = 0; i < n; i++)
        {
            var (t, p) = keys[i];
            body[i] = (t, new Vector3(0, p.BodyY, 0));
            bodyRot[i] = (t, new Vector3(p.BodyPitch, 0, 0));
            head[i] = (t, new Vector3(p.Head, p.HeadYaw, 0));
            // The left wing reaches along −x, so the same lift is the opposite roll and sweep.
            wingL[i] = (t, new Vector3(0, -p.Sweep, -p.Wing));
            wingR[i] = (t, new Vector3(0, p.Sweep, p.Wing));
            // The tip is a child of the wing, so its angles add to the wing's.
            tipL[i] = (t, new Vector3(0, -p.Sweep, -p.Tip));
            tipR[i] = (t, new Vector3(0, p.Sweep, p.Tip));
            tail[i] = (t, new Vector3(p.Tail, 0, 0));
        }
        return clip
            .Position(prefix + "Body", Interpolation.Linear, body)
            .Rotation(prefix + "Body", Interpolation.Linear, bodyRot)
            .Rotation(prefix + "Body/Head", Interpolation.Linear, head)
            .Rotation(prefix + "Body/WingL", Interpolation.Linear, wingL)
            .Rotation(prefix + "Body/WingR", Interpolation.Linear, wingR)
            .Rotation(prefix + "Body/WingL/WingTipL", Interpolation.Linear, tipL)
            .Rotation(prefix + "Body/WingR/WingTipR", Interpolation.Linear, tipR)
            .Rotation(prefix + "Body/Tail", Interpolation.Linear, tail);
    }
}
