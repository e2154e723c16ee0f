using System.Globalization;
using System.Text;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>A large scene file loads whole, again and again; what a load costs is measured by the bench tool (<c>scene-load</c>).</summary>
public sealed class LargeSceneLoadTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "santaflip-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>30 groups of 99 boxes, each box with a mesh, a colour and a component that points at its group.</summary>
    public static string Generate(int groups, int perGroup)
    {
        var sb = new StringBuilder("{\n  // generated: groups of boxes\n  \"objects\": [\n");
        var inv = CultureInfo.InvariantCulture;
        for (int g = 0; g < groups; g++)
        {
            sb.Append(inv, $"    {{ \"name\": \"Group{g}\", \"position\": [{g * 20}, 0, 0], \"children\": [\n");
            for (int i = 0; i < perGroup; i++)
            {
                sb.Append(inv, $"      {{ \"name\": \"Box{g}_{i}\", \"layer\": {i % 32}, \"position\": [{i % 10}, {i / 10 * 0.5}, 2.5], \"rotation\": [0, {i * 7 % 360}, 0], \"scale\": [1, 0.5, 1],");
                sb.Append(inv, $" \"mesh\": \"box\", \"material\": \"#{(i * 2654435761u) & 0xFFFFFF:X6}\",");
                sb.Append(inv, $" \"components\": {{ \"Gadget\": {{ \"Speed\": {i * 0.25}, \"Mood\": \"Jolly\", \"Offset\": [0, 1, 0], \"Target\": \"Group{g}\", \"Numbers\": [1, 2, 3] }} }} }},\n");
            }
            sb.Append("    ] },\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    [Fact]
    public void A_scene_file_of_3000_objects_loads_again_and_again_whole_and_quiet()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, "big.json");
        File.WriteAllText(path, Generate(30, 99));
        var registries = SceneFixtures.Registries();
        var entry = SceneEntry.FromFile(0, "Big", path, registries);
        var w = SceneFixtures.World(out var log, new SceneCatalog().Add(entry));
        // Loaded again over itself, as a level restarts: the old objects go, the new ones are whole.
        for (int run = 0; run < 3; run++)
        {
            w.Scenes.LoadNow(entry);
            Assert.Equal(3000, w.Graph.ObjectCount);
        }
        w.Frame(1f / 60f);
        Assert.Empty(log.Lines);
        var box = w.Find("Box29_98")!;
        Assert.Equal("Group29", box.Transform.Parent!.GameObject.Name);
        Assert.Same(box.Transform.Parent.GameObject, box.GetComponent<Gadget>()!.Target);
    }
}
