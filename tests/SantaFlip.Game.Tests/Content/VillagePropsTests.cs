/*
 * Builds the village pieces and inspects the resulting objects: child names, active flags, meshes
 * and materials. The first test goes through the prefab registry with no arguments beyond the
 * name, as a scene file might, while the others call VillageProps directly to choose sizes and
 * options. No frames are run, so what is checked is the state straight after building.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

/// <summary>The North Pole village's pieces as scene files place them.</summary>
public sealed class VillagePropsTests
{
    [Theory]
    [InlineData("PassHouse")]
    [InlineData("CandyCane")]
    [InlineData("Aurora")]
    [InlineData("Stable")]
    [InlineData("Reindeer")]
    public void Each_piece_builds_from_its_defaults_with_something_to_draw(string name)
    {
        var world = PropFixture.NewWorld();
        var go = GameScenes.CreateRegistries().Prefabs.Create(world, name, new PrefabArgs(name));
        Assert.Null(go.Transform.Parent);
        var drawn = PropFixture.Renderers(go);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, d => Assert.True(d.Renderer.Mesh!.Vertices.Length > 0, d.Path));
    }

    [Fact]
    public void A_pass_house_keeps_its_room_away_until_Santa_goes_in_and_fades_alone()
    {
        var world = PropFixture.NewWorld();
        // Two houses of the same size are built so that what they share can be told from what
        // belongs to each.
        var a = VillageProps.PassHouse(world, null, new Vector3(30, 5, 6));
        var b = VillageProps.PassHouse(world, null, new Vector3(30, 5, 6));
        Assert.False(a.Transform.Find("Room")!.GameObject.ActiveSelf);
        Assert.True(a.Transform.Find("Led")!.GameObject.ActiveSelf);
        var shellA = a.Transform.Find("Shell")!.GetComponent<MeshRenderer>()!;
        var shellB = b.Transform.Find("Shell")!.GetComponent<MeshRenderer>()!;
        // A fade changes the material, so a shared one would fade both houses together. The mesh
        // is not altered by it and can be shared.
        Assert.NotSame(shellA.Material, shellB.Material);
        Assert.Same(shellA.Mesh, shellB.Mesh);
        // The room's ceiling is the height asked for: a ceiling run inside meets it where the track's would be.
        var ceiling = a.Transform.Find("Room/Ceiling")!;
        // The 5 is the Y of the size passed in, read as a height local to the room.
        Assert.Equal(5f, ceiling.LocalPosition.Y);
    }

    [Fact]
    public void The_aurora_glows_see_through_and_unlit_and_only_the_red_nose_shines()
    {
        var world = PropFixture.NewWorld();
        var sky = VillageProps.Aurora(world, null, 170f, 1);
        var bands = PropFixture.Renderers(sky);
        Assert.Equal(3, bands.Count);
        Assert.All(bands, b => Assert.True(b.Renderer.Material!.IsTransparent && b.Renderer.Material.Unlit && b.Renderer.Material.Emission > 0f));

        var rudolph = VillageProps.Reindeer(world, null, redNose: true).Transform.Find("Nose")!.GetComponent<MeshRenderer>()!;
        var plain = VillageProps.Reindeer(world, null, redNose: false).Transform.Find("Nose")!.GetComponent<MeshRenderer>()!;
        Assert.True(rudolph.Material!.Emission > 0f);
        // Emission alone would pass for any glowing colour, so strong red with little green is
        // required too.
        Assert.True(rudolph.Material.Color.R > 0.9f && rudolph.Material.Color.G < 0.3f);
        Assert.Equal(0f, plain.Material!.Emission);
    }
}
