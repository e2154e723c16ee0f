using System.Text.Json;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Writes the objects of a running world as a scene file that reads back to the same scene:
/// hierarchy, placement, meshes and materials, and every component field that differs from a new
/// component's. Prefab instances are written out object by object.
/// </summary>
public sealed partial class SceneFileWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = true };

    private readonly SceneRegistries _registries;
    private readonly Dictionary<string, int> _nameCounts = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> _written = new(ReferenceEqualityComparer.Instance);
    private Utf8JsonWriter _w = null!;
    private string _where = "";

    private SceneFileWriter(SceneRegistries registries) => _registries = registries;

    /// <summary>
    /// The scene's root objects and their children as scene-file text. Objects that survive loads are
    /// left out unless asked for. Throws <see cref="InvalidOperationException"/> naming the object and
    /// field when something cannot be written (a mesh not in the library, a reference out of the scene).
    /// </summary>
    public static string Write(World world, SceneRegistries registries, bool includeSurvivors = false)
    {
        var roots = new List<GameObject>();
        for (int i = 0; i < world.Graph.RootCount; i++)
        {
            var r = world.Graph.GetRoot(i);
            if (!r.IsDestroyed && !r.DestroyQueued && (includeSurvivors || !r.SurvivesLoads)) roots.Add(r);
        }
        return new SceneFileWriter(registries).WriteRoots(roots);
    }

    private string WriteRoots(List<GameObject> roots)
    {
        foreach (var r in roots) Collect(r);
        using var ms = new MemoryStream();
        using (_w = new Utf8JsonWriter(ms, Options))
        {
            _w.WriteStartObject();
            _w.WriteStartArray("objects");
            foreach (var r in roots) WriteObject(r);
            _w.WriteEndArray();
            _w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray()) + "\n";
    }

    private void Collect(GameObject go)
    {
        _written.Add(go);
        _nameCounts[go.Name] = _nameCounts.GetValueOrDefault(go.Name) + 1;
        for (int i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject);
    }

    private void WriteObject(GameObject go)
    {
        _where = $"object '{PathOf(go)}'";
        _w.WriteStartObject();
        _w.WriteString("name", go.Name);
        if (go.Tag != "Untagged") _w.WriteString("tag", go.Tag);
        if (go.Layer != 0) _w.WriteNumber("layer", go.Layer);
        if (!go.ActiveSelf) _w.WriteBoolean("active", false);
        if (go.SurvivesLoads) _w.WriteBoolean("survivesLoads", true);
        var t = go.Transform;
        if (t.LocalPosition != System.Numerics.Vector3.Zero) { _w.WritePropertyName("position"); WriteVector(t.LocalPosition); }
        if (t.LocalRotation != System.Numerics.Quaternion.Identity) { _w.WritePropertyName("rotation"); WriteVector(t.LocalEulerAngles); }
        if (t.LocalScale != System.Numerics.Vector3.One) { _w.WritePropertyName("scale"); WriteVector(t.LocalScale); }

        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer?.Mesh != null)
        {
            _w.WritePropertyName("mesh");
            WriteMesh(renderer.Mesh, "mesh");
            if (renderer.Material != null) { _w.WritePropertyName("material"); WriteMaterial(renderer.Material); }
        }
        else renderer = null;

        bool any = false;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is Transform || c.IsDestroyed) continue;
            any |= WriteComponent(c, skipLooks: ReferenceEquals(c, renderer), opened: any);
        }
        if (any) _w.WriteEndObject();

        if (t.ChildCount > 0)
        {
            _w.WriteStartArray("children");
            for (int i = 0; i < t.ChildCount; i++) WriteObject(t.GetChild(i).GameObject);
            _w.WriteEndArray();
        }
        _w.WriteEndObject();
    }

    /// <summary>Writes one component's entry, opening "components" first unless already open; true if it wrote.</summary>
    private bool WriteComponent(Component c, bool skipLooks, bool opened)
    {
        var type = c.GetType();
        string name = type.Name;
        if (!_registries.Components.TryResolve(name, out var found, out _) || found != type)
        {
            name = type.FullName ?? type.Name;
            if (!_registries.Components.TryResolve(name, out found, out _) || found != type)
                throw Fail($"component {type.Name} is not among the registered component types");
        }
        object? fresh;
        try { fresh = Activator.CreateInstance(type); }
        catch (System.Reflection.TargetInvocationException) { fresh = null; }
        var fields = new List<(MemberSetter Member, object? Value)>();
        foreach (var m in SortedMembers(type))
        {
            // The object's mesh and material were written as the object's own keys.
            if (skipLooks && (m.Name == nameof(MeshRenderer.Mesh) || m.Name == nameof(MeshRenderer.Material))) continue;
            // A computed property that needs a placed component (layout, say) is not data to write.
            if (!TryGet(m, c, out var value)) continue;
            if (fresh != null && (!TryGet(m, fresh, out var initial) || SameValue(value, initial))) continue;
            if (!CanWrite(m.Type))
            {
                if (value == null) continue;
                throw Fail($"component {type.Name}, field '{m.Name}': a {m.Type.Name} cannot be written to a scene file");
            }
            fields.Add((m, value));
        }
        // The mesh key already makes this renderer; an empty entry would say nothing more.
        if (skipLooks && fields.Count == 0) return false;
        if (!opened) _w.WriteStartObject("components");
        _w.WriteStartObject(name);
        foreach (var (m, value) in fields)
        {
            _w.WritePropertyName(m.Name);
            WriteValue(value, m.Type, $"component {type.Name}, field '{m.Name}'");
        }
        _w.WriteEndObject();
        return true;
    }

    private static bool TryGet(MemberSetter m, object target, out object? value)
    {
        try
        {
            value = m.Get(target);
            return true;
        }
        catch (System.Reflection.TargetInvocationException)
        {
            value = null;
            return false;
        }
    }

    private static List<MemberSetter> SortedMembers(Type t)
    {
        var list = new List<MemberSetter>(MemberSetter.Of(t).Values);
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return list;
    }

    private static string PathOf(GameObject go) =>
        go.Transform.Parent == null ? go.Name : PathOf(go.Transform.Parent.GameObject) + "/" + go.Name;

    private InvalidOperationException Fail(string what) => new($"{_where}: {what}");
}
