using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.SetPieces;

public partial class TraineLvl2 : ISceneChecked
{
    /// <summary>A train needs track triggers in its scene: they turn it along its line and take it off at the end.</summary>
    public LoadFault? CheckScene(IReadOnlyList<GameObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] != null && objects[i].GetComponent<TrigPoezd>() != null) return null;
        return new LoadFault(nameof(rot), "the scene has no track trigger (TrigPoezd) to turn this train or end its line");
    }
}
