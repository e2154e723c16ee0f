using SantaFlip.Engine.Scene;

namespace SantaFlip.Engine.Scenes;

/// <summary>Makes one prefab instance: a root object (with any children) at the origin, from checked arguments.</summary>
public delegate GameObject PrefabFactory(World world, PrefabArgs args);
