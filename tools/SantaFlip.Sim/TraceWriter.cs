using System.Text.Json;
using SantaFlip.Engine;

namespace SantaFlip.Sim;

/// <summary>Writes the watched values after every fixed step: one JSON object a line.</summary>
public sealed class TraceWriter : EngineSystem, IDisposable
{
    private Stream? _stream;
    private Utf8JsonWriter? _json;
    private WatchPath[] _paths = Array.Empty<WatchPath>();
    private static readonly byte[] NewLine = { (byte)'\n' };

    // Last of all systems, so physics has moved things before they are read.
    public override int Order => int.MaxValue;

    public void Open(string file, WatchPath[] paths)
    {
        try
        {
            _stream = new FileStream(file, FileMode.Create, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"trace file {file} cannot be written: {e.Message}");
        }
        _json = new Utf8JsonWriter(_stream);
        _paths = paths;
    }

    protected override void FixedStep()
    {
        if (_json == null || _stream == null) return;
        // Each line ends before the next begins, so the file's end never hangs on the last step.
        if (_lines++ > 0) _stream.Write(NewLine);
        _json.Reset(_stream);
        _json.WriteStartObject();
        _json.WriteNumber("step", World.Time.FixedStepCount);
        _json.WriteNumber("time", Math.Round(World.Time.FixedTime, 4));
        foreach (var p in _paths) p.Write(_json);
        _json.WriteEndObject();
        _json.Flush();
    }

    private int _lines;

    public void Dispose()
    {
        if (_lines > 0) _stream?.Write(NewLine);
        _json?.Dispose();
        _stream?.Dispose();
    }
}
