using System.Text.Json;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.SceneFiles;

internal sealed partial class SceneFileReader
{
    /// <summary>
    /// A library material by name (one copy per load, shared), a colour ("#RRGGBB") or an object
    /// { color, emission, unlit, textureScale, textureOffset } for a material of this object's own.
    /// </summary>
    // A scene is read in one burst, too seldom for the JIT to warm up to it: compile optimised at once.
    private Material ReadMaterial(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            string s = e.GetString()!;
            if (s.StartsWith('#')) return new Material(s, ReadColor(e));
            if (_namedMaterials.TryGetValue(s, out var shared)) return shared;
            if (!_registries.Materials.TryGetTemplate(s, out var template)) throw Fail($"no material named '{s}'");
            var copy = template.Copy();
            _namedMaterials[s] = copy;
            return copy;
        }
        if (e.ValueKind != JsonValueKind.Object) throw Fail($"expected a material name, a colour or an object, found {Describe(e)}");
        var m = new Material(_object?.Name ?? "", Color.White);
        int at = _field.Count;
        _field.Add(("", 0));
        foreach (var p in e.EnumerateObject())
        {
            _field[at] = (p.Name, 0);
            switch (p.Name)
            {
                case "color": m.Color = ReadColor(p.Value); break;
                case "emission": m.Emission = ReadFloat(p.Value); break;
                case "unlit": m.Unlit = ReadBool(p.Value); break;
                case "textureScale": m.TextureScale = (System.Numerics.Vector2)((ConstNode)ReadValue(p.Value, typeof(System.Numerics.Vector2))).Value!; break;
                case "textureOffset": m.TextureOffset = (System.Numerics.Vector2)((ConstNode)ReadValue(p.Value, typeof(System.Numerics.Vector2))).Value!; break;
                default: throw Fail("unknown key (a material has color, emission, unlit, textureScale, textureOffset)");
            }
        }
        _field.RemoveAt(at);
        return m;
    }
}
