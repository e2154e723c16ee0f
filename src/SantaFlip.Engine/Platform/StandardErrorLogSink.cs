namespace SantaFlip.Engine.Platform;

/// <summary>A log that writes to the standard error stream.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    /// <summary>Write.</summary>
    public void Write(string line) => Console.Error.WriteLine(line);
}
