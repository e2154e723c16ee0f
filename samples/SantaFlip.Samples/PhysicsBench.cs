using System.Numerics;
using SantaFlip.Engine.Physics;

namespace SantaFlip.Samples;

/// <summary>
/// The physics benchmark: 2,000 static boxes (a floor and a ceiling of 1 m tiles along 400 m of
/// track and a field of blocks beside it), 200 triggers across the track, one runner and a
/// ten-part ragdoll that is thrown again every few seconds.
/// </summary>
public static class PhysicsBench
{
    public const int StaticBoxes = 2000, Triggers = 200, TrackTiles = 400;

    public static void Build(World world)
    {
        var root = world.CreateObject("PhysicsBench").Transform;
        int boxes = 0;
        for (int i = 0; i < TrackTiles; i++)
        {
            Box(world, root, "Floor" + i, new Vector3(i + 0.5f, -0.5f, 0f), new Vector3(1f, 1f, 4f), false);
            Box(world, root, "Ceiling" + i, new Vector3(i + 0.5f, 3.5f, 0f), new Vector3(1f, 1f, 4f), false);
            boxes += 2;
        }
        // The ragdoll's own ground, then a field of blocks up to the count.
        Box(world, root, "RagdollGround", new Vector3(20f, -0.5f, -20f), new Vector3(40f, 1f, 30f), false);
        boxes++;
        for (int i = 0; boxes < StaticBoxes; i++, boxes++)
            Box(world, root, "Block" + i, new Vector3(i % 100 * 4f, 1f + i / 100 % 3, 8f + i / 300 * 3f), new Vector3(2f, 1f, 2f), false);
        for (int i = 0; i < Triggers; i++)
            Box(world, root, "Trigger" + i, new Vector3(5f + i * 1.9f, 1.5f, 0f), new Vector3(0.3f, 3f, 4f), true);

        var runner = world.CreateObject("Runner");
        runner.Tag = "Player";
        runner.Layer = BenchLayers.Runner;
        runner.Transform.Position = new Vector3(1f, 0f, 0f);
        var cc = runner.AddComponent<CharacterController>();
        cc.Height = 1.9f;
        cc.Radius = 0.44f;
        cc.Center = new Vector3(0f, 1.01f, 0f);
        runner.AddComponent<BenchRunner>();

        var stage = world.CreateObject("RagdollStage");
        stage.Transform.Position = new Vector3(20f, 0f, -20f);
        var bodies = TenBodyRagdoll.Build(world, stage.Transform, Vector3.Zero, alive: true, BenchLayers.Ragdoll);
        stage.AddComponent<RagdollThrower>().Bodies = bodies;
    }

    private static void Box(World world, SantaFlip.Engine.Objects.Transform parent, string name, Vector3 at, Vector3 size, bool trigger)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }
}
