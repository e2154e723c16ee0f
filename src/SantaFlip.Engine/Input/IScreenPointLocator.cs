using System.Numerics;
using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Input;

/// <summary>Finds where on screen (pixels, bottom-left origin) an interface object can be pressed.</summary>
public interface IScreenPointLocator
{
    bool TryGetScreenPoint(GameObject target, out Vector2 pixel);
}
