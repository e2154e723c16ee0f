namespace SantaFlip.Engine.Platform;

/// <summary>The diagnostic log of one game: plain text lines, counted, sent to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    /// <summary>Lines logged so far.</summary>
    public int LineCount { get; private set; }

    /// <summary>Sends every later line to sink too.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Logs one line to every sink.</summary>
    public void Line(string text)
    {
        LineCount++;
        for (int i = 0; i < _sinks.Count; i++)
        {
            try { _sinks[i].Write(text); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }
}
