using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

[Collection(PhysicsCollection.Name)]
public class PropGalleryTests
{
    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        foreach (var e in PropGallery.Entries) d.Add(e.Name);
        return d;
    }

    [Fact]
    public void Gallery_names_are_unique()
    {
        var seen = new HashSet<string>();
        foreach (var e in PropGallery.Entries) Assert.True(seen.Add(e.Name), $"'{e.Name}' is listed twice");
        Assert.True(PropGallery.Entries.Count >= 30);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_prop_builds_drawn_and_coloured(string name)
    {
        var world = PropFixture.NewWorld();
        var root = PropFixture.Factory(name)(world, null);
        Assert.Null(root.Transform.Parent);
        var renderers = PropFixture.Renderers(root);
        if (name == "Snow") return; // an emitter only: nothing solid to draw
        Assert.NotEmpty(renderers);
        var colours = new HashSet<Color>();
        bool glows = false;
        foreach (var (path, r) in renderers)
        {
            Assert.True(r.Mesh != null && r.Material != null, $"{name}/{path} lacks a mesh or material");
            Assert.True(r.Mesh!.Indices.Length >= 3, $"{name}/{path} has no triangles");
            foreach (float f in new[] { r.Mesh.BoundsMin.X, r.Mesh.BoundsMax.Y })
                Assert.True(float.IsFinite(f), $"{name}/{path} has a non-finite vertex");
            if (r.Mesh.Colors != null) foreach (var c in r.Mesh.Colors) colours.Add(c * r.Material!.Color);
            else colours.Add(r.Material!.Color);
            glows |= r.Material!.Emission > 0f;
        }
        // No bare grey box: several colours, or a glow.
        Assert.True(colours.Count >= 3 || glows, $"{name} shows only {colours.Count} colours");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Building_twice_shares_meshes_but_not_moving_or_fading_surfaces(string name)
    {
        var world = PropFixture.NewWorld();
        var a = PropFixture.Renderers(PropFixture.Factory(name)(world, null));
        var b = PropFixture.Renderers(PropFixture.Factory(name)(world, null));
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Path, b[i].Path);
            if (name == "Water") Assert.NotSame(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
            else Assert.Same(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
        }
    }
}
