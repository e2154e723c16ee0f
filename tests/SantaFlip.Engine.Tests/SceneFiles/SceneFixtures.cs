/*
 * Supplies the components, registries and worlds that scene tests build on. Registries makes the
 * components known by type and adds one material, one mesh and two prefabs, one of which fails
 * halfway; World pairs a world with a sink that keeps its log lines for checking. Components note
 * what happens to them in fields, a journal list or the log, so a test can check the order of
 * events afterwards.
 */
using System.Numerics;
using SantaFlip.Engine.Platform;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Engine.Tests.SceneFiles;

public enum Mood { Calm, Jolly, Grumpy }

/// <summary>Plain data nested in a component.</summary>
public sealed class Schedule
{
    public int Stops;
    public string Label = "";
    public Vector2 Size;
    public List<int> Times = new();
    /// <summary>
    /// An object reference inside plain data: resolving names has to reach below the component's
    /// own fields.
    /// </summary>
    public GameObject? Stop;
}

/// <summary>
/// As a struct it is copied on assignment, so a change made to a copy of Gadget.Range has no effect
/// until it is stored back.
/// </summary>
public struct Limits
{
    public float Min;
    public float Max;
}

/// <summary>A component with a field of every kind a scene file can set.</summary>
public sealed class Gadget : Behaviour
{
    public float Speed;
    public double Precise;
    public int Count;
    public long Big;
    public byte Small;
    public bool Flag;
    public string? Text;
    public Mood Mood;
    public Vector2 Flat;
    public Vector3 Offset;
    /// <summary>
    /// A default Quaternion is all zeros, which is no rotation, hence the explicit identity.
    /// </summary>
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public Color Shade;
    public int[] Numbers = Array.Empty<int>();
    public List<string> Names = new();
    public Schedule? Plan;
    public Limits Range;
    /// <summary>
    /// Starts at a value other than null, so setting null can be told from leaving the field alone.
    /// </summary>
    public int? Maybe = 5;
    public GameObject? Target;
    public Transform? Anchor;
    public Gadget? Buddy;
    public MeshRenderer? Look;
    public List<GameObject> Others = new();
    public Gadget[] Friends = Array.Empty<Gadget>();
    public Mesh? Shape;
    public Material? Paint;
    public float Scaled { get; set; }

    /// <summary>What Speed and Target were when the engine first called in.</summary>
    public float SpeedAtCreate = -1f;
    public GameObject? TargetAtCreate;
    public List<string>? Journal;

    /// <summary>
    /// Copies the fields as they stand now, which shows whether they were set before this call.
    /// SpeedAtCreate still at -1 means the call has not happened.
    /// </summary>
    protected internal override void OnCreate()
    {
        SpeedAtCreate = Speed;
        TargetAtCreate = Target;
        Journal?.Add("Create " + Name);
    }

    protected internal override void OnDestroyed() => Journal?.Add("Destroyed " + Name);
}

/// <summary>Throws as the loader creates it.</summary>
public sealed class Fragile : Behaviour
{
    /// <summary>
    /// Fails in the constructor, before a field could be set or OnCreate could run.
    /// </summary>
    public Fragile() => throw new InvalidOperationException("cracked");
}

/// <summary>Notes its creation in the world's log and, when given one, in a journal.</summary>
public sealed class Witness : Behaviour
{
    public List<string>? Journal;
    public string Label = "";

    protected internal override void OnCreate()
    {
        Journal?.Add("Create " + Label);
        // Goes to the world's log, so it is seen there even if this component's Journal is a list
        // nobody else holds.
        Log.Line("witness: created " + Label);
    }

    protected internal override void OnDestroyed() => Journal?.Add("Destroyed " + Label);
}

/// <summary>Registries and worlds the scene tests share.</summary>
public static class SceneFixtures
{
    /// <summary>
    /// Builds a new set at each call, so what one test registers does not reach another.
    /// </summary>
    public static SceneRegistries Registries()
    {
        var r = new SceneRegistries();
        r.Components.Add(typeof(Gadget)).Add(typeof(Fragile)).Add(typeof(Witness)).Add(typeof(MenuProbe));
        r.Materials.Register(new Material("Snow", new Color(0.9f, 0.95f, 1f)));
        r.Meshes.Register("wallbox", static () => MeshLibrary.Box("wallbox", new Vector3(1, 1, 0.25f)));
        // Width must be given and height falls back to 3, so a width of 4 alone gives the scale
        // (4, 3, 0.2). The lambda captures r because it looks up the mesh while building.
        r.Prefabs.Register("Wall", (w, a) =>
            {
                var go = w.CreateObject("Wall");
                go.Transform.LocalScale = new Vector3(a.Get<float>("width"), a.Get<float>("height"), 0.2f);
                var body = w.CreateObject("Body", go.Transform);
                r.Meshes.TryGet("wallbox", out var mesh);
                body.AddComponent<MeshRenderer>().Mesh = mesh;
                go.AddComponent<Gadget>().Text = "from prefab";
                return go;
            },
            PrefabParameter.Required<float>("width"), PrefabParameter.Optional("height", 3f));
        r.Prefabs.Register("Broken", static (w, a) =>
        {
            // Created before the throw, so the failure comes with an object already in the world.
            w.CreateObject("Half made");
            throw new InvalidOperationException("no bricks");
        });
        return r;
    }

    public static World World(out MemoryLogSink log, SceneCatalog? catalog = null)
    {
        var l = new Log();
        log = new MemoryLogSink();
        l.AddSink(log);
        return new World(new WorldOptions { Seed = 11, Log = l, Catalog = catalog });
    }

    /// <summary>The repository's root folder, found from the test binaries upwards.</summary>
    public static string RepositoryRoot()
    {
        // Climbs one parent at a time until a folder holds the solution file; Parent is null at
        // the drive's root, which ends the loop and leads to the throw.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SantaFlip.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("SantaFlip.sln not found above " + AppContext.BaseDirectory);
    }
}
