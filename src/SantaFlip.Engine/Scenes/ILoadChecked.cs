namespace SantaFlip.Engine.Scenes;

/// <summary>
/// A component that finishes and checks itself once a scene file has set every field of every
/// object, while the scene is still being built to the side: a fault refuses the whole file with a
/// message naming the file, the object, the component and the field, and the current scene stays.
/// Nothing of the scene has come to life yet, so only the component's own fields may change here.
/// </summary>
public interface ILoadChecked
{
    /// <summary>Null when ready; otherwise the field at fault and what is wrong with it.</summary>
    LoadFault? CheckLoaded();
}

/// <summary>What a scene file got wrong in one field of a component.</summary>
public readonly record struct LoadFault(string Field, string Problem);
