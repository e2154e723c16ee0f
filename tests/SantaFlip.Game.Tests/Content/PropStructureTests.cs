/*
 * Builds props in a test world and checks the structure that other code leans on: child paths,
 * tags, wheel axes, shared or separate materials, and which way meshes face. The table-driven
 * tests get a builder from PropFixture.Factory by prop name and walk to a part with
 * PropFixture.Child; the others call a prop's own Build with sizes or looks. Each test makes its
 * own world, so nothing carries over between tests. Where two copies are compared, both come from
 * the same world, because sharing inside one world is what is being checked. ReadsUpright and
 * FacesUp carry mesh data through the transform so that pages are judged in world axes.
 */
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Tests.Content;

public class PropStructureTests
{
    // The parts and nodes the game's components reach by name.
    public static TheoryData<string, string> NamedParts => new()
    {
        { "Car", "WheelFL" }, { "Car", "WheelFR" }, { "Car", "WheelRL" }, { "Car", "WheelRR" }, { "Car", "Lights" },
        { "Locomotive", "Wheel1" }, { "Locomotive", "Wheel8" }, { "Wagon", "Wheel4" },
        { "Handcar", "Body/Lever" }, { "Handcar", "Wheel1" }, { "Handcar", "Wheel4" }, { "Handcar", "Coll" }, { "Handcar", "Board" },
        { "PortalIn", "Ring" }, { "PortalOut", "Ring" }, { "Portals", "PortalIn" }, { "Portals", "PortalOut" }, { "Portals", "TrigPos" },
        { "SwingDoor", "SwingDoor" }, { "SwingDoor", "Frame" }, { "Door", "Hinge/Leaf" }, { "Door", "Frame" },
        { "House", "Shell" }, { "House", "Room" }, { "House", "Led" }, { "House", "Room/Floor" }, { "House", "Room/Ceiling" },
        { "House", "Entrance" }, { "House", "Exit" },
        { "Conveyor", "Belt" }, { "Conveyor", "Prize1" }, { "Conveyor", "Prize5" }, { "Conveyor", "Point1" }, { "Conveyor", "PointEnd" },
        { "FloorButton", "Knopka" }, { "FloorButton", "PosTarget" }, { "FloorButton", "Base" },
        { "Garland", "Wire" }, { "Garland", "Red1" }, { "Garland", "Blue1" }, { "Garland", "Yelow1" },
        { "ChristmasTree", "Star" }, { "LampPost", "Lamp" },
        { "Puzzle15", "Tiles/Tile1" }, { "Puzzle15", "Tiles/Tile15" }, { "Puzzle15", "WallTop" }, { "Puzzle15", "WallRight" },
        { "Book", "List1" }, { "Book", "Leaf/List2" }, { "Book", "List3" }, { "Book", "Leaf/List4" },
        { "Book", "ColsMainMenu/Play" }, { "Book", "ColsSelectLevel/SLevel_8" }, { "Book", "ColsSettings/SetVibro" },
        { "Wardrobe", "HingeL/DoorL" }, { "Wardrobe", "HingeR/DoorR" },
        { "Clock", "Pendulum" }, { "Clock", "HandHour" }, { "Clock", "HandMinute" }, { "Vase", "Vase" },
        { "Window", "SashL" }, { "Window", "SashR" }, { "Window", "Outside" },
    };

    /// <summary>
    /// The lookup is the check: there is no assert, so a row fails only when building the prop or
    /// finding the path throws. Paths use "/" to step down a level, as in "Hinge/Leaf", so moving a
    /// part under another parent breaks a row just as renaming it does.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedParts))]
    public void Props_have_the_parts_the_game_reaches_by_name(string prop, string path)
    {
        var root = PropFixture.Factory(prop)(PropFixture.NewWorld(), null);
        PropFixture.Child(root, path);
    }

    /// <summary>
    /// The tag is compared as exact text, case included, so a change of spelling in the prop has to
    /// be matched wherever the tag is compared.
    /// </summary>
    [Theory]
    [InlineData("Locomotive", "poezd")]
    [InlineData("Wagon", "vagon")]
    public void Train_roots_carry_the_tags_the_track_triggers_compare(string prop, string tag)
    {
        var root = PropFixture.Factory(prop)(PropFixture.NewWorld(), null);
        Assert.Equal(tag, root.Tag);
    }

    // A wheel turned by a positive angle about its own x axis must roll its vehicle forward: the
    // top of the tyre moves along the direction of travel, and the wheel stays where it is.
    [Theory]
    [InlineData("Car", "WheelFL", 0f, 0f, 1f)]
    [InlineData("Car", "WheelRR", 0f, 0f, 1f)]
    [InlineData("Locomotive", "Wheel3", 0f, 0f, 1f)]
    [InlineData("Handcar", "Wheel2", 1f, 0f, 0f)]
    public void Wheels_roll_forward_about_their_own_x_axis(string prop, string wheel, float fx, float fy, float fz)
    {
        var root = PropFixture.Factory(prop)(PropFixture.NewWorld(), null);
        var w = PropFixture.Child(root, wheel);
        var r = w.GameObject.GetComponent<MeshRenderer>()!;
        // Taken before the turn, because the same renderer is measured again afterwards to see
        // whether the wheel left its place.
        var before = r.WorldBounds();
        // A point 0.3 above the wheel's pivot in its own axes stands for the top of the tyre. At
        // unit scale a 10 degree turn carries it 0.3 × sin 10° ≈ 0.052 forward, which is why the
        // check below asks for more than 0.04; a wheel mounted the other way round gives about
        // −0.052 and fails.
        var top = w.TransformPoint(new Vector3(0, 0.3f, 0));
        w.Rotate(new Vector3(10f, 0, 0));
        var moved = w.TransformPoint(new Vector3(0, 0.3f, 0)) - top;
        // The direction of travel is given in the vehicle's own axes (the gallery may turn it).
        var forward = root.Transform.TransformDirection(new Vector3(fx, fy, fz));
        Assert.True(Vector3.Dot(moved, forward) > 0.04f, $"{prop}/{wheel} rolls backward: {moved}");
        var after = r.WorldBounds();
        // A mesh centred on its pivot keeps its box centre when turned. One centred 0.2 to the
        // side would shift by 2 × 0.2 × sin 5° ≈ 0.035 and exceed the 0.02 allowed.
        Assert.True(Vector3.Distance((before.Min + before.Max) * 0.5f, (after.Min + after.Max) * 0.5f) < 0.02f, "the wheel wobbles off its axle");
        // Wheels touch the ground the vehicle stands on.
        Assert.InRange(before.Min.Y, -0.05f, 0.05f);
    }

    /// <summary>
    /// Covers how the bulbs are dealt out, what they share, and that lighting one is a change of
    /// material rather than of mesh.
    /// </summary>
    [Fact]
    public void Garland_bulbs_share_one_mesh_and_switch_between_glowing_and_dull()
    {
        var world = PropFixture.NewWorld();
        var g = GarlandProp.Build(world, null, 6f, 12);
        var red = new List<Engine.Objects.GameObject>();
        var blue = new List<Engine.Objects.GameObject>();
        var yellow = new List<Engine.Objects.GameObject>();
        GarlandProp.Bulbs(g, BulbColor.Red, red);
        GarlandProp.Bulbs(g, BulbColor.Blue, blue);
        GarlandProp.Bulbs(g, BulbColor.Yelow, yellow);
        // Twelve bulbs dealt over three colours must come out as four of each.
        Assert.Equal(new[] { 4, 4, 4 }, new[] { red.Count, blue.Count, yellow.Count });
        // The order matters as well as the names: Bulbs has to fill the list by rising number,
        // since the checks below pick bulbs by index.
        Assert.Equal(new[] { "Red1", "Red2", "Red3", "Red4" }, red.ConvertAll(b => b.Name));
        var mesh = red[0].GetComponent<MeshRenderer>()!.Mesh;
        foreach (var b in red.Concat(blue).Concat(yellow)) Assert.Same(mesh, b.GetComponent<MeshRenderer>()!.Mesh);

        // Red starts lit (the first phase of the blink), the others dull.
        Assert.True(red[0].GetComponent<MeshRenderer>()!.Material!.Emission > 0.5f);
        Assert.Equal(0f, blue[0].GetComponent<MeshRenderer>()!.Material!.Emission);
        // One bulb is switched on and another off, each away from the state its colour starts in,
        // so a SetLit that did nothing would fail the checks that follow.
        GarlandProp.SetLit(blue[2], BulbColor.Blue, true);
        GarlandProp.SetLit(red[1], BulbColor.Red, false);
        Assert.True(blue[2].GetComponent<MeshRenderer>()!.Material!.Emission > 0.5f);
        Assert.Equal(0f, red[1].GetComponent<MeshRenderer>()!.Material!.Emission);
        // A lit bulb holds the very object that Material returns for its world, colour and state.
        // Editing that material in place would therefore alter other bulbs that hold it; switch
        // bulbs through SetLit instead.
        Assert.Same(GarlandProp.Material(world, BulbColor.Blue, true), blue[2].GetComponent<MeshRenderer>()!.Material);
        Assert.NotEqual(GarlandProp.Material(world, BulbColor.Red, true).Color, GarlandProp.Material(world, BulbColor.Blue, true).Color);
    }

    [Fact]
    public void Each_water_has_its_own_dynamic_upward_grid_within_the_vertex_budget()
    {
        var world = PropFixture.NewWorld();
        // A deliberately large sheet: whatever size is asked for, the vertex count has to stay
        // within WaterProp.MaxVertices.
        var a = WaterProp.Build(world, null, 400f, 300f, 0.1f).GetComponent<MeshRenderer>()!;
        // Built without sizes, so the 20 by 8 extents checked below pin the defaults.
        var b = WaterProp.Build(world, null).GetComponent<MeshRenderer>()!;
        Assert.True(a.Mesh!.IsDynamic);
        Assert.InRange(a.Mesh.Vertices.Length, 4, WaterProp.MaxVertices);
        Assert.NotSame(a.Material, b.Material);
        Assert.NotNull(a.Material!.Texture);
        var m = b.Mesh!;
        Assert.Equal(20f, m.BoundsMax.X - m.BoundsMin.X, 3);
        Assert.Equal(8f, m.BoundsMax.Z - m.BoundsMin.Z, 3);
        // Indices come in threes, and the cross product of two edges from the first corner shows
        // the side a triangle faces. Corners (0,0,0), (0,0,1), (1,0,0) give (0,1,0), which is up;
        // swapping the last two gives (0,−1,0). A triangle with no area gives zero and fails too.
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var p0 = m.Vertices[m.Indices[i]];
            var n = Vector3.Cross(m.Vertices[m.Indices[i + 1]] - p0, m.Vertices[m.Indices[i + 2]] - p0);
            Assert.True(n.Y > 0f, $"triangle {i / 3} faces down");
        }
        // Recomputed normals of the flat grid still point up, as the wave component will ask.
        m.RecalculateNormals();
        Assert.All(m.Normals, n => Assert.True(n.Y > 0.99f));
    }

    /// <summary>
    /// Fading one house's shell must leave both the neighbour's shell and the room inside the same
    /// house as they were.
    /// </summary>
    [Fact]
    public void House_shell_fades_alone()
    {
        var world = PropFixture.NewWorld();
        var a = HouseProp.Build(world, null, HouseProp.DefaultSize);
        var b = HouseProp.Build(world, null, HouseProp.DefaultSize);
        var shellA = PropFixture.Child(a, "Shell").GameObject.GetComponent<MeshRenderer>()!;
        var shellB = PropFixture.Child(b, "Shell").GameObject.GetComponent<MeshRenderer>()!;
        Assert.NotSame(shellA.Material, shellB.Material);
        // The colour is changed on the material object itself, so anything holding the same object
        // would fade along with this shell.
        shellA.Material!.Color = shellA.Material.Color.WithAlpha(0.1f);
        Assert.False(shellB.Material!.IsTransparent);
        var interior = PropFixture.Child(a, "Room/Interior").GameObject.GetComponent<MeshRenderer>()!;
        Assert.NotSame(shellA.Material, interior.Material);
    }

    [Fact]
    public void Book_pages_have_their_own_materials_and_a_turn_lays_the_leaf_back_on_the_left()
    {
        var book = BookProp.Build(PropFixture.NewWorld(), null);
        var mats = new HashSet<Material>();
        // Add returns false for a material already in the set, so two pages sharing one fail here.
        foreach (var list in new[] { "List1", "Leaf/List2", "List3", "Leaf/List4" })
            Assert.True(mats.Add(PropFixture.Child(book, list).GameObject.GetComponent<MeshRenderer>()!.Material!));
        // Only the main menu's touch areas start active; the other two groups exist but are
        // switched off, so their paths still resolve.
        Assert.True(PropFixture.Child(book, "ColsMainMenu").GameObject.ActiveSelf);
        Assert.False(PropFixture.Child(book, "ColsSelectLevel").GameObject.ActiveSelf);
        Assert.False(PropFixture.Child(book, "ColsSettings").GameObject.ActiveSelf);
        foreach (var name in BookProp.MainTouches) Assert.Equal(BookProp.TouchTag, PropFixture.Child(book, "ColsMainMenu/" + name).GameObject.Tag);

        var list1 = PropFixture.Child(book, "List1").GameObject.GetComponent<MeshRenderer>()!;
        var list2 = PropFixture.Child(book, "Leaf/List2").GameObject.GetComponent<MeshRenderer>()!;
        var list4 = PropFixture.Child(book, "Leaf/List4").GameObject.GetComponent<MeshRenderer>()!;
        Assert.True(FacesUp(list2) && !FacesUp(list4), "at rest the leaf's front faces up");
        // At rest the leaf lies to the right of the spine at x = 0, with a hundredth allowed for
        // overhang.
        Assert.True(list2.WorldBounds().Min.X > -0.01f);
        // Half a turn about z sends (x, y) to (−x, −y) around the hinge: right becomes left and
        // the underside comes up. The world bounds read below must be taken after this line.
        PropFixture.Child(book, "Leaf").LocalRotation = Rotations.Euler(0, 0, 180);
        Assert.True(FacesUp(list4) && !FacesUp(list2), "after a turn the leaf's back faces up");
        var (lo, hi) = list4.WorldBounds();
        Assert.True(hi.X < 0.01f, "the turned leaf lies on the left");
        Assert.True(lo.Y > list1.WorldBounds().Max.Y, "the turned leaf lies over the left page");
        // This can only be asked after the turn. Because the turn reverses x, List4's u has to run
        // the opposite way at rest to read correctly once it is laid over.
        Assert.True(ReadsUpright(list4), "the back of the turned leaf shows its picture mirrored");
    }

    /// <summary>
    /// List4 is left out because it faces down until the leaf turns; the turning test checks it.
    /// </summary>
    [Theory]
    [InlineData("List1")]
    [InlineData("List3")]
    [InlineData("Leaf/List2")]
    public void Book_pages_show_their_pictures_upright_to_the_camera(string page)
    {
        var book = BookProp.Build(PropFixture.NewWorld(), null);
        Assert.True(ReadsUpright(PropFixture.Child(book, page).GameObject.GetComponent<MeshRenderer>()!));
    }

    // Seen from the camera (in front, looking along +z and down), a picture reads upright when its
    // u grows to the right (+x) and its v grows away from the camera (+z), the picture's top far.
    private static bool ReadsUpright(MeshRenderer r)
    {
        var m = r.Mesh!;
        // These hold vertex indices, not coordinates. With no uvs they all stay 0, both
        // differences below are zero, and the answer is false.
        int uMin = 0, uMax = 0, vMin = 0, vMax = 0;
        for (int i = 0; i < m.Uvs.Length; i++)
        {
            if (m.Uvs[i].X < m.Uvs[uMin].X) uMin = i;
            if (m.Uvs[i].X > m.Uvs[uMax].X) uMax = i;
            if (m.Uvs[i].Y < m.Uvs[vMin].Y) vMin = i;
            if (m.Uvs[i].Y > m.Uvs[vMax].Y) vMax = i;
        }
        var t = r.Transform;
        // Only the matching axis is compared, so it does not matter which corner wins a tie. A
        // mirrored picture gives a negative difference, and the 0.3 margin also rejects one
        // squeezed almost flat along that axis.
        return t.TransformPoint(m.Vertices[uMax]).X > t.TransformPoint(m.Vertices[uMin]).X + 0.3f
            && t.TransformPoint(m.Vertices[vMax]).Z > t.TransformPoint(m.Vertices[vMin]).Z + 0.3f;
    }

    /// <summary>
    /// The first normal speaks for the whole page, which holds only for a flat mesh. For a unit
    /// normal, 0.9 allows a tilt of about 26 degrees.
    /// </summary>
    private static bool FacesUp(MeshRenderer r) => r.Transform.TransformDirection(r.Mesh!.Normals[0]).Y > 0.9f;

    // A coin draws an index from 0 to count − 2: the list must reach every look within that range.
    [Fact]
    public void Coin_look_list_offers_every_look_to_the_draw()
    {
        var world = PropFixture.NewWorld();
        var list = GiftProp.CoinLooks(world);
        // Drops the last entry, which the draw cannot reach: with five entries it yields 0 to 3.
        // The list therefore needs one extra entry after the real looks.
        var drawable = list.GetRange(0, list.Count - 1);
        Assert.Equal(GiftProp.LookCount, drawable.Distinct().Count());
        Assert.Equal(GiftProp.Looks(world), drawable);
        Assert.Same(GiftProp.Looks(world)[3], GiftProp.Build(world, null, 3).GetComponent<MeshRenderer>()!.Mesh);
        // An index of −1 selects the last look, so it must not be treated as out of range.
        Assert.Same(GiftProp.Looks(world)[GiftProp.LookCount - 1], GiftProp.Build(world, null, -1).GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void A_prop_given_its_own_material_fades_without_touching_its_twin()
    {
        var world = PropFixture.NewWorld();
        var a = TreeProp.Build(world, null);
        var b = TreeProp.Build(world, null);
        // From here the first tree's body uses the returned material, so changing its alpha must
        // not reach the second tree, which was built in the same world.
        var own = PropKit.OwnMaterial(a);
        own.Color = own.Color.WithAlpha(0.2f);
        Assert.Same(own, PropFixture.Child(a, "Body").GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.False(PropFixture.Child(b, "Body").GameObject.GetComponent<MeshRenderer>()!.Material!.IsTransparent);
        // The glowing star keeps its own look.
        Assert.NotSame(own, PropFixture.Child(a, "Star").GameObject.GetComponent<MeshRenderer>()!.Material);
    }
}
