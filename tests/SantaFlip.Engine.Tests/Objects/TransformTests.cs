/*
 * Covers how transforms in a hierarchy combine and how the hierarchy may be changed. World
 * placement is derived from the parent's scale, rotation and position, and writing a world value
 * works back to the local one. The other tests fix what reparenting keeps, how Find reads a path,
 * and that cycles are refused.
 */
using System.Numerics;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_parent_position_rotation_and_scale()
    {
        var w = TestWorlds.Create();
        var p = w.CreateObject("P");
        var c = w.CreateObject("C", p.Transform);
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        p.Transform.Position = new Vector3(5, 1, 0);
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The child's offset of 2 along z is scaled to 4, turned onto +x by the yaw and added to
        // the parent's 5, giving x = 9.
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        // Yaw +90 turns +z into +x.
        Near(new Vector3(9, 1, 0), c.Transform.Position);
        Near(Vector3.UnitX, c.Transform.Forward);
        // This is the parent's own position, so the local offset worked out from it must be zero.
        c.Transform.Position = new Vector3(5, 1, 0);
        Near(Vector3.Zero, c.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_by_default()
    {
        var w = TestWorlds.Create();
        var a = w.CreateObject("A");
        a.Transform.Position = new Vector3(3, 0, 0);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = w.CreateObject("B");
        b.Transform.Position = new Vector3(1, 2, 3);
        // A is moved and turned, so B's local position has to be recalculated for its world
        // position to hold.
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        b.Transform.SetParent(null, worldPositionStays: false);
        Assert.Null(b.Transform.Parent);
    }

    [Fact]
    public void Find_walks_a_path_including_inactive_children()
    {
        var w = TestWorlds.Create();
        var root = w.CreateObject("Santa");
        var model = w.CreateObject("Model", root.Transform);
        var hat = w.CreateObject("Hat", model.Transform);
        hat.SetActive(false);
        Assert.Same(hat.Transform, root.Transform.Find("Model/Hat"));
        Assert.Null(root.Transform.Find("Model/Boot"));
        // Each path segment matches direct children only; Hat is a grandchild and needs the
        // "Model/" part.
        Assert.Null(root.Transform.Find("Hat"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var w = TestWorlds.Create();
        var a = w.CreateObject("A");
        var b = w.CreateObject("B", a.Transform);
        // B already hangs below A, so this would close a loop that a walk up the parents could
        // never leave.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
