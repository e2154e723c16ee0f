using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Tests.SceneFiles;

/// <summary>A menu controller's level choice, called by name from a button in a scene file.</summary>
public sealed class MenuProbe : Behaviour
{
    public int Chosen = -1;

    public void LoadingLevel(int buildIndex)
    {
        Chosen = buildIndex;
        Scenes.LoadScene(buildIndex);
    }
}
