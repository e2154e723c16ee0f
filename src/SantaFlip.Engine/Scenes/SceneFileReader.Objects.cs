/*
 * Turns one JSON object of a scene, and through recursion its children, into ObjectPlan entries in
 * the flat list _objects, checking keys and values without creating any game object. ReadObject
 * goes through an object's keys, then hands prefab arguments to ReadPrefabArgs and component
 * fields to ReadComponents, which both convert values through ReadValue. All three keep _object,
 * _component and _field set to the place being read, so these must be updated before a call to
 * Fail or Where.
 */
using System.Numerics;
using System.Text.Json;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Scenes;

internal sealed partial class SceneFileReader
{
    /// <summary>
    /// A negative parentIndex means a top-level object; otherwise it is the parent's slot in
    /// _objects. Parents are added before their children, so A with children B and C, read first,
    /// gives A slot 0, then B and C slots 1 and 2, both with parent 0.
    /// </summary>
    private void ReadObject(JsonElement o, int parentIndex)
    {
        string outer = parentIndex >= 0 ? _objects[parentIndex].Where : "";
        // Until the name is known, a number stands in for it. It counts all objects read so far,
        // not siblings: with two already listed, a nameless child of "Sleigh" is "Sleigh/#3".
        _object = (outer.Length > 0 ? outer + "/" : "") + $"#{_objects.Count + 1}";
        _component = _field = "";
        if (o.ValueKind != JsonValueKind.Object) throw Fail($"expected an object, found {Describe(o)}");
        if (!o.TryGetProperty("name", out var nameEl) || nameEl.ValueKind != JsonValueKind.String || nameEl.GetString()!.Length == 0)
            throw Fail("every object needs a \"name\" (non-empty text)");
        string name = nameEl.GetString()!;
        _object = (outer.Length > 0 ? outer + "/" : "") + name;
        if (name.Contains('/')) throw Fail("a name cannot contain '/' (it separates the names of a path)");

        var plan = new ObjectPlan { Name = name, Where = _object, ParentIndex = parentIndex };
        // Taken before Add, so it equals the slot the plan is about to get.
        int index = _objects.Count;
        _objectIndex = index;
        _objects.Add(plan);
        // The first holder of a name keeps its entry: with "Elf" in slots 3 and 7, _firstByName
        // stays at 3 and the name joins _sharedNames.
        if (!_firstByName.TryAdd(name, index)) _sharedNames.Add(name);

        // Held back until the loop ends because JSON keys come in any order: "args" may precede
        // the "prefab" whose parameters it needs.
        JsonElement? children = null, components = null, args = null;
        foreach (var p in o.EnumerateObject())
        {
            _field = p.Name;
            var v = p.Value;
            switch (p.Name)
            {
                case "name": break;
                case "tag": plan.Tag = ReadText(v); break;
                case "layer":
                    plan.Layer = (int)ReadWhole(v, 0, 31);
                    break;
                case "active": plan.Active = ReadBool(v); break;
                case "survivesLoads": plan.SurvivesLoads = ReadBool(v); break;
                case "parent":
                    if (parentIndex >= 0) throw Fail("an object inside \"children\" already has its parent");
                    var r = new RefNode(ReadText(v), typeof(GameObject), Where());
                    plan.ParentRef = r;
                    // Recorded with this object's index instead of being searched for here, since
                    // the named parent may stand further down the list.
                    _refs.Add((r, index, true));
                    break;
                case "position": plan.Position = ReadVector3(v); break;
                case "rotation": plan.Rotation = Rotations.Euler(ReadVector3(v)); break;
                case "scale":
                    // A single number scales all axes alike: 2 becomes (2, 2, 2).
                    plan.Scale = v.ValueKind == JsonValueKind.Number ? new Vector3(ReadFloat(v)) : ReadVector3(v);
                    break;
                case "prefab":
                    string prefab = ReadText(v);
                    if (!_registries.Prefabs.TryGet(prefab, out var def)) throw Fail($"no prefab named '{prefab}'");
                    plan.Prefab = def;
                    break;
                case "args": args = v; break;
                case "mesh":
                    string mesh = ReadText(v);
                    if (!_registries.Meshes.TryGet(mesh, out var m))
                        throw Fail($"no mesh named '{mesh}' (known: {string.Join(", ", _registries.Meshes.Names)})");
                    plan.Mesh = m;
                    break;
                case "material": plan.Material = ReadMaterial(v); break;
                case "components": components = v; break;
                case "children": children = v; break;
                default:
                    _field = "";
                    throw Fail($"unknown key \"{p.Name}\" (an object has name, tag, layer, active, survivesLoads, parent, " +
                        "position, rotation, scale, prefab, args, mesh, material, components, children)");
            }
        }
        _field = "";
        // Rules that combine several keys wait until the loop has seen them all.
        if (plan.SurvivesLoads && (parentIndex >= 0 || plan.ParentRef != null)) throw Fail("only an object without a parent can survive loads");
        if (plan.Material != null && plan.Mesh == null && plan.Prefab == null) throw Fail("a material needs a mesh (or a prefab with a renderer)");
        if (args.HasValue && plan.Prefab == null) throw Fail("\"args\" are for a prefab, and this object has none");
        // Runs even without "args", so that defaults are filled in and a missing required argument
        // is still refused.
        if (plan.Prefab != null) plan.Args = ReadPrefabArgs(plan.Prefab, args);
        if (components.HasValue) ReadComponents(plan, components.Value);

        if (children.HasValue)
        {
            if (children.Value.ValueKind != JsonValueKind.Array) { _field = "children"; throw Fail($"expected a list of objects, found {Describe(children.Value)}"); }
            // Must stay the last step: the recursive call overwrites _object, _objectIndex and the
            // other place fields, and nothing restores them for this object.
            foreach (var c in children.Value.EnumerateArray()) ReadObject(c, index);
        }
    }

    private PrefabArgs ReadPrefabArgs(PrefabDefinition def, JsonElement? args)
    {
        _component = $"prefab '{def.Name}'";
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (args.HasValue)
        {
            if (args.Value.ValueKind != JsonValueKind.Object) { _field = "args"; throw Fail($"expected an object of arguments, found {Describe(args.Value)}"); }
            foreach (var a in args.Value.EnumerateObject())
            {
                _field = a.Name;
                var p = def.Find(a.Name) ?? throw Fail($"prefab '{def.Name}' has no parameter '{a.Name}' (it takes: {def.ParameterList()})");
                // ReadValue can add to _refs as a side effect, so a changed count reveals a
                // reference in the argument.
                int refsBefore = _refs.Count;
                var node = ReadValue(a.Value, p.Type);
                if (_refs.Count != refsBefore) throw Fail("prefab arguments cannot refer to objects");
                // Passing null works only because references were refused just above; no objects
                // exist yet while reading.
                values[a.Name] = node.Make(null!);
            }
        }
        _field = "";
        foreach (var p in def.Parameters)
        {
            // Tests for the key, not the value, so an argument that was given but came out null is
            // not replaced by the default.
            if (values.ContainsKey(p.Name)) continue;
            if (p.IsRequired) { _field = p.Name; throw Fail("this argument is required"); }
            values[p.Name] = p.Default;
        }
        _component = "";
        return new PrefabArgs(def.Name, values);
    }

    private void ReadComponents(ObjectPlan plan, JsonElement components)
    {
        if (components.ValueKind != JsonValueKind.Object)
        {
            _field = "components";
            throw Fail($"expected an object keyed by component type, found {Describe(components)}");
        }
        foreach (var c in components.EnumerateObject())
        {
            _component = $"component '{c.Name}'";
            _field = "";
            if (!_registries.Components.TryResolve(c.Name, out var type, out string problem)) throw Fail(problem);
            if (c.Value.ValueKind != JsonValueKind.Object) throw Fail($"expected an object of field values, found {Describe(c.Value)}");
            var map = MemberSetter.Of(type);
            // Counted first so both arrays fit exactly; members[i] and values[i] belong together,
            // and a component written as {} gets two empty arrays.
            int n = 0;
            foreach (var _ in c.Value.EnumerateObject()) n++;
            var members = new MemberSetter[n];
            var values = new ValueNode[n];
            int i = 0;
            foreach (var f in c.Value.EnumerateObject())
            {
                _field = f.Name;
                if (!map.TryGetValue(f.Name, out var m))
                    throw Fail($"{type.Name} has no public field or settable property of this name (it has: {MemberSetter.List(map)})");
                // JSON enumeration yields repeated keys, so each member is compared with the slots
                // already filled, those below i.
                for (int j = 0; j < i; j++) if (members[j] == m) throw Fail("set twice");
                members[i] = m;
                values[i] = ReadValue(f.Value, m.Type);
                i++;
            }
            // Cleared before Where() is called, so the place stored in the plan is the component
            // and not its last field.
            _field = "";
            plan.Components.Add(new ComponentPlan(type, Where(), members, values));
        }
        _component = "";
    }
}
