using System.Numerics;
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
        if (name == "Snow")
        {
            // An emitter only: flakes, nothing solid to draw.
            Assert.NotNull(root.GetComponent<ParticleEmitter>());
            Assert.Empty(renderers);
            return;
        }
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

    // The runner's rooms and the pickup pool copy props at run time.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_copy_of_a_prop_keeps_its_parts_shares_its_meshes_and_runs_clean(string name)
    {
        var world = PropFixture.NewWorld();
        var original = PropFixture.Factory(name)(world, null);
        var copy = world.Instantiate(original, new Vector3(30, 0, 0), System.Numerics.Quaternion.Identity);
        var a = PropFixture.Renderers(original);
        var b = PropFixture.Renderers(copy);
        Assert.Equal(a.ConvertAll(x => x.Path), b.ConvertAll(x => x.Path));
        for (int i = 0; i < a.Count; i++)
        {
            Assert.NotSame(a[i].Renderer, b[i].Renderer);
            // The water's waves reshape its mesh, so a copy gets a mesh of its own; the rest share.
            if (name == "Water")
            {
                Assert.NotSame(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
                Assert.Equal(a[i].Renderer.Mesh!.Vertices, b[i].Renderer.Mesh!.Vertices);
                Assert.True(b[i].Renderer.Mesh!.IsDynamic);
                Assert.NotSame(a[i].Renderer.Material, b[i].Renderer.Material);
            }
            else Assert.Same(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
        }
        Assert.Equal(original.Tag, copy.Tag);
        for (int i = 0; i < 60; i++) world.Frame(1f / 60f);
        Assert.Equal(0, world.ExceptionCount);
    }
}
