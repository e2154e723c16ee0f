/*
 * Draws small worlds through the shared display renderer and checks the pixels, the log, the
 * allocations or the merged batches that result. Most tests start from DarkRoom, place objects in
 * front of the camera and call Render, which steps the world one frame, saves a PNG and reads it
 * back. Sample positions are worked out for a picture of 1280 by 720 with a vertical view of 60
 * degrees, so its centre is 640, 360. A change to the size or the view angle moves the expected
 * pixels.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Tests.Rendering;

namespace SantaFlip.Host.Tests;

/// <summary>
/// The collection keeps these tests from running beside others that use the same display fixture,
/// which matters where a test reads the renderer's own batches or counts allocations.
/// </summary>
[Collection(DisplayCollection.Name)]
public class MeshAndTextureRenderTests
{
    private readonly DisplayFixture _display;

    public MeshAndTextureRenderTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// The camera stands at the origin and sees objects at positive z. With a black background, a
    /// bright channel in a sample can only come from something drawn.
    /// </summary>
    private static World DarkRoom()
    {
        var world = SceneKit.NewWorld();
        var cam = SceneKit.AddCamera(world, Vector3.Zero);
        cam.ClearColor = Color.Black;
        return world;
    }

    private PngPixels Render(World world, string name)
    {
        // The world is stepped here, so whatever a test changed since the last picture is taken in
        // before the next one.
        world.Frame(1f / 60f);
        var path = Path.Combine(Path.GetTempPath(), $"santaflip-test-{name}-{Environment.ProcessId}.png");
        Assert.True(_display.Renderer.Save(world, path));
        try { return new PngPixels(path); }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Each channel may be off by up to 39, which leaves room for filtering and rounding but still
    /// tells the pure colours apart.
    /// </summary>
    private static bool Near((int R, int G, int B) p, int r, int g, int b) =>
        System.Math.Abs(p.R - r) < 40 && System.Math.Abs(p.G - g) < 40 && System.Math.Abs(p.B - b) < 40;

    [DisplayFact]
    public void Texture_row_zero_is_at_the_bottom_and_the_offset_scrolls_it()
    {
        var world = DarkRoom();
        // Two by two: red, green along the bottom row; blue, white along the top.
        var tex = new Texture("Checks", 2, 2, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 });
        var mat = new Material("Sign", Color.White) { Texture = tex, Unlit = true };
        var go = world.CreateObject("Sign");
        go.Transform.Position = new Vector3(0, 0, 5);
        go.Transform.LocalScale = new Vector3(4, 4, 1);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = world.GetSystem<SharedMeshes>().Quad;
        r.Material = mat;

        var png = Render(world, "tex");
        // The quad spans 4 m at 5 m: the middle 0.69 of the view's height.
        var lowLeft = png.Patch(640 - 120, 360 + 120, 2);
        // The quad is about 499 pixels wide, so each texel covers about 250 and its middle lies
        // about 125 from the centre. Sampling at 120 stays clear of the edges where neighbouring
        // texels blend.
        var lowRight = png.Patch(640 + 120, 360 + 120, 2);
        var upLeft = png.Patch(640 - 120, 360 - 120, 2);
        Assert.True(Near(lowLeft, 255, 0, 0), $"lower left {lowLeft}");
        Assert.True(Near(lowRight, 0, 255, 0), $"lower right {lowRight}");
        Assert.True(Near(upLeft, 0, 0, 255), $"upper left {upLeft}");

        // Half the texture's width is one texel of two: the lower left moves from u 0.25, red, to
        // 0.75, green.
        mat.TextureOffset = new Vector2(0.5f, 0f);
        png = Render(world, "tex-offset");
        Assert.True(Near(png.Patch(640 - 120, 360 + 120, 2), 0, 255, 0), "the offset did not scroll the texture");
    }

    [DisplayFact]
    public void A_dynamic_mesh_whose_vertices_change_is_drawn_where_they_are_now()
    {
        var world = DarkRoom();
        var verts = new[] { new Vector3(-2, -1, 0), new Vector3(-2, 1, 0), new Vector3(-1, 1, 0), new Vector3(-1, -1, 0) };
        var n = -Vector3.UnitZ;
        var mesh = new Mesh("Strip", verts, new[] { n, n, n, n }, new Vector2[4], new[] { 0, 1, 2, 0, 2, 3 }) { IsDynamic = true };
        var go = world.CreateObject("Strip");
        go.Transform.Position = new Vector3(0, 0, 5);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material("Lit", new Color(1, 0.8f, 0.2f)) { Unlit = true };

        var png = Render(world, "dyn1");
        // The strip's middle is 1.5 m to the left at a depth of 5 m: 0.3 / 0.577 * 360 gives 187
        // pixels, so column 453, mirrored at 827.
        int leftX = 640 - (int)(1.5f / 5f / MathF.Tan(30f * MathF.PI / 180f) * 360f);
        Assert.True(png.Patch(leftX, 360, 2).R > 200, "the strip is not on the left");
        // The mirrored place must be dark first, or light there after the move would prove
        // nothing.
        Assert.True(png.Patch(1280 - leftX, 360, 2).R < 30);

        // Adding 3 takes the strip's middle from -1.5 to 1.5, its mirror image. Only the array
        // given to the constructor is edited, and MarkChanged then tells the mesh, so the second
        // picture passes only if the new values reach the GPU.
        for (int i = 0; i < verts.Length; i++) verts[i].X += 3f;
        mesh.MarkChanged();
        png = Render(world, "dyn2");
        Assert.True(png.Patch(leftX, 360, 2).R < 30, "the old vertices are still drawn");
        Assert.True(png.Patch(1280 - leftX, 360, 2).R > 200, "the new vertices are not drawn");
    }

    [DisplayFact]
    public void A_mesh_with_an_index_past_its_vertices_is_refused_with_one_line_and_the_rest_is_drawn()
    {
        var world = DarkRoom();
        var sink = new SantaFlip.Engine.Platform.MemoryLogSink();
        world.Log.AddSink(sink);
        var n = -Vector3.UnitZ;
        // Three vertices allow the indices 0 to 2; the 7 stands at position 2, which is what the
        // log line must name.
        var bad = new Mesh("Broken", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { n, n, n }, new Vector2[3], new[] { 0, 1, 7 });
        // The same mesh goes through both the static and the non-static path, as each could meet
        // the bad index on its own.
        foreach (bool isStatic in new[] { false, true })
        {
            var go = world.CreateObject("Bad" + isStatic);
            go.Transform.Position = new Vector3(0, 0, 5);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = bad;
            r.Material = new Material("m", Color.White);
            r.IsStatic = isStatic;
        }
        SceneKit.AddBox(world, "Good", new Vector3(0, 0, 5), new Material("Red", Color.Red) { Unlit = true });
        // The first picture is thrown away. With two objects and two frames the fault could be
        // logged up to four times, and Assert.Single below allows one line in all.
        Render(world, "bad1");
        var png = Render(world, "bad2");
        Assert.True(png.Patch(640, 360, 2).R > 200, "the good box is not drawn");
        var line = Assert.Single(sink.Lines);
        Assert.Contains("'Broken'", line);
        Assert.Contains("index 2 is 7", line);
    }

    [DisplayFact]
    public void A_one_pixel_window_renders_without_failing_or_allocating()
    {
        var world = DarkRoom();
        SceneKit.AddBox(world, "Box", new Vector3(0, 0, 5), new Material("m", Color.Red));
        world.Frame(1f / 60f);
        // Warm-up draws, so that one-time set-up for this size is not counted below.
        for (int i = 0; i < 3; i++) _display.Renderer.RenderAt(world, 1, 1);
        // The counter covers this thread alone, and world.Frame stays outside the measured part,
        // so the zero holds for RenderAt and not for stepping the world.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) _display.Renderer.RenderAt(world, 1, 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [DisplayFact]
    public void Fog_follows_each_pixels_distance_so_a_long_floor_is_clear_near_the_camera()
    {
        var world = DarkRoom();
        var cam = world.GetSystem<RenderRegistry>().MainCamera!;
        cam.Fog = true;
        cam.FogColor = new Color(0f, 0f, 1f);
        cam.FogStart = 8f;
        cam.FogEnd = 30f;
        cam.Transform.Position = new Vector3(0, 1.5f, 0);
        cam.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        // One box 400 m long: every vertex is far from the camera, its nearest part is not.
        var floor = world.CreateObject("Floor");
        // The box is 1 m thick, so its top lies at y 0, 1.5 m below the camera. Its corners are
        // about 283 m away, far past FogEnd, so fog worked out per vertex would cover the near
        // floor too.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(400, 1, 400);
        var r = floor.AddComponent<MeshRenderer>();
        r.Mesh = world.GetSystem<SharedMeshes>().Box;
        r.Material = new Material("Red floor", new Color(1f, 0f, 0f)) { Unlit = true };
        var png = Render(world, "fog-floor");
        // Row 700 looks about 49 degrees down and meets the floor about 2 m away, before FogStart.
        // Row 200 looks under 6 degrees down and meets it at about 15 m, between FogStart and
        // FogEnd.
        var near = png.Patch(640, 700, 3);
        var far = png.Patch(640, 200, 3);
        Assert.True(near.R > 180 && near.B < 80, $"the floor just below the camera is fogged: {near}");
        Assert.True(far.B > near.B + 60, $"the far floor is not fogged: {far}");
    }

    [DisplayFact]
    public void Merged_static_geometry_lives_on_the_GPU_alone_and_still_draws_after_it_is_merged_again()
    {
        var world = DarkRoom();
        var red = new Material("Red", Color.Red) { Unlit = true };
        var left = SceneKit.AddBox(world, "Left", new Vector3(-1.5f, 0, 6), red, isStatic: true);
        SceneKit.AddBox(world, "Right", new Vector3(1.5f, 0, 6), red, isStatic: true);

        var png = Render(world, "statics");
        Assert.True(Near(png.Patch(640 - 160, 360, 2), 255, 0, 0), "the merged boxes are not drawn");
        var chunks = _display.Renderer.Scene.List.Statics.Batches.SelectMany(b => b.Chunks).ToList();
        // Assert.All passes on an empty list, so the check that follows needs at least one chunk
        // to mean anything.
        Assert.NotEmpty(chunks);
        // Uploaded, and no copy of the vertices kept in managed memory.
        Assert.All(chunks, c => Assert.True(c.Uploaded && c.Vertices.Length == 0 && c.Colors.Length == 0 && c.VertexCount == 24));

        // A static box that moves has its region merged and uploaded again.
        left.Transform.Position = new Vector3(-1.5f, 1.2f, 6);
        // A rise of 1.2 m at a depth of 6 m is about 125 pixels, so a sample 150 above the middle
        // row falls on the moved box.
        png = Render(world, "statics-moved");
        Assert.True(Near(png.Patch(640 - 160, 360 - 150, 2), 255, 0, 0), "the moved box is not drawn where it went");
        Assert.True(Near(png.Patch(640 + 160, 360, 2), 255, 0, 0), "the box that stayed is gone");
    }

    [DisplayFact]
    public void A_loaded_scene_is_made_ready_before_its_first_frame_and_that_frame_merges_nothing_again()
    {
        var world = DarkRoom();
        var red = new Material("Red", Color.Red) { Unlit = true };
        SceneKit.AddBox(world, "A", new Vector3(-1.5f, 0, 6), red, isStatic: true);
        // At a depth of 6 m the view reaches only about 6 m to each side, so x 30 is well outside
        // it.
        SceneKit.AddBox(world, "B", new Vector3(30f, 0, 6), red, isStatic: true);
        // Called with no frame stepped or drawn before it, so the merging and uploading seen below
        // is the work of Prepare alone.
        _display.Renderer.Prepare(world);
        var batches = _display.Renderer.Scene.List.Statics.Batches;
        Assert.Equal(2, batches.Count);
        // Even the region out of view is merged and on the GPU before anything is shown.
        Assert.All(batches, b => Assert.True(b.Builds == 1 && b.Chunks.All(c => c.Uploaded)));
        var png = Render(world, "prepared");
        Assert.True(Near(png.Patch(640 - 160, 360, 2), 255, 0, 0), "the prepared box is not drawn");
        // Still one build each after a drawn frame: the frame used what Prepare had made.
        Assert.All(batches, b => Assert.Equal(1, b.Builds));
    }
}
