/*
 * Builds rigs and measures them without advancing a frame, so the checks see the pose the builder
 * leaves: height, facing, proportions, colours and shared meshes. Sizes come from RigExtents.Of,
 * which goes through the drawn vertices in world space. Some parts are reached by a full path, so
 * moving a part in the hierarchy breaks those tests even if its name stays. Colours are averaged
 * by AreaAverage or Average before they are compared.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

public class RigShapeTests
{
    private static readonly string[] HumanParts =
        { "Hips", "Spine", "Head", "ArmL", "ForearmL", "ArmR", "ForearmR", "ThighL", "ShinL", "ThighR", "ShinR" };

    // Standing heights in metres, hat included: Santa tallest, the elf about half his height.
    [Theory]
    [InlineData("santa cutscene", 1.85f, 2.05f)]
    [InlineData("elf", 1.2f, 1.45f)]
    [InlineData("house walker", 1.85f, 2.05f)]
    [InlineData("resident man", 1.6f, 1.85f)]
    [InlineData("resident woman", 1.6f, 1.85f)]
    public void Humanoids_stand_on_the_floor_at_their_height_with_every_part(string rig, float low, float high)
    {
        var w = RigCase.NewWorld();
        var go = RigCase.Named(rig).Build(w);
        var (min, max) = RigExtents.Of(go);
        Assert.InRange(min.Y, -0.02f, 0.02f);
        Assert.InRange(max.Y, low, high);
        foreach (var part in HumanParts) Assert.NotNull(RigParts.FindDeep(go.Transform, part));
    }

    // The runner and the house walker move along their object's +x: their faces must look that way.
    [Theory]
    [InlineData("santa runner", "visibleChar/Model/Hips/Spine/Head")]
    [InlineData("house walker", "Model/Hips/Spine/Head")]
    public void Walking_rigs_face_their_objects_plus_x(string rig, string head)
    {
        var w = RigCase.NewWorld();
        var go = RigCase.Named(rig).Build(w);
        // A dot product above 0.99 allows the head to turn about 8 degrees from the x axis.
        var face = go.Transform.Find(head)!.Forward;
        Assert.True(Vector3.Dot(face, Vector3.UnitX) > 0.99f, $"{rig} faces {face}");
    }

    [Fact]
    public void The_elf_is_small_and_green()
    {
        var w = RigCase.NewWorld();
        var elf = RigCase.Named("elf").Build(w);
        var body = elf.Transform.Find("Model/Hips/Spine")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var c = AreaAverage(body);
        Assert.True(c.G > 1.5f * c.R && c.G > 1.5f * c.B, $"the elf's coat averages {c}");
        var (emin, emax) = RigExtents.Of(elf);
        var (smin, smax) = RigExtents.Of(RigCase.Named("santa cutscene").Build(w));
        // The elf must measure under three quarters of Santa in both height and width, so a rig
        // that is merely shorter does not pass.
        Assert.True(emax.Y - emin.Y < 0.75f * (smax.Y - smin.Y));
        Assert.True(emax.X - emin.X < 0.75f * (smax.X - smin.X));
    }

    [Fact]
    public void The_bird_spans_its_wings_sideways_and_is_red_below()
    {
        var w = RigCase.NewWorld();
        var bird = RigCase.Named("bird").Build(w);
        var (min, max) = RigExtents.Of(bird);
        Assert.InRange(max.X - min.X, 0.6f, 0.9f);
        Assert.InRange(max.Z - min.Z, 0.25f, 0.45f);
        Assert.True(max.Y - min.Y < 0.25f);
        var body = bird.Transform.Find("Model/Body")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        // The breast (the lower front half) is what makes it a bullfinch.
        var breast = new List<Color>();
        // Picks vertices by position in the mesh's own space. If none matched, Average would
        // return black and the red check would fail, so an empty selection cannot pass unnoticed.
        for (int i = 0; i < body.Vertices.Length; i++)
            if (body.Vertices[i].Y < -0.02f && body.Vertices[i].Z > 0.03f) breast.Add(body.Colors![i]);
        var c = Average(breast.ToArray());
        Assert.True(c.R > 2f * c.G, $"the breast averages {c}");
    }

    [Fact]
    public void Rigs_of_one_kind_share_their_meshes()
    {
        var w = RigCase.NewWorld();
        var a = RigCase.Named("resident woman").Build(w);
        var b = RigCase.Named("resident woman").Build(w);
        var m = RigCase.Named("resident man").Build(w);
        // Meshes are compared by reference, not by content. As both women hold the same instance,
        // changing a mesh through one rig changes the other.
        Mesh Head(GameObject g) => g.Transform.Find("Model/Hips/Spine/Head")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Same(Head(a), Head(b));
        Assert.NotSame(Head(a), Head(m));
    }

    /// <summary>The colour a viewer sees most of: triangles weighted by their area.</summary>
    private static Color AreaAverage(Mesh m)
    {
        var s = Vector3.Zero;
        float total = 0f;
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            // The cross product's length is twice the triangle's area; the factor cancels when the
            // sum is divided by total. One part red and three parts green average to (0.25, 0.75,
            // 0).
            float area = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]).Length();
            // The first corner's colour stands for the whole triangle.
            var k = m.Colors![a];
            s += new Vector3(k.R, k.G, k.B) * area;
            total += area;
        }
        s /= total;
        return new Color(s.X, s.Y, s.Z);
    }

    private static Color Average(Color[] cs)
    {
        var s = Vector4.Zero;
        foreach (var c in cs) s += new Vector4(c.R, c.G, c.B, c.A);
        // The divisor is at least 1, so an empty array gives zeros instead of a division by zero.
        s /= MathF.Max(1, cs.Length);
        return new Color(s.X, s.Y, s.Z, s.W);
    }
}
