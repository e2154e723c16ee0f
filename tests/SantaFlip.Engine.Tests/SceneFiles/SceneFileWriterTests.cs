/*
 * Checks that writing a world to a scene file loses nothing a later read needs. Build loads a plan
 * into a world of its own, SceneFileWriter turns that world into text, the text is parsed and
 * built into a second world, and that one is written again. AssertSameJson compares the two texts,
 * and the tests then look at the second world's live objects, since equal text alone would not
 * show that references point at the right ones. The last test covers a world the writer refuses.
 */
using System.Text.Json;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

public class SceneFileWriterTests
{
    /// <summary>
    /// Reads from the source tree by way of the repository root, so the files need not be copied
    /// beside the test binaries.
    /// </summary>
    private static string FilePath(string name) => Path.Combine(SceneFixtures.RepositoryRoot(), "tests", "SantaFlip.Engine.Tests", "SceneFiles", "Files", name);

    private static string ExamplePath => FilePath("example.json");

    /// <summary>
    /// Each call makes a new world, so the first and second scenes share no objects; LoadNow loads
    /// at once, without a frame having to run.
    /// </summary>
    private static World Build(ScenePlan plan)
    {
        var w = SceneFixtures.World(out _);
        w.Scenes.LoadNow(new SceneEntry(null, plan.FileName, plan.Build));
        return w;
    }

    [Fact]
    public void A_scene_written_out_reads_back_to_the_same_scene()
    {
        var r = SceneFixtures.Registries();
        var first = Build(SceneFile.Read(ExamplePath, r));
        string written = SceneFileWriter.Write(first, r);
        var second = Build(SceneFile.Parse(written, "written.json", r));
        string again = SceneFileWriter.Write(second, r);

        AssertSameJson(JsonDocument.Parse(written).RootElement, JsonDocument.Parse(again).RootElement, "");
        // The first world also counts the surviving object, which is not written, so the second
        // holds exactly one fewer.
        Assert.Equal(first.Graph.ObjectCount - 1, second.Graph.ObjectCount);
        // The survivor stays out; the prefab's child comes out as a plain object.
        Assert.DoesNotContain("\"Services\"", written);
        Assert.Contains("\"Body\"", written);

        var g1 = first.Find("Santa")!.GetComponent<Gadget>()!;
        var g2 = second.Find("Santa")!.GetComponent<Gadget>()!;
        // The expected objects come from the second world: a reference still pointing into the
        // first would have the right name but fail Same.
        Assert.Same(second.Find("Lamp"), g2.Target);
        Assert.Same(second.Find("Left wall")!.GetComponent<Gadget>(), g2.Buddy);
        Assert.Same(second.Find("Floor"), g2.Plan!.Stop);
        Assert.Equal(g1.Tint, g2.Tint);
        Assert.Equal(g1.Mood, g2.Mood);
        Assert.Equal(g1.Numbers, g2.Numbers);
        Assert.True(Engine.Math.Rotations.Angle(g1.Turn, g2.Turn) < 1e-3f);
        Assert.False(second.FindIncludingInactive("Hidden")!.ActiveSelf);
        Assert.Equal(first.Find("Lamp")!.GetComponent<MeshRenderer>()!.Material!.Color, second.Find("Lamp")!.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void An_interface_written_out_reads_back_with_its_sprites_and_bound_calls()
    {
        var r = SceneFixtures.Registries();
        var first = Build(SceneFile.Read(FilePath("menu.json"), r));
        string written = SceneFileWriter.Write(first, r);
        var second = Build(SceneFile.Parse(written, "written.json", r));
        AssertSameJson(JsonDocument.Parse(written).RootElement, JsonDocument.Parse(SceneFileWriter.Write(second, r)).RootElement, "");
        Assert.Contains("\"Sprite\": \"Star\"", written);
        var call = Assert.Single(second.Find("PlayButton")!.GetComponent<Engine.UI.Button>()!.Calls);
        Assert.Same(second.Find("Menu"), call.Target);
        Assert.Equal("LoadingLevel", call.Method);
        Assert.Equal(Engine.Animation.MethodArgument.Of(1), call.Argument);
    }

    [Fact]
    public void A_mesh_outside_the_library_cannot_be_written()
    {
        var r = SceneFixtures.Registries();
        var w = SceneFixtures.World(out _);
        // This mesh is built directly and never registered in r, so its name alone could not bring
        // it back from a file.
        w.CreateObject("Odd").AddComponent<MeshRenderer>().Mesh = MeshLibrary.Box("homemade", System.Numerics.Vector3.One);
        var e = Assert.Throws<InvalidOperationException>(() => SceneFileWriter.Write(w, r));
        Assert.Equal("object 'Odd': mesh: mesh 'homemade' is not the library's mesh of that name", e.Message);
    }

    /// <summary>Equal JSON, numbers within float rounding (Euler angles go through a quaternion).</summary>
    private static void AssertSameJson(JsonElement a, JsonElement b, string path)
    {
        // Comparing kinds first lets the switch on a's kind read b the same way.
        Assert.True(a.ValueKind == b.ValueKind, $"{path}: {a.ValueKind} vs {b.ValueKind}");
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var pa = a.EnumerateObject().ToList();
                var pb = b.EnumerateObject().ToList();
                // Key order counts: the same keys in another order fail. Passing also proves equal
                // length, so the loop can index pb by pa's count.
                Assert.True(pa.Select(p => p.Name).SequenceEqual(pb.Select(p => p.Name)), $"{path}: keys {string.Join(",", pa.Select(p => p.Name))} vs {string.Join(",", pb.Select(p => p.Name))}");
                for (int i = 0; i < pa.Count; i++) AssertSameJson(pa[i].Value, pb[i].Value, path + "." + pa[i].Name);
                break;
            case JsonValueKind.Array:
                Assert.True(a.GetArrayLength() == b.GetArrayLength(), $"{path}: lengths");
                for (int i = 0; i < a.GetArrayLength(); i++) AssertSameJson(a[i], b[i], $"{path}[{i}]");
                break;
            case JsonValueKind.Number:
                // The allowance is absolute up to magnitude 1 and relative above it: 0 may differ
                // by 0.001, 200 by 0.2.
                Assert.True(System.Math.Abs(a.GetDouble() - b.GetDouble()) <= 1e-3 * System.Math.Max(1, System.Math.Abs(a.GetDouble())), $"{path}: {a} vs {b}");
                break;
            default:
                // Strings, true, false and null must match exactly as text.
                Assert.Equal(a.ToString(), b.ToString());
                break;
        }
    }
}
