using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.Player;

/// <summary>
/// Santa on a long floor under a ceiling 5 m up, with the level camera, stepped one physics
/// step per frame; input is written for each frame as the host would.
/// </summary>
internal sealed class SantaCase
{
    public const float Dt = 0.02f;
    public const float CeilingY = 5f;

    public World W { get; }
    public SantaGo S { get; }
    public CameraScript Cam { get; }
    public MemoryLogSink LogLines { get; } = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<Key> _held = new();

    public SantaCase(ulong seed = 7, bool ceiling = true, bool sway = true, bool camera = true)
    {
        W = new World(new WorldOptions { Seed = seed });
        W.Log.AddSink(LogLines);
        Slab("Floor", new Vector3(200, 1, 8), new Vector3(90, -0.5f, 0));
        if (ceiling) Slab("Ceiling", new Vector3(200, 1, 8), new Vector3(90, CeilingY + 0.5f, 0));
        var santa = SantaPrefab.Build(W, null);
        S = santa.GetComponent<SantaGo>()!;
        S.speed = 6f;
        // He stands on his ground check, which reaches 0.2 below his feet: a start at 0.1 leaves a jump room to get clear.
        santa.Transform.Position = new Vector3(0, 0.1f, 0);
        if (camera)
        {
            var camGo = W.CreateObject("Main Camera");
            camGo.Tag = "MainCamera";
            camGo.Transform.Position = new Vector3(0, 2.5f, -9);
            camGo.Transform.Rotation = SantaFlip.Engine.Math.Rotations.Euler(10, 8, 0);
            camGo.AddComponent<Camera>();
            if (sway) camGo.AddComponent<ShipCamera>();
            Cam = camGo.AddComponent<CameraScript>();
            Cam.pl = santa.Transform;
            Cam.v = new Vector3(2, 0, 0);
            Cam.MinX = -100;
            Cam.MaxX = 100;
            Cam.activeCam = true;
        }
        else Cam = null!;
        Step();
    }

    public BoxCollider Slab(string name, Vector3 size, Vector3 at, int layer = PropPhysics.GroundLayer)
    {
        var go = W.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go.GetComponent<BoxCollider>()!;
    }

    public Vector3 Pos => S.Transform.Position;

    /// <summary>Runs frames of one physics step each, with the current finger and held keys.</summary>
    public void Step(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            W.Input.BeginFrame();
            foreach (var t in _touches) W.Input.AddTouch(t);
            foreach (var k in Enum.GetValues<Key>())
                if (k != Key.None && k != Key.Count) W.Input.SetKey(k, _held.Contains(k));
            W.Frame(Dt);
            // A finger that began stays down, still, until moved or lifted.
            for (int j = 0; j < _touches.Count; j++)
                if (_touches[j].Phase == TouchPhase.Began || _touches[j].Phase == TouchPhase.Moved)
                    _touches[j] = _touches[j] with { Phase = TouchPhase.Stationary };
        }
    }

    /// <summary>Presses a key for one frame (down this frame, up the next).</summary>
    public void Press(Key k)
    {
        _held.Add(k);
        Step();
        _held.Remove(k);
    }

    public void Hold(Key k, bool down)
    {
        if (down) _held.Add(k); else _held.Remove(k);
    }

    public void FingerDown(Vector2 at, int id = 0)
    {
        _touches.RemoveAll(t => t.FingerId == id);
        _touches.Add(new Touch(id, TouchPhase.Began, at, Vector2.Zero));
    }

    public void FingerTo(Vector2 at, int id = 0)
    {
        int i = _touches.FindIndex(t => t.FingerId == id);
        _touches[i] = new Touch(id, TouchPhase.Moved, at, at - _touches[i].Position);
    }

    public void FingerUp() => _touches.Clear();

    /// <summary>A whole swipe: finger down, one step, moved by delta, one step, lifted, one step.</summary>
    public void Swipe(Vector2 delta, Vector2? from = null)
    {
        var a = from ?? new Vector2(600, 400);
        FingerDown(a);
        Step();
        FingerTo(a + delta);
        Step();
        FingerUp();
        Step();
    }

    /// <summary>Steps until the condition holds; false when it never did within max steps.</summary>
    public bool StepUntil(Func<bool> done, int max = 500)
    {
        for (int i = 0; i < max; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public int Count(string line) => LogLines.Lines.Count(l => l == line);
}
