using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Input;

/// <summary>Finds where on screen (pixels, bottom-left origin) an interface object can be pressed.</summary>
public interface IScreenPointLocator
{
    /// <summary>The pixel (from the bottom-left) where target can be clicked; false when it is not on screen.</summary>
    bool TryGetScreenPoint(GameObject target, out Vector2 pixel);
}
