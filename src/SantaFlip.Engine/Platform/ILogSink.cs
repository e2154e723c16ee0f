namespace SantaFlip.Engine.Platform;

/// <summary>Somewhere diagnostic lines go: a file, standard error, a test's list.</summary>
public interface ILogSink
{
    /// <summary>Takes one line of the log.</summary>
    void Write(string line);
}
