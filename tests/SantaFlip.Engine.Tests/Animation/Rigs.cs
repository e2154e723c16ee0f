using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Animation;

/// <summary>A small rig (body with an arm and a hand) and a receiver of clip events.</summary>
internal static class Rigs
{
    public static GameObject Build(World w, string name = "Santa")
    {
        var root = w.CreateObject(name);
        var body = w.CreateObject("Body", root.Transform);
        var arm = w.CreateObject("Arm", body.Transform);
        w.CreateObject("Hand", arm.Transform);
        var r = body.AddComponent<MeshRenderer>();
        r.Material = new Material("coat", Color.Red);
        root.AddComponent<EventLog>();
        return root;
    }

    public static Transform Arm(GameObject rig) => rig.Transform.Find("Body/Arm")!;

    /// <summary>Arm x goes from 0 to 1 over length seconds.</summary>
    public static AnimationClip Slide(string name, float length, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, length, wrap).Position("Body/Arm", (0f, Vector3.Zero), (length, Vector3.UnitX));
}

/// <summary>Methods that clip events call; writes what it got into a list.</summary>
public sealed class EventLog : Behaviour
{
    public readonly List<string> Calls = new();

    public void Jair1() => Calls.Add($"Jair1@{Time.FrameCount}");
    public void Unslide() => Calls.Add($"Unslide@{Time.FrameCount}");
    public void Step(int n) => Calls.Add($"Step({n})");
    public void Say(string s) => Calls.Add($"Say({s})");
    public void Boom() => throw new InvalidOperationException("boom");

    public int Ticks;
    public void Tick() => Ticks++;
}
