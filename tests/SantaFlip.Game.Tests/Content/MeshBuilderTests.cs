/*
 * Checks the geometry that MeshBuilder and SantaRig produce. Make builds one mesh per shape name,
 * and the theory compares each triangle's winding with its vertex normals. The Santa test builds
 * the rig, measures it through the world bounds of a shin and the head, and looks up its ragdoll
 * parts with FindDeep.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "turned box", "cylinder", "cone", "sphere", "torus" };

    /// <summary>
    /// Names from Shapes select the mesh; anything unmatched builds the torus, so a new name needs
    /// its own arm here.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(1, 2, 0.5f), Color.Red).Build(shape),
        "turned box" => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.Red, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 1.1f)).Build(shape),
        "cylinder" => new MeshBuilder().Cylinder(new Vector3(0, -1, 0), new Vector3(0.3f, 1, 0.2f), 0.5f, 0.4f, Color.Red).Build(shape),
        "cone" => new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, 0, 2), 0.5f, 0f, Color.Red).Build(shape),
        "sphere" => new MeshBuilder().Sphere(new Vector3(0, 1, 0), new Vector3(1, 0.5f, 0.7f), Color.Red).Build(shape),
        _ => new MeshBuilder().Torus(Vector3.Zero, new Vector3(0, 1, 1), 1f, 0.25f, Color.Red).Build(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var m = Make(shape);
        Assert.NotEmpty(m.Indices);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            // The cross product follows the index order, so swapping two indices reverses it. It
            // must lie on the same side as the summed vertex normals, or the winding and the
            // normals disagree.
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            if (face.LengthSquared() < 1e-14f) continue; // poles of a sphere
            var n = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, n) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
        Assert.Equal(m.Vertices.Length, m.Colors!.Length);
    }

    [Fact]
    public void Santa_parts_stand_on_the_floor_at_runner_height()
    {
        var world = new SantaFlip.Engine.World();
        var model = SantaRig.Build(world, null);
        float min = float.MaxValue, max = float.MinValue;
        // Only these two parts are measured: the shin supplies the low end and the head the top.
        foreach (var name in new[] { "Hips/ThighL/ShinL", "Hips/Spine/Head" })
        {
            var r = model.Transform.Find(name)!.GameObject.GetComponent<MeshRenderer>()!;
            var (lo, hi) = r.WorldBounds();
            min = MathF.Min(min, lo.Y);
            max = MathF.Max(max, hi.Y);
        }
        Assert.InRange(min, -0.02f, 0.02f);
        Assert.InRange(max, 1.85f, 2.05f);
        foreach (var part in SantaRig.RagdollParts)
            Assert.NotNull(FindDeep(model.Transform, part));
    }

    /// <summary>
    /// Depth-first search that tests t itself first and returns the first match, or null. Unlike
    /// the Transform.Find calls above, which are given a path, it needs only the part's name.
    /// </summary>
    private static SantaFlip.Engine.Objects.Transform? FindDeep(SantaFlip.Engine.Objects.Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindDeep(t.GetChild(i), name);
            if (f != null) return f;
        }
        return null;
    }
}
