using SantaFlip.Engine.Scene;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>The clips of the props that move by animation: handcar, doors, wardrobe, windows, vase, clock.</summary>
public static class PropAnimations
{
    public static void Handcar(GameObject root) => _ = root;

    public static void Door(GameObject root) => _ = root;

    public static void Book(GameObject root) => _ = root;

    public static void Wardrobe(GameObject root) => _ = root;

    public static void Window(GameObject root) => _ = root;

    public static void Vase(GameObject root) => _ = root;

    public static void Clock(GameObject root) => _ = root;
}
