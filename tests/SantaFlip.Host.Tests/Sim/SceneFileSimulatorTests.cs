/*
 * Writes scene files to a temporary folder and runs them through the simulator's command-line
 * entry point inside the test process. Run captures both output streams and returns the exit code,
 * the JSON summary and the error text, which the tests compare with what they wrote. One file is
 * large and valid, the other has a single wrong value. The folder belongs to one test and is
 * deleted by Dispose.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Sim;
using Xunit.Abstractions;

namespace SantaFlip.Host.Tests.Sim;

/// <summary>The simulator runs a scene file given by its path, with the engine's own components.</summary>
public sealed class SceneFileSimulatorTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("santaflip-simfile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Gives rows × (perRow + 1) objects, as each row is an object too: 30 rows of 99 make 3000.
    /// Each element is followed by a comma, the last one included, so the loader has to accept
    /// trailing commas.
    /// </summary>
    private static string Bobbers(int rows, int perRow)
    {
        var sb = new StringBuilder("{ \"objects\": [\n");
        for (int r = 0; r < rows; r++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"  {{ \"name\": \"Row{r}\", \"position\": [0, 0, {r * 2}], \"children\": [\n");
            // Colour and rate vary with the index: for i = 98 the material is #C06240 and the rate
            // is 1 + 98 % 3 = 3.
            for (int i = 0; i < perRow; i++)
                sb.Append(CultureInfo.InvariantCulture,
                    $"    {{ \"name\": \"B{r}_{i}\", \"position\": [{i}, 0, 0], \"mesh\": \"box\", \"material\": \"#C0{i % 256:X2}40\", \"components\": {{ \"Bobber\": {{ \"Amplitude\": 0.5, \"Rate\": {1 + i % 3} }} }} }},\n");
            sb.Append("  ] },\n");
        }
        return sb.Append("] }\n").ToString();
    }

    private (int Code, JsonElement Summary, string Err) Run(string path, int frames)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The catalogue is empty, so the scene can only come from the path.
        int code = SimCli.Run(new[] { "--scene", path, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "5" }, new SceneCatalog(), o, e, Catalogs.Registries());
        var text = o.ToString();
        // Without output the summary is a default element, and reading a property from it throws;
        // tests should therefore check the code first. Clone detaches the element from the
        // document it was parsed in.
        return (code, text.Length > 0 ? JsonDocument.Parse(text).RootElement.Clone() : default, e.ToString());
    }

    [Fact]
    public void A_generated_file_of_3000_objects_runs_and_reports_its_load_time()
    {
        string path = Path.Combine(_dir, "bobbers.json");
        File.WriteAllText(path, Bobbers(30, 99));
        var (code, summary, err) = Run(path, 60);
        Assert.True(code == 0, err);
        // The scene takes its name from the file, without folder or extension.
        Assert.Equal("bobbers", summary.GetProperty("scene").GetString());
        Assert.Equal(3000, summary.GetProperty("objectsLoaded").GetInt32());
        Assert.Equal(0, summary.GetProperty("exceptions").GetInt32());
        output.WriteLine($"simulator: 3000-object scene file loaded in {summary.GetProperty("loadMs").GetDouble():F1} ms (a fresh process pays the JIT here)");
    }

    [Fact]
    public void A_bad_file_makes_exit_code_1_and_says_where()
    {
        string path = Path.Combine(_dir, "wrong.json");
        File.WriteAllText(path, "{ \"objects\": [ { \"name\": \"B\", \"components\": { \"Bobber\": { \"Rate\": \"quick\" } } } ] }");
        var (code, _, err) = Run(path, 10);
        Assert.Equal(1, code);
        // The message must lead to the exact place: file, object, component and field, then what
        // was expected and what was found.
        Assert.Contains("wrong.json: object 'B', component 'Bobber', field 'Rate': expected a number, found the text \"quick\"", err);
    }
}
