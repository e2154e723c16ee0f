namespace SantaFlip.Engine.SceneFiles;

/// <summary>A scene could not be built; the message says which file, object and field.</summary>
public sealed class SceneLoadException : Exception
{
    /// <summary>Makes a new scene load exception.</summary>
    public SceneLoadException(string message) : base(message) { }
    /// <summary>Makes a new scene load exception.</summary>
    public SceneLoadException(string message, Exception inner) : base(message, inner) { }
}
