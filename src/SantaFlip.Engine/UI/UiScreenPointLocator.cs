using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>Where the simulator's "click Name" lands: the centre of the element as laid out now.</summary>
internal sealed class UiScreenPointLocator : IScreenPointLocator
{
    private readonly UiSystem _ui;

    public UiScreenPointLocator(UiSystem ui) => _ui = ui;

    public bool TryGetScreenPoint(GameObject target, out Vector2 pixel)
    {
        pixel = default;
        var rt = target.GetComponent<RectTransform>();
        if (rt == null || !target.ActiveInHierarchy) return false;
        _ui.Layout();
        if (!_ui.IsLaidOut(rt)) return false;
        pixel = rt.CenterPixelLaidOut();
        return true;
    }
}
