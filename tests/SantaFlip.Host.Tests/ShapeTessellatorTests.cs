/*
 * Checks the triangles that sprite shapes are turned into, without drawing them. One test puts
 * each shape through three box proportions and measures the triangles' area and bounds; the other
 * follows the tip of an arrow through a quarter turn and looks at the vertex colours. Both read
 * the mesh as a plain list in which three points in a row make a triangle.
 */
using System.Numerics;
using SantaFlip.Drawing;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.UI;

namespace SantaFlip.Host.Tests;

public class ShapeTessellatorTests
{
    /// <summary>
    /// Takes the shapes from the enum, so a new one is tested without a change here. The number is
    /// the box's width over its height: square, wide and tall.
    /// </summary>
    public static TheoryData<SpriteShape, float> Shapes()
    {
        var data = new TheoryData<SpriteShape, float>();
        foreach (var s in Enum.GetValues<SpriteShape>())
        {
            data.Add(s, 1f);
            data.Add(s, 3f);
            data.Add(s, 0.4f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_part_of_its_box_and_stays_inside_it(SpriteShape shape, float aspect)
    {
        var mesh = new ShapeTessellator().Build(new Sprite("s", shape) { Inner = 0.2f }, aspect);
        Assert.True(mesh.TriangleCount > 0);
        // The shorter side is always 1 and the other follows from the aspect: 3 gives a box of
        // 3×1, and 0.4 gives 1×2.5.
        Assert.Equal(1f, MathF.Min(mesh.Box.X, mesh.Box.Y), 4);
        Assert.Equal(aspect, mesh.Box.X / mesh.Box.Y, 2);
        float area = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Points[t * 3];
            var b = mesh.Points[t * 3 + 1];
            var c = mesh.Points[t * 3 + 2];
            // Half the cross product of two edges is the triangle's area; the absolute value makes
            // the winding order irrelevant.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            foreach (var p in new[] { a, b, c })
            {
                Assert.InRange(p.X, -0.02f, mesh.Box.X + 0.02f);
                Assert.InRange(p.Y, -0.02f, mesh.Box.Y + 0.02f);
            }
        }
        // Overlapping parts may count twice; a shape still covers a fair share of its box.
        Assert.True(area > 0.03f * mesh.Box.X * mesh.Box.Y, $"{shape} covers {area}");
    }

    [Fact]
    public void Rotation_turns_the_shape_about_the_centre_and_colours_follow_the_sprite()
    {
        var arrow = new Sprite("a", SpriteShape.Arrow) { Inner = 0.2f, Fill = Color.Red };
        var right = new ShapeTessellator().Build(arrow, 1f);
        var up = new ShapeTessellator().Build(arrow with { Rotation = 90f }, 1f);
        // The tip (largest x when pointing right) ends up with the largest y.
        var tipRight = right.Points.MaxBy(p => p.X);
        var tipUp = up.Points.MaxBy(p => p.Y);
        Assert.Equal(1f, tipRight.X, 3);
        Assert.Equal(1f, tipUp.Y, 3);
        // The unit box has its centre at (0.5, 0.5), so a quarter turn about it takes a tip at (1,
        // 0.5) to (0.5, 1).
        Assert.Equal(0.5f, tipUp.X, 3);
        Assert.All(right.Colors, c => Assert.Equal(Color.Red, c));

        var outlined = new ShapeTessellator().Build(new Sprite("o", SpriteShape.Circle) { OutlineWidth = 0.05f, Outline = Color.Blue }, 1f);
        Assert.Contains(Color.Blue, outlined.Colors);
    }
}
