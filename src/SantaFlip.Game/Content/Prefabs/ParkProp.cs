/*
 * Builds the park's props as small node trees: each public method makes an empty root through
 * PropKit.Node, hangs drawn children under it and returns the root. Shapes are MeshBuilder lambdas
 * handed to the world's ModelCache under a string key, so copies share a mesh, and anything that
 * alters the shape must be in the key, as the tree's look and the pond's radius are. The bird also
 * gets an Animator, whose controller BirdController assembles from clips kept in PropClipCache.
 * Those clips find the wings by node name, so "WingL" and "WingR" must match in both places.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The town park's furniture: a snowy bench, a round bandstand, a big bare old tree, a frozen pond,
/// a small bird whose animator picks a new flight after each wing beat (the flock's template) and the sleigh shell that
/// dresses a handcar. None of them collides: they stand beside the track.
/// </summary>
public static class ParkProp
{
    /// <summary>The bird's flights, numbered as its "AnimNum" picks them: 0 flapping, 1 gliding, 2 slow beats.</summary>
    public static readonly string[] Flights = { "BirdFlap", "BirdGlide", "BirdSlow" };

    public static GameObject Bench(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Bench");
        PropKit.Part(world, root.Transform, "Seat", "ParkBench", () =>
        {
            var mb = new MeshBuilder();
            // Three slats centred at z -0.18, -0.01 and 0.16, each 0.13 deep, which leaves gaps of
            // 0.04 between them.
            for (int i = 0; i < 3; i++)
                mb.Box(new Vector3(0, 0.48f, -0.18f + i * 0.17f), new Vector3(1.8f, 0.05f, 0.13f), Palette.Wood);
            for (int i = 0; i < 2; i++)
                mb.Box(new Vector3(0, 0.72f + i * 0.2f, 0.26f), new Vector3(1.8f, 0.12f, 0.04f), PropPalette.Plank);
            foreach (float x in new[] { -0.75f, 0.75f })
                mb.Box(new Vector3(x, 0.24f, 0), new Vector3(0.06f, 0.48f, 0.5f), PropPalette.Iron)
                  .Box(new Vector3(x, 0.7f, 0.27f), new Vector3(0.06f, 0.5f, 0.06f), PropPalette.Iron);
            // The slats' top is at 0.48 + 0.025 = 0.505 and this slab starts at that height, so
            // the snow lies on the seat instead of sinking into it.
            mb.Box(new Vector3(0, 0.53f, 0), new Vector3(1.7f, 0.05f, 0.45f), Palette.Snow)
              .Box(new Vector3(0, 1.05f, 0.26f), new Vector3(1.75f, 0.04f, 0.08f), Palette.Snow);
            return mb.Build("ParkBench");
        });
        return root;
    }

    public static GameObject Bandstand(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Bandstand");
        PropKit.Part(world, root.Transform, "Body", "ParkBandstand", () =>
        {
            var mb = new MeshBuilder()
                .Cylinder(Vector3.Zero, new Vector3(0, 0.6f, 0), 3.2f, 3.1f, PropPalette.Cream, 8)
                .Cylinder(new Vector3(0, 0.6f, 0), new Vector3(0, 0.68f, 0), 3.15f, 3.15f, Palette.Snow, 8);
            for (int i = 0; i < 8; i++)
            {
                // Posts stand 45 degrees apart, turned by half a step, so the first is at 22.5
                // degrees and none stands on the x or z axis.
                float a = i * MathF.Tau / 8f + MathF.PI / 8f;
                var p = new Vector3(MathF.Cos(a) * 2.8f, 0, MathF.Sin(a) * 2.8f);
                // Each post runs from the deck at 0.6 up to the roof's underside at 3.4. The iron
                // baluster spans 0.7 to 1.4, so it meets the rail drawn below, which circles at
                // height 1.35 on the posts' own radius of 2.8.
                mb.Cylinder(p + new Vector3(0, 0.6f, 0), p + new Vector3(0, 3.4f, 0), 0.09f, 0.09f, Color.White, 8)
                  .Box(p + new Vector3(0, 1.05f, 0), new Vector3(0.05f, 0.7f, 0.05f), PropPalette.Iron);
            }
            mb.Torus(new Vector3(0, 1.35f, 0), Vector3.UnitY, 2.8f, 0.04f, PropPalette.Iron, 8, 4)
              .Cylinder(new Vector3(0, 3.4f, 0), new Vector3(0, 3.6f, 0), 3.4f, 3.4f, Palette.ElfGreen, 8)
              .Cylinder(new Vector3(0, 3.6f, 0), new Vector3(0, 5f, 0), 3.4f, 0.2f, Palette.ElfGreen, 8)
              .Cylinder(new Vector3(0, 3.75f, 0), new Vector3(0, 4.9f, 0), 3.0f, 0.25f, Palette.Snow, 8)
              .Sphere(new Vector3(0, 5.15f, 0), 0.2f, Palette.Gold, 6, 10);
            return mb.Build("ParkBandstand");
        });
        // The bulbs need a node of their own because they use a glow material, while the body is
        // drawn in the shared vertex-coloured one.
        PropKit.Drawn(world, root.Transform, "Lights", world.GetSystem<ModelCache>().Mesh("ParkBandstandLights", () =>
        {
            var mb = new MeshBuilder();
            for (int i = 0; i < 24; i++)
            {
                // 24 bulbs sit 15 degrees apart, just inside the roof's 3.4 edge and touching its
                // underside.
                float a = i * MathF.Tau / 24f;
                mb.Sphere(new Vector3(MathF.Cos(a) * 3.3f, 3.35f, MathF.Sin(a) * 3.3f), 0.07f, Color.White, 3, 6);
            }
            return mb.Build("ParkBandstandLights");
        }), PropKit.Glow(world, "BulbYellow", PropPalette.BulbYellow, 1f));
        return root;
    }

    public static GameObject OldTree(World world, Transform? parent, int look)
    {
        var root = PropKit.Node(world, parent, "OldTree");
        // In C# the remainder keeps its sign, so adding 3 and wrapping again brings negatives into
        // range: look -1 gives 2, and look 4 gives 1. The result is 0, 1 or 2, which limits the
        // cache to three tree meshes.
        int k = ((look % 3) + 3) % 3;
        PropKit.Part(world, root.Transform, "Body", "ParkOldTree" + k, () => TreeMesh(k));
        return root;
    }

    /// <summary>
    /// Expects look already wrapped to 0, 1 or 2, and puts it in the mesh name, matching the cache
    /// key used by OldTree.
    /// </summary>
    private static Mesh TreeMesh(int look)
    {
        // A fixed seed per look makes the tree come out the same whenever it is built. The two
        // draws per bough are taken in order, so an extra draw would reshape what follows it.
        var rng = new Random(17 + look);
        // The nominal heights are 6.5, 7.7 and 8.9, and the trunk and boughs scale with them.
        float h = 6.5f + look * 1.2f;
        var mb = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, h * 0.55f, 0), 0.55f, 0.35f, PropPalette.PlankDark, 9);
        var bark = PropKit.Shade(PropPalette.PlankDark, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, keep successive boughs from lining up;
            // look turns the whole set by one radian each.
            float a = i * 2.4f + look;
            // Start heights cycle through 0.35, 0.43, 0.51 and 0.59 of h, so the fifth bough is
            // back at the lowest.
            float y0 = h * (0.35f + 0.08f * (i % 4));
            var from = new Vector3(0, y0, 0);
            // Before normalising, y lies between 0.9 and 1.5, so boughs always climb. Scaling z by
            // 0.6 makes the crown wider along x than in depth.
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), 0.9f + (float)rng.NextDouble() * 0.6f, MathF.Sin(a) * 0.6f));
            float len = h * (0.35f + (float)rng.NextDouble() * 0.2f);
            var to = from + dir * len;
            mb.Cylinder(from, to, 0.22f, 0.06f, bark, 6);
            // Twigs off each bough, and the snow lying along its top.
            var side = Vector3.Normalize(new Vector3(-dir.Z + 0.3f, 0.8f, dir.X));
            // The twig leaves 60% of the way along the bough, roughly sideways to it and upward.
            var mid = from + dir * len * 0.6f;
            // The snow strip is raised 0.12 near the trunk but only 0.05 at the tip, following the
            // bough as it thins from 0.22 to 0.06.
            mb.Cylinder(mid, mid + side * len * 0.4f, 0.07f, 0.02f, bark, 5)
              .Cylinder(from + dir * 0.2f + new Vector3(0, 0.12f, 0), to + new Vector3(0, 0.05f, 0), 0.12f, 0.03f, Palette.Snow, 5);
        }
        mb.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.12f, 0), 1.1f, 0.6f, Palette.Snow, 10);
        return mb.Build("ParkOldTree" + look);
    }

    public static GameObject Pond(World world, Transform? parent, float radius)
    {
        // Clamped before the key is made, so radius 0 and radius 1 share the mesh "ParkPond
        // 1x1x1".
        radius = MathF.Max(1f, radius);
        var root = PropKit.Node(world, parent, "Pond");
        // Only the radius varies, hence the constant 1s. The key rounds to two decimals, so 4.001
        // and 4 share one mesh.
        string key = PropKit.SizedKey("ParkPond", new Vector3(radius, 1, 1));
        // The two streaks start at 0.0325, just above the ice's top at 0.03, so they do not share
        // its surface. The snow rim reaches 0.05 inside the radius and hides the ice's edge.
        PropKit.Part(world, root.Transform, "Ice", key, () => new MeshBuilder()
            .Cylinder(new Vector3(0, -0.02f, 0), new Vector3(0, 0.03f, 0), radius, radius, PropPalette.Ice, 28)
            .Torus(new Vector3(0, 0.05f, 0), Vector3.UnitY, radius + 0.15f, 0.2f, Palette.Snow, 28, 6)
            .Box(new Vector3(radius * 0.3f, 0.035f, -radius * 0.2f), new Vector3(radius * 0.8f, 0.005f, 0.05f), PropKit.Shade(PropPalette.Ice, 1.15f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f))
            .Box(new Vector3(-radius * 0.35f, 0.035f, radius * 0.25f), new Vector3(radius * 0.6f, 0.005f, 0.05f), PropKit.Shade(PropPalette.Ice, 1.15f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.8f))
            .Build(key));
        return root;
    }

    public static GameObject Bird(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Bird");
        var cache = world.GetSystem<ModelCache>();
        PropKit.Part(world, root.Transform, "Body", "ParkBirdBody", () => new MeshBuilder()
            .Sphere(Vector3.Zero, new Vector3(0.16f, 0.1f, 0.1f), PropPalette.Iron, 5, 8)
            .Sphere(new Vector3(0.15f, 0.05f, 0), 0.07f, PropPalette.Iron, 4, 8)
            .Box(new Vector3(0.23f, 0.04f, 0), new Vector3(0.06f, 0.025f, 0.025f), Palette.Gold)
            .Box(new Vector3(-0.2f, 0.02f, 0), new Vector3(0.12f, 0.02f, 0.1f), PropPalette.Iron)
            .Build("ParkBirdBody"));
        // The wing extends from z 0.01 to 0.31, so its node's origin is at the root and turning
        // the node about x flaps it.
        var wing = cache.Mesh("ParkBirdWing", () => new MeshBuilder()
            .Box(new Vector3(0, 0, 0.16f), new Vector3(0.14f, 0.015f, 0.3f), PropKit.Shade(PropPalette.Iron, 1.3f)).Build("ParkBirdWing"));
        PropKit.Drawn(world, root.Transform, "WingL", wing, cache.VertexColored, new Vector3(0, 0.04f, 0.05f));
        // The same mesh is turned half round to reach the other way. The clips' "WingR" keys
        // repeat this 180, since they set the wing's whole rotation.
        PropKit.Drawn(world, root.Transform, "WingR", wing, cache.VertexColored, new Vector3(0, 0.04f, -0.05f), new Vector3(0, 180, 0));
        root.AddComponent<Animator>().Controller = world.GetSystem<ModelCache>().Controller("ParkBird", () => BirdController(world));
        return root;
    }

    // "NewAnim" is one wing beat between flights; from it "AnimNum" chooses the next flight, and
    // each flight comes back to it at its end.
    private static AnimatorController BirdController(World world)
    {
        var clips = world.GetSystem<PropClipCache>();
        // An "AnimNum" outside 0 to 2 matches no transition, which leaves the bird in "NewAnim".
        var c = new AnimatorController("ParkBird").AddInt("AnimNum");
        var beat = c.AddState("NewAnim", clips.Get("BirdBeat", () => Beat("BirdBeat", 0.28f, 1)), loop: false);
        // Must stay in the order of Flights, because one index below picks the state's name, its
        // clip and its "AnimNum" value. The flights last 2.88, 3 and 3 seconds.
        var flights = new[]
        {
            clips.Get(Flights[0], () => Beat(Flights[0], 0.24f, 12)),
            clips.Get(Flights[1], () => new AnimationClip(Flights[1])
                .Rotation("WingL", Interpolation.Smooth, (0f, new Vector3(-10, 0, 0)), (1.5f, new Vector3(5, 0, 0)), (3f, new Vector3(-10, 0, 0)))
                .Rotation("WingR", Interpolation.Smooth, (0f, new Vector3(-10, 180, 0)), (1.5f, new Vector3(5, 180, 0)), (3f, new Vector3(-10, 180, 0)))),
            clips.Get(Flights[2], () => Beat(Flights[2], 0.5f, 6)),
        };
        c.DefaultState = beat;
        for (int i = 0; i < flights.Length; i++)
        {
            var state = c.AddState(Flights[i], flights[i], loop: false);
            // The number counts only when the beat ends, so a change made during a flight waits
            // for that flight and the next beat.
            beat.To(state).When("AnimNum", ConditionMode.Equals, i).AfterExitTime(1f);
            state.To(beat).AfterExitTime(1f);
        }
        return c;
    }

    // Wing beats of a given length, up and down.
    private static AnimationClip Beat(string name, float seconds, int beats)
    {
        // Two keys per beat plus a closing one, so each clip ends in the pose it began with.
        var l = new (float, Vector3)[beats * 2 + 1];
        var r = new (float, Vector3)[beats * 2 + 1];
        for (int i = 0; i <= beats * 2; i++)
        {
            // Keys fall every half beat. For "BirdBeat" they are 0, 0.14 and 0.28 seconds, with
            // angles -35, 40 and -35.
            float t = i * seconds * 0.5f, a = i % 2 == 0 ? -35f : 40f;
            l[i] = (t, new Vector3(a, 0, 0));
            r[i] = (t, new Vector3(a, 180, 0));
        }
        return new AnimationClip(name).Rotation("WingL", Interpolation.Smooth, l).Rotation("WingR", Interpolation.Smooth, r);
    }

    /// <summary>A red sleigh body with gold trim and curled runners, to sit over a handcar's deck.</summary>
    public static GameObject Sleigh(World world, Transform? parent)
    {
        var root = PropKit.Node(world, parent, "Sleigh");
        PropKit.Part(world, root.Transform, "Shell", "ParkSleigh", () =>
        {
            var mb = new MeshBuilder();
            // Both sides are alike, and +x is the front.
            foreach (float z in new[] { -0.7f, 0.7f })
            {
                // The curl's ring is centred above the runner's front end at x 1.25, and its
                // lowest point, 0.3 - 0.25 = 0.05, meets the runner's height.
                mb.Box(new Vector3(0, 0.5f, z), new Vector3(2.3f, 0.55f, 0.08f), Palette.SantaRed)
                  .Box(new Vector3(0, 0.8f, z), new Vector3(2.35f, 0.06f, 0.12f), Palette.Gold)
                  .Box(new Vector3(-1.1f, 1.05f, z), new Vector3(0.35f, 0.5f, 0.08f), Palette.SantaRed)
                  .Box(new Vector3(0, 0.05f, z), new Vector3(2.5f, 0.06f, 0.08f), Palette.Gold)
                  .Torus(new Vector3(1.25f, 0.3f, z), Vector3.UnitZ, 0.25f, 0.035f, Palette.Gold, 12, 5);
            }
            // The cross panels are 1.45 wide, which reaches into both side walls and closes the
            // corners. The back rises to 1.3, the front only to 0.8.
            mb.Box(new Vector3(-1.12f, 0.75f, 0), new Vector3(0.1f, 1.1f, 1.45f), Palette.SantaRed)
              .Box(new Vector3(-1.12f, 1.32f, 0), new Vector3(0.16f, 0.06f, 1.5f), Palette.Gold)
              .Box(new Vector3(1.15f, 0.55f, 0), new Vector3(0.08f, 0.5f, 1.45f), Palette.SantaRed);
            return mb.Build("ParkSleigh");
        });
        return root;
    }
}
