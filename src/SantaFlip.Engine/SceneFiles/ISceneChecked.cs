using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>
/// A component that checks itself against the rest of its scene file once every field is set:
/// it sees every object the file made (still off to the side, nothing yet alive). A fault
/// refuses the file like <see cref="ILoadChecked"/>.
/// </summary>
public interface ISceneChecked
{
    /// <summary>Null when the scene gives the component what it needs; otherwise the field at fault and why.</summary>
    LoadFault? CheckScene(IReadOnlyList<GameObject> objects);
}
