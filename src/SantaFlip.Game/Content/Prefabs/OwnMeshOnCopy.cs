using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Keeps a mesh that code reshapes (the water's waves) private to its object: a copy made by
/// Instantiate gets its own mesh and material instead of sharing the original's.
/// </summary>
public sealed class OwnMeshOnCopy : Component
{
    protected override void OnCloned(Component original)
    {
        var r = GameObject.GetComponent<MeshRenderer>();
        if (r?.Mesh is not { } m) return;
        r.Mesh = new Mesh(m.Name, (System.Numerics.Vector3[])m.Vertices.Clone(), (System.Numerics.Vector3[])m.Normals.Clone(),
            (System.Numerics.Vector2[])m.Uvs.Clone(), (int[])m.Indices.Clone())
        { Colors = (Color[]?)m.Colors?.Clone(), IsDynamic = m.IsDynamic };
        if (r.Material != null) r.Material = r.Material.Copy();
    }
}
