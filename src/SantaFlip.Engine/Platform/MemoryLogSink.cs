namespace SantaFlip.Engine.Platform;

/// <summary>Keeps the lines in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Every line logged, in order.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Write.</summary>
    public void Write(string line) => Lines.Add(line);
}
