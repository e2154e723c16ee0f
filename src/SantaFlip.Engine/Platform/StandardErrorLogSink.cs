namespace SantaFlip.Engine.Platform;

public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
