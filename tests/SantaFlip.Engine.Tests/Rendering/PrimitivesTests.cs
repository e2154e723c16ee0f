/*
 * Measures the meshes that Primitives.Create returns instead of comparing them with stored data.
 * Two theories share the Sizes table, so a shape added there gets both the size check and the
 * winding check. The last test covers SharedMeshes, which keeps one mesh for each shape or string
 * key within a world.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Full extents, not half extents; a zero marks the axis on which the shape is flat. The torus
    /// is 1.3 wide with a tube 0.3 thick, so the circle through the tube's middle is 1 across.
    /// </summary>
    public static TheoryData<PrimitiveShape, float, float, float> Sizes => new()
    {
        { PrimitiveShape.Box, 1f, 1f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f, 1f },
        { PrimitiveShape.Cylinder, 1f, 1f, 1f },
        { PrimitiveShape.Cone, 1f, 1f, 1f },
        { PrimitiveShape.Capsule, 1f, 2f, 1f },
        { PrimitiveShape.Torus, 1.3f, 0.3f, 1.3f },
        { PrimitiveShape.Plane, 1f, 0f, 1f },
        { PrimitiveShape.Quad, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Shape_fits_its_documented_size_centred_on_the_origin(PrimitiveShape shape, float x, float y, float z)
    {
        var m = Primitives.Create(shape);
        var size = m.BoundsMax - m.BoundsMin;
        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
        var centre = (m.BoundsMax + m.BoundsMin) * 0.5f;
        Assert.True(centre.Length() < 0.01f, $"{shape} centre {centre}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_triangle_winds_clockwise_seen_from_the_side_its_normals_face(PrimitiveShape shape, float x, float y, float z)
    {
        // The table also feeds the size test, so its three size columns have to be accepted here
        // although winding ignores them.
        _ = (x, y, z);
        var m = Primitives.Create(shape);
        Assert.NotEmpty(m.Indices);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            // Left-handed, clockwise from outside: the cross product points the way the surface faces.
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // Only the sign of the dot product matters, so the normals need no averaging. A
            // triangle with no area has a zero cross product and fails too.
            var n = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, n) > 0, $"{shape} triangle {i / 3} faces against its normals");
        }
        foreach (var n in m.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void Sphere_normals_point_away_from_the_centre()
    {
        var m = Primitives.Create(PrimitiveShape.Sphere);
        // A radius of 0.5 and a unit normal give 0.5 when they line up, so 0.49 leaves room only
        // for rounding.
        for (int i = 0; i < m.Vertices.Length; i++)
            Assert.True(Vector3.Dot(m.Vertices[i], m.Normals[i]) > 0.49f);
    }

    [Fact]
    public void Library_shares_one_mesh_per_shape_and_per_key()
    {
        var world = SceneKit.NewWorld();
        var lib = world.GetSystem<SharedMeshes>();
        Assert.Same(lib.Box, lib.Get(PrimitiveShape.Box));
        Assert.NotSame(lib.Box, new World().GetSystem<SharedMeshes>().Box);
        int builds = 0;
        var a = lib.GetOrBuild("ring", () => { builds++; return Primitives.Torus(1f, 0.1f, 8, 4); });
        // The key is already known, so this builder must not run and the count stays at 1.
        var b = lib.GetOrBuild("ring", () => { builds++; return Primitives.Torus(1f, 0.1f, 8, 4); });
        Assert.Same(a, b);
        Assert.Equal(1, builds);
    }
}
