/*
 * Checks how a world is sorted into draw work: instanced buckets for moving solid renderers, a
 * sorted list for see-through ones, and merged batches for static ones. The tests build small
 * scenes with SceneKit, run a frame and look at the resulting DrawList, so none of them needs a
 * window. Most go through Plan, which starts a new list each time; the test of batch rebuilding
 * keeps one list, because the build counts live in it.
 */
using System.Numerics;
using SantaFlip.Drawing;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Tests.Rendering;

namespace SantaFlip.Host.Tests;

public class DrawListTests
{
    private static DrawList Plan(World world)
    {
        // The frame comes first so that the objects and changes made by the test are in effect
        // when the list is built.
        world.Frame(1f / 60f);
        var list = new DrawList();
        list.Build(world, world.GetSystem<RenderRegistry>().MainCamera!, 16f / 9f);
        return list;
    }

    [Fact]
    public void See_through_renderers_come_after_in_farthest_first_order_and_hidden_ones_are_left_out()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var glass = new Material("Glass", new Color(1, 1, 1, 0.5f));
        var near = SceneKit.AddBox(world, "Near", new Vector3(0, 0, 4), glass);
        var far = SceneKit.AddBox(world, "Far", new Vector3(1, 0, 30), glass);
        var mid = SceneKit.AddBox(world, "Mid", new Vector3(-1, 0, 12), glass);
        var behind = SceneKit.AddBox(world, "Behind", new Vector3(0, 0, -12), glass);
        SceneKit.AddBox(world, "Solid", new Vector3(0, 0, 8), new Material("Solid", Color.Red));

        var list = Plan(world);
        // The camera sits at the origin and looks along +Z, so Behind at z = -12 is left out. Far
        // at 30, Mid at 12 and Near at 4 follow in that order, and the solid box fills the one
        // bucket.
        Assert.Equal(3, list.TransparentCount);
        Assert.Same(far, list.Transparent(0).Renderer);
        Assert.Same(mid, list.Transparent(1).Renderer);
        Assert.Same(near, list.Transparent(2).Renderer);
        Assert.Single(list.Buckets);

        // Order follows the camera: from the other end, looking back, the order turns round.
        world.GetSystem<RenderRegistry>().MainCamera!.Transform.Position = new Vector3(0, 0, 50);
        world.GetSystem<RenderRegistry>().MainCamera!.Transform.EulerAngles = new Vector3(0, 180, 0);
        list = Plan(world);
        // From z = 50 looking back, the depths are 62 for Behind, 46 for Near, 38 for Mid and 20
        // for Far, and Behind is now in view.
        Assert.Equal(4, list.TransparentCount);
        Assert.Same(behind, list.Transparent(0).Renderer);
        Assert.Same(near, list.Transparent(1).Renderer);
        Assert.Same(mid, list.Transparent(2).Renderer);
        Assert.Same(far, list.Transparent(3).Renderer);
    }

    /// <summary>
    /// Walks one material through three states: solid goes to a bucket, alpha 0.4 to the
    /// see-through list, and alpha 0 to neither, so nothing is drawn for it.
    /// </summary>
    [Fact]
    public void Material_fading_below_full_alpha_moves_a_renderer_to_the_see_through_pass()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var m = new Material("Fade", Color.Red);
        SceneKit.AddBox(world, "Box", new Vector3(0, 0, 5), m);
        Assert.Equal(0, Plan(world).TransparentCount);
        m.Color = m.Color.WithAlpha(0.4f);
        Assert.Equal(1, Plan(world).TransparentCount);
        m.Color = m.Color.WithAlpha(0f);
        var list = Plan(world);
        Assert.Equal(0, list.TransparentCount);
        Assert.Empty(list.Buckets);
    }

    [Fact]
    public void Moving_renderers_sharing_mesh_and_look_go_in_one_bucket_with_their_own_colours()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        SceneKit.AddBox(world, "Red", new Vector3(-1, 0, 6), new Material("R", Color.Red));
        SceneKit.AddBox(world, "Green", new Vector3(1, 0, 6), new Material("G", Color.Green));
        // Has the same mesh as the other two but glows, which makes it a different look and gives
        // it a bucket of its own.
        SceneKit.AddBox(world, "Glow", new Vector3(0, 1, 6), new Material("Glow", Color.Blue) { Emission = 1f });
        var list = Plan(world);
        Assert.Equal(2, list.Buckets.Count);
        // The order of the buckets is not part of the check, so the shared one is picked by its
        // two items.
        var shared = list.Buckets[0].Count == 2 ? list.Buckets[0] : list.Buckets[1];
        Assert.Equal(2, shared.Count);
        Assert.Equal(1f, shared.Items[0].M14); // red tint rides in the last column
        Assert.Equal(0f, shared.Items[0].M24);
        Assert.Equal(1f, shared.Items[1].M24);
        // System.Numerics keeps the translation in the fourth row, so M41 is the X of the red box.
        Assert.Equal(-1f, shared.Items[0].M41);
    }

    [Fact]
    public void Static_renderers_merge_per_material_and_region_and_rebuild_only_when_one_changes()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var stone = new Material("Stone", Color.Gray);
        var wood = new Material("Wood", Color.Yellow);
        var boxes = new List<MeshRenderer>();
        // Ten boxes of one material side by side should merge into one batch; the wood box differs
        // by material and FarStone by lying two cells further off, which makes three batches.
        for (int i = 0; i < 10; i++) boxes.Add(SceneKit.AddBox(world, "S" + i, new Vector3(i, 0, 10), stone, isStatic: true));
        SceneKit.AddBox(world, "W", new Vector3(0, 2, 10), wood, isStatic: true);
        SceneKit.AddBox(world, "FarStone", new Vector3(0, 0, 10 + StaticBatcher.CellSize * 2), stone, isStatic: true);

        var list = new DrawList();
        var cam = world.GetSystem<RenderRegistry>().MainCamera!;
        // Reuses the one list on purpose: a new one would start each batch again and its build
        // count would say nothing.
        void Step() { world.Frame(1f / 60f); list.Build(world, cam, 16f / 9f); }
        Step();
        var batches = list.Statics.Batches;
        Assert.Equal(3, batches.Count);
        var near = batches.First(b => b.Material == stone && b.Members.Count == 10);
        Assert.Single(near.Chunks);
        // A box has 24 vertices, four for each of its six faces, so that every face can have its
        // own normals.
        Assert.Equal(10 * 24, near.Chunks[0].Vertices.Length);
        Assert.Empty(list.Buckets);

        Step();
        Step();
        // Two further frames without a change must leave each batch at its first build.
        Assert.All(batches, b => Assert.Equal(1, b.Builds));

        boxes[3].Transform.Position += new Vector3(0, 1, 0);
        Step();
        Assert.Equal(2, near.Builds);
        Assert.All(batches.Where(b => b != near), b => Assert.Equal(1, b.Builds));
        // The moved box now has its centre at y = 1, and a vertex above 1.4 can only come from it,
        // so the merged data was really rebuilt at the new position.
        Assert.Contains(near.Chunks[0].Vertices, v => v.Y > 1.4f);

        // Losing a member counts as a change as well: the batch is built a third time, with 9 * 24
        // = 216 vertices.
        world.Destroy(boxes[0].GameObject);
        Step();
        Assert.Equal(3, near.Builds);
        Assert.Equal(9, near.Members.Count);
        Assert.Equal(9 * 24, near.Chunks[0].Vertices.Length);
    }

    [Fact]
    public void A_static_batch_over_the_index_limit_splits_into_chunks()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var m = new Material("Many", Color.White);
        // The integer division lays the boxes in rows of thirty, from height 0 to 9.9, close
        // enough together to share one region. They add up to 72,000 vertices, more than one chunk
        // may hold.
        for (int i = 0; i < 3000; i++) SceneKit.AddBox(world, "B" + i, new Vector3(i % 30, i / 30 * 0.1f, 10), m, isStatic: true);
        var list = Plan(world);
        var b = Assert.Single(list.Statics.Batches);
        Assert.Equal(2, b.Chunks.Count);
        Assert.All(b.Chunks, c => Assert.True(c.Vertices.Length <= GpuMeshes.MaxVertices));
        Assert.Equal(3000 * 24, b.Chunks.Sum(c => c.Vertices.Length));
        // Indices count from the start of their own chunk; one that still counted from the start
        // of the batch would fall outside the second chunk's vertices.
        Assert.All(b.Chunks, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Vertices.Length - 1)));
    }
}
