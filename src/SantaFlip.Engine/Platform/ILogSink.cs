namespace SantaFlip.Engine.Platform;

/// <summary>Somewhere diagnostic lines go: a file, standard error, a test's list.</summary>
public interface ILogSink
{
    void Write(string line);
}
