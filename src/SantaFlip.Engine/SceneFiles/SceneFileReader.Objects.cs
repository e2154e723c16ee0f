/*
 * Turns the JSON of one scene object and, by recursion, of its children into ObjectPlan entries in
 * _objects; no GameObject is made here. ReadObject reads plain keys as they come but holds args,
 * components and children back until the whole object has been seen, since keys may stand in any
 * order. It then hands them to ReadPrefabArgs, ReadComponents and itself. _object, _objectIndex,
 * _component and the field trail hold the current place, so they must be set before a step that
 * can fail. SceneBuild creates the plans in list order, so a parent has to be added before its
 * children.
 */
using System.Numerics;
using System.Text.Json;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

internal sealed partial class SceneFileReader
{
    /// <summary>
    /// Used just for the unknown-key message; a key added to the chain in ReadObject has to be
    /// added here by hand.
    /// </summary>
    private const string ObjectKeys = "name, tag, layer, active, survivesLoads, parent, position, rotation, scale, prefab, args, mesh, material, components, children";

    // A scene is read in one burst, too seldom for the JIT to warm up to it: compile optimised at once.
    private void ReadObject(JsonElement o, int parentIndex)
    {
        var outer = parentIndex >= 0 ? _objects[parentIndex] : null;
        int index = _objects.Count;
        // Until its name is known, messages call the object by its place in the file.
        var plan = new ObjectPlan { Place = index + 1, Outer = outer, ParentIndex = parentIndex };
        _object = plan;
        _objectIndex = index;
        _component = "";
        NoField();
        // Must come before the name lookup, because TryGetProperty throws on anything but a JSON
        // object.
        if (o.ValueKind != JsonValueKind.Object) throw Fail($"expected an object, found {Describe(o)}");
        string? name = o.TryGetProperty("name"u8, out var nameEl) && nameEl.ValueKind == JsonValueKind.String ? nameEl.GetString() : null;
        if (string.IsNullOrEmpty(name)) throw Fail("every object needs a \"name\" (non-empty text)");
        plan.Name = name;
        // SceneBuild.Resolve cuts a path at its first '/', so an object named "A/B" would be
        // looked up as child B of A.
        if (name.Contains('/')) throw Fail("a name cannot contain '/' (it separates the names of a path)");
        _objects.Add(plan);
        // The first object of a name keeps the entry; a later one leaves it alone and marks the
        // name as shared.
        if (!_firstByName.TryAdd(name, index)) _sharedNames.Add(name);

        JsonElement? children = null, components = null, args = null;
        foreach (var p in o.EnumerateObject())
        {
            var v = p.Value;
            if (p.NameEquals("name"u8)) continue;
            if (p.NameEquals("position"u8)) { AtField("position"); plan.Position = ReadVector3(v); }
            else if (p.NameEquals("rotation"u8)) { AtField("rotation"); plan.Rotation = Rotations.Euler(ReadVector3(v)); }
            else if (p.NameEquals("scale"u8))
            {
                AtField("scale");
                // A single number scales all axes alike: 2 becomes (2, 2, 2).
                plan.Scale = v.ValueKind == JsonValueKind.Number ? new Vector3(ReadFloat(v)) : ReadVector3(v);
            }
            else if (p.NameEquals("mesh"u8))
            {
                AtField("mesh");
                string mesh = ReadRepeatedText(v);
                if (!_registries.Meshes.TryGet(mesh, out var m))
                    throw Fail($"no mesh named '{mesh}' (known: {string.Join(", ", _registries.Meshes.Names)})");
                plan.Mesh = m;
            }
            else if (p.NameEquals("material"u8)) { AtField("material"); plan.Material = ReadMaterial(v); }
            else if (p.NameEquals("components"u8)) components = v;
            else if (p.NameEquals("children"u8)) children = v;
            else if (p.NameEquals("tag"u8)) { AtField("tag"); plan.Tag = ReadText(v); }
            else if (p.NameEquals("layer"u8)) { AtField("layer"); plan.Layer = (int)ReadWhole(v, 0, 31); }
            else if (p.NameEquals("active"u8)) { AtField("active"); plan.Active = ReadBool(v); }
            else if (p.NameEquals("survivesLoads"u8)) { AtField("survivesLoads"); plan.SurvivesLoads = ReadBool(v); }
            else if (p.NameEquals("parent"u8))
            {
                AtField("parent");
                if (parentIndex >= 0) throw Fail("an object inside \"children\" already has its parent");
                // Kept as a path, because the object it names may not have been read yet. The true
                // flag tells it from field references, which ReadValue adds with false.
                var r = new RefNode(ReadText(v), typeof(GameObject), Where());
                plan.ParentRef = r;
                _refs.Add((r, index, true));
            }
            else if (p.NameEquals("prefab"u8))
            {
                AtField("prefab");
                string prefab = ReadText(v);
                if (!_registries.Prefabs.TryGet(prefab, out var def)) throw Fail($"no prefab named '{prefab}'");
                plan.Prefab = def;
            }
            else if (p.NameEquals("args"u8)) args = v;
            else
            {
                // Clears the trail left by the key before, so the message does not point at that
                // one.
                NoField();
                throw Fail($"unknown key \"{p.Name}\" (an object has {ObjectKeys})");
            }
        }
        NoField();
        // These checks compare several keys, so they wait until the loop has seen them all.
        if (plan.SurvivesLoads && (parentIndex >= 0 || plan.ParentRef != null)) throw Fail("only an object without a parent can survive loads");
        // With a prefab, whether there is a renderer to take the material shows only at build
        // time, in SceneBuild.Create.
        if (plan.Material != null && plan.Mesh == null && plan.Prefab == null) throw Fail("a material needs a mesh (or a prefab with a renderer)");
        if (args.HasValue && plan.Prefab == null) throw Fail("\"args\" are for a prefab, and this object has none");
        // Runs even without "args", so that defaults are filled in and a missing required argument
        // is refused.
        if (plan.Prefab != null) plan.Args = ReadPrefabArgs(plan.Prefab, args);
        if (components.HasValue) ReadComponents(plan, components.Value);

        if (children.HasValue)
        {
            if (children.Value.ValueKind != JsonValueKind.Array) { AtField("children"); throw Fail($"expected a list of objects, found {Describe(children.Value)}"); }
            // Comes last because each call moves _object and _objectIndex on to the child and does
            // not set them back.
            foreach (var c in children.Value.EnumerateArray()) ReadObject(c, index);
        }
    }

    /// <summary>
    /// Arguments become finished values while the file is read, unlike component fields, which stay
    /// nodes until the build.
    /// </summary>
    private PrefabArgs ReadPrefabArgs(PrefabDefinition def, JsonElement? args)
    {
        // The prefab takes the component's slot in the current place, marked by '@'; the slot is
        // emptied again before returning.
        _component = "@" + def.Name;
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (args.HasValue)
        {
            if (args.Value.ValueKind != JsonValueKind.Object) { AtField("args"); throw Fail($"expected an object of arguments, found {Describe(args.Value)}"); }
            foreach (var a in args.Value.EnumerateObject())
            {
                AtField(a.Name);
                var p = def.Find(a.Name) ?? throw Fail($"prefab '{def.Name}' has no parameter '{a.Name}' (it takes: {def.ParameterList()})");
                // ReadValue may meet a reference deep inside a list or data object, so the
                // counters are compared instead of the outer node's type. Make gets no build
                // below, which leaves references and world lookups nothing to resolve against.
                int refsBefore = _refs.Count, namedBefore = _namedCount;
                var node = ReadValue(a.Value, p.Type);
                if (_refs.Count != refsBefore) throw Fail("prefab arguments cannot refer to objects");
                if (_namedCount != namedBefore) throw Fail("prefab arguments cannot name values looked up in the world");
                values[a.Name] = node.Make(null);
            }
        }
        foreach (var p in def.Parameters)
        {
            // An argument written as null counts as given, so it stays null and gets no default.
            if (values.ContainsKey(p.Name)) continue;
            if (p.IsRequired) { AtField(p.Name); throw Fail("this argument is required"); }
            values[p.Name] = p.Default;
        }
        NoField();
        _component = "";
        return new PrefabArgs(def.Name, values);
    }

    /// <summary>
    /// Adds one ComponentPlan per key, in file order. A type may appear twice: SceneBuild.Attach
    /// lets the first entry take over a component already on the object and makes a new one for the
    /// second.
    /// </summary>
    private void ReadComponents(ObjectPlan plan, JsonElement components)
    {
        if (components.ValueKind != JsonValueKind.Object)
        {
            AtField("components");
            throw Fail($"expected an object keyed by component type, found {Describe(components)}");
        }
        foreach (var c in components.EnumerateObject())
        {
            // Files repeat the same types and fields in the same order: reuse the last ones' names.
            Type type;
            if (_lastType != null && c.NameEquals(_lastTypeName)) type = _lastType;
            else
            {
                string typeName = c.Name;
                _component = typeName;
                NoField();
                if (!_registries.Components.TryResolve(typeName, out type, out string problem)) throw Fail(problem);
                _lastTypeName = typeName;
                _lastType = type;
                // The remembered members belong to the type before; a field of the same name would
                // otherwise be matched to the wrong class.
                _lastMembers = Array.Empty<MemberSetter>();
            }
            _component = _lastTypeName;
            NoField();
            if (c.Value.ValueKind != JsonValueKind.Object) throw Fail($"expected an object of field values, found {Describe(c.Value)}");
            var map = MemberSetter.Of(type);
            int n = 0;
            // Counted first so that both arrays get their exact length, as SceneBuild.SetFields
            // loops over the whole of Members.
            foreach (var _ in c.Value.EnumerateObject()) n++;
            var members = new MemberSetter[n];
            var values = new ValueNode[n];
            int i = 0;
            foreach (var f in c.Value.EnumerateObject())
            {
                MemberSetter? m;
                // A guess by position: after {speed, mass}, a component {speed, drag} takes speed
                // from the remembered members and looks drag up in the map.
                if (i < _lastMembers.Length && f.NameEquals(_lastMembers[i].Name)) m = _lastMembers[i];
                else
                {
                    string field = f.Name;
                    AtField(field);
                    if (!map.TryGetValue(field, out m))
                        throw Fail($"{type.Name} has no public field or settable property of this name (it has: {MemberSetter.List(map)})");
                }
                AtField(m.Name);
                // JsonElement lists a repeated key twice, and without this check the later value
                // would quietly win in SetFields.
                for (int j = 0; j < i; j++) if (members[j] == m) throw Fail("set twice");
                members[i] = m;
                values[i] = ReadValue(f.Value, m.Type);
                CheckRange(m, values[i]);
                i++;
            }
            NoField();
            // A shorter list does not replace a longer one: after {speed, mass}, a lone {speed}
            // leaves both remembered, so the next full entry still matches.
            if (members.Length >= _lastMembers.Length) _lastMembers = members;
            // The trail is empty by now, so the spot stands for the component as a whole;
            // SceneBuild adds the field's name with WithField when a setter refuses a value.
            plan.Components.Add(new ComponentPlan(type, Where(), members, values));
        }
        _component = "";
    }
}
