using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.SceneFiles;

/// <summary>Makes one prefab instance: a root object (with any children) at the origin, from checked arguments.</summary>
public delegate GameObject PrefabFactory(World world, PrefabArgs args);
