using SantaFlip.Engine.Scenes;

namespace SantaFlip.Game.Content.Menus;

/// <summary>The main menu's pieces as named prefabs for its scene file.</summary>
public static class MenuPrefabs
{
    public static void Register(PrefabRegistry r)
    {
        r.Register("MainMenuInterface", (w, _) => MainMenuInterface.Build(w));
        r.Register("MenuSanta", (w, _) => MenuBackdrop.BuildSanta(w));
        r.Register("BenchCover", (w, _) => BenchCover.Build(w));
    }
}
