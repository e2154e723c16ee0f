namespace SantaFlip.Engine.Platform;

/// <summary>
/// The diagnostic log of one game: plain text lines, counted, sent to every sink. Lines may come
/// from more than one thread (the host loads the first scene and checks the content pack while
/// its window opens); each goes to the sinks whole.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly Lock _gate = new();
    private int _lines;

    /// <summary>Lines logged so far.</summary>
    public int LineCount => Volatile.Read(ref _lines);

    /// <summary>Sends every later line to sink too.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>Logs one line to every sink.</summary>
    public void Line(string text)
    {
        lock (_gate)
        {
            _lines++;
            for (int i = 0; i < _sinks.Count; i++)
            {
                try { _sinks[i].Write(text); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }
}
