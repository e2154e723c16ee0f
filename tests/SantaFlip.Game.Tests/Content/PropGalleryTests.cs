/*
 * Puts each entry of the prop gallery through the same checks, so a newly listed prop is covered
 * without a new test. The theories build a prop by name through PropFixture, flatten it into
 * renderers with their paths, and then check its look, compare a second build, or compare a
 * run-time copy. Two flags from PropFixture switch the expectations: one for props that own their
 * meshes, one for props that are only an emitter.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class PropGalleryTests
{
    // The two exceptions are columns of the table: the water reshapes its own mesh (so copies
    // and second builds get their own), the snow is an emitter with nothing solid to draw.
    public static TheoryData<string, bool, bool> Names()
    {
        var d = new TheoryData<string, bool, bool>();
        foreach (var e in PropGallery.Entries) d.Add(e.Name, PropFixture.OwnsItsMeshes(e.Name), PropFixture.EmitterOnly(e.Name));
        return d;
    }

    [Fact]
    public void Gallery_names_are_unique()
    {
        // PropFixture.Factory returns the first entry with a given name, so a second entry under
        // the same name would never be built by these tests.
        var seen = new HashSet<string>();
        foreach (var e in PropGallery.Entries) Assert.True(seen.Add(e.Name), $"'{e.Name}' is listed twice");
        Assert.True(PropGallery.Entries.Count >= 30);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_prop_builds_drawn_and_coloured(string name, bool ownsMeshes, bool emitterOnly)
    {
        var world = PropFixture.NewWorld();
        var root = PropFixture.Factory(name)(world, null);
        Assert.Null(root.Transform.Parent);
        var renderers = PropFixture.Renderers(root);
        // An emitter has no renderers, so the mesh and colour checks below do not apply to it and
        // the test ends here.
        if (emitterOnly)
        {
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
            // The colour seen is the vertex colour times the material's, so the products are what
            // is counted. A mesh with two vertex colours beside a plain one can reach the three
            // needed; a mesh without vertex colours adds just one.
            if (r.Mesh.Colors != null) foreach (var c in r.Mesh.Colors) colours.Add(c * r.Material!.Color);
            else colours.Add(r.Material!.Color);
            glows |= r.Material!.Emission > 0f;
        }
        // A prop that reshapes its own mesh says so, so the renderer uploads it as it changes.
        if (ownsMeshes) Assert.Contains(renderers, r => r.Renderer.Mesh!.IsDynamic);
        // No bare grey box: several colours, or a glow.
        Assert.True(colours.Count >= 3 || glows, $"{name} shows only {colours.Count} colours");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Building_twice_shares_meshes_but_not_moving_or_fading_surfaces(string name, bool ownsMeshes, bool emitterOnly)
    {
        var world = PropFixture.NewWorld();
        var a = PropFixture.Renderers(PropFixture.Factory(name)(world, null));
        var b = PropFixture.Renderers(PropFixture.Factory(name)(world, null));
        // Equal counts come first because the loop pairs the two lists by index; the paths then
        // confirm that each pair is the same part.
        Assert.Equal(a.Count, b.Count);
        Assert.Equal(emitterOnly, a.Count == 0);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Path, b[i].Path);
            // Sharing keeps repeated props from each holding their own geometry, but a mesh
            // reshaped at run time must be separate or one prop's changes would show in another.
            if (ownsMeshes) Assert.NotSame(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
            else Assert.Same(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
        }
    }

    // The runner's rooms and the pickup pool copy props at run time.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_copy_of_a_prop_keeps_its_parts_shares_its_meshes_and_runs_clean(string name, bool ownsMeshes, bool emitterOnly)
    {
        var world = PropFixture.NewWorld();
        var original = PropFixture.Factory(name)(world, null);
        var copy = world.Instantiate(original, new Vector3(30, 0, 0), System.Numerics.Quaternion.Identity);
        var a = PropFixture.Renderers(original);
        var b = PropFixture.Renderers(copy);
        // Paths are relative to each root, whose own path is empty, so a difference in the roots'
        // names does not matter here.
        Assert.Equal(a.ConvertAll(x => x.Path), b.ConvertAll(x => x.Path));
        for (int i = 0; i < a.Count; i++)
        {
            Assert.NotSame(a[i].Renderer, b[i].Renderer);
            if (ownsMeshes)
            {
                Assert.NotSame(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
                // Compared before any frame has run, while both meshes still have their built
                // shape.
                Assert.Equal(a[i].Renderer.Mesh!.Vertices, b[i].Renderer.Mesh!.Vertices);
                Assert.True(b[i].Renderer.Mesh!.IsDynamic);
                Assert.NotSame(a[i].Renderer.Material, b[i].Renderer.Material);
            }
            else Assert.Same(a[i].Renderer.Mesh, b[i].Renderer.Mesh);
        }
        Assert.Equal(original.Tag, copy.Tag);
        if (emitterOnly) Assert.NotSame(original.GetComponent<ParticleEmitter>(), copy.GetComponent<ParticleEmitter>()!);
        // One second with original and copy side by side, to bring out faults in a copy's
        // components that appear only when they update.
        for (int i = 0; i < 60; i++) world.Frame(1f / 60f);
        Assert.Equal(0, world.ExceptionCount);
    }
}
