using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The meshes and materials a world has built, by name: every Santa, gift or lamp post of a
/// scene shares one mesh and one material, so the host can instance them.
/// </summary>
public sealed class ModelCache : EngineSystem
{
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);

    public Mesh Mesh(string name, Func<Mesh> build)
    {
        if (!_meshes.TryGetValue(name, out var m))
        {
            m = build();
            _meshes[name] = m;
        }
        return m;
    }

    /// <summary>A shared material; vertex-coloured models use the white one.</summary>
    public Material Material(string name, Color color, float emission = 0f)
    {
        if (!_materials.TryGetValue(name, out var m))
        {
            m = new Material(name, color) { Emission = emission };
            _materials[name] = m;
        }
        return m;
    }

    /// <summary>A shared state machine with its clips: every elf of a scene plays the same data.</summary>
    public AnimatorController Controller(string name, Func<AnimatorController> build)
    {
        if (!_controllers.TryGetValue(name, out var c))
        {
            c = build();
            _controllers[name] = c;
        }
        return c;
    }

    public Material VertexColored => Material("VertexColored", Color.White);
}
