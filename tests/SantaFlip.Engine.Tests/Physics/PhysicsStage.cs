using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Physics;

/// <summary>A headless world with helpers to lay out boxes and characters and to run fixed steps.</summary>
internal sealed class PhysicsStage
{
    public const float Dt = Time.FixedStep;

    public PhysicsStage(ulong seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        Physics = World.GetSystem<PhysicsWorld>();
    }

    public World World { get; }
    public PhysicsWorld Physics { get; }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0, float yawDegrees = 0f)
    {
        var go = World.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = center;
        go.Transform.Rotation = Engine.Math.Rotations.Euler(0f, yawDegrees, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>The runner's standing shape: feet at the origin, height 1.9, radius 0.44, centre 1.01.</summary>
    public CharacterController Character(Vector3 feet, string name = "Runner", string tag = "Player")
    {
        var go = World.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Height = 1.9f;
        cc.Radius = 0.44f;
        cc.Center = new Vector3(0f, 1.01f, 0f);
        return cc;
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Frame(Dt);
    }

    public static float Bottom(CharacterController cc) => cc.Bounds.Min.Y;
    public static float Top(CharacterController cc) => cc.Bounds.Max.Y;
}
