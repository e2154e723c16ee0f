namespace SantaFlip.Engine.Scenes;

/// <summary>A scene could not be built; the message says which file, object and field.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message) : base(message) { }
    public SceneLoadException(string message, Exception inner) : base(message, inner) { }
}
