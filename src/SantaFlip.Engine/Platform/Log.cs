namespace SantaFlip.Engine.Platform;

/// <summary>
/// The diagnostic log of one game: plain text lines, each of a <see cref="LogLevel"/>, counted and
/// sent to every sink that takes its level. Lines may come from more than one thread (the host
/// loads the first scene and checks the content pack while its window opens); each goes to the
/// sinks whole.
/// </summary>
public sealed class Log
{
    private readonly List<(ILogSink Sink, LogLevel Minimum)> _sinks = new();
    private readonly Lock _gate = new();
    private int _lines;

    /// <summary>Lines logged so far, of every level.</summary>
    public int LineCount => Volatile.Read(ref _lines);

    /// <summary>Sends every later line of <paramref name="minimum"/> or above to sink too.</summary>
    public void AddSink(ILogSink sink, LogLevel minimum = LogLevel.Debug)
    {
        lock (_gate) _sinks.Add((sink, minimum));
    }

    /// <summary>Logs a line worth hearing of (a problem, a fallback): a warning.</summary>
    public void Line(string text) => Write(LogLevel.Warning, text);

    /// <summary>Logs a diagnostic line of the game's own.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);

    /// <summary>Logs what happened, for the log file.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Logs a failure.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs one line of that level to every sink that takes it.</summary>
    public void Write(LogLevel level, string text)
    {
        lock (_gate)
        {
            _lines++;
            for (int i = 0; i < _sinks.Count; i++)
            {
                if (level < _sinks[i].Minimum) continue;
                try { _sinks[i].Sink.Write(text); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }
}
