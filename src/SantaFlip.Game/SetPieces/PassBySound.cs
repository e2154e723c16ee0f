using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// A vehicle heard as it moves: its loop swells as it nears the camera and fades as it goes, panned
/// to where it is on screen, and dies away once it stands still. Follows the object's own movement,
/// so it serves cars and trains alike. Allocates nothing per frame.
/// </summary>
public sealed class PassBySound : Behaviour
{
    /// <summary>The loop to play while moving.</summary>
    public AudioClip? Clip;
    /// <summary>Loudest level, 0..1, at <see cref="NearMetres"/> or closer.</summary>
    public float Volume = 0.5f;
    /// <summary>Distance from the camera within which it is at full volume; beyond it the level falls with distance.</summary>
    public float NearMetres = 14f;
    /// <summary>Beyond this distance it is not heard at all.</summary>
    public float FarMetres = 90f;
    /// <summary>Seconds the level takes to follow a start or a stop.</summary>
    public float Smoothing = 0.25f;

    private AudioSource? _source;
    private Vector3 _last;
    private bool _placed;
    private float _level;

    /// <summary>The level heard now, 0..1, before the mixer.</summary>
    public float Level => _level;

    /// <summary>The pan given last, -1 left .. 1 right.</summary>
    public float Pan => _source?.Pan ?? 0f;

    protected override void OnCreate()
    {
        // A copy of a vehicle brings its source along.
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.Loop = true;
        _source.Volume = 0f;
        _source.FadeOutSeconds = 0.3f;
    }

    protected override void OnEnabled() => _placed = false;

    protected override void OnFrame()
    {
        var s = _source;
        if (s == null || Clip == null) return;
        var at = Transform.Position;
        bool moving = _placed && Vector3.DistanceSquared(at, _last) > 1e-8f;
        _last = at;
        _placed = true;

        float target = 0f;
        var cam = World.GetSystem<RenderRegistry>().MainCamera;
        if (moving && cam != null)
        {
            float d = Vector3.Distance(at, cam.Transform.Position);
            if (d < FarMetres)
            {
                target = Volume * MathF.Min(1f, NearMetres / MathF.Max(d, 0.01f));
                // The last fifth before the far edge fades to nothing, so it never pops in.
                target *= System.Math.Clamp((FarMetres - d) / (0.2f * FarMetres), 0f, 1f);
            }
            s.Pan = ScreenPan(cam, at);
        }
        float dt = Time.UnscaledDeltaTime;
        float k = Smoothing > 0f ? MathF.Min(1f, dt / Smoothing) : 1f;
        _level += (target - _level) * k;
        if (_level < 1e-3f && target == 0f) _level = 0f;
        s.Volume = _level;
        if (_level > 0f && !s.IsPlaying)
        {
            s.Clip = Clip;
            s.Play();
        }
        else if (_level == 0f && s.IsPlaying) s.Stop();
    }

    // Left edge of the picture -1, right edge 1; something behind the camera by its side.
    private static float ScreenPan(Camera cam, Vector3 at)
    {
        float w = cam.World.Platform.ScreenWidth;
        var p = cam.WorldToScreenPoint(at);
        if (w <= 0f) return 0f;
        float x = p.X / w * 2f - 1f;
        if (p.Z <= 0f) x = x < 0f ? 1f : -1f;
        return System.Math.Clamp(x, -1f, 1f);
    }
}
