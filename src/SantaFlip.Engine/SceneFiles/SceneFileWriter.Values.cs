/*
 * Turns the field values of a running scene into JSON and decides which fields need writing at
 * all. For each component field the writer first asks SameValue whether it still equals a new
 * component's, then CanWrite whether its declared type has a form in the file, and then hands it
 * to WriteValue. WriteValue recurses through arrays, lists and plain data, and turns references to
 * objects and components into paths through PathTo. PathTo relies on the written set and name
 * counts, which must be complete before the first value is written.
 */
using System.Collections;
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

public sealed partial class SceneFileWriter
{
    /// <summary>
    /// Writes a single JSON value or throws, so the caller must already have written the property
    /// name or opened an array. The form is picked by the value's runtime type; where only labels
    /// error messages and grows as members are entered.
    /// </summary>
    private void WriteValue(object? value, Type t, string where)
    {
        if (value == null) { _w.WriteNullValue(); return; }
        var under = Nullable.GetUnderlyingType(t);
        if (under != null) t = under;
        switch (value)
        {
            case float f: _w.WriteNumberValue(f); return;
            case double d: _w.WriteNumberValue(d); return;
            case int i: _w.WriteNumberValue(i); return;
            case long l: _w.WriteNumberValue(l); return;
            case short s: _w.WriteNumberValue(s); return;
            case byte b: _w.WriteNumberValue(b); return;
            case uint u: _w.WriteNumberValue(u); return;
            case bool b: _w.WriteBooleanValue(b); return;
            case string s: _w.WriteStringValue(s); return;
            case Enum e: _w.WriteStringValue(e.ToString()); return;
            case Vector2 v: _w.WriteStartArray(); _w.WriteNumberValue(v.X); _w.WriteNumberValue(v.Y); _w.WriteEndArray(); return;
            case Vector3 v: WriteVector(v); return;
            case Vector4 v:
                _w.WriteStartArray(); _w.WriteNumberValue(v.X); _w.WriteNumberValue(v.Y); _w.WriteNumberValue(v.Z); _w.WriteNumberValue(v.W); _w.WriteEndArray();
                return;
            // Rotations are stored as three Euler angles, not as four quaternion components.
            case Quaternion q: WriteVector(Math.Rotations.ToEuler(q)); return;
            case Color c: WriteColor(c); return;
            case Mesh m: WriteMesh(m, where); return;
            case Material m: WriteMaterial(m); return;
            case GameObject go: _w.WriteStringValue(PathTo(go, go, where)); return;
            case Component c: _w.WriteStringValue(PathTo(c.GameObject, c, where)); return;
        }
        // This comes before the array, list and plain data cases, so a registered type is written
        // as its name even if it would also fit one of those.
        if (_registries.TryGetNamed(value.GetType(), out _, out var nameOf)) { _w.WriteStringValue(nameOf(value)); return; }
        if (value is Array arr)
        {
            var et = t.IsArray ? t.GetElementType()! : value.GetType().GetElementType()!;
            _w.WriteStartArray();
            for (int i = 0; i < arr.Length; i++) WriteValue(arr.GetValue(i), et, where);
            _w.WriteEndArray();
            return;
        }
        var vt = value.GetType();
        if (vt.IsGenericType && vt.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = vt.GetGenericArguments()[0];
            _w.WriteStartArray();
            foreach (var item in (IList)value) WriteValue(item, et, where);
            _w.WriteEndArray();
            return;
        }
        if (SceneFileReader.IsPlainData(vt))
        {
            _w.WriteStartObject();
            // Unlike a component's top-level fields, members here are written even when they hold
            // default values. Sorting by name keeps the output order stable.
            foreach (var m in SortedMembers(vt))
            {
                var v = m.Get(value);
                if (!CanWrite(m.Type))
                {
                    // An unsupported member holding null is left out; only one that holds
                    // something stops the write.
                    if (v == null) continue;
                    throw Fail($"{where}.{m.Name}: a {m.Type.Name} cannot be written to a scene file");
                }
                _w.WritePropertyName(m.Name);
                WriteValue(v, m.Type, where + "." + m.Name);
            }
            _w.WriteEndObject();
            return;
        }
        throw Fail($"{where}: a {vt.Name} cannot be written to a scene file");
    }

    private void WriteVector(Vector3 v)
    {
        _w.WriteStartArray();
        _w.WriteNumberValue(v.X);
        _w.WriteNumberValue(v.Y);
        _w.WriteNumberValue(v.Z);
        _w.WriteEndArray();
    }

    private void WriteColor(Color c)
    {
        _w.WriteStartArray();
        _w.WriteNumberValue(c.R);
        _w.WriteNumberValue(c.G);
        _w.WriteNumberValue(c.B);
        _w.WriteNumberValue(c.A);
        _w.WriteEndArray();
    }

    private void WriteMesh(Mesh mesh, string where)
    {
        // The file carries only the name, so a different mesh that shares a library mesh's name
        // would read back as the wrong one.
        if (!_registries.Meshes.TryGet(mesh.Name, out var known) || !ReferenceEquals(known, mesh))
            throw Fail($"{where}: mesh '{mesh.Name}' is not the library's mesh of that name");
        _w.WriteStringValue(mesh.Name);
    }

    private void WriteMaterial(Material m)
    {
        _w.WriteStartObject();
        _w.WritePropertyName("color");
        WriteColor(m.Color);
        if (m.Emission != 0f) _w.WriteNumber("emission", m.Emission);
        if (m.Unlit) _w.WriteBoolean("unlit", true);
        if (m.TextureScale != Vector2.One) { _w.WritePropertyName("textureScale"); WriteValue(m.TextureScale, typeof(Vector2), "material"); }
        if (m.TextureOffset != Vector2.Zero) { _w.WritePropertyName("textureOffset"); WriteValue(m.TextureOffset, typeof(Vector2), "material"); }
        _w.WriteEndObject();
    }

    /// <summary>The shortest path that reads back to target: from its nearest ancestor with a name of its own in the file.</summary>
    private string PathTo(GameObject go, object target, string where)
    {
        // The set is filled from the whole tree beforehand, so a reference to an object written
        // later in the file passes.
        if (!_written.Contains(go)) throw Fail($"{where}: refers to '{go.Name}', which is not in the written scene");
        string rest = "";
        var anchor = go;
        // Climbs until a name occurs once in the file, gathering the names passed. With two
        // objects named Wheel, two named Car and one Level, rest grows from "Wheel" to "Car/Wheel"
        // and the result is "Level/Car/Wheel".
        while (_nameCounts[anchor.Name] != 1)
        {
            var up = anchor.Transform.Parent ?? throw Fail($"{where}: '{go.Name}' has no uniquely named object above it to start a path from");
            rest = rest.Length == 0 ? anchor.Name : anchor.Name + "/" + rest;
            anchor = up.GameObject;
        }
        // Siblings below the anchor may share a name, so the path is followed back and must land
        // on this very object.
        if (rest.Length > 0 && anchor.Transform.Find(rest)?.GameObject != go)
            throw Fail($"{where}: the path '{anchor.Name}/{rest}' would lead to a namesake of '{go.Name}'");
        // The path names only the object, leaving the component to be picked by type. An earlier
        // component of the same or a derived type would make that ambiguous, so the scan stops at
        // the target and fails if it meets one first.
        if (target is Component c && !(c is Transform))
        {
            for (int i = 0; i < go.ComponentCount; i++)
            {
                var other = go.GetComponentAt(i);
                if (ReferenceEquals(other, c)) break;
                if (c.GetType().IsInstanceOfType(other))
                    throw Fail($"{where}: refers to a second {c.GetType().Name} on '{go.Name}', which a path cannot name");
            }
        }
        return rest.Length == 0 ? anchor.Name : anchor.Name + "/" + rest;
    }

    /// <summary>
    /// Judges the declared type, not the value, so it can run before a property name is written.
    /// Keep it in step with the cases in WriteValue.
    /// </summary>
    private bool CanWrite(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (_registries.TryGetNamed(t, out _, out _)) return true;
        // The exclusions leave just the eight primitives that WriteValue has cases for.
        if (t.IsPrimitive) return t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr) && t != typeof(ulong) && t != typeof(ushort) && t != typeof(sbyte);
        if (t == typeof(string) || t.IsEnum || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion)) return true;
        if (t == typeof(Color) || t == typeof(Mesh) || t == typeof(Material) || t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return true;
        // WriteValue indexes arrays with one number, so int[][] passes and int[,] does not.
        if (t.IsArray) return t.GetArrayRank() == 1 && CanWrite(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return CanWrite(t.GetGenericArguments()[0]);
        return SceneFileReader.IsPlainData(t);
    }

    /// <summary>Whether a field still holds what a new component holds, so it need not be written.</summary>
    private static bool SameValue(object? a, object? b)
    {
        if (a == null || b == null) return a == null && b == null;
        if (a is GameObject || a is Component || a is Mesh || a is Material) return ReferenceEquals(a, b);
        // Plain data structs are held back for the member comparison below, so lists inside them
        // are compared by content.
        if (a is string || a.GetType().IsValueType && !SceneFileReader.IsPlainData(a.GetType())) return a.Equals(b);
        if (a is IList la && b is IList lb)
        {
            // Order and type count too: [1, 2] against [2, 1] is a difference and gets the field
            // written.
            if (la.Count != lb.Count || a.GetType() != b.GetType()) return false;
            for (int i = 0; i < la.Count; i++) if (!SameValue(la[i], lb[i])) return false;
            return true;
        }
        if (a.GetType() != b.GetType()) return false;
        if (SceneFileReader.IsPlainData(a.GetType()))
        {
            // A new component holds its own instance of a data class, so comparing references
            // would report a change every time.
            foreach (var m in MemberSetter.Of(a.GetType()).Values) if (!SameValue(m.Get(a), m.Get(b))) return false;
            return true;
        }
        return a.Equals(b);
    }
}
