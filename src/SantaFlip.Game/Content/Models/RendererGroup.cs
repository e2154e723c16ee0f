using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Shows or hides every renderer below its object as one: a character made of many parts is
/// hidden and shown like a single body mesh.
/// </summary>
public sealed class RendererGroup : Behaviour
{
    private readonly List<MeshRenderer> _renderers = new();

    protected override void OnEnabled() => Switch(true);

    protected override void OnDisabled() => Switch(false);

    private void Switch(bool on)
    {
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].Enabled = on;
    }
}
