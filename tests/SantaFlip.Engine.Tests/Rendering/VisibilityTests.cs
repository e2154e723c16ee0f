/*
 * Checks how a renderer's world bounds and the camera's view decide IsVisible, and when the
 * visible and invisible messages reach behaviours on the same object. Most tests place or move
 * something, run World.Frame and then read the result. Switching a renderer off is different: its
 * message arrives without waiting for a frame. SightLog records the messages in order, so a
 * repeated one shows up as well as a missing one.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.Rendering;

public class VisibilityTests
{
    private sealed class SightLog : Behaviour
    {
        public readonly List<string> Events = new();
        protected internal override void OnBecameVisible() => Events.Add("visible");
        protected internal override void OnBecameInvisible() => Events.Add("invisible");
    }

    [Fact]
    public void A_renderers_bounds_follow_its_parent_and_its_meshs_vertices()
    {
        var world = SceneKit.NewWorld();
        var parent = world.CreateObject("Parent");
        var box = SceneKit.AddBox(world, "Box", new Vector3(0, 0, 10), new Material("m", Color.Red));
        box.Transform.SetParent(parent.Transform, worldPositionStays: true);
        var (min, max) = box.WorldBounds();
        Assert.Equal(10f, (min.Z + max.Z) * 0.5f, 4);

        // The box sits at x = 0 under its parent, so its centre moves to x = 5 with no change to
        // the box itself.
        parent.Transform.Position = new Vector3(5, 0, 0);
        (min, max) = box.WorldBounds();
        Assert.Equal(5f, (min.X + max.X) * 0.5f, 4);

        // The triangle's x runs from 0 to 1, which the parent's offset of 5 turns into a maximum
        // of 6. The normals and texture coordinates can stay zero because only positions count for
        // bounds.
        var mesh = new Mesh("Tri", new[] { Vector3.Zero, Vector3.One, new Vector3(1, 0, 0) }, new Vector3[3], new Vector2[3], new[] { 0, 1, 2 });
        box.Mesh = mesh;
        Assert.Equal(6f, box.WorldBounds().Max.X, 4);
        mesh.Vertices[1] = new Vector3(3, 1, 1);
        // Writing into the vertex array gives the mesh no sign of the change, so it has to be
        // told. The vertex now at x = 3 moves the maximum to 5 + 3 = 8.
        mesh.MarkChanged();
        Assert.Equal(8f, box.WorldBounds().Max.X, 4);
    }

    [Fact]
    public void Headless_frames_send_visible_then_invisible_as_an_object_leaves_the_view()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var box = SceneKit.AddBox(world, "Box", new Vector3(0, 0, 10), new Material("m", Color.Red));
        var log = box.GameObject.AddComponent<SightLog>();

        world.Frame(1f / 60f);
        // Nothing has moved since the first frame, so this one must add no second "visible":
        // messages mark changes, not states.
        world.Frame(1f / 60f);
        Assert.Equal(new[] { "visible" }, log.Events);
        Assert.True(box.IsVisible);

        box.Transform.Position = new Vector3(0, 0, -10);
        world.Frame(1f / 60f);
        Assert.Equal(new[] { "visible", "invisible" }, log.Events);
        Assert.False(box.IsVisible);
    }

    /// <summary>
    /// At depth 10 a 60 degree vertical view reaches 10 * tan 30 = 5.77 up and 5.77 * 16 / 9 =
    /// 10.26 sideways. The box at x = 10 spans 9.5 to 10.5 and so is partly inside, which is enough
    /// to count as visible.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, true)]     // straight ahead
    [InlineData(0f, 0f, 150f, false)]   // beyond the far clip
    [InlineData(40f, 0f, 10f, false)]   // far off to the right of a 60 degree view
    [InlineData(10f, 0f, 10f, true)]    // inside the widened horizontal view of 16:9
    [InlineData(0f, 20f, 10f, false)]   // above the view
    [InlineData(0f, 0f, 0.1f, true)]    // the box straddles the near plane
    public void Frustum_test_matches_the_view_volume(float x, float y, float z, bool expected)
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var box = SceneKit.AddBox(world, "Box", new Vector3(x, y, z), new Material("m", Color.Red));
        world.Frame(1f / 60f);
        Assert.Equal(expected, box.IsVisible);
    }

    [Fact]
    public void Switching_a_visible_renderer_off_sends_invisible_at_once()
    {
        var world = SceneKit.NewWorld();
        SceneKit.AddCamera(world, Vector3.Zero);
        var box = SceneKit.AddBox(world, "Box", new Vector3(0, 0, 5), new Material("m", Color.Red));
        var log = box.GameObject.AddComponent<SightLog>();
        world.Frame(1f / 60f);
        box.Enabled = false;
        Assert.Equal(new[] { "visible", "invisible" }, log.Events);
        // The renderer was already reported as invisible, so the frame must not report it again.
        world.Frame(1f / 60f);
        Assert.Equal(2, log.Events.Count);
    }

    [Fact]
    public void A_turned_camera_sees_what_is_on_its_new_side()
    {
        var world = SceneKit.NewWorld();
        var cam = SceneKit.AddCamera(world, Vector3.Zero, yawDegrees: 90f);
        var right = SceneKit.AddBox(world, "Right", new Vector3(10, 0, 0), new Material("m", Color.Red));
        var ahead = SceneKit.AddBox(world, "Ahead", new Vector3(0, 0, 10), new Material("m", Color.Red));
        world.Frame(1f / 60f);
        Assert.True(right.IsVisible);
        Assert.False(ahead.IsVisible);
        // An orthographic view keeps its width at any distance. The size is half the height, so
        // each side gets 2 * 16 / 9 = 3.56, measured along world z because the camera now looks
        // along +x.
        cam.Orthographic = true;
        cam.OrthographicSize = 2f;
        right.Transform.Position = new Vector3(10, 0, 5); // 4.5 m aside; the view is 3.56 m wide each side
        world.Frame(1f / 60f);
        Assert.False(right.IsVisible);
        // The box now spans z from 2.5 to 3.5, inside the 3.56 limit.
        right.Transform.Position = new Vector3(10, 0, 3);
        world.Frame(1f / 60f);
        Assert.True(right.IsVisible);
    }
}
