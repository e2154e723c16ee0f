using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>A page laid over the options card (the controls, the assists): its controls in key and pad order.</summary>
public sealed class OptionsPage : Behaviour
{
    /// <summary>Key and pad order, first to last.</summary>
    public Selectable[] Order = Array.Empty<Selectable>();
}
