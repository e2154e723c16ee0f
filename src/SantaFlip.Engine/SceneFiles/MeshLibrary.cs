using System.Numerics;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Meshes a scene file names. Holds "box" (a 1 m cube centred on its origin) from the start;
/// the host's primitives and the game's procedural models register here too. Meshes are shared.
/// </summary>
public sealed class MeshLibrary
{
    private readonly Dictionary<string, Func<Mesh>> _makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> _made = new(StringComparer.Ordinal);

    /// <summary>Makes a new mesh library.</summary>
    public MeshLibrary() => Register("box", static () => Box("box", Vector3.One));

    /// <summary>Registers a mesh made on first use; a later registration of the same name replaces it.</summary>
    public MeshLibrary Register(string name, Func<Mesh> make)
    {
        _makers[name] = make;
        _made.Remove(name);
        return this;
    }

    /// <summary>Register.</summary>
    public MeshLibrary Register(Mesh mesh) => Register(mesh.Name, () => mesh);

    /// <summary>Whether contains.</summary>
    public bool Contains(string name) => _makers.ContainsKey(name);

    /// <summary>The names.</summary>
    public IEnumerable<string> Names => _makers.Keys;

    /// <summary>The mesh of that name, made once.</summary>
    public bool TryGet(string name, out Mesh mesh)
    {
        if (_made.TryGetValue(name, out mesh!)) return true;
        if (!_makers.TryGetValue(name, out var make)) return false;
        mesh = make();
        _made[name] = mesh;
        return true;
    }

    /// <summary>A box of the given size in metres, centred on its origin, with flat faces.</summary>
    public static Mesh Box(string name, Vector3 size)
    {
        var h = size * 0.5f;
        var normals = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        var v = new Vector3[24];
        var n = new Vector3[24];
        var uv = new Vector2[24];
        var idx = new int[36];
        for (int f = 0; f < 6; f++)
        {
            var nf = normals[f];
            // Two axes across the face; their cross product points along the normal.
            var a = MathF.Abs(nf.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var b = Vector3.Cross(nf, a);
            a = Vector3.Cross(b, nf);
            for (int c = 0; c < 4; c++)
            {
                float sa = c is 1 or 2 ? 1f : -1f, sb = c >= 2 ? 1f : -1f;
                int i = f * 4 + c;
                v[i] = (nf + a * sa + b * sb) * h;
                n[i] = nf;
                uv[i] = new Vector2(sa * 0.5f + 0.5f, sb * 0.5f + 0.5f);
            }
            int o = f * 4;
            idx[f * 6 + 0] = o; idx[f * 6 + 1] = o + 1; idx[f * 6 + 2] = o + 2;
            idx[f * 6 + 3] = o; idx[f * 6 + 4] = o + 2; idx[f * 6 + 5] = o + 3;
        }
        return new Mesh(name, v, n, uv, idx);
    }
}
