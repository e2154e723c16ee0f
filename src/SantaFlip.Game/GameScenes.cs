using SantaFlip.Engine.Scenes;

namespace SantaFlip.Game;

/// <summary>The game's scene catalogue: build indices and names.</summary>
public static class GameScenes
{
    /// <summary>A fresh catalogue with every scene of the game.</summary>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        SantaFlip.Engine.Showcase.EngineScenes.Register(catalog);
        return catalog;
    }
}
