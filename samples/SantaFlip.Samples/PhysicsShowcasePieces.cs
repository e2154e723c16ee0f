using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>
/// Physics pieces for the showcase scene, built from physics components only: a capsule running
/// over a row of boxes and through a trigger that changes colour, and a ragdoll that drops again
/// and again. Renderers are left to the scene that places the pieces.
/// </summary>
public static class PhysicsShowcasePieces
{
    /// <summary>Adds the pieces under a new root at origin and returns the root. The track runs 12 m along +x.</summary>
    public static GameObject Build(World world, Vector3 origin)
    {
        var root = world.CreateObject("PhysicsPieces");
        root.Transform.Position = origin;
        var t = root.Transform;

        for (int i = 0; i < 12; i++)
        {
            var tile = world.CreateObject("Tile" + i, t);
            tile.Transform.LocalPosition = new Vector3(i + 0.5f, -0.5f + (i % 2) * 0.001f, 0f);
            tile.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 3f);
        }
        var step = world.CreateObject("Bump", t);
        step.Transform.LocalPosition = new Vector3(8f, 0.1f, 0f);
        step.Transform.LocalRotation = SantaFlip.Engine.Math.Rotations.Euler(0f, 0f, 45f);
        step.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 3f);

        var zone = world.CreateObject("ColourTrigger", t);
        zone.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        var zoneBox = zone.AddComponent<BoxCollider>();
        zoneBox.Size = new Vector3(1f, 2f, 3f);
        zoneBox.IsTrigger = true;
        zone.AddComponent<ColorOnTrigger>();

        var runner = world.CreateObject("Capsule", t);
        runner.Layer = BenchLayers.Runner;
        runner.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var cc = runner.AddComponent<CharacterController>();
        cc.Height = 1.9f;
        cc.Radius = 0.44f;
        cc.Center = new Vector3(0f, 1.01f, 0f);
        var run = runner.AddComponent<BenchRunner>();
        run.Speed = 3f;
        run.FlipEvery = 0f;
        run.TrackStart = origin.X + 0.5f;
        run.TrackEnd = origin.X + 11f;

        var ground = world.CreateObject("RagdollGround", t);
        ground.Transform.LocalPosition = new Vector3(6f, -0.5f, -5f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, 6f);
        var stage = world.CreateObject("RagdollDrop", t);
        stage.Transform.LocalPosition = new Vector3(6f, 2.5f, -5f);
        var bodies = TenBodyRagdoll.Build(world, stage.Transform, Vector3.Zero, alive: true, BenchLayers.Ragdoll);
        var dropper = stage.AddComponent<RagdollThrower>();
        dropper.Bodies = bodies;
        dropper.Throw = new Vector3(0f, 0f, 20000f);
        dropper.Every = 5f;
        dropper.FirstAt = 0.5f;
        return root;
    }
}
