/*
 * Fills a world with the renderer's showcase. Build sets up the camera, sun, floor and walls, then
 * hands the world and the one SharedMeshes instance to a helper for each group of objects, and
 * ends with the physics pieces and the interface. Nothing here runs per frame: movement comes from
 * the components attached on the way, such as Bobber, AlphaPulse, Spinner and BenchRunner.
 * Positions are tuned by hand against a floor whose top is at y = 0, so moving the floor or one
 * group can make others float, sink or overlap.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>
/// The renderer's showcase and benchmark, built from engine pieces only: a snowy floor and walls,
/// a lit ornament sphere, a box fading in and out, snow, a garland of glowing bulbs, and two
/// thousand boxes in view (half static blocks, half floating gifts that bob).
/// </summary>
public static class ShowcaseScene
{
    /// <summary>Static blocks and floating gifts, each.</summary>
    public const int BlockCount = 1000, GiftCount = 1000;

    public static void Build(World world)
    {
        // SharedMeshes has to be reachable from the world before this runs, because nearly every
        // helper takes its meshes from it. Passing the same instance on lets thousands of objects
        // use the same few meshes.
        var lib = world.GetSystem<SharedMeshes>();
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 9f, -26f);
        cam.Transform.EulerAngles = new Vector3(14f, 0f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = new Color(0.55f, 0.68f, 0.86f);
        camera.Fog = true;
        camera.FogColor = new Color(0.72f, 0.80f, 0.92f);
        camera.FogStart = 22f;
        camera.FogEnd = 95f;
        // Lies well beyond FogEnd, so distant surfaces have reached full fog before they are
        // clipped and no hard edge shows.
        camera.FarClip = 200f;

        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 0.85f;
        light.Ambient = new Color(0.42f, 0.47f, 0.58f);

        var snowWhite = new Material("Snow", new Color(0.8f, 0.85f, 0.95f));
        var brick = new Material("Brick", new Color(0.62f, 0.2f, 0.16f));
        var brickDark = new Material("BrickDark", new Color(0.5f, 0.15f, 0.13f));
        var statics = world.CreateObject("Statics");
        // Centred at -0.5 and 1 high, so the top face is at y = 0, the level the walls, blocks,
        // tree and snowman are placed against.
        Box(world, lib, "Floor", statics.Transform, new Vector3(0, -0.5f, 20), new Vector3(160, 1, 120), snowWhite);
        Box(world, lib, "BackWall", statics.Transform, new Vector3(0, 6, 48), new Vector3(90, 12, 1), brick);
        Box(world, lib, "LeftWall", statics.Transform, new Vector3(-36, 3, 24), new Vector3(1, 6, 48), brickDark);
        Box(world, lib, "RightWall", statics.Transform, new Vector3(36, 3, 24), new Vector3(1, 6, 48), brickDark);

        BuildBlocks(world, lib, statics.Transform);
        BuildGifts(world, lib);
        BuildCentrepiece(world, lib);
        BuildGarland(world, lib);
        BuildSnow(world);
        BuildPhysics(world);
        ShowcaseInterface.Build(world);
    }

    /// <summary>
    /// Writes size straight into the scale, which gives metres only because the shared box mesh is
    /// one unit wide. Boxes are static by default; anything that moves later must pass isStatic:
    /// false, as the gifts do for their Bobber.
    /// </summary>
    private static GameObject Box(World world, SharedMeshes lib, string name, Transform parent, Vector3 pos, Vector3 size, Material m, bool isStatic = true)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = lib.Box;
        r.Material = m;
        r.IsStatic = isStatic;
        return go;
    }

    /// <summary>A town of snow-capped blocks in rows behind the gifts (static, merged by region).</summary>
    private static void BuildBlocks(World world, SharedMeshes lib, Transform parent)
    {
        var mats = new[]
        {
            new Material("BlockGreen", new Color(0.18f, 0.45f, 0.3f)), new Material("BlockCream", new Color(0.9f, 0.85f, 0.72f)),
            new Material("BlockBlue", new Color(0.28f, 0.38f, 0.6f)), new Material("BlockRed", new Color(0.7f, 0.22f, 0.2f)),
        };
        // The fixed seed gives the same block heights on each run, so benchmark figures stay
        // comparable.
        var rnd = new GameRandom(7);
        int cols = 50, rows = BlockCount / 50;
        for (int i = 0; i < BlockCount; i++)
        {
            // Index to column and row, 50 to a row: block 137 is column 37, row 2, at x = -30 + 37
            // * 1.22 = 15.14 and z = 24.4. The 20 rows end at z = 44.8, just short of the back
            // wall.
            int cx = i % cols, cz = i / cols;
            float h = 0.6f + rnd.Value * 2.4f;
            // Half the height as y keeps each block's base on the floor whatever its random
            // height.
            var pos = new Vector3(-30f + cx * 1.22f, h * 0.5f, 22f + cz * 1.2f);
            // Integer division gives three neighbouring columns the same material, and adding the
            // row shifts the pattern by one. Block 137 gets (12 + 2) % 4 = 2, the blue one.
            Box(world, lib, "Block" + i, parent, pos, new Vector3(0.9f, h, 0.9f), mats[(cx / 3 + cz) % mats.Length]);
        }
        _ = rows;
    }

    /// <summary>Floating gifts in five colours that bob and turn: one shared mesh, drawn by instancing.</summary>
    private static void BuildGifts(World world, SharedMeshes lib)
    {
        var colours = new[]
        {
            new Color(0.85f, 0.12f, 0.15f), new Color(0.1f, 0.55f, 0.25f), new Color(0.95f, 0.75f, 0.15f),
            new Color(0.2f, 0.4f, 0.85f), new Color(0.75f, 0.3f, 0.75f),
        };
        // Five materials are made once and shared by all the gifts; a material per gift would
        // leave instancing little to group.
        var mats = new Material[colours.Length];
        for (int i = 0; i < mats.Length; i++) mats[i] = new Material("Gift" + i, colours[i]);
        var root = world.CreateObject("Gifts");
        int cols = 50;
        for (int i = 0; i < GiftCount; i++)
        {
            // Gift 137 is column 37, row 2: x = 12.5, y = 1.2, z = 3.9, colour (37 + 4) % 5 = 1,
            // the green one. Odd rows sit 0.4 higher. The last row is at z = 20.05, in front of
            // the first blocks at 22.
            int cx = i % cols, cz = i / cols;
            var go = Box(world, lib, "Gift" + i, root.Transform,
                new Vector3(-24.5f + cx, 1.2f + (cz % 2) * 0.4f, 2f + cz * 0.95f), new Vector3(0.55f), mats[(cx + cz * 2) % mats.Length], isStatic: false);
            // A fixed yaw from 0 to 89 degrees that varies the look without random numbers; gift
            // 137 gets 1391 % 90 = 41. Bobber later changes only the height.
            go.Transform.LocalEulerAngles = new Vector3(0, (cx * 37 + cz * 11) % 90, 0);
            // Bobber takes its base height from the transform on its first frame, so the position
            // Box has already set becomes the middle of the swing. With an amplitude of 0.3 the
            // lowest gifts still clear the floor.
            var bob = go.AddComponent<Bobber>();
            bob.Amplitude = 0.3f;
            bob.Rate = 1.6f;
        }
    }

    private static void BuildCentrepiece(World world, SharedMeshes lib)
    {
        var ornament = world.CreateObject("Ornament");
        ornament.Transform.Position = new Vector3(-4f, 3.2f, -4f);
        ornament.Transform.LocalScale = new Vector3(4f);
        var r = ornament.AddComponent<MeshRenderer>();
        r.Mesh = lib.Sphere;
        r.Material = new Material("OrnamentRed", new Color(0.8f, 0.08f, 0.12f));
        var cap = world.CreateObject("OrnamentCap", ornament.Transform);
        // Cap and ring are children of an object scaled by 4, so their local values grow fourfold:
        // 0.52 here is 2.08 above the ornament's centre.
        cap.Transform.LocalPosition = new Vector3(0, 0.52f, 0);
        cap.Transform.LocalScale = new Vector3(0.18f, 0.1f, 0.18f);
        var cr = cap.AddComponent<MeshRenderer>();
        cr.Mesh = lib.Cylinder;
        cr.Material = new Material("Gold", new Color(0.95f, 0.78f, 0.3f));
        var ring = world.CreateObject("OrnamentRing", ornament.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        ring.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        ring.Transform.LocalScale = new Vector3(0.12f);
        var rr = ring.AddComponent<MeshRenderer>();
        rr.Mesh = lib.Torus;
        rr.Material = cr.Material;

        var fade = world.CreateObject("FadingBox");
        fade.Transform.Position = new Vector3(5f, 2.2f, -4f);
        fade.Transform.LocalScale = new Vector3(3f);
        fade.Transform.EulerAngles = new Vector3(0, 30, 0);
        var fr = fade.AddComponent<MeshRenderer>();
        fr.Mesh = lib.Box;
        // Needs a material of its own, because AlphaPulse rewrites the colour of the material
        // itself and would fade whatever else used it. The 0.6 alpha lasts only until the first
        // pulse.
        fr.Material = new Material("Ice", new Color(0.45f, 0.8f, 1f, 0.6f));
        fade.AddComponent<AlphaPulse>();
        fade.AddComponent<Spinner>().DegreesPerSecond = 20f;

        var tree = world.CreateObject("Tree");
        tree.Transform.Position = new Vector3(13f, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var tier = world.CreateObject("Tier" + i, tree.Transform);
            // Tiers sit at 2.2, 3.8 and 5.4 with widths of 4.2, 3.1 and 2.0. The 1.6 step is less
            // than the 2.6 height scale, so the cones overlap and leave no gaps.
            tier.Transform.LocalPosition = new Vector3(0, 2.2f + i * 1.6f, 0);
            tier.Transform.LocalScale = new Vector3(4.2f - i * 1.1f, 2.6f, 4.2f - i * 1.1f);
            var tr = tier.AddComponent<MeshRenderer>();
            tr.Mesh = lib.Cone;
            tr.Material = new Material("Fir", new Color(0.1f, 0.38f, 0.2f));
            tr.IsStatic = true;
        }
        var trunk = world.CreateObject("Trunk", tree.Transform);
        trunk.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        trunk.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        var tk = trunk.AddComponent<MeshRenderer>();
        tk.Mesh = lib.Cylinder;
        tk.Material = new Material("Bark", new Color(0.4f, 0.25f, 0.15f));
        tk.IsStatic = true;

        var snowman = world.CreateObject("Snowman");
        snowman.Transform.Position = new Vector3(-14f, 0, -2f);
        float[] sizes = { 2.4f, 1.7f, 1.2f };
        float y = 0;
        for (int i = 0; i < 3; i++)
        {
            var ball = world.CreateObject("Ball" + i, snowman.Transform);
            // Accumulates centre heights: 1.08, then 1.08 + 4.1 * 0.4 = 2.72, then 2.72 + 2.9 *
            // 0.4 = 3.88. Touching balls would need a factor of 0.5; 0.4 presses them into each
            // other, and 0.45 sinks the lowest slightly into the floor.
            y += i == 0 ? sizes[0] * 0.45f : (sizes[i - 1] + sizes[i]) * 0.4f;
            ball.Transform.LocalPosition = new Vector3(0, y, 0);
            ball.Transform.LocalScale = new Vector3(sizes[i]);
            var br = ball.AddComponent<MeshRenderer>();
            br.Mesh = lib.Sphere;
            br.Material = new Material("SnowBall", new Color(0.97f, 0.98f, 1f));
        }
        var nose = world.CreateObject("Nose", snowman.Transform);
        // After the loop y is still the head's centre, 3.88, and both nose and hat are placed from
        // it. Negative z is the side facing the camera.
        nose.Transform.LocalPosition = new Vector3(0, y, -0.75f);
        nose.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        nose.Transform.LocalScale = new Vector3(0.25f, 0.7f, 0.25f);
        var nr = nose.AddComponent<MeshRenderer>();
        nr.Mesh = lib.Cone;
        nr.Material = new Material("Carrot", new Color(1f, 0.5f, 0.1f));
        var hat = world.CreateObject("Hat", snowman.Transform);
        hat.Transform.LocalPosition = new Vector3(0, y + 0.8f, 0);
        hat.Transform.LocalScale = new Vector3(0.9f, 0.7f, 0.9f);
        var hr = hat.AddComponent<MeshRenderer>();
        hr.Mesh = lib.Cylinder;
        hr.Material = new Material("Coal", new Color(0.08f, 0.08f, 0.1f));
        var cane = world.CreateObject("Cane", snowman.Transform);
        cane.Transform.LocalPosition = new Vector3(1.6f, 1.2f, 0);
        cane.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        cane.Transform.LocalScale = new Vector3(0.3f, 1.2f, 0.3f);
        var ca = cane.AddComponent<MeshRenderer>();
        ca.Mesh = lib.Capsule;
        ca.Material = new Material("Candy", new Color(0.95f, 0.9f, 0.9f));
        var mat = world.CreateObject("Mat");
        // Raised 0.01 above the floor's top so the two surfaces don't flicker through each other.
        mat.Transform.Position = new Vector3(-4f, 0.01f, -4f);
        mat.Transform.LocalScale = new Vector3(6f, 1f, 5f);
        var mr = mat.AddComponent<MeshRenderer>();
        mr.Mesh = lib.Plane;
        mr.Material = new Material("Rug", new Color(0.55f, 0.1f, 0.15f));
        mr.IsStatic = true;
    }

    /// <summary>Bulbs in three colours that glow (emission), on a dark cable across the scene.</summary>
    private static void BuildGarland(World world, SharedMeshes lib)
    {
        var bulbs = new[]
        {
            new Material("BulbRed", new Color(1f, 0.25f, 0.2f)) { Emission = 0.8f },
            new Material("BulbGreen", new Color(0.3f, 1f, 0.4f)) { Emission = 0.8f },
            new Material("BulbGold", new Color(1f, 0.85f, 0.3f)) { Emission = 0.8f },
        };
        // Small bulbs need few triangles; a software renderer pays for every vertex.
        var bulbMesh = lib.GetOrBuild("Sphere 10x6", static () => Primitives.Sphere(0.5f, 10, 6));
        var root = world.CreateObject("Garland");
        for (int i = 0; i < 60; i++)
        {
            float x = -30f + i;
            var b = world.CreateObject("Bulb" + i, root.Transform);
            // The cosine repeats every 30 m, so the 60 bulbs hang in two sags: lowest at x = -30
            // and 0 (10.5 - 0.6 = 9.9), highest at x = -15 and 15 (11.1).
            b.Transform.LocalPosition = new Vector3(x, 10.5f - 1.2f * MathF.Cos(x / 30f * MathF.PI * 2f) * 0.5f, 12f);
            b.Transform.LocalScale = new Vector3(0.35f, 0.5f, 0.35f);
            var r = b.AddComponent<MeshRenderer>();
            r.Mesh = bulbMesh;
            r.Material = bulbs[i % 3];
        }
    }

    /// <summary>The physics pieces in the foreground: a capsule running over tiles through a trigger, and a ragdoll dropping.</summary>
    private static void BuildPhysics(World world)
    {
        var root = PhysicsShowcasePieces.Build(world, new Vector3(-6f, 0.3f, -10.5f));
        // Must follow Build, since Dress looks for the colliders already under root and gives them
        // meshes. The materials go in the order solid, body, trigger. This "Ice" is a separate
        // object from the fading box's, so the tiles don't pulse. Of the zone's material, the
        // alpha of 0.45 is what carries over to the ColorOnTrigger colours; its white is replaced.
        ColliderLooks.Dress(world, root,
            new Material("Ice", new Color(0.72f, 0.84f, 0.95f)),
            new Material("Elf", new Color(0.2f, 0.6f, 0.3f)),
            new Material("Zone", new Color(1f, 1f, 1f, 0.45f)));
    }

    private static void BuildSnow(World world)
    {
        var snow = world.CreateObject("Snow");
        snow.Transform.Position = new Vector3(0, 11f, 10f);
        var e = snow.AddComponent<ParticleEmitter>();
        e.ShapeSize = new Vector3(70f, 18f, 50f);
        e.Direction = -Vector3.UnitY;
        e.Spread = 0.15f;
        e.SpeedMin = 1.8f;
        e.SpeedMax = 2.8f;
        e.LifetimeMin = 3f;
        e.LifetimeMax = 6f;
        // The cap is what limits the snow: 300 a second living about 4.5 seconds on average would
        // come to some 1350. The starting burst of 900 nearly reaches the cap, so the air is full
        // from the start.
        e.MaxParticles = 1000;
        e.RateOverTime = 300f;
        e.StartBurst = 900;
        e.StartSize = 0.3f;
        e.EndSize = 0.2f;
        e.StartColor = new Color(1f, 1f, 1f, 0.95f);
        e.EndColor = new Color(1f, 1f, 1f, 0.6f);
        e.Turbulence = 0.8f;
        e.Emission = 0.3f;
    }
}
