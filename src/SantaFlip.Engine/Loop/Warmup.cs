using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Engine.Loop;

/// <summary>
/// A throwaway world that runs every hot path once or twice before the first real scene: the
/// physics step with a character, a trigger, a jointed body falling onto the ground, the animator
/// with a transition and an event, the interface layout with images, texts and a button, and
/// timed sequences. The code is then compiled when the game's first frames come, so they do not
/// hitch. The host also draws these frames off screen, which warms the renderer.
/// </summary>
public static class Warmup
{
    /// <summary>Frames <see cref="Run"/> plays: enough for the fixed step, a landing, contacts made and broken and an animator transition.</summary>
    public const int Frames = 40;

    /// <summary>The warm-up world, built but not yet run; withInterface false leaves out the canvas and its sprites (physics, animation and sequences only).</summary>
    public static World Build(bool withInterface = true)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 2f, -8f);
        cam.AddComponent<Camera>().FogEnd = 60f;
        world.CreateObject("Sun").AddComponent<DirectionalLight>();

        var material = new Material("warmup", Color.White);
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var groundLook = ground.AddComponent<MeshRenderer>();
        groundLook.Mesh = Primitives.Box(new Vector3(20f, 1f, 20f));
        groundLook.Material = material;

        var trigger = world.CreateObject("Gate");
        trigger.Transform.Position = new Vector3(1f, 1f, 0f);
        var gate = trigger.AddComponent<BoxCollider>();
        gate.Size = new Vector3(0.5f, 2f, 2f);
        gate.IsTrigger = true;

        var walker = world.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-1f, 0.05f, 0f);
        var cc = walker.AddComponent<CharacterController>();
        cc.Height = 1.8f;
        cc.Radius = 0.4f;
        cc.Center = new Vector3(0f, 0.9f, 0f);
        var part = world.CreateObject("Part", walker.Transform);
        var partLook = part.AddComponent<MeshRenderer>();
        partLook.Mesh = Primitives.Box(Vector3.One);
        partLook.Material = new Material("warmup part", Color.Red);
        var clip = new AnimationClip("warmup", 0.2f, WrapMode.Loop)
            .Position("Part", (0f, Vector3.Zero), (0.2f, Vector3.UnitY))
            .Rotation("Part", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 90f, 0f)));
        clip.Event(0.1f, "Tick");
        var controller = new AnimatorController("warmup").AddBool("go");
        var idle = controller.AddState("Idle", clip);
        var run = controller.AddState("Run", clip, 2f);
        idle.To(run).When("go");
        walker.AddComponent<Animator>().Controller = controller;
        walker.AddComponent<WarmupWalker>();

        // Low enough to land within the warm-up, so contacts are made, solved and dropped too (the
        // first contact of a level, a crash's ragdoll, otherwise compiles all that in one frame).
        var a = Body(world, "BodyA", new Vector3(0f, 0.4f, 2f), material);
        var b = Body(world, "BodyB", new Vector3(0f, 1f, 2f), material);
        Body(world, "BodyC", new Vector3(2f, 0.26f, 2f), material);
        var joint = b.GameObject.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = a;
        // A limb on a hinge, as a ragdoll's knees and elbows are.
        var d = Body(world, "BodyD", new Vector3(0.6f, 1f, 2f), material);
        var hinge = d.GameObject.AddComponent<Physics.HingeJoint>();
        hinge.ConnectedBody = b;
        hinge.Axis = Vector3.UnitX;
        b.AddForce(new Vector3(2000f, 0f, 0f));

        if (!withInterface) return world;
        var canvas = UiBuilder.CreateCanvas(world, "Interface");
        var sprites = world.GetSystem<SpriteLibrary>();
        var panel = UiBuilder.CreateImage(canvas.Transform, "Panel", new Vector2(-500f, 300f), new Vector2(400f, 160f), Color.White, sprites.Find("RoundedPanel"));
        var fill = UiBuilder.CreateImage(panel.Transform, "Fill", Vector2.Zero, new Vector2(300f, 40f), Color.White, sprites.Find("Star"));
        fill.FillMethod = ImageFill.Radial;
        fill.FillAmount = 0.5f;
        var counter = UiBuilder.CreateText(panel.Transform, "Counter", Vector2.Zero, new Vector2(300f, 60f), "0");
        counter.Shadow = true;
        walker.GetComponent<WarmupWalker>()!.Counter = counter;
        UiBuilder.CreateButton(canvas.Transform, "Button", new Vector2(500f, -300f), new Vector2(200f, 80f), "OK");
        return world;
    }

    /// <summary>Plays the warm-up world's frames; afterFrame (may be null) runs after each, for the host to draw it.</summary>
    public static void Run(World world, Action<World>? afterFrame = null)
    {
        for (int i = 0; i < Frames; i++)
        {
            world.Frame(1f / 60f);
            afterFrame?.Invoke(world);
        }
    }

    /// <summary>Builds, plays and closes a warm-up world, then collects what it left, so play starts on a clean heap.</summary>
    public static void RunOnce(Action<World>? afterFrame = null)
    {
        var world = Build();
        try { Run(world, afterFrame); }
        finally { world.Shutdown(); }
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static Rigidbody Body(World world, string name, Vector3 at, Material material)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var look = go.AddComponent<MeshRenderer>();
        look.Mesh = Primitives.Box(new Vector3(0.5f, 0.5f, 0.5f));
        look.Material = material;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 10f;
        rb.ContinuousCollision = true;
        return rb;
    }
}
