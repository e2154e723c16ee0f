/*
 * Holds input events in rising frame order, which the player's forward-only cursor and the early
 * stop in ToText rely on. Load reads a file and hands it to Parse, which turns each line that
 * holds an event into one through ParseLine and sorts them by frame; Live starts an empty list
 * that Add extends while a run goes on. ToText writes the line format that Parse reads, so a run's
 * input can be saved and played again.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Sim;

/// <summary>
/// A timeline of input, one event per line: "&lt;frame&gt; key &lt;Name&gt; down|up",
/// "&lt;frame&gt; touch &lt;id&gt; began|moved|stationary|ended &lt;x&gt; &lt;y&gt;", "&lt;frame&gt; click &lt;ObjectName&gt;".
/// '#' starts a comment. Frames count from 1.
/// </summary>
public sealed class InputTimeline
{
    private readonly List<InputEvent> _events;

    /// <summary>
    /// Keeps the list it is given, neither copied nor sorted, so callers must pass it in frame
    /// order.
    /// </summary>
    private InputTimeline(List<InputEvent> events) => _events = events;

    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>
    /// One shared instance, so a run that adds events needs its own list from Live.
    /// </summary>
    public static InputTimeline Empty { get; } = new(new List<InputEvent>());

    /// <summary>A timeline that starts empty and is written as the run goes (the autoplayer's).</summary>
    public static InputTimeline Live() => new(new List<InputEvent>());

    /// <summary>Adds an event at the end; frames must not go back.</summary>
    internal void Add(InputEvent e)
    {
        // Several events may share a frame: after one of frame 7, another of 7 is accepted and one
        // of 6 throws.
        if (_events.Count > 0 && _events[^1].Frame > e.Frame) throw new InvalidOperationException("timeline events must come in frame order");
        _events.Add(e);
    }

    /// <summary>The events up to a frame in the timeline's own file format.</summary>
    public string ToText(int lastFrame)
    {
        var sb = new System.Text.StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        foreach (var e in _events)
        {
            if (e.Frame > lastFrame) break;
            switch (e.Kind)
            {
                case InputEventKind.Key:
                    sb.Append(inv, $"{e.Frame} key {e.Key} {(e.Down ? "down" : "up")}\n");
                    break;
                case InputEventKind.Touch:
                    // A cancelled touch is written as ended, since the format has no word for it.
                    string phase = e.Phase switch
                    {
                        TouchPhase.Began => "began",
                        TouchPhase.Moved => "moved",
                        TouchPhase.Stationary => "stationary",
                        _ => "ended",
                    };
                    // The round-trip format and the invariant culture let Parse read back the same
                    // floats whatever the machine's locale.
                    sb.Append(inv, $"{e.Frame} touch {e.TouchId} {phase} {e.Position.X:R} {e.Position.Y:R}\n");
                    break;
                case InputEventKind.Click:
                    sb.Append(inv, $"{e.Frame} click {e.Target}\n");
                    break;
            }
        }
        return sb.ToString();
    }

    public static InputTimeline Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"input file {path} cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    public static InputTimeline Parse(string text, string source = "input")
    {
        var events = new List<InputEvent>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            // Cuts from the first '#' anywhere in the line, so '12 click Play # start' gives the
            // parts 12, click and Play.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any white space, which also removes the carriage return
            // that Windows line ends leave.
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            events.Add(ParseLine(parts, source, n + 1));
        }
        // Stable: events of one frame keep their order in the file.
        var ordered = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new InputTimeline(ordered);
    }

    private static InputEvent ParseLine(string[] p, string source, int line)
    {
        UsageException Bad(string why) => new($"{source} line {line}: {why}");
        // NumberStyles.None takes bare digits, so '+5' and '-1' fail to parse, and 0 fails the
        // range test.
        if (!int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw Bad($"'{p[0]}' is not a frame number (1 or more)");
        if (p.Length < 2) throw Bad("missing event kind (key, touch or click)");
        switch (p[1])
        {
            case "key":
                if (p.Length != 4) throw Bad("expected '<frame> key <KeyName> down|up'");
                // Enum.TryParse also accepts numbers, so a part such as '65' could pass as a key
                // without the int.TryParse test. None and Count are enum members but are refused
                // as keys.
                if (!Enum.TryParse<Key>(p[2], ignoreCase: false, out var key) || key is Key.None or Key.Count || int.TryParse(p[2], out _))
                    throw Bad($"unknown key '{p[2]}'");
                bool down = p[3] switch { "down" => true, "up" => false, _ => throw Bad($"'{p[3]}' is not down or up") };
                return new InputEvent(frame, InputEventKind.Key, key, down, 0, default, default, null, line);
            case "touch":
                if (p.Length != 6) throw Bad("expected '<frame> touch <id> began|moved|stationary|ended <x> <y>'");
                if (!int.TryParse(p[2], NumberStyles.None, CultureInfo.InvariantCulture, out int id)) throw Bad($"'{p[2]}' is not a touch id");
                var phase = p[3] switch
                {
                    "began" => TouchPhase.Began,
                    "moved" => TouchPhase.Moved,
                    "stationary" => TouchPhase.Stationary,
                    "ended" => TouchPhase.Ended,
                    _ => throw Bad($"'{p[3]}' is not began, moved, stationary or ended"),
                };
                // Float parsing accepts 'NaN' and 'Infinity', hence the finite test; exponents
                // such as 1E-05, which ToText can write, are allowed.
                if (!float.TryParse(p[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)) throw Bad($"'{p[4]}' is not a pixel x");
                if (!float.TryParse(p[5], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)) throw Bad($"'{p[5]}' is not a pixel y");
                return new InputEvent(frame, InputEventKind.Touch, Key.None, false, id, phase, new Vector2(x, y), null, line);
            case "click":
                // The name is a single part, so one with a space in it makes four parts and is
                // refused.
                if (p.Length != 3) throw Bad("expected '<frame> click <ObjectName>'");
                return new InputEvent(frame, InputEventKind.Click, Key.None, false, 0, default, default, p[2], line);
            default:
                throw Bad($"unknown event kind '{p[1]}' (key, touch or click)");
        }
    }
}
