using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// Named materials a scene file may use. Each load gets its own copy of each named material,
/// shared by the objects of that scene, so a colour changed in play does not leak into the next load.
/// </summary>
public sealed class MaterialLibrary
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    /// <summary>Registers a template under its own name; a later one of the same name replaces it.</summary>
    public MaterialLibrary Register(Material material)
    {
        _materials[material.Name] = material;
        return this;
    }

    /// <summary>Whether contains.</summary>
    public bool Contains(string name) => _materials.ContainsKey(name);

    internal bool TryGetTemplate(string name, out Material material) => _materials.TryGetValue(name, out material!);
}
