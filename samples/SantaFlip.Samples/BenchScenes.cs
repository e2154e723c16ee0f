using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Samples;

/// <summary>Scenes that measure the engine's own cost.</summary>
public static class BenchScenes
{
    /// <summary>count objects in a grid, each with one per-frame component that bobs it.</summary>
    public static void BuildManyObjects(World game, int count)
    {
        var root = game.CreateObject("BenchRoot");
        for (int i = 0; i < count; i++)
        {
            var go = game.CreateObject("Bob" + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(i % 100, 0, i / 100);
            go.AddComponent<Bobber>();
        }
    }
}
