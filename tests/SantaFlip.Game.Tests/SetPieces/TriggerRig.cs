/*
 * Builds a small world for trigger tests and steps it by hand. The constructor places the floor
 * and Santa, and the test then adds boxes and moves him with EnterAt and Leave. He is teleported,
 * not walked, and a move takes effect in the frames that Steps runs after it.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Tests.SetPieces;

/// <summary>A floor, Santa standing on it off to the left, and trigger boxes to walk him into.</summary>
internal sealed class TriggerRig
{
    public readonly World W;
    public readonly MemoryLogSink Log = new();
    public readonly GameObject Santa;
    public readonly SantaGo Go;

    public TriggerRig(bool running = false)
    {
        W = new World(new WorldOptions { Seed = 21 });
        W.Log.AddSink(Log);
        var floor = FloorProp.Build(W, null, new Vector3(200, 1, 4));
        floor.Transform.Position = new Vector3(50, -0.5f, 0);
        Santa = SantaPrefab.Build(W, null);
        Santa.Transform.Position = new Vector3(-20, 0, 0);
        Santa.Transform.Rotation = Engine.Math.Rotations.Euler(0, 90, 0);
        Go = Santa.GetComponent<SantaGo>()!;
        // Set before the first frames, so a running Santa is already under way when the
        // constructor returns.
        Go.go = running ? 1 : 0;
        Steps(2);
    }

    public GameObject Box(string name, Vector3 at, Vector3 size)
    {
        var t = W.CreateObject(name);
        t.Transform.Position = at;
        var box = t.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return t;
    }

    /// <summary>
    /// Centred at y = 1 and 3 high, the box spans -0.5 to 2.5, so it reaches through the floor's
    /// top at 0.
    /// </summary>
    public GameObject Trigger(string name, float x = 0f) => Box(name, new Vector3(x, 1, 0), new Vector3(1, 3, 3));

    /// <summary>Puts Santa in the volume at x and lets the physics notice.</summary>
    public void EnterAt(float x)
    {
        Santa.Transform.Position = new Vector3(x, 0.05f, 0);
        Steps(2);
    }

    /// <summary>
    /// x = -20 is where Santa started, outside a box at the default x = 0.
    /// </summary>
    public void Leave() => EnterAt(-20);

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) W.Frame(Engine.Loop.Time.FixedStep);
    }
}
